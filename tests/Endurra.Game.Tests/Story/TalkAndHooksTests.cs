/*
 * Checks how the dialogue reader offers and starts talks, and what the start and end hooks do to
 * the cameras, the character and the HUD. StoryFixture supplies the heroine, reader, cameras and a
 * HUD that notes the calls made on it. Look refreshes what the reader shows, and Tap acts on it.
 * Starting a talk enables the character's ConversationTrigger, and ending it runs the hooks that
 * undo the changes and block new talks for a while. That block and several other conditions are
 * static flags, so they outlive a single object.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story;

[Collection(GlobalState.Collection)]
public class TalkAndHooksTests
{
    [Fact]
    public void Talking_switches_to_the_sequence_camera_and_the_end_sends_the_character_walking_after_a_block()
    {
        using var f = new StoryFixture();
        var npc = f.Npc();
        // The agent is on before the talk, so the checks below can see it stopped for the talk and
        // set going again after it.
        var agent = npc.AddComponent<NavMeshAgent>();
        var follower = npc.AddComponent<FakeFollower>();
        f.Look();
        Assert.Equal("Start Dialogue", f.Reader.FirstLine);
        Assert.Equal(f.Reader.demoGUIColorCyan, f.Colour);

        f.Tap();
        var trigger = npc.GetComponent<ConversationTrigger>()!;
        Assert.True(trigger.Enabled);
        Assert.Same(f.Player, trigger.Actor);
        Assert.False(agent.Enabled);
        Assert.True(f.SequenceCamera.Enabled);
        // The two cameras trade places: one is switched off as the other comes on, here and again
        // at the end.
        Assert.False(f.MainCamera.Enabled);
        Assert.Equal(ContinueButtonMode.NotBeforeResponseMenu, StoryFixture.Runtime.Subtitles.ContinueButton);
        Assert.Equal(2.5f, StoryFixture.Runtime.Subtitles.MinSubtitleSeconds);

        StoryFixture.Runtime.StopConversation();
        // All of these hold as soon as the call returns, as no frame is stepped in between.
        Assert.False(trigger.Enabled);
        Assert.True(agent.Enabled);
        Assert.True(follower.doOnce);
        Assert.True(f.MainCamera.Enabled);
        Assert.False(f.SequenceCamera.Enabled);
        Assert.True(f.Handler.skipSequenceCameraOnce);
        Assert.Contains("showEverything2", f.Hud.calls);

        f.Look();
        // The character is still in front of her, but the block after the talk keeps the label
        // empty. It is back once 2.5 s have passed.
        Assert.Equal("", f.Reader.FirstLine);
        f.Game.StepSeconds(2.5f);
        f.Look();
        Assert.Equal("Start Dialogue", f.Reader.FirstLine);
    }

    [Fact]
    public void A_seated_character_stays_seated_after_the_talk()
    {
        using var f = new StoryFixture();
        var npc = f.Npc();
        var agent = npc.AddComponent<NavMeshAgent>();
        // A seated character's agent is already off, so the end hook must not switch it on as it
        // does for a walking one.
        agent.Enabled = false;
        npc.GetComponent<ThirdPersonCharacter>()!.aiVariables.sitPoseTiedUpOnChair = true;
        // Runs the end hook directly, without a talk before it.
        f.Handler.myEndTest();
        Assert.False(agent.Enabled);
    }

    [Fact]
    public void Investigating_keeps_the_main_camera_and_hides_only_the_crosshair()
    {
        using var f = new StoryFixture();
        var item = f.Npc("Letter");
        // The tag alone makes the reader offer "Investigate" in place of "Start Dialogue".
        item.Tag = StoryObjects.InformationItemTag;
        f.Look();
        Assert.Equal("Investigate", f.Reader.FirstLine);
        f.Tap();
        Assert.True(item.GetComponent<ConversationTrigger>()!.Enabled);
        Assert.True(f.MainCamera.Enabled);
        Assert.False(f.SequenceCamera.Enabled);
        Assert.Contains("hideTestCanvasCrosshair", f.Hud.calls);
        Assert.Contains("hideEverything", f.Hud.calls);
    }

    /// <summary>
    /// Sets up one obstacle by name and leaves everything else open. A name with no case changes
    /// nothing, so the talk would be offered and the test would fail on its label.
    /// </summary>
    private static void Gate(string why, StoryFixture f, GameObject npc)
    {
        var flags = npc.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        switch (why)
        {
            case "blocked after a talk": AllStaticMemberVariable.blockNewUIDialogueForFewSeconds = true; break;
            case "dragging": AllStaticMemberVariable.currentlyDragging = true; break;
            case "crawling": AllStaticMemberVariable.currentlyCrawling = true; break;
            case "sitting": f.Heroine.m_SitPose2 = true; break;
            case "crosshair off": f.Hud.crosshair = false; break;
            case "seen blood": flags.hasSeenBlood = true; break;
            case "seen a body": flags.hasSeenDeadBody = true; break;
            // Puts the character 4.2 units ahead, beyond the reach for talks.
            case "too far": npc.Transform.Position = new System.Numerics.Vector3(0, 0, 4.2f); break;
            // What the object is does not matter here: having one in this field counts as being
            // armed.
            case "armed": f.Reader.isPlayerEquipped = new GameObject("Armed"); break;
        }
    }

    [Theory]
    [InlineData("blocked after a talk", "")]
    [InlineData("dragging", "")]
    [InlineData("crawling", "")]
    [InlineData("sitting", "")]
    [InlineData("crosshair off", "")]
    [InlineData("seen blood", "")]
    [InlineData("seen a body", "")]
    [InlineData("too far", "")]
    [InlineData("armed", "Start Dialog - Switch to NONE-LETHAL")]
    public void Talks_are_offered_only_when_nothing_stands_in_the_way(string why, string label)
    {
        using var f = new StoryFixture();
        var npc = f.Npc();
        Gate(why, f, npc);
        // The label shows that no talk is offered, and the trigger below shows that pressing ACT
        // anyway does not start one.
        f.Tap();
        Assert.Equal(label, f.Reader.FirstLine);
        Assert.False(npc.GetComponent<ConversationTrigger>()!.Enabled);
    }

    [Fact]
    public void An_attackable_character_turns_the_crosshair_red_over_the_talk_label()
    {
        using var f = new StoryFixture();
        // A real UIOptions takes the place of the fixture's HUD, as the test reads the target the
        // reader writes to it.
        var hud = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
        f.Reader.uiOptions = hud;
        var npc = f.Npc();
        var body = npc.AddComponent<FakeNpc>();
        f.Look();
        Assert.Equal("Start Dialogue", f.Reader.FirstLine);
        // Red wins over the cyan of a talk, but the label stays, so she can still talk to someone
        // she could attack.
        Assert.Equal(f.Reader.demoGUIColorRed, f.Colour);
        Assert.Same(npc, hud.npcToKill);
        Assert.True(hud.canKill);

        // A dead character is no target any more: the next look clears it and the crosshair falls
        // back to cyan.
        body.dead = true;
        f.Look();
        Assert.Null(hud.npcToKill);
        Assert.Equal(f.Reader.demoGUIColorCyan, f.Colour);
    }

    [Fact]
    public void Over_the_shoulder_the_character_under_the_crosshair_is_labelled_marked_and_talked_to()
    {
        using var f = new StoryFixture();
        var hud = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
        f.Reader.uiOptions = hud;
        // Her shoulders at the origin; the camera behind and to the right of them, looking +z.
        var shoulders = new GameObject("RayCastHit");
        // Reach is measured from here and not from the camera, which stands 3.6 units further
        // back.
        f.Reader.rayCastHit = shoulders;
        f.Reader.Transform.Position = new Vector3(0.6f, 0.3f, -3.6f);
        // Straight ahead of her shoulders and nearer than the other one, but off the camera's line
        // by 0.6 sideways and 0.3 in height.
        var beside = f.Npc("Beside", 1.5f);
        beside.AddComponent<FakeNpc>();
        var aimedAt = f.Npc("AimedAt", 3f);
        aimedAt.AddComponent<FakeNpc>();
        // On the camera's line. It is 6.6 units from the camera but about 3.07 from her shoulders,
        // so it is within reach.
        aimedAt.Transform.Position = new Vector3(0.6f, 0.3f, 3f);
        // Between the camera and her: not within her reach.
        f.Ahead("BehindHer", distance: -1.5f).Transform.Position = new Vector3(0.6f, 0.3f, -1.5f);

        f.Look();
        Assert.Equal("Start Dialogue", f.Reader.FirstLine);
        // The mark and the talk must both go to the one under the crosshair, and neither to the
        // nearer character.
        Assert.Same(aimedAt, hud.npcToKill);
        f.Tap();
        Assert.True(aimedAt.GetComponent<ConversationTrigger>()!.Enabled);
        Assert.False(beside.GetComponent<ConversationTrigger>()!.Enabled);
    }

    [Fact]
    public void A_refused_talk_ends_like_any_other_and_the_next_scene_lifts_the_block()
    {
        using var f = new StoryFixture();
        var npc = f.Npc();
        // No conversation has this title, so the talk cannot start. The end hooks must still run,
        // or she would be left with the trigger on and the wrong camera.
        npc.GetComponent<ConversationTrigger>()!.Conversation = "Nobody wrote this";
        f.Tap();
        Assert.False(npc.GetComponent<ConversationTrigger>()!.Enabled);
        Assert.True(f.MainCamera.Enabled);
        Assert.True(AllStaticMemberVariable.blockNewUIDialogueForFewSeconds);

        // A new handler stands in for the one of the next scene. It lifts the static block when it
        // starts, one frame later and long before the 2.5 s are over.
        new GameObject("Next scene's hooks").AddComponent<ConversationStartEndHandler>();
        f.Game.Step();
        Assert.False(AllStaticMemberVariable.blockNewUIDialogueForFewSeconds);
    }

    [Fact]
    public void Leaving_the_scene_blocks_the_reader_stops_the_talk_and_goes_through_the_loader()
    {
        using var f = new StoryFixture();
        f.Npc();
        f.Tap();
        Assert.True(StoryFixture.Runtime.IsConversationActive);
        // The loader scene has to be registered under its name for the change of scene to find it;
        // an empty object is enough.
        f.Game.Engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, () => new GameObject("Loader"));
        f.Reader.callScene("StoryTarget");
        Assert.True(AllStaticMemberVariable.blockBecauseOfAsyncThread);
        // The target is only noted here for the loader. The test ends once the loader is open, so
        // "StoryTarget" itself is never registered.
        Assert.Equal("StoryTarget", LoadingScene.LoadingSceneName);
        Assert.False(StoryFixture.Runtime.IsConversationActive);
        Assert.Contains("uiButtonTimeNormal", f.Hud.calls);
        f.Game.StepUntil(() => f.Game.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, "the loader opens");
    }
}
