using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using static Endurra.Game.Tests.School.BodyKit;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class BloodDiscoveryTests
{
    private sealed class Bed : IDisposable
    {
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly GameObject Npc;
        public readonly RaycastCube Eyes;
        public readonly AI_Blood Blood;

        public Bed(int emitters = RaycastCube.Emitters)
        {
            BarkSource(BarkSources.SeenBlood, "Seen blood");
            Npc = Character("Vizazu Duz", Vector3.Zero);
            Eyes = BodyKit.Eyes(Npc, emitters);
            Blood = BodyKit.Blood(new Vector3(0f, 1.5f, 4f));
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Blood_in_sight_draws_a_free_character_to_it_and_calms_it_after_25_seconds()
    {
        using var bed = new Bed();
        bed.Game.Step(2);

        var flags = Flags(bed.Npc);
        Assert.True(flags.hasSeenBlood);
        Assert.True(flags.aiMustNotWalkAutomatically);
        Assert.True(Gesture(bed.Npc, "doAI") && Gesture(bed.Npc, "aiLongScared2"));
        var agent = bed.Npc.GetComponent<NavMeshAgent>()!;
        Assert.Equal(0f, agent.StoppingDistance);
        var follower = bed.Npc.GetComponent<Follower>()!;
        Assert.Same(bed.Blood.Transform, follower.target);
        var bark = bed.Npc.GetComponent<IdleBark>()!;
        Assert.Equal("Seen blood", bark.Conversation);
        Assert.True(bark.Enabled);
        Assert.Equal(new[] { "Vizazu Duz" }, bed.Blood.bloodWasSeenByAI);

        bed.Game.StepSeconds(24.9f);
        Assert.True(flags.hasSeenBlood);
        bed.Game.StepSeconds(0.2f);
        Assert.False(flags.hasSeenBlood);
        Assert.False(flags.aiMustNotWalkAutomatically);
        Assert.False(Gesture(bed.Npc, "doAI") || Gesture(bed.Npc, "aiLongScared2"));
        Assert.Equal(1.3f, agent.StoppingDistance);
        // The target stays on the blood until someone sets another.
        Assert.Same(bed.Blood.Transform, follower.target);
    }

    [Fact]
    public void A_seated_finder_gets_its_agent_back_and_its_follower_picks_the_blood_at_once()
    {
        using var bed = new Bed();
        var body = bed.Npc.GetComponent<ThirdPersonCharacter>()!;
        body.m_SitPose1 = true;
        Flags(bed.Npc).sitPoseTiedUpOnChair = true;
        bed.Game.Step(2);

        Assert.False(body.m_SitPose1 || Flags(bed.Npc).sitPoseTiedUpOnChair);
        Assert.True(bed.Npc.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.True(bed.Npc.GetComponent<Follower>()!.doOnce);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_character_that_saw_a_body_or_is_handcuffed_ignores_blood_but_is_recorded(bool seenBody, bool handcuffed)
    {
        using var bed = new Bed();
        Flags(bed.Npc).hasSeenDeadBody = seenBody;
        Flags(bed.Npc).isArrested = handcuffed;
        bed.Game.Step(2);
        Assert.False(Flags(bed.Npc).hasSeenBlood);
        Assert.Contains("Vizazu Duz", bed.Blood.bloodWasSeenByAI);

        // Released, it still never reacts to that blood.
        Flags(bed.Npc).isArrested = false;
        Flags(bed.Npc).hasSeenDeadBody = false;
        bed.Game.Step(10);
        Assert.False(Flags(bed.Npc).hasSeenBlood);
    }

    [Fact]
    public void Two_characters_of_one_name_share_one_entry_and_only_the_first_reacts()
    {
        using var bed = new Bed();
        var twin = Character("Vizazu Duz", new Vector3(0.5f, 0f, 0f));
        BodyKit.Eyes(twin);
        bed.Game.Step(2);
        Assert.Single(bed.Blood.bloodWasSeenByAI);
        Assert.NotEqual(Flags(bed.Npc).hasSeenBlood, Flags(twin).hasSeenBlood);
    }

    [Fact]
    public void Rays_go_out_on_every_second_frame_only()
    {
        using var bed = new Bed();
        bed.Eyes.everySecondRaycast = false;
        bed.Game.Step();
        Assert.Empty(bed.Blood.bloodWasSeenByAI);
        bed.Game.Step();
        Assert.Single(bed.Blood.bloodWasSeenByAI);
    }

    [Fact]
    public void A_second_discovery_within_25_seconds_restarts_the_calm_down()
    {
        using var bed = new Bed();
        bed.Game.Step(2);
        bed.Game.StepSeconds(15f);
        var second = BodyKit.Blood(new Vector3(0f, 1.5f, 2f));
        bed.Game.Step(2);
        Assert.Contains("Vizazu Duz", second.bloodWasSeenByAI);
        bed.Game.StepSeconds(15f);
        Assert.True(Flags(bed.Npc).hasSeenBlood);
        bed.Game.StepSeconds(10.2f);
        Assert.False(Flags(bed.Npc).hasSeenBlood);
    }

    [Fact]
    public void Tagged_blood_without_its_marker_stops_the_rays_without_a_reaction()
    {
        using var bed = new Bed();
        // Only the first emitter sees the unmarked stain; the others would see marked blood behind it.
        var unmarked = BodyKit.Blood(new Vector3(-0.175f, 1.5f, 2f), withMarker: false);
        unmarked.Transform.LocalScale = new Vector3(0.04f, 0.2f, 0.2f);
        bed.Game.Step(4);
        Assert.False(Flags(bed.Npc).hasSeenBlood);
        Assert.Empty(bed.Blood.bloodWasSeenByAI);
    }

    [Fact]
    public void Without_emitters_or_a_character_body_nothing_happens_and_nothing_throws()
    {
        using var none = new Bed(emitters: 0);
        none.Game.Step(4);
        Assert.Empty(none.Blood.bloodWasSeenByAI);

        EngineObject.Destroy(none.Npc.GetComponent<ThirdPersonCharacter>()!);
        none.Game.Step();
        BodyKit.Eyes(none.Npc);
        none.Game.Step(4);
        Assert.Single(none.Blood.bloodWasSeenByAI);
        Assert.Empty(none.Game.Errors);
    }

    [Fact]
    public void The_unbuilt_body_reaction_says_so_in_the_log_without_throwing()
    {
        using var bed = new Bed();
        bed.Eyes.doBodyDiscoveredLogic();
        Assert.Contains(bed.Game.Logs.Lines, l => l.Message.Contains("not implemented"));
    }
}
