/*
 * Checks the two wandering components, which set the target of a character's AICharacterControl
 * over time. AIMovement_NPC_NONE sends a student to its checkpoint, and AIMovementMirevasHome
 * picks among waypoints. The tests clear the target after a pick, so that a later one shows as a
 * target that is no longer null. The bed is built with 0.1, the seconds per frame on which the
 * timings rest.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class WandererTests
{
    [Fact]
    public void The_seat_wanderer_sends_a_free_student_to_its_checkpoint_at_start_and_once_more_after_the_truncated_wait()
    {
        using var bed = new NpcBed(0.1f);
        var checkpoint = new GameObject("Checkpoint_Student");
        var npc = bed.Npc();
        var follower = npc.GetComponent<AICharacterControl>()!;
        // Seeded after the character is built and just before the wanderer is added, so that the
        // wanderer's draw is the first from this seed. The probe repeats the same draw without
        // using up the game's own sequence.
        GameRandom.InitState(5);
        var probe = new SharedRandom();
        probe.InitState(5);
        float draw = probe.Range(25f, 50f);
        int wait = (int)draw;
        // The seed is chosen so that the truncation shows.
        Assert.True(draw - wait > 0.3f, "seed 5 draws " + draw);

        npc.GameObject.AddComponent<AIMovement_NPC_NONE>();
        bed.Game.Step();
        Assert.Same(checkpoint.Transform, follower.target);
        var agent = npc.GetComponent<NavMeshAgent>()!;
        Assert.Equal((0.6f, 0.4f), (agent.Speed, agent.StoppingDistance));

        follower.target = null;
        // Checks just before the whole-second wait ends and again about 0.15 s after it. As the
        // draw lies more than 0.3 s above that whole number, a wait for the full draw would still
        // be running at the second check.
        bed.Game.StepSeconds(wait - 0.15f);
        Assert.Null(follower.target);
        bed.Game.StepSeconds(0.3f);
        Assert.Same(checkpoint.Transform, follower.target);

        follower.target = null;
        // 60 s is longer than the largest draw of 50 s, so a third send would show up here.
        bed.Game.StepSeconds(60f);
        Assert.Null(follower.target);
    }

    [Fact]
    public void A_following_student_is_never_sent_to_its_checkpoint_and_keeps_the_follow_speed()
    {
        using var bed = new NpcBed(0.1f);
        new GameObject("Checkpoint_Student");
        var npc = bed.Npc();
        var flags = npc.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        // Both flags are set before the wanderer is added, since it acts as early as its start.
        flags.isFollwoing = flags.aiMustNotWalkAutomatically = true;
        var follower = npc.GetComponent<AICharacterControl>()!;
        follower.target = bed.Player.Transform;
        var wanderer = npc.GameObject.AddComponent<AIMovement_NPC_NONE>();
        // Outlasts the longest possible wait of 50 s, and the toggle afterwards also covers what
        // the component does on being enabled.
        bed.Game.StepSeconds(55f);
        wanderer.Enabled = false;
        wanderer.Enabled = true;
        Assert.Same(bed.Player.Transform, follower.target);
        var agent = npc.GetComponent<NavMeshAgent>()!;
        // The wanderer would have set 0.6 and 0.4, as the test above shows.
        Assert.Equal((3f, 1.5f), (agent.Speed, agent.StoppingDistance));
    }

    [Fact]
    public void The_home_wanderer_runs_two_chains_and_a_single_waypoint_is_always_picked()
    {
        using var bed = new NpcBed(0.1f);
        var waypoints = new GameObject("Waypoints");
        var only = new GameObject("Waypoint0");
        only.Transform.SetParent(waypoints.Transform, false);
        var npc = bed.Npc();
        var follower = npc.GetComponent<AICharacterControl>()!;
        var home = npc.GameObject.AddComponent<AIMovementMirevasHome>();
        home.aiMovement = waypoints;
        home.aiToMove = npc.GameObject;
        int picks = 0;
        // 410 frames of 0.1 s make 41 s, past the longest wait of 40 s but short of the 50 s that
        // a chain needs at the least for two waits.
        for (int frame = 0; frame < 410; frame++)
        {
            bed.Game.Step();
            if (follower.target is null) continue;
            Assert.Same(only.Transform, follower.target);
            picks++;
            // Clearing the target makes the next pick visible even though it is the same waypoint.
            follower.target = null;
        }
        // The start's pick, and one of each chain within 25 to 40 seconds.
        Assert.Equal(3, picks);
        Assert.Equal(AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING, npc.GetComponent<NavMeshAgent>()!.Speed);
    }

    [Fact]
    public void Wander_steps_without_waypoints_checkpoint_or_agent_do_nothing()
    {
        using var bed = new NpcBed(0.1f);
        var npc = bed.Npc();
        var home = npc.GameObject.AddComponent<AIMovementMirevasHome>();
        home.aiMovement = new GameObject("Empty");
        home.aiToMove = npc.GameObject;
        npc.GameObject.AddComponent<AIMovement_NPC_NONE>();
        // Killing the character takes away what the wander steps would move, while their waits are
        // still running. They must end quietly, as the error list shows.
        npc.makeThisDie();
        bed.Game.StepSeconds(60f);
        Assert.Empty(bed.Game.Errors);
    }
}
