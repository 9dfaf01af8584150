/*
 * Checks how AICharacterControl passes its target on to the navigation agent and sets the walking
 * flags from the distance left. NpcBed supplies the host and the heroine, Floor the mesh that
 * agents walk on, and Mark the named targets. A test sets the follower's target, steps some frames
 * and then reads the agent's destination or the character's flags.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class FollowerTests
{
    /// <summary>
    /// The cube is 0.1 high and centred at y = -0.05, so its top lies at y = 0, the height of the
    /// marks and characters. The baked area spans y from -1 to 3 and so contains that surface.
    /// </summary>
    internal static void Floor()
    {
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 0.1f, 40f);
        NavMesh.Bake(new NavMeshBakeSettings { Area = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(40f, 4f, 40f)), CellSize = 0.25f, AgentRadius = 0.3f });
    }

    private static GameObject Mark(string name, Vector3 at)
    {
        var o = new GameObject(name);
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void A_target_is_sent_once_per_name_the_heroine_every_frame_and_once_more_on_request()
    {
        using var bed = new NpcBed();
        Floor();
        var npc = bed.Npc();
        var follower = npc.GetComponent<AICharacterControl>()!;
        var agent = npc.GetComponent<NavMeshAgent>()!;
        follower.target = Mark("Spot", new Vector3(3f, 0f, 0f)).Transform;
        bed.Game.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), agent.Destination);

        // This mark is a new object with the old name, so the destination stays at x = 3 until
        // doOnce asks for another send. The name decides, not the transform or its position.
        follower.target = Mark("Spot", new Vector3(-3f, 0f, 0f)).Transform;
        bed.Game.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), agent.Destination);
        follower.doOnce = true;
        bed.Game.Step();
        Assert.Equal(new Vector3(-3f, 0f, 0f), agent.Destination);

        follower.target = bed.Player.Transform;
        bed.Player.Transform.Position = new Vector3(0f, 0f, 4f);
        bed.Game.Step();
        // The heroine moves while her name stays the same, and her new position must still arrive.
        bed.Player.Transform.Position = new Vector3(1f, 0f, 4f);
        bed.Game.Step();
        Assert.Equal(new Vector3(1f, 0f, 4f), agent.Destination);
        Assert.Equal(StoryObjects.Player, follower.lastTargetName);
    }

    [Fact]
    public void A_handcuffed_character_shows_the_arrested_walk_only_while_farther_than_its_stop()
    {
        using var bed = new NpcBed();
        Floor();
        var npc = bed.Npc();
        var flags = npc.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        flags.isArrested = true;
        var agent = npc.GetComponent<NavMeshAgent>()!;
        // The mark is 6 away, so the flag is on after five frames and must go off once no more
        // than 1.5 is left.
        agent.StoppingDistance = 1.5f;
        npc.GetComponent<AICharacterControl>()!.target = Mark("Far", new Vector3(0f, 0f, 6f)).Transform;
        bed.Game.Step(5);
        Assert.True(flags.isCurrentlyArrestedWalking);
        bed.Game.StepUntil(() => !flags.isCurrentlyArrestedWalking, "stops near the target", 2000);
        Assert.InRange(agent.RemainingDistance, 0f, 1.5f);
    }

    [Fact]
    public void The_cat_runs_and_idles_by_the_same_distance_test()
    {
        using var bed = new NpcBed();
        Floor();
        // The cat is put together by hand instead of from the school template, and its tag is set
        // before the follower is added.
        var cat = new GameObject("CuCat") { Tag = StoryObjects.CatTag };
        cat.AddComponent<NavMeshAgent>().Speed = 2f;
        var body = cat.AddComponent<ThirdPersonCharacter>();
        var follower = cat.AddComponent<AICharacterControl>();
        bed.Game.Step();
        follower.target = Mark("Bowl", new Vector3(4f, 0f, 0f)).Transform;
        bed.Game.Step(5);
        Assert.True(body.m_cat_Run && !body.m_cat_Idle);
        bed.Game.StepUntil(() => body.m_cat_Idle, "reaches the bowl", 2000);
        Assert.False(body.m_cat_Run);
    }

    /// <summary>
    /// The object is given a target but neither a body nor an agent, and three frames must pass
    /// without a logged error.
    /// </summary>
    [Fact]
    public void A_follower_without_a_body_or_agent_left_does_nothing()
    {
        using var bed = new NpcBed();
        var o = new GameObject("Leftover") { Tag = StoryObjects.NpcTag };
        var follower = o.AddComponent<AICharacterControl>();
        follower.target = bed.Player.Transform;
        bed.Game.Step(3);
        Assert.Empty(bed.Game.Errors);
    }
}
