/*
 * Loads a scene with the school's cast, either the characters' own stage or the whole high school,
 * and checks how the characters are built and whether they get to their seats. Stage starts a
 * host, registers the scenes, loads the requested one and steps two frames before handing it over;
 * the test that asked for it disposes it. The tests walk the rows of the cast table and use
 * Character to find the AI component that belongs to a row.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class SchoolCharactersTests
{
    private static GameTestHost Stage(string scene = SchoolCharactersStage.Name)
    {
        var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(scene);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(SchoolCharactersStage.Name)]
    [InlineData(MirevaTovakHighSchoolScene.Name)]
    public void Every_character_is_built_with_its_boxes_six_levels_down_and_bone_searches_meet_bones(string scene)
    {
        using var host = Stage(scene);
        Assert.Equal(23, SchoolCharactersCast.All.Length);
        foreach (var role in SchoolCharactersCast.All)
        {
            var ai = Character(role.Name);
            // The story keeps some away on some days or in some quests.
            if (ai is null && StoryKeyItemsSchoolScenePart.StoryCharacters.Contains(role.Name)) continue;
            Assert.True(ai is not null, role.Name);
            var npc = ai!.GameObject;
            Assert.Equal(StoryObjects.NpcTag, npc.Tag);
            // An inactive character is checked for its tag only; the build checks below apply to
            // those active in the scene.
            if (!npc.ActiveInHierarchy) continue;
            Assert.Equal(role.Teacher, ai.isNPCTeacher);
            Assert.Equal(role.Student, npc.GetComponent<AIMovement_NPC_NONE>() is not null);
            // Ancestor climbs six parents from each box and must land on the character's own
            // transform, so adding or removing one bone in between fails here.
            foreach (var box in new[] { SchoolCharacters.StealthBox, AI.DragBox, AI.ArrestBox })
                Assert.Same(npc.Transform, NpcTree.Ancestor(ai.getCorrectChild(box)!, 6));
            var head = ai.getCorrectChild("Head")!;
            Assert.Equal("Neck", head.Parent!.Name);
            Assert.Equal(8, ai.Transform.GetChild(0).ChildCount);
            Assert.Equal(SchoolCharacters.PlateName, ai.Transform.GetChild(2).Name);
        }
        Assert.Null(GameObject.Find("Unknown Girl")!.GetComponent<AIMovement_NPC_NONE>());
        var seat = GameObject.Find(StoryObjects.SittingColliderLogicName)!.GetComponent<SittingColliderLogic>();
        Assert.Same(seat, GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<DialogueReader>()!.sittingColliderLogic);
        Assert.Same(seat, GameObject.Find(Game.Player.UIOptions.ObjectName)!.GetComponent<Game.Player.UIOptions>()!.sittingColliderLogic);
    }

    [Theory]
    [InlineData(SchoolCharactersStage.Name)]
    [InlineData(MirevaTovakHighSchoolScene.Name)]
    public void Students_reach_their_seats_within_half_a_minute_and_sitters_have_their_own_chair(string scene)
    {
        using var host = Stage(scene);
        // Students are expected in both scenes: a missing one ends the test here with a null
        // reference, while missing sitters are dropped by OfType below.
        var students = SchoolCharactersCast.All.Where(r => r.Student).Select(r => Character(r.Name)!.GetComponent<ThirdPersonCharacter>()!).ToList();
        host.StepSeconds(30f);
        Assert.All(students, s => Assert.True(s.m_SitPose1, s.Name + " did not sit"));
        foreach (var role in SchoolCharactersCast.All.Where(r => r.Student))
            Assert.NotNull(GameObject.Find("untagged" + role.Name));
        var sitters = SchoolCharactersCast.All.Where(r => r.SitsAtStart).Select(r => Character(r.Name)).OfType<AI>().Where(a => a.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(sitters);
        Assert.All(sitters, a => Assert.True(a.GetComponent<ThirdPersonCharacter>()!.m_SitPose1, a.Name));
        // Two sitters sharing a chair make the distinct count smaller: five sitters on four chairs
        // give 4 instead of 5.
        Assert.Equal(sitters.Count, sitters.Select(a => MyLuaFunctions.FindClosestChair(a.GameObject)).Distinct().Count());
    }

    /// <summary>
    /// Passing true includes inactive objects, so null means that the character is absent and not
    /// merely switched off.
    /// </summary>
    private static AI? Character(string name) => GameObject.FindObjectsOfType<AI>(true).FirstOrDefault(a => a.Name == name);
}
