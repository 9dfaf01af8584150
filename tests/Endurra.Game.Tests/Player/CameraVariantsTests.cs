/*
 * Drives the camera components with simulated fingers and checks where they end up: free steering,
 * board panning, the map camera, a look-at camera and the heroine's heading. Most tests start from
 * Bare and feed input through Drag, which presses, moves and releases over several frames. Yaw and
 * Pitch turn the resulting forward vector into degrees. The flags in AllStaticMemberVariable that
 * block movement are switched by the tests between drags. The heroine test uses the full
 * HudFixture instead, because it needs the option buttons, both camera rigs and the joystick.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class CameraVariantsTests
{
    /// <summary>A bare engine with a main camera, the screen 1280 x 720.</summary>
    private static GameTestHost Bare()
    {
        var host = new GameTestHost();
        new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        return host;
    }

    /// <summary>Puts the first finger down at a touch position (from the bottom-left) and moves it by a step each frame.</summary>
    private static void Drag(GameTestHost host, Vector2 from, Vector2 step, int frames, bool secondFinger = false)
    {
        // Touch heights count from the bottom and mouse heights from the top, so y becomes 720 - y
        // and the vertical step changes sign. A touch at y = 500 is a mouse at 220, and moving
        // down by 20 puts the mouse at 240.
        var next = host.Engine.Input.Next;
        // Holding left control makes the input report a second finger, mirrored to the other side
        // of the screen's middle.
        if (secondFinger) next.HeldKeys.Add(KeyCode.LeftControl);
        next.MousePosition = new Vector2(from.X, 720 - from.Y);
        next.MouseButtons[0] = true;
        // The press gets a frame of its own without movement, so the jump to the starting point is
        // not taken for a drag. The total travel is then exactly step times frames.
        host.Step();
        for (int i = 0; i < frames; i++)
        {
            next.MousePosition += new Vector2(step.X, -step.Y);
            host.Step();
        }
        // The release needs its own frame too, otherwise the next Drag would continue this touch
        // instead of starting a new one.
        next.MouseButtons[0] = false;
        next.HeldKeys.Remove(KeyCode.LeftControl);
        host.Step();
    }

    /// <summary>
    /// Zero faces +Z and 90 faces +X, so a turn to the right is positive.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Positive means looking down. The arcsine cannot exceed 90, so a camera tipped beyond
    /// straight down would read as a smaller angle again.
    /// </summary>
    private static float Pitch(Transform t) => MathF.Asin(-t.Forward.Y) * 180f / MathF.PI;

    public static TheoryData<string> FreeSteerings => new() { nameof(MoveCameraCat), nameof(MoveCameraBackup) };

    /// <summary>
    /// Theory data carries type names, which are mapped back to components here. Any name other
    /// than MoveCameraCat yields MoveCameraBackup.
    /// </summary>
    private static FreeTouchSteering AddSteering(GameObject holder, string kind) =>
        kind == nameof(MoveCameraCat) ? holder.AddComponent<MoveCameraCat>() : holder.AddComponent<MoveCameraBackup>();

    [Theory]
    [MemberData(nameof(FreeSteerings))]
    public void The_older_steerings_turn_freely_past_the_pitch_limits_and_ignore_reverse_and_shooting(string kind)
    {
        using var host = Bare();
        var pivot = new GameObject("SecurityCameraPivot");
        AddSteering(pivot, kind);
        AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT = true;
        AllStaticMemberVariable.VERTICAL_SCHOOTING = false;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;

        // The finger travels 80 pixels to the right. The check asks only for a clear turn in that
        // direction, not for an exact speed.
        Drag(host, new Vector2(800, 400), new Vector2(8, 0), 10);
        float yaw = Yaw(pivot.Transform);
        Assert.True(yaw > 5f, $"yaw {yaw}");

        // Dragging down looks down, whatever the reverse option, and on past the battlefield's 68 degrees.
        pivot.Transform.Rotation = Quaternion.Identity;
        // Twenty steps of 20 pixels take the finger from y = 500 to 100, so it stays on the screen
        // for the whole drag.
        Drag(host, new Vector2(800, 500), new Vector2(0, -20), 20);
        float pitch = Pitch(pivot.Transform);
        Assert.True(pitch > 70f, $"pitch {pitch}");
    }

    [Theory]
    [MemberData(nameof(FreeSteerings))]
    public void The_older_steerings_stop_for_the_menu_and_only_the_rig_variant_waits_for_the_zoom(string kind)
    {
        using var host = Bare();
        var zoom = GameObject.Find(PinchZoom.CameraName)!.AddComponent<PinchZoom>();
        var pivot = new GameObject("Pivot");
        AddSteering(pivot, kind);
        host.Step();

        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = true;
        Drag(host, new Vector2(800, 400), new Vector2(8, 0), 10);
        Assert.Equal(0f, Yaw(pivot.Transform), 3);
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;

        // Left of the middle, or right of the steering column: no turn.
        Drag(host, new Vector2(300, 400), new Vector2(8, 0), 10);
        // Both drags stay inside their dead areas to the end: the first runs from 300 to 380,
        // short of the middle at 640, and this one only from 1230 to 1250.
        Drag(host, new Vector2(1230, 400), new Vector2(2, 0), 10);
        Assert.Equal(0f, Yaw(pivot.Transform), 3);

        // The pinch zoom writes its flag every frame; hold it on by disabling the zoom mid-pinch.
        zoom.currentZooming = true;
        zoom.Enabled = false;
        Drag(host, new Vector2(800, 400), new Vector2(8, 0), 10);
        bool waited = MathF.Abs(Yaw(pivot.Transform)) < 1e-3f;
        // Only MoveCameraBackup may stand still while the flag is set. MoveCameraCat has to turn
        // with the very same drag, which also proves that the drag itself works.
        Assert.Equal(kind == nameof(MoveCameraBackup), waited);
    }

    [Fact]
    public void A_moving_finger_pans_the_board_unless_a_pinch_zooms_or_the_menu_is_open()
    {
        using var host = Bare();
        var board = new GameObject("SkillTree").AddComponent<MoveSkillTree>();
        board.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        Drag(host, new Vector2(600, 300), new Vector2(4, -2), 6);
        // Each moving frame adds the finger's delta times 0.7 x 350 x the frame time.
        float perPixel = 0.7f * 350f / 60f;
        // One pixel is worth about 4.08 units at 60 frames a second. Six moves of (4, -2) make
        // (24, -12) pixels, hence about 98 to the right and 49 down.
        Assert.Equal(24f * perPixel, board.Transform.LocalPosition.X, 2);
        Assert.Equal(-12f * perPixel, board.Transform.LocalPosition.Y, 2);
        Assert.Equal(0f, board.Transform.LocalPosition.Z);

        var before = board.Transform.LocalPosition;
        // Each flag is on for one drag while the other is off, so each must block by itself. Both
        // drags go the same way, so unwanted moves would add up and not cancel out before the
        // single check.
        AllStaticMemberVariable.currentlyZoomingExtern = true;
        Drag(host, new Vector2(600, 300), new Vector2(4, -2), 6);
        AllStaticMemberVariable.currentlyZoomingExtern = false;
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = true;
        Drag(host, new Vector2(600, 300), new Vector2(4, -2), 6);
        Assert.Equal(before, board.Transform.LocalPosition);
    }

    [Fact]
    public void The_map_camera_pans_with_one_finger_and_zooms_and_drags_about_the_fingers_with_two()
    {
        using var host = Bare();
        var map = new GameObject("MapCamera").AddComponent<Camera>();
        map.Orthographic = true;
        // The orthographic size is half the visible height, which is why the expected values carry
        // a factor of 2: 720 pixels show 10 units, and 100 pixels about 1.39.
        map.OrthographicSize = 5f;
        map.GameObject.AddComponent<TouchCamera>();

        // The world follows the finger: 100 pixels right moves the camera 100 x size / height x 2 to the left.
        Drag(host, new Vector2(640, 360), new Vector2(10, 0), 10);
        Assert.Equal(-100f * 5f / 720f * 2f, map.Transform.Position.X, 3);
        Assert.Equal(0f, map.Transform.Position.Y, 3);

        // Two fingers mirrored about the centre: spreading from 200 to 400 pixels halves the size, the centre stays.
        var start = map.Transform.Position;
        Drag(host, new Vector2(740, 360), new Vector2(10, 0), 10, secondFinger: true);
        // The first finger goes from 740 to 840 and its mirror from 540 to 440. The size scales by
        // old gap over new gap, 5 x 200 / 400 = 2.5.
        Assert.Equal(2.5f, map.OrthographicSize, 3);
        Assert.Equal(start.X, map.Transform.Position.X, 3);
        Assert.Equal(start.Y, map.Transform.Position.Y, 3);

        // The pair moved up together drags the world with it, at the same size and without a roll.
        Drag(host, new Vector2(840, 360), new Vector2(0, 10), 10, secondFinger: true);
        // The size is now 2.5, so the same 100 pixels are worth only about 0.69 units. A roll
        // would show as a sideways part in the camera's up vector.
        Assert.Equal(start.Y - 100f * 2.5f / 720f * 2f, map.Transform.Position.Y, 3);
        Assert.Equal(2.5f, map.OrthographicSize, 3);
        Assert.Equal(0f, map.Transform.Up.X, 3);
    }

    [Fact]
    public void The_look_at_camera_keeps_facing_its_target_as_it_moves()
    {
        using var host = Bare();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(5f, 2f, 5f);
        var watcher = new GameObject("Watcher").AddComponent<CameraLookAt>();
        watcher.target = target;
        // The watcher stays at the origin, so the target's normalized position is also the
        // direction to it. No position may be zero, as that has no direction. A dot product above
        // 0.9999 allows an error of less than one degree.
        foreach (var at in new[] { new Vector3(5f, 2f, 5f), new Vector3(-3f, 0f, 1f), new Vector3(0f, -4f, -6f) })
        {
            target.Position = at;
            host.Step();
            Assert.True(Vector3.Dot(watcher.Transform.Forward, Vector3.Normalize(at)) > 0.9999f, at.ToString());
        }
    }

    [Fact]
    public void An_idle_heroine_turns_to_the_aiming_cameras_heading_but_not_while_the_stick_moves_her()
    {
        using var hud = new HudFixture();
        var heroine = hud.Options.targetPlayer!.Transform;
        var thirdPivot = hud.Options.finalCamera_1!.Transform.GetChild(0);
        thirdPivot.LocalEulerAngles = new Vector3(10f, 40f, 0f);
        hud.Step();
        // The third-person camera has no player of its own.
        Assert.Equal(0f, heroine.LocalEulerAngles.Y, 2);

        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        // The view change gets time to finish before the first-person pivot is turned.
        hud.StepSeconds(0.6f);
        var egoPivot = hud.Options.finalCamera_2!.Transform.GetChild(0);
        egoPivot.LocalEulerAngles = new Vector3(15f, 70f, 0f);
        hud.Step();
        // She takes over only the heading of 70. The pivot's pitch of 15 must not tilt her body.
        Assert.Equal(70f, heroine.LocalEulerAngles.Y, 1);
        Assert.Equal(0f, heroine.LocalEulerAngles.X, 1);

        var stick = GameObject.Find(MoveCamera.JoystickName)!.GetComponent<Joystick>()!;
        // With the keyboard fallback on, the held D key counts as a moved stick. The pivot then
        // turns to 120, but she has to keep the 70 from before.
        stick.KeyboardFallback = true;
        hud.Engine.Input.Next.HeldKeys.Add(KeyCode.D);
        egoPivot.LocalEulerAngles = new Vector3(15f, 120f, 0f);
        hud.Step(2);
        Assert.Equal(70f, heroine.LocalEulerAngles.Y, 1);
    }
}
