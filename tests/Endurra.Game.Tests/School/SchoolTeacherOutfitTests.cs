/*
 * Checks teachers' clothes through the materials and mesh parts of their models. The first test
 * reads the teachers living in the school scene, the second builds each outfit key alone in a bare
 * host. Both go through Part, which finds a named mesh anywhere under the model and returns its
 * shared material.
 */
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SchoolTeacherOutfitTests
{
    [Fact]
    public void The_six_teachers_wear_long_sleeved_jackets_over_shirts_in_colours_of_their_own()
    {
        using var school = new SchoolFixture();
        school.Game.StepSeconds(0.5f);
        // Objects can carry the NPC tag without an AI component; OfType drops those before the
        // teacher flag is read.
        var teachers = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).OfType<AI>().Where(a => a.isNPCTeacher).ToList();
        Assert.Equal(6, teachers.Count);

        // Keyed by outfit, not by teacher: six teachers share four outfits, so a repeated key
        // overwrites its entry and four remain.
        var looks = new Dictionary<string, (Color Jacket, Color Below, Color Shirt)>();
        foreach (var teacher in teachers)
        {
            var model = teacher.newUniform!;
            // Instantiated models carry a suffix, so "TEACHER_1(Clone)" becomes the key
            // "TEACHER_1".
            string key = model.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            Assert.True(TeacherOutfits.IsTeacher(key), teacher.Name + " wears " + key);
            var slots = MannequinMesh.RendererOf(model)!.Materials;
            Material Slot(string name) => slots.Single(m => m.Name == name);
            Assert.Equal(MannequinSlots.Costume, Part(model, "RightForeArm_Mesh").Name);
            Assert.Equal(TeacherOutfits.ShirtSlot, Part(model, "Shirt_Mesh").Name);
            // The jacket's colour comes from the first pixel of its texture, the other two from
            // the material colour.
            looks[key] = (Slot(MannequinSlots.Costume).MainTexture!.GetPixel(0, 0), Slot(TeacherOutfits.LowerSlot).Color, Slot(TeacherOutfits.ShirtSlot).Color);
        }

        Assert.Equal(["TEACHER_1", "TEACHER_2", "TEACHER_3", "TEACHER_4"], looks.Keys.Order());
        Assert.Equal(4, looks.Values.Select(l => l.Jacket).Distinct().Count());
        // Trousers or skirt and shirt are compared as a pair, so two outfits may share one of the
        // colours but not both.
        Assert.Equal(4, looks.Values.Select(l => (l.Below, l.Shirt)).Distinct().Count());
    }

    [Theory]
    [InlineData("TEACHER_1", true, false)]
    [InlineData("TEACHER_2", false, true)]
    [InlineData("TEACHER_3", true, false)]
    [InlineData("TEACHER_4", false, true)]
    public void Teachers_wear_trousers_or_a_skirt_and_some_a_tie(string key, bool tie, bool skirt)
    {
        using var game = new GameTestHost();
        var model = BodyModels.Build(key);
        Assert.Equal(tie, model.Transform.FindDeep("Tie_Mesh") is not null);
        Assert.Equal(skirt, model.Transform.FindDeep("Skirt_Mesh") is not null);
        // Trousers: the legs are the colour of the trousers, not of the skin.
        var legs = Part(model, "LeftLeg_Mesh").Color;
        // For the skirt rows the expected value turns to false: the leg colour must then differ
        // from the outfit's lower colour.
        Assert.Equal(!skirt, legs == TeacherOutfits.Of(key).Below);
    }

    private static Material Part(GameObject model, string name) => model.Transform.FindDeep(name)!.GetComponent<MeshRenderer>()!.SharedMaterial;
}
