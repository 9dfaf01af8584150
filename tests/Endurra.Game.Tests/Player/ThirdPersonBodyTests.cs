/*
 * Checks how the heroine's body turns animator state into movement, poses and capsule sizes.
 * Heroine builds a player object whose animator is shared by ThirdPersonCharacter and, through
 * that character, by ThirdPersonUserControl. The tests then set flags or animator floats directly
 * and read back the step length, the position or the animator parameters. No animation has to
 * play, because the Forward value is written by hand before the step is asked for.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class ThirdPersonBodyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one runs against its own
    /// host, which Dispose tears down afterwards.
    /// </summary>
    private readonly GameTestHost _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The links m_Animator and m_Character are set by hand here, so a test can call the components
    /// without waiting for any start-up step to find them.
    /// </summary>
    private static (ThirdPersonCharacter Body, ThirdPersonUserControl Control, Animator Animator) Heroine()
    {
        var root = new GameObject("Player") { Tag = "Player" };
        var animator = root.AddComponent<Animator>();
        animator.Controller = MannequinAnimator.Controller;
        var body = root.AddComponent<ThirdPersonCharacter>();
        body.m_Animator = animator;
        var control = root.AddComponent<ThirdPersonUserControl>();
        control.m_Character = body;
        return (body, control, animator);
    }

    /// <summary>
    /// The stick is at zero in each row, so the length comes from Forward and the cart flag alone.
    /// The cart cuts the full-speed step from 1.09 to 0.31 but leaves the slowest one at 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1.09f)]
    [InlineData(1f, true, 0.31f)]
    [InlineData(0.75f, false, 0.47f)]
    [InlineData(0.65f, false, 0.25f)]
    [InlineData(0.45f, false, 0.13f)]
    [InlineData(0.35f, false, 0.09f)]
    [InlineData(0.25f, false, 0.05f)]
    [InlineData(0.25f, true, 0.05f)]
    public void Speed_ladder_follows_the_animators_forward_even_with_the_stick_released(float forward, bool cart, float expected)
    {
        var (body, control, animator) = Heroine();
        animator.SetFloat("Forward", forward);
        body.m_ShoppingCart = cart;
        Assert.Equal(expected, control.StepLength(0f, 0f, 0.02f), 4);
    }

    [Fact]
    public void Dragging_and_crawling_move_only_while_the_stick_is_off_centre()
    {
        var (body, control, _) = Heroine();
        body.m_Dragging = true;
        Assert.Equal(0.35f, control.StepLength(0.5f, 0.5f, 0.02f), 4);
        Assert.Equal(0f, control.StepLength(0f, 0f, 0.02f));
        body.m_Dragging = false;
        body.m_Crawling = true;
        // The two inputs add up to zero, yet the step is 0.2, so a sum of the axes would not do as
        // the test for a released stick.
        Assert.Equal(0.2f, control.StepLength(-0.5f, 0.5f, 0.02f), 4);
        body.m_CleaningWithSponge = true;
        // Six decimals are needed here: at the four used above, 0.00002 would round to 0 and could
        // not be told from standing still.
        Assert.Equal(0.00002f, control.StepLength(1f, 0f, 0.02f), 6);
    }

    [Fact]
    public void A_step_moves_the_body_forward_by_the_ladder()
    {
        var (body, control, animator) = Heroine();
        control.m_Cam = new GameObject("MainCamera").Transform;
        animator.SetFloat("Forward", 1f);
        control.Step(0f, 0f, 0.02f);
        Assert.Equal(1.09f, body.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData("PISTOL_1", "HoldingPistol")]
    [InlineData("SNIPER_RIFLE_3", "HoldingPistol")]
    [InlineData("SHOT_GUN_2", "HoldingRifle")]
    [InlineData("SNIPER_RIFLE_4", "HoldingRifle")]
    [InlineData("PISTOL_4", "HoldingIdle")]
    [InlineData("SPECIAL_CROSSBOW", "HoldingIdle")]
    [InlineData("anything else", "HoldingIdle")]
    public void Weapon_pose_by_key(string key, string parameter)
    {
        var (body, _, animator) = Heroine();
        body.setCorrectStateMachine(key);
        // Exactly one of the three flags may be true after the call, so the loop also catches a
        // pose that is set in addition to the right one.
        foreach (var name in new[] { "HoldingPistol", "HoldingRifle", "HoldingIdle" })
            Assert.Equal(name == parameter, animator.GetBool(name));
        body.resetWeaponPose();
        Assert.False(animator.GetBool(parameter));
    }

    [Fact]
    public void No_weapon_changes_no_pose()
    {
        var (body, _, animator) = Heroine();
        body.setCorrectStateMachine("NO_WEAPON");
        Assert.False(animator.GetBool("HoldingPistol") || animator.GetBool("HoldingRifle") || animator.GetBool("HoldingIdle"));
    }

    /// <summary>
    /// The crawling flag and the forward move are both given on purpose: with the Cat tag neither
    /// may reach the animator, while catRun must.
    /// </summary>
    [Fact]
    public void A_cat_sets_only_its_own_parameters()
    {
        var (body, _, animator) = Heroine();
        body.Tag = "Cat";
        body.m_cat_Run = true;
        body.m_Crawling = true;
        body.Move(new Vector3(0f, 0f, 1f), false, false);
        Assert.True(animator.GetBool("catRun"));
        Assert.False(animator.GetBool("Crawling"));
        Assert.Equal(0f, animator.GetFloat("Forward"));
    }

    [Fact]
    public void Pose_reset_keeps_the_dying_cart_and_weapon_flags()
    {
        var (body, _, _) = Heroine();
        body.m_Crawling = body.m_Dragging = body.m_Die = body.m_ShoppingCart = body.m_Crossbow = true;
        // These two start false because the reset has to turn them back on, unlike the other
        // flags, which it either clears or leaves alone.
        body.m_cat_alive = body.m_IsGrounded = false;
        body.resetPose();
        Assert.False(body.m_Crawling || body.m_Dragging);
        Assert.True(body.m_Die && body.m_ShoppingCart && body.m_Crossbow && body.m_cat_alive && body.m_IsGrounded);
    }

    [Fact]
    public void Capsule_switches_between_crawling_and_standing_sizes()
    {
        var (body, _, _) = Heroine();
        body.m_Capsule = body.GameObject.AddComponent<Platform.Physics.CapsuleCollider>();
        body.SmallChangeCapsuleCollider();
        Assert.Equal((0.2f, 0.7f, new Vector3(0f, 0.32f, 0f)), (body.m_Capsule.Radius, body.m_Capsule.Height, body.m_Capsule.Center));
        // The standing centre of 0.8 is half the height of 1.6, which puts the bottom of the
        // capsule at the body's origin.
        body.LargeChangeCapsuleCollider();
        Assert.Equal((0.2f, 1.6f, new Vector3(0f, 0.8f, 0f)), (body.m_Capsule.Radius, body.m_Capsule.Height, body.m_Capsule.Center));
    }
}
