/*
 * Plays whole conversations with one student and checks, after each answer, what it did to his AI
 * flags, agent, handcuffs and chair. TalkTo faces him and starts a talk, Answer waits for the
 * choices and picks one by its text, and ToTheEnd runs the talk out so that the next TalkTo can
 * begin. Calls have to follow that order, because the talk is live state behind the static
 * ConversationSystem.Current. The long test builds on itself: the cuffs she picks up unlock the
 * arrest, which leads to the walk, the chair and the release.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Tests.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.School;

/// <summary>Talking a student of the real school into handcuffs, along, onto a chair and free again, by the act key and the answers.</summary>
[Collection(GlobalState.Collection)]
public class SchoolTalkTests : IDisposable
{
    private const string Student = "Ruvo Daredede";
    /// <summary>
    /// Answers are compared by their full text, so rewording one in the conversation has to be
    /// matched here.
    /// </summary>
    private const string Handcuff = "Turn around. Hands behind your back.";
    private const string SitDown = "Sit down over there.";
    private const string LetGo = "I'll let you go.";

    private readonly GameTestHost _game = new();
    private readonly StoryPlayer _player;

    public SchoolTalkTests()
    {
        // Scenes are opened by name in both tests, so they are registered before either one runs.
        GameStart.Register(_game.Engine, GameStart.AllDemos);
        _player = new StoryPlayer(_game);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh at each use, so no controller is kept from before a scene was opened.
    /// </summary>
    private static ConversationController Talk => ConversationSystem.Current.Controller;

    /// <summary>Looks at the character from beside it and presses ACT.</summary>
    private void TalkTo(GameObject npc, Vector3 side)
    {
        _player.FaceCharacter(npc, side, 1.8f);
        // Checked before the key press, so a blocked view fails here and names what the look hit,
        // not later as a talk that did not start.
        Assert.True(StoryPlayer.Reader.FirstLine == "Start Dialogue", "the crosshair offers the talk (the look meets " + StoryPlayer.InSight() + ")");
        _player.Act();
        Assert.Equal(StoryCast.ConversationOf(npc.Name), Talk.Active?.Title);
    }

    /// <summary>The answers she may give, once the line before them has had its time.</summary>
    private List<string> Answers()
    {
        _game.StepUntil(() => Talk.IsWaitingForResponse, "the answers show", 600);
        return Talk.Responses.Select(r => r.Text).ToList();
    }

    private void Answer(string answer)
    {
        // IndexOf gives -1 for a missing text, hence the Contains check first. The list keeps the
        // order of Talk.Responses, so its index is valid for ChooseResponse.
        var answers = Answers();
        Assert.Contains(answer, answers);
        Talk.ChooseResponse(answers.IndexOf(answer));
    }

    /// <summary>Clicks on through the last lines, then waits out the short block on new talks.</summary>
    private void ToTheEnd()
    {
        // This loop chooses no answers: a talk that stops at a choice uses up the 2000 frames and
        // fails at the assert below instead of hanging.
        for (int frame = 0; frame < 2000 && Talk.IsConversationActive; frame++)
        {
            if (Talk.IsContinueOffered) Talk.Continue();
            _game.Step();
        }
        Assert.False(Talk.IsConversationActive, "the talk ends");
        _game.StepSeconds(2.6f);
    }

    private void MoveHeroine(Vector3 to)
    {
        // Body and transform are set together so that physics and scene agree on where she is at
        // the next step.
        var heroine = GameObject.Find(StoryObjects.Player)!;
        heroine.GetComponent<Platform.Physics.Rigidbody>()!.Position = to;
        heroine.Transform.Position = to;
    }

    [Fact]
    public void The_talk_stage_is_the_school_with_her_handcuffs_on_the_desk_beside_her()
    {
        _player.Open(SchoolTalkStage.Name);
        // Find gives null for a missing number and OfType drops it, so Single demands exactly one
        // of the three: null, handcuffs2, null passes, two pairs throw.
        var cuffs = Enumerable.Range(1, 3).Select(n => GameObject.Find("handcuffs" + n)).OfType<GameObject>().Single();
        Assert.InRange(Vector3.Distance(SchoolTalkStage.CuffsOnDesk, cuffs.Transform.Position), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(cuffs.Transform.Position, MirevaTovakHighSchoolScene.Entry), 0f, 2f);
        Assert.NotNull(GameObject.Find(Student));
    }

    [Fact]
    public void A_student_is_talked_into_handcuffs_follows_her_sits_on_the_closest_chair_and_is_let_go()
    {
        _player.Open(MirevaTovakHighSchoolScene.Name);
        var npc = GameObject.Find(Student)!;
        var body = npc.GetComponent<ThirdPersonCharacter>()!;
        var flags = body.aiVariables;
        var ai = npc.GetComponent<AI>()!;
        // He has to be seated first, as the talks below are aimed at where he is.
        _game.StepUntil(() => body.m_SitPose1, "he sits at his desk", 60 * 40);
        var beside = new Vector3(1f, 0f, -0.6f);

        // Without handcuffs of her own there is nothing to say but goodbye.
        TalkTo(npc, beside);
        _game.StepUntil(() => Talk.CurrentSubtitle is not null, "he greets her", 60);
        Assert.Equal("Hi Mireva. I'm Ruvo.", Talk.CurrentSubtitle!.Text);
        Assert.False(Talk.IsWaitingForResponse);
        ToTheEnd();

        var cuffs = Enumerable.Range(1, 3).Select(n => GameObject.Find("handcuffs" + n)).OfType<GameObject>().Single();
        _player.FaceAndAct(cuffs.Name, new Vector3(0f, 0f, -1f));
        // The arrest answer is missing from the first talk and offered in the next one, after this
        // variable is set.
        Assert.True(ConversationSystem.Current.Lua.GetVariable("MirevaHasHandcuffs"));

        TalkTo(npc, beside);
        Assert.Equal(new[] { Handcuff, "See you around." }, Answers());
        Answer(Handcuff);
        // No frame is stepped between the choice and these checks, so the answer has to take
        // effect inside ChooseResponse.
        Assert.True(flags.isArrested && flags.isFollwoing && !flags.isNormal);
        Assert.True(ai.aisHandcuffs!.ActiveSelf, "the handcuffs show");
        Assert.Equal(0.7f, npc.GetComponent<NavMeshAgent>()!.Speed);
        ToTheEnd();

        // She walks off to the back of the room; he follows, in handcuffs, and stops near her.
        var back = new Vector3(3.2f, 0.05f, 6.6f);
        MoveHeroine(back);
        // Starting more than 3 away means the 2.2 limit below shows that he walked after her.
        Assert.True(Vector3.Distance(npc.Transform.Position, back) > 3f);
        _game.StepSeconds(12f);
        Assert.InRange(Vector3.Distance(npc.Transform.Position with { Y = 0f }, back with { Y = 0f }), 0f, 2.2f);
        Assert.True(flags.isFollwoing && !body.m_SitPose1);

        // Taken before the answer, because sitting down moves him and could make another chair the
        // closest.
        var closest = GameObject.FindGameObjectsWithTag(StoryObjects.ChairTag)
            .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, npc.Transform.Position)).First();
        TalkTo(npc, Vector3.Normalize(back - npc.Transform.Position));
        Answer(SitDown);
        Assert.True(flags.sitPoseTiedUpOnChair, "a handcuffed student sits tied to the chair");
        Assert.False(flags.isFollwoing || npc.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.Equal("untagged" + Student, closest.Name);
        // His place is 0.25 ahead of the chair's origin along its forward: a chair at (2, 0, 5)
        // facing +Z seats him at (2, 0, 5.25), give or take 0.3.
        Assert.InRange(Vector3.Distance(npc.Transform.Position, closest.Transform.Position + closest.Transform.Forward * 0.25f), 0f, 0.3f);
        ToTheEnd();
        Assert.True(flags.sitPoseTiedUpOnChair, "he stays on the chair after the talk");

        TalkTo(npc, Vector3.Normalize(back - npc.Transform.Position));
        // Reading the answers chooses nothing, so the talk is still waiting when Answer reads them
        // again.
        Assert.DoesNotContain(SitDown, Answers());
        Answer(LetGo);
        Assert.True(flags.isNormal && !flags.isArrested);
        Assert.False(ai.aisHandcuffs.ActiveSelf, "the handcuffs are off");
        ToTheEnd();
        Assert.Empty(_game.Errors);
    }
}
