/*
 * Checks that a numbered gesture method of AIBehaviorLogic turns on no animator flag but its own,
 * and that calling one without an animator does not throw.
 */
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class GestureTests
{
    /// <summary>
    /// A null flag means that every listed flag must stay off. That covers numbers without a
    /// gesture, such as 4 for a greeting or 0 for a long scare, and aiHasSeenBlood, which sets none
    /// of these flags.
    /// </summary>
    [Theory]
    [InlineData("aiShouldGreet", 1, "aiGreeting1")]
    [InlineData("aiShouldGreet", 3, "aiGreeting3")]
    [InlineData("aiShouldGreet", 4, null)]
    [InlineData("aiShouldRefuse", 2, "aiRefuse2")]
    [InlineData("aiShouldRefuse", 3, null)]
    [InlineData("aiShouldNode", 1, "aiNode1")]
    [InlineData("aiShouldEmbar", 2, "aiEmbar2")]
    [InlineData("aiShouldSalute", 1, "aiSalute1")]
    [InlineData("aiShouldLongScared", 2, "aiLongScared2")]
    [InlineData("aiShouldLongScared", 0, null)]
    [InlineData("aiHasSeenBlood", 1, null)]
    public void Each_gesture_sets_its_one_flag_and_others_set_none(string gesture, int which, string? flag)
    {
        using var game = new GameTestHost();
        var o = new GameObject("Student");
        var animator = o.AddComponent<Animator>();
        animator.Controller = SchoolCharacterAnimator.Controller;
        var logic = o.AddComponent<AIBehaviorLogic>();
        game.Step();
        // The method is looked up by the name in the row, so a renamed gesture still compiles and
        // fails only when this test runs.
        typeof(AIBehaviorLogic).GetMethod(gesture)!.Invoke(logic, [which]);
        foreach (var name in SchoolCharacterAnimator.GestureFlags.Append("aiLongScared2"))
            Assert.Equal(name == flag, animator.GetBool(name));
    }

    [Fact]
    public void A_gesture_without_an_animator_does_nothing()
    {
        using var game = new GameTestHost();
        new GameObject("Student").AddComponent<AIBehaviorLogic>().aiShouldGreet(1);
    }
}
