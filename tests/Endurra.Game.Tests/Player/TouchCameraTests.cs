/*
 * Drives the touch camera with a simulated mouse finger and checks turning, pitch limits, the fire
 * zone and pinch zoom. Most tests build a HudFixture, write the next input state, step the frames
 * and compare camera angles or field of view before and after. Input stays as written until it is
 * changed, so a finger must be released and stepped before the next gesture begins. Several tests
 * also write static option flags, and the shared collection keeps these classes from running in
 * parallel over them.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class TouchCameraTests
{
    /// <summary>
    /// ClampedPitch takes degrees in either form, 295 or -65, and answers with a signed angle. The
    /// held value lies just inside the point where the catch sets in: 69 is still free, but 69.5 is
    /// put back to 68. Angles far past a limit go to the nearer side, so 200, which is -160, is
    /// held at -59 and 150 at 68.
    /// </summary>
    [Theory]
    [InlineData(70f, 68f)]
    [InlineData(69.5f, 68f)]
    [InlineData(295f, -59f)]
    [InlineData(290f, -59f)]
    [InlineData(-65f, -59f)]
    // A fast swipe up past the upward catch is held at the upward limit, not thrown down.
    [InlineData(250f, -59f)]
    [InlineData(200f, -59f)]
    [InlineData(150f, 68f)]
    public void The_pitch_is_held_between_the_limits(float localPitch, float held) =>
        Assert.Equal(held, MoveCamera.ClampedPitch(localPitch));

    /// <summary>
    /// Null means that no correction is needed. 300 is -60 and still counts as inside, although a
    /// caught pitch is held at -59.
    /// </summary>
    [Theory]
    [InlineData(45f)]
    [InlineData(330f)]
    [InlineData(69f)]
    [InlineData(300f)]
    [InlineData(0f)]
    public void A_pitch_inside_the_limits_stays(float localPitch) => Assert.Null(MoveCamera.ClampedPitch(localPitch));

    /// <summary>
    /// Looked up by name on each use, so it follows the scene of the current fixture and must not
    /// be read before the fixture exists.
    /// </summary>
    private static Transform Pivot => GameObject.Find(UIOptions.CameraPivotName)!.Transform;

    /// <summary>Holds the mouse finger down at a touch position (from the bottom-left), then moves it by a step.</summary>
    private static (float Yaw, float Pitch) Drag(HudFixture hud, Vector2 from, Vector2 by, int frames = 5)
    {
        var next = hud.Engine.Input.Next;
        // Touch positions are counted from the bottom and the mouse from the top of a 720 pixel
        // high screen, hence the subtraction: a touch at 400 becomes 320.
        next.MousePosition = new Vector2(from.X, 720 - from.Y);
        next.MouseButtons[0] = true;
        // The press gets a frame of its own, and the start angles are read after it, so only the
        // movement that follows is measured.
        hud.Step();
        var before = Pivot.EulerAngles;
        next.MousePosition = new Vector2(from.X + by.X, 720 - (from.Y + by.Y));
        hud.Step(frames);
        next.MouseButtons[0] = false;
        // Two frames with the button up end this touch, so a following Drag starts as a new one
        // and not as a jump of the old finger.
        hud.Step(2);
        var after = Pivot.EulerAngles;
        // The difference is folded into -180 to 180 so that crossing zero does not look like a
        // full turn: from 350 to 10 gives -340, plus 180 is -160, wrapped is 200, minus 180 is 20.
        return (MathUtil.Wrap360(after.Y - before.Y + 180f) - 180f, MathUtil.Wrap360(after.X - before.X + 180f) - 180f);
    }

    [Fact]
    public void A_finger_on_the_right_half_turns_the_camera_and_the_reverse_option_flips_only_the_pitch()
    {
        using var hud = new HudFixture();
        var (yaw, _) = Drag(hud, new Vector2(800, 400), new Vector2(120, 0));
        Assert.True(yaw > 1f, $"yaw {yaw}");

        var (_, pitch) = Drag(hud, new Vector2(800, 400), new Vector2(0, 60));
        AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT = true;
        var (reversedYaw, reversedPitch) = Drag(hud, new Vector2(800, 400), new Vector2(0, 60));
        Assert.True(MathF.Abs(pitch) > 0.5f, $"pitch {pitch}");
        // Only the signs are compared, so the test does not depend on the turning speed. The line
        // before it rules out a pitch of zero, whose sign would match anything reversed.
        Assert.Equal(MathF.Sign(pitch), -MathF.Sign(reversedPitch));
        Assert.Equal(0f, reversedYaw, 2);

        var (reversedAcross, _) = Drag(hud, new Vector2(800, 400), new Vector2(120, 0));
        Assert.True(reversedAcross > 1f);
    }

    [Fact]
    public void Left_half_fingers_the_open_menu_and_a_shooting_player_without_horizontal_movement_do_not_turn()
    {
        using var hud = new HudFixture();
        Assert.Equal(0f, Drag(hud, new Vector2(300, 400), new Vector2(120, 0)).Yaw, 2);
        Assert.Equal(0f, Drag(hud, new Vector2(1250, 400), new Vector2(20, 0)).Yaw, 2);

        AllStaticMemberVariable.VERTICAL_SCHOOTING = false;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
        // The drag is diagonal so that yaw and pitch are both shown to be frozen. Setting
        // VERTICAL_SCHOOTING to true then frees the turn while she is still shooting.
        var frozen = Drag(hud, new Vector2(800, 400), new Vector2(120, 60));
        Assert.Equal((0f, 0f), (MathF.Round(frozen.Yaw, 2), MathF.Round(frozen.Pitch, 2)));
        AllStaticMemberVariable.VERTICAL_SCHOOTING = true;
        Assert.True(Drag(hud, new Vector2(800, 400), new Vector2(120, 0)).Yaw > 1f);

        // Shooting is switched off again first, so that the open menu is the only thing left that
        // can stop the turn.
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        hud.Menu.Onclick_ShowOptionMenu(true);
        Assert.Equal(0f, Drag(hud, new Vector2(800, 400), new Vector2(120, 0)).Yaw, 2);
    }

    [Fact]
    public void The_fire_zone_holds_the_trigger_only_from_the_aiming_rig()
    {
        using var hud = new HudFixture();
        Drag(hud, new Vector2(1200, 100), new Vector2(5, 0));
        Assert.Equal(0, hud.Aiming.holds);

        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        // Gives the change to the aiming rig time to finish before the finger goes down.
        hud.StepSeconds(0.6f);
        hud.Engine.Input.Next.MousePosition = new Vector2(1200, 720 - 100);
        hud.Engine.Input.Next.MouseButtons[0] = true;
        hud.Step(4);
        // One hold is counted for each frame with the finger in the zone. The touch at 100 lies
        // below 240, a third of 720, while the later one at 300 lies above it and must leave the
        // count at 4.
        Assert.Equal(4, hud.Aiming.holds);

        // Above the lowest third: steering only.
        hud.Engine.Input.Next.MouseButtons[0] = false;
        hud.Step(2);
        hud.Engine.Input.Next.MousePosition = new Vector2(1200, 720 - 300);
        hud.Engine.Input.Next.MouseButtons[0] = true;
        hud.Step(3);
        Assert.Equal(4, hud.Aiming.holds);
    }

    [Fact]
    public void In_the_aiming_view_the_finger_turns_the_aiming_camera()
    {
        using var hud = new HudFixture();
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        hud.StepSeconds(0.6f);
        var egoPivot = hud.Options.finalCamera_2!.Transform.GetChild(0);
        float before = egoPivot.EulerAngles.Y;
        var next = hud.Engine.Input.Next;
        next.MousePosition = new Vector2(800, 720 - 500);
        next.MouseButtons[0] = true;
        hud.Step();
        next.MousePosition += new Vector2(120, 0);
        hud.Step(5);
        next.MouseButtons[0] = false;
        hud.Step();
        Assert.True(MathUtil.Wrap360(egoPivot.EulerAngles.Y - before + 180f) - 180f > 1f);
    }

    /// <summary>
    /// The held control key makes the mouse act as two fingers. Sixty moves of 8 pixels take the
    /// mouse from 100 to 580 when closing and from 600 to 120 when opening, far enough to reach the
    /// limit. The exact comparison at the end shows that the view stops on the limit itself.
    /// </summary>
    [Theory]
    [InlineData(false, 25f)]
    [InlineData(true, 60f)]
    public void Two_fingers_at_the_bottom_zoom_within_25_to_60(bool closing, float limit)
    {
        using var hud = new HudFixture();
        var camera = hud.ThirdPersonCamera;
        var next = hud.Engine.Input.Next;
        next.HeldKeys.Add(KeyCode.LeftControl);
        next.MousePosition = new Vector2(closing ? 100 : 600, 720 - 40);
        next.MouseButtons[0] = true;
        hud.Step();
        for (int i = 0; i < 60; i++)
        {
            next.MousePosition += new Vector2(closing ? 8 : -8, 0);
            hud.Step();
            Assert.InRange(camera.FieldOfView, 25f, 60f);
        }
        Assert.Equal(limit, camera.FieldOfView);
        // The button is still down at this point, so the zoom has to report itself as running even
        // though the limit has stopped the view.
        Assert.True(GameObject.Find(PinchZoom.CameraName)!.GetComponent<PinchZoom>()!.currentZooming);
    }

    [Fact]
    public void Two_fingers_higher_up_do_not_zoom_the_battlefield_but_zoom_a_board_up_to_115()
    {
        using var hud = new HudFixture();
        var camera = hud.ThirdPersonCamera;
        var next = hud.Engine.Input.Next;
        next.HeldKeys.Add(KeyCode.LeftControl);
        next.MousePosition = new Vector2(100, 720 - 400);
        next.MouseButtons[0] = true;
        hud.Step();
        next.MousePosition += new Vector2(100, 0);
        hud.Step();
        Assert.Equal(60f, camera.FieldOfView);

        var board = new GameObject("Board").AddComponent<Camera>();
        board.Enabled = false;
        board.FieldOfView = 100f;
        // The same two fingers, still held at a height of 400, now zoom the board, because
        // PinchZoomSkillTree does not need them at the bottom. Its view starts at 100 and has to
        // stop at 115, not at the battlefield's 60.
        var zoom = board.GameObject.AddComponent<PinchZoomSkillTree>();
        for (int i = 0; i < 50; i++)
        {
            next.MousePosition += new Vector2(6, 0);
            hud.Step();
            Assert.InRange(board.FieldOfView, 25f, 115f);
        }
        Assert.Equal(115f, board.FieldOfView);
        Assert.True(zoom.currentZooming);
    }
}
