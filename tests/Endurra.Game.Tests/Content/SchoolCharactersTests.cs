using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class SchoolCharactersTests
{
    private static GameTestHost Stage()
    {
        var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(SchoolCharactersStage.Name);
        host.Step(2);
        return host;
    }

    [Fact]
    public void Every_character_is_built_with_its_boxes_six_levels_down_and_bone_searches_meet_bones()
    {
        using var host = Stage();
        Assert.Equal(23, SchoolCharactersCast.All.Length);
        foreach (var role in SchoolCharactersCast.All)
        {
            var npc = GameObject.Find(role.Name);
            Assert.True(npc is not null, role.Name);
            var ai = npc!.GetComponent<AI>()!;
            Assert.Equal(StoryObjects.NpcTag, npc.Tag);
            Assert.Equal(role.Teacher, ai.isNPCTeacher);
            Assert.Equal(role.Student, npc.GetComponent<AIMovement_NPC_NONE>() is not null);
            foreach (var box in new[] { SchoolCharacters.StealthBox, AI.DragBox, AI.ArrestBox })
                Assert.Same(npc.Transform, NpcTree.Ancestor(ai.getCorrectChild(box)!, 6));
            var head = ai.getCorrectChild("Head")!;
            Assert.Equal("Neck", head.Parent!.Name);
            Assert.Equal(8, ai.Transform.GetChild(0).ChildCount);
            Assert.Equal(SchoolCharacters.PlateName, ai.Transform.GetChild(2).Name);
        }
        Assert.Null(GameObject.Find("Unknown Girl")!.GetComponent<AIMovement_NPC_NONE>());
    }

    [Fact]
    public void Students_reach_their_seats_within_half_a_minute_and_sitters_have_their_own_chair()
    {
        using var host = Stage();
        var students = SchoolCharactersCast.All.Where(r => r.Student).Select(r => GameObject.Find(r.Name)!.GetComponent<ThirdPersonCharacter>()!).ToList();
        host.StepSeconds(30f);
        Assert.All(students, s => Assert.True(s.m_SitPose1, s.Name + " did not sit"));
        foreach (var role in SchoolCharactersCast.All.Where(r => r.Student))
            Assert.NotNull(GameObject.Find("untagged" + role.Name));
        foreach (var role in SchoolCharactersCast.All.Where(r => r.SitsAtStart))
            Assert.True(GameObject.Find(role.Name)!.GetComponent<ThirdPersonCharacter>()!.m_SitPose1, role.Name);
        Assert.Equal(SchoolCharactersCast.All.Count(r => r.SitsAtStart),
            SchoolCharactersCast.All.Where(r => r.SitsAtStart).Select(r => MyLuaFunctions.FindClosestChair(GameObject.Find(r.Name)!)).Distinct().Count());
    }
}
