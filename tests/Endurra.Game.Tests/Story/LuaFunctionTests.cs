/*
 * Calls the Lua functions that MyLuaFunctions offers to conversations and checks their effect on
 * one character. Bed sets up the player, the character, a fake seat and the functions component;
 * tests evaluate Lua expressions, then read the character's flags, its agent and the calls
 * recorded by the fakes. The functions act on the character whose ConversationTrigger is enabled,
 * so that trigger decides who is meant. Some effects come after a wait and need the host to be
 * stepped.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

/// <summary>
/// Function names are registered in the shared Lua environment, so these tests must not run beside
/// others that use it; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GlobalState.Collection)]
public class LuaFunctionTests
{
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// A frame is 0.01 s, fine enough to test the waits below from both sides.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.01f });
        public readonly MyLuaFunctions Functions;
        public readonly GameObject Npc;
        public readonly ThirdPersonCharacter Body;
        public readonly NavMeshAgent Agent;
        public readonly FakeNpc Fake;
        public readonly FakeSeat Seat;

        public Bed()
        {
            // The player and the character get no position of their own, so the coordinates given
            // to chairs and devices in the tests also give their distances.
            new GameObject(StoryObjects.Player);
            // Nothing hands this seat to the functions component, which has to find it in the
            // scene; the portrait text, by contrast, is wired by hand.
            Seat = new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<FakeSeat>();
            Functions = new GameObject(StoryObjects.DialogueManagerName).AddComponent<MyLuaFunctions>();
            Functions.portraitText = new GameObject("Portrait").AddComponent<Text>();
            Npc = new GameObject("Rez Ruzaze") { Tag = StoryObjects.NpcTag };
            Body = Npc.AddComponent<ThirdPersonCharacter>();
            Agent = Npc.AddComponent<NavMeshAgent>();
            Fake = Npc.AddComponent<FakeNpc>();
            ConversationSystem.Current.Database = ConversationDatabase.Parse(
                """{"conversations":[{"title":"Talk","lines":[{"id":1,"actor":"Npc","text":"Hello."}]}]}""");
            // Disabling this trigger leaves the functions without a character, as the test without
            // a talk shows.
            var trigger = SceneObjects.Wired<ConversationTrigger>(Npc, t => t.Conversation = "Talk"); // the talk in progress
            Game.Step();
        }

        /// <summary>
        /// Results come back as text, which is why the tests compare with "true" and "false"
        /// instead of booleans.
        /// </summary>
        public string Lua(string expression) => ConversationSystem.Current.Lua.Evaluate(expression);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Records the chair only for the character's overload; the player's does nothing, so a null
    /// seatedOn means that no character was seated.
    /// </summary>
    internal sealed class FakeSeat : Component, ISeatLogic
    {
        public Transform? seatedOn;
        public void activateSittingLogic(Transform chair, float offset) { }
        public void activateSittingLogicForNPC(GameObject npc, Transform chair) => seatedOn = chair;
    }

    private static GameObject Tagged(string name, string tag, Vector3 at)
    {
        var o = new GameObject(name) { Tag = tag };
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void The_chit_chat_list_answers_false_once_per_name_until_cleared()
    {
        using var bed = new Bed();
        // Asking has a side effect: the first question answers false and notes the name, so the
        // second one answers true.
        Assert.Equal("false", bed.Lua("PlayerHasAlreadyChitChattedWith(\"Deza Zad\")"));
        Assert.Equal("true", bed.Lua("PlayerHasAlreadyChitChattedWith(\"Deza Zad\")"));
        bed.Functions.clearChitChat();
        Assert.Equal("false", bed.Lua("PlayerHasAlreadyChitChattedWith(\"Deza Zad\")"));
        Assert.Equal("true", bed.Lua("HasCollectedEnoughLoyaltyPoints(-5)"));
        bed.Functions.savegame = new GameObject(StoryObjects.SaveGameName).AddComponent<FakeHud>();
        // The pair pins the limit between 3.9 and 4, so a change in rounding or in the comparison
        // would show here.
        Assert.Equal("true", bed.Lua("MercenariesAccomplishedLevel(3.9)"));
        Assert.Equal("false", bed.Lua("MercenariesAccomplishedLevel(4)"));
    }

    /// <summary>
    /// Speed depends on the arrest flag both ways: an arrested character follows at 0.7 and stops
    /// at 0.4, a free one follows at 3 and stops at 0.6.
    /// </summary>
    [Fact]
    public void Handcuffing_follows_at_handcuffed_speed_and_the_dynamic_stop_leaves_it_standing()
    {
        using var bed = new Bed();
        bed.Lua("AIShouldGetHandcuffedByPlayer()");
        Assert.True(bed.Body.aiVariables.isArrested);
        Assert.False(bed.Body.aiVariables.isNormal);
        Assert.True(bed.Agent.Enabled);
        Assert.Equal(0.7f, bed.Agent.Speed);
        Assert.Equal(1.5f, bed.Agent.StoppingDistance);
        Assert.Equal(StoryObjects.Player, bed.Fake.target?.GameObject.Name);
        Assert.Contains("showHandcuffs", bed.Fake.calls);

        bed.Lua("AIShouldStopFollowPlayerDynamic()");
        Assert.False(bed.Agent.Enabled);
        Assert.Equal(0.4f, bed.Agent.Speed);
        Assert.Null(bed.Fake.target);

        // The release has to come first; a character still under arrest would follow at the
        // handcuffed speed again.
        bed.Lua("AIShouldGetReleasedByPlayer()");
        bed.Lua("AIShouldFollowPlayer()");
        Assert.Equal(3f, bed.Agent.Speed);
        bed.Lua("AIShouldStopFollowPlayer(\"Rez Ruzaze\")");
        Assert.Equal(0.6f, bed.Agent.Speed);
    }

    /// <summary>
    /// The nearer chair is created second, at 20 against 30 units, so simply taking the first chair
    /// found would fail.
    /// </summary>
    [Fact]
    public void Sitting_takes_the_nearest_chair_renames_it_and_following_gives_it_back()
    {
        using var bed = new Bed();
        Tagged("chair", StoryObjects.ChairTag, new Vector3(30, 0, 0));
        var near = Tagged("chair", StoryObjects.ChairTag, new Vector3(0, 0, 20));
        // 20 units is too far for this question, yet AIShouldSitDown still takes the chair: the
        // range check is left to the conversation.
        Assert.Equal("false", bed.Lua("IsNextChairCloseEnough()"));
        bed.Lua("AIShouldSitDown()");
        Assert.Same(near.Transform, bed.Seat.seatedOn);
        // The taken chair loses its tag, so a search by tag passes it over, and its name carries
        // the character who holds it. Following must restore both.
        Assert.Equal("untaggedRez Ruzaze", near.Name);
        Assert.Equal(GameObject.Untagged, near.Tag);
        Assert.True(bed.Body.aiVariables.aiMustNotWalkAutomatically);

        bed.Lua("AIShouldFollowPlayer()");
        Assert.Equal("chair", near.Name);
        Assert.Equal(StoryObjects.ChairTag, near.Tag);
    }

    /// <summary>
    /// The chair is one unit away, so distance cannot be the reason for not sitting.
    /// </summary>
    [Fact]
    public void A_leg_taped_character_neither_follows_nor_sits()
    {
        using var bed = new Bed();
        Tagged("chair", StoryObjects.ChairTag, new Vector3(0, 0, 1));
        Assert.Equal("false", bed.Lua("AIGetLegcuffedByPlayer()"));
        // Switched off by hand so that an enabled agent afterwards could only come from the follow
        // call.
        bed.Agent.Enabled = false;
        bed.Lua("AIShouldFollowPlayer()");
        bed.Lua("AIShouldSitDown()");
        Assert.False(bed.Agent.Enabled);
        Assert.Null(bed.Seat.seatedOn);
    }

    /// <summary>
    /// The guillotine is in range at 5 units (25 squared) but not at 6 (36); the gallows at 45
    /// squared but not at 46. In the first row both are in range and the guillotine wins. The last
    /// row repeats it without an arrest and gets nothing.
    /// </summary>
    [Theory]
    [InlineData(5f, 45f, true, "DO_GUILLOTINE")]
    [InlineData(6f, 45f, true, "DO_GALLOWS")]
    [InlineData(6f, 46f, true, "NO_EXECUTION")]
    [InlineData(5f, 45f, false, "NO_EXECUTION")]
    public void Executions_go_by_squared_distance_and_need_an_arrest(float toGuillotine, float gallowsSquared, bool arrested, string kind)
    {
        using var bed = new Bed();
        new GameObject("MyPrefabGuillotineCutHead");
        Tagged("Guillotine", "Guillotine", new Vector3(toGuillotine, 0, 0));
        // 9 + 36 and 1 + 9 + 36: squared distances that floats hold exactly
        var gallowsAt = gallowsSquared == 45f ? new Vector3(3, 6, 0) : new Vector3(1, 3, 6);
        // Left untagged because the gallows is found by its name, unlike the guillotine.
        Tagged(MyLuaFunctions.GallowsName, GameObject.Untagged, gallowsAt);
        bed.Body.aiVariables.isArrested = arrested;
        Assert.Equal(kind != "NO_EXECUTION" ? "true" : "false", bed.Lua("CanAIGetExecuted()"));
        Assert.Equal(kind, bed.Functions.doKindExcetion);
    }

    [Fact]
    public void The_guillotine_silences_and_kills_after_its_wait_and_only_after_a_check()
    {
        using var bed = new Bed();
        // No check has chosen a kind of execution yet, so this call must leave the character and
        // its trigger alone.
        bed.Lua("AIShouldGetExecuted()");
        Assert.NotNull(bed.Npc.GetComponent<ConversationTrigger>());

        new GameObject("MyPrefabGuillotineCutHead");
        Tagged("Guillotine", "Guillotine", new Vector3(1, 0, 0));
        bed.Body.aiVariables.isArrested = true;
        // The check stores the kind in doKindExcetion; the execution uses it and sets it back to
        // NO_EXECUTION, so another execution needs a new check.
        bed.Lua("CanAIGetExecuted()");
        bed.Lua("AIShouldGetExecuted()");
        Assert.Equal("NO_EXECUTION", bed.Functions.doKindExcetion);
        Assert.True(bed.Body.m_TiedUpStanding);
        // A fixed spot in the scene, not one derived from the guillotine placed at (1, 0, 0) here.
        Assert.Equal(new Vector3(120.7025f, 1.541f, 127.8981f), bed.Npc.Transform.Position);
        // Destroying a component takes effect at the end of the frame, so the trigger is looked
        // for only after a step.
        bed.Game.Step();
        Assert.Null(bed.Npc.GetComponent<ConversationTrigger>());
        // With the step above, 5.41 s have passed and the character still lives; at 5.61 s it must
        // be dead.
        bed.Game.StepSeconds(5.4f);
        Assert.False(bed.Fake.dead);
        bed.Game.StepSeconds(0.2f);
        Assert.True(bed.Fake.dead);
    }

    internal sealed class FakeGallows : Component, IDeadGallows
    {
        public GameObject? npcsHead { get; set; }
        public bool isHolding { get; set; }
        public bool dummyHidden, played;
        public void doHideDummyDeathRope(bool hide) => dummyHidden = hide;
        public void playClipCarotine() => played = true;
    }

    [Fact]
    public void The_gallows_opens_the_trap_door_after_seven_seconds()
    {
        using var bed = new Bed();
        new GameObject("MyPrefabGuillotineCutHead");
        var gallows = Tagged(MyLuaFunctions.GallowsName, GameObject.Untagged, new Vector3(3, 6, 0)).AddComponent<FakeGallows>();
        var trap = SceneObjects.Wired<Platform.Animation.Animation>(new GameObject("TrapDoor"), a =>
        {
            // Keeps the clip from starting by itself, so its speed is changed only by the
            // execution.
            a.PlayAutomatically = false;
            a.AddClip(new Platform.Animation.AnimationClip("Take 001", 1f), "Take 001");
        });
        bed.Body.aiVariables.isArrested = true;
        // Set beforehand so that the test can see the execution clear it.
        bed.Body.aiVariables.sitPoseTiedUpOnChair = true;
        Assert.Equal("true", bed.Lua("CanAIGetExecuted()"));
        bed.Lua("AIShouldGetExecuted()");
        Assert.True(gallows.dummyHidden);
        // A negative speed plays the clip backwards; after the wait it turns to 1.4 and the trap
        // door opens.
        Assert.Equal(-1.4f, trap["Take 001"]!.Speed);
        Assert.Equal(new Vector3(46.683f, 6.1852f, 100.677f), bed.Npc.Transform.Position);
        Assert.False(bed.Body.aiVariables.sitPoseTiedUpOnChair);
        Assert.True(bed.Body.aiVariables.aiMustNotWalkAutomatically);
        Assert.Contains("aiPlaceDeathRopeAroundNeck", bed.Fake.calls);

        bed.Game.StepSeconds(6.9f);
        Assert.False(bed.Fake.dead);
        bed.Game.StepSeconds(0.2f);
        Assert.True(bed.Fake.dead);
        Assert.True(gallows.isHolding && gallows.played);
        Assert.Equal(1.4f, trap["Take 001"]!.Speed);
    }

    /// <summary>
    /// The delay is as long as one frame, so the text must be unchanged right after the call and
    /// new after two steps. Without a name argument, the character's object name is used.
    /// </summary>
    [Fact]
    public void The_portrait_is_renamed_a_hundredth_of_a_second_later()
    {
        using var bed = new Bed();
        bed.Lua("RenameAIPortraitWithName(\"Unknown Girl\")");
        Assert.Equal("", bed.Functions.portraitText!.Value);
        bed.Game.Step(2);
        Assert.Equal("Unknown Girl", bed.Functions.portraitText.Value);
        bed.Lua("RenameAIPortrait()");
        bed.Game.Step(2);
        Assert.Equal("Rez Ruzaze", bed.Functions.portraitText.Value);
    }

    [Fact]
    public void Without_a_talk_the_functions_log_no_npc_and_answer_false()
    {
        using var bed = new Bed();
        bed.Npc.GetComponent<ConversationTrigger>()!.Enabled = false;
        Assert.Equal("false", bed.Lua("IsAISitting()"));
        bed.Lua("AIShouldSitDown()");
        // Both calls above must log the error once each. The count is taken before the loop below,
        // whose calls could otherwise add to it.
        Assert.Equal(2, bed.Game.Errors.Count(e => e.Contains("NO NPC FOUND")));
        foreach (var name in MyLuaFunctions.UnhandledNames) Assert.Equal("false", bed.Lua(name + "()"));
        Assert.Equal("false", bed.Lua("IsCurrentPlayerArrested(\"Nobody\")"));
    }

    [Fact]
    public void A_new_scene_takes_over_the_names_of_a_destroyed_instance()
    {
        using var bed = new Bed();
        var lua = ConversationSystem.Current.Lua;
        Assert.All(MyLuaFunctions.RegisteredNames, n => Assert.True(lua.IsFunctionRegistered(n)));
        bed.Functions.charactersChitChat.Add("Old");

        // Destruction takes effect with the next step, and only then are the names gone from Lua.
        EngineObject.Destroy(bed.Functions.GameObject);
        bed.Game.Step();
        Assert.All(MyLuaFunctions.RegisteredNames, n => Assert.False(lua.IsFunctionRegistered(n)));

        var next = new GameObject(StoryObjects.DialogueManagerName).AddComponent<MyLuaFunctions>();
        bed.Game.Step();
        // The new instance starts with its own list, so "Old" is unknown to it. This question also
        // adds the name, which is why the list then holds exactly that entry.
        Assert.Equal("false", bed.Lua("PlayerHasAlreadyChitChattedWith(\"Old\")"));
        Assert.Equal(["Old"], next.charactersChitChat);

        next.MyLuaUnRegister();
        Assert.All(MyLuaFunctions.RegisteredNames, n => Assert.False(lua.IsFunctionRegistered(n)));
    }
}
