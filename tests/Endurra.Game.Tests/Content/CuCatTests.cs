/*
 * Loads the intro scene and follows the cat from its first target to its rest, checking that the
 * target is one of the room's waypoints, that the cat runs towards it and that it ends there idle.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class CuCatTests
{
    [Fact]
    public void The_cat_at_home_walks_to_a_waypoint_of_the_room_and_idles_there()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(MirevaTovakIntroScene.Name);
        host.Step(2);
        var cat = GameObject.FindWithTag(StoryObjects.CatTag)!;
        Assert.Equal(CuCatScenePart.CatName, cat.Name);
        Assert.NotNull(cat.GetComponent<CatController>());
        var target = cat.GetComponent<AICharacterControl>()!.target!;
        Assert.Equal(GameObject.Find(CuCatScenePart.WaypointsName)!.Transform, target.Parent);
        var body = cat.GetComponent<ThirdPersonCharacter>()!;
        host.Step(5);
        var start = cat.Transform.Position;
        // The chosen waypoint may already be beside the cat, in which case it has no need to run;
        // within 0.4 counts as there.
        Assert.True(body.m_cat_Run || System.Numerics.Vector3.Distance(start, target.Position) < 0.4f);
        host.StepSeconds(20f);
        // The target was read once at the start, so the cat must still be at that same waypoint
        // after twenty seconds.
        Assert.InRange(System.Numerics.Vector3.Distance(cat.Transform.Position, target.Position), 0f, 0.5f);
        Assert.True(body.m_cat_Idle && !body.m_cat_Run);
    }
}
