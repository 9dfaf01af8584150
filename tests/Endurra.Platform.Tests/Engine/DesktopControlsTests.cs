/*
 * Checks how mouse and keyboard are turned into the touches that a touch-screen HUD and camera
 * expect. The constructor builds a stick and a HUD with camera and zoom probes; a test then edits
 * the raw frame in Next, calls Step, and reads Input, the stick or the probes. Raw input stays as
 * set between steps, so a held key must be released by hand. Several steps are often run because
 * fingers land, move and lift over a number of frames.
 */
using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Tests.Ui;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Engine;

using Input = Endurra.Platform.Input.Input;

[Collection(GlobalState.Collection)]
public sealed class DesktopControlsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Joystick _stick;
    private TouchCameraProbe _camera = null!;
    private PinchZoomProbe _zoom = null!;

    public DesktopControlsTests()
    {
        _ui.Input.Mode = InputMode.Desktop;
        _stick = UiFactory.Joystick(_ui.Root, "Movement", 200);
        UiFixture.PlaceTopLeft(_stick.RectTransform, 60, 460, 200, 200);
        // The probes must exist before the first step, since the tests compare against what they
        // have counted since then.
        Hud(zoomFirst: true);
        // Raw mouse positions have y pointing down; Input reports them with y pointing up on a
        // screen 720 high.
        Next.MousePosition = new Vector2(400, 300);
        _ui.Step(2);
    }

    /// <summary>The touch camera and zoom; the order the two run in within a frame is not fixed.</summary>
    private void Hud(bool zoomFirst)
    {
        var hud = new GameObject("Hud");
        if (zoomFirst) _zoom = hud.AddComponent<PinchZoomProbe>();
        _camera = hud.AddComponent<TouchCameraProbe>();
        if (!zoomFirst) _zoom = hud.AddComponent<PinchZoomProbe>();
        // Linked last, when both components exist whichever was added first.
        _camera.Zoom = _zoom;
    }

    public void Dispose() => _ui.Dispose();

    private RawInputFrame Next => _ui.Input.Next;

    private DesktopControls Desktop => _ui.Input.Desktop;

    /// <summary>Moves the mouse by a step (pixels, y up) in each of a number of frames.</summary>
    private void MoveMouse(Vector2 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The y step is negated because the raw position grows downwards.
            Next.MousePosition += new Vector2(perFrame.X, -perFrame.Y);
            _ui.Step();
        }
    }

    private void Hold(KeyCode key, bool down)
    {
        if (down) Next.HeldKeys.Add(key);
        else Next.HeldKeys.Remove(key);
    }

    [Fact]
    public void Mouse_points_without_a_stick_looks_with_one_and_Tab_frees_it()
    {
        Assert.True(Desktop.IsLooking);
        Assert.True(_ui.Input.MouseLocked);
        // While looking, the pointer is reported at the middle of the 1280 by 720 screen, wherever
        // the mouse really is.
        Assert.Equal(new Vector2(640, 360), Input.MousePosition);

        Hold(KeyCode.Tab, true);
        _ui.Step();
        // Tab is a switch: the mouse stays free after the key is released.
        Hold(KeyCode.Tab, false);
        Next.MouseButtons[0] = true;
        _ui.Step();
        Assert.False(Desktop.IsLooking);
        // 720 - 300 = 420 in upward coordinates.
        Assert.Equal(new Vector2(400, 420), Input.MousePosition);
        var pointer = Assert.Single(Input.Touches);
        // With the mouse free, the left button is an ordinary finger at the cursor.
        Assert.Equal((0, new Vector2(400, 420)), (pointer.FingerId, pointer.Position));
        Next.MouseButtons[0] = false;
        _ui.Step();

        // Scaling the stick to zero hides it. That ends looking and also clears the freed state,
        // so the earlier Tab has no effect once the stick returns.
        _stick.RectTransform.Transform.LocalScale = Vector3.Zero;
        _ui.Step(2);
        Assert.False(Desktop.IsLooking);
        Assert.False(Desktop.MouseFreed);
        _stick.RectTransform.Transform.LocalScale = Vector3.One;
        _ui.Step(2);
        Assert.True(Desktop.IsLooking, "a stick shown again looks at once");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Mouse_movement_turns_a_touch_camera_by_the_distance_moved_at_any_frame_rate(float frameTime)
    {
        _ui.Host.FrameDelta = frameTime;
        MoveMouse(new Vector2(10, 0), 20);
        // Gives the look finger time to catch up and come to rest before the yaw is read.
        _ui.Step(30);
        float slow = _camera.Yaw;
        AssertOnlyTheLookFingerRests();

        // The same 200 pixels in one flick, far more than the steering area holds in a frame.
        Next.MousePosition += new Vector2(200, 0);
        _ui.Step(40);
        // The yaw of the flick alone must match that of the slow move: both cover 200 pixels.
        Assert.Equal(slow, _camera.Yaw - slow, 1);
        Assert.True(slow > 10f, $"the camera turned ({slow} degrees)");

        MoveMouse(new Vector2(0, 10), 5);
        _ui.Step(30);
        Assert.True(_camera.Pitch < -2f, "moving the mouse up looks up");
        // Looking around must not be taken for a tap or a hold on the fire side.
        Assert.Equal(0, _camera.FireFrames);
    }

    [Fact]
    public void Shift_holds_the_stick_half_way_so_the_keys_walk()
    {
        Hold(KeyCode.W, true);
        Hold(KeyCode.LeftShift, true);
        _ui.Step(10);
        // Shift changes how far the stick is pushed, not its direction.
        Assert.Equal(new Vector2(0f, DesktopControls.WalkTilt), _stick.Direction, new Near(0.02f));

        Hold(KeyCode.LeftShift, false);
        _ui.Step(10);
        Assert.Equal(new Vector2(0f, 1f), _stick.Direction, new Near(0.02f));
    }

    [Fact]
    public void Moving_looking_and_firing_at_once()
    {
        Hold(KeyCode.W, true);
        Hold(KeyCode.D, true);
        Next.MouseButtons[0] = true;
        _ui.Step(20);
        float yawBefore = _camera.Yaw;
        MoveMouse(new Vector2(6, 0), 30);

        // 20 frames before the movement and 30 during it: firing is not interrupted by turning.
        Assert.Equal(50, _camera.FireFrames);
        Assert.True(_camera.Yaw - yawBefore > 5f, "it turned while firing");
        // Steering has to come from a separate finger, or holding fire would drag the view.
        Assert.Equal(0, _camera.SteerFramesFromFireFinger);
        // Two keys give a diagonal of length 1, so each part is 1 / sqrt(2) = 0.7071 and diagonal
        // walking is no faster.
        Assert.Equal(new Vector2(0.7071f, 0.7071f), _stick.Direction, new Near(0.01f));
        Assert.True(Input.GetButton("Fire1"));
        Assert.Equal(1f, Input.GetAxis("Fire1"));

        Next.MouseButtons[0] = false;
        Next.HeldKeys.Clear();
        _ui.Step(30);
        Assert.Equal(Vector2.Zero, _stick.Direction);
        AssertOnlyTheLookFingerRests();
        Assert.Equal(0f, Input.GetAxis("Fire1"));
    }

    [Theory]
    [InlineData(true, 1f / 60f)]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 25f)]
    public void The_wheel_zooms_through_two_fingers_at_the_bottom_and_the_camera_steers_again_after(bool zoomBeforeCamera, float frameTime)
    {
        _ui.Host.FrameDelta = frameTime;
        if (!zoomBeforeCamera)
        {
            // The constructor made a HUD with the zoom first, so it is removed and rebuilt in the
            // other order.
            EngineObject.Destroy(_camera.GameObject);
            Hud(zoomFirst: false);
        }
        // Walking and turning the whole time; a zoom lifts every other finger while it lasts.
        Hold(KeyCode.W, true);
        var turn = new Vector2(5, 0);
        MoveMouse(turn, 10);

        Next.WheelDelta = 2f;
        MoveMouse(turn, 3);
        Assert.True(_zoom.Zooming);
        // The two pinch fingers are alone on the screen: those for walking and looking are lifted
        // although W is held and the mouse moves.
        Assert.Equal(2, Input.TouchCount);
        // The stick covers x from 60 to 260 and the right half starts at 640, so the pinch touches
        // neither.
        Assert.All(Input.Touches, t => Assert.True(t.Position.X < 640 && t.Position.X > 260, "left of the middle and right of the stick"));
        Assert.Equal(Vector2.Zero, _stick.Direction);
        MoveMouse(turn, 20);
        Assert.Equal(50f, _zoom.FieldOfView, 0.5f);

        Next.WheelDelta = -1f;
        MoveMouse(turn, 30);
        // One notch back widens the view by 5 degrees, from 50 to 55.
        Assert.Equal(55f, _zoom.FieldOfView, 0.5f);
        // W was held throughout, so the stick is taken up again without a new key press.
        Assert.Equal(1f, _stick.Direction.Y, 2);

        // Firing after the zoom must not take the steering over.
        Next.MouseButtons[0] = true;
        float yaw = _camera.Yaw;
        MoveMouse(turn, 10);
        Assert.True(_camera.Yaw - yaw > 2f, "the camera steers after a zoom");
        Assert.Equal(10, _camera.FireFrames);
    }

    [Fact]
    public void Keys_press_the_hud_buttons_bound_to_their_names_while_they_are_shown()
    {
        int reloads = 0, jumps = 0;
        var reload = _ui.ButtonAt("Reload", 1100, 200);
        reload.OnClick.AddListener(() => reloads++);
        reload.GameObject.AddComponent<KeyShortcut>().Button = "Reload";
        var jump = _ui.ButtonAt("Jump", 1100, 300);
        jump.OnClick.AddListener(() => jumps++);
        jump.GameObject.AddComponent<KeyShortcut>().Button = "Jump";
        var crouch = UiFactory.Image(_ui.Root, "Crouch", Rendering.Color.White);
        UiFixture.PlaceTopLeft(crouch.RectTransform, 980, 300, 80, 80);
        crouch.GameObject.AddComponent<KeyShortcut>().Button = "Crouch";
        // Unlike the two buttons, this one records down and up, which shows whether a key is held.
        var hold = crouch.GameObject.AddComponent<HoldProbe>();
        _ui.Step();

        Hold(KeyCode.R, true);
        _ui.Step(3);
        // A click comes on release, so holding the key for three frames does not count yet.
        Assert.Equal(0, reloads);
        Hold(KeyCode.R, false);
        _ui.Step();
        Assert.Equal(1, reloads);

        Hold(KeyCode.C, true);
        _ui.Step(2);
        Assert.True(hold.Down);
        // Pressed while C is held: two keys need two fingers, and lifting one must not release the
        // other.
        Hold(KeyCode.Space, true);
        _ui.Step();
        Hold(KeyCode.Space, false);
        _ui.Step();
        Assert.Equal(1, jumps);
        Assert.True(hold.Down, "crouch is still held");
        Hold(KeyCode.C, false);
        _ui.Step();
        Assert.False(hold.Down);
        Assert.Equal(0, _camera.FireFrames);

        // A button scaled to zero counts as hidden, so its key must do nothing and the count stays
        // at 1.
        reload.Transform.LocalScale = Vector3.Zero;
        _ui.Step();
        Hold(KeyCode.R, true);
        _ui.Step();
        Hold(KeyCode.R, false);
        _ui.Step();
        Assert.Equal(1, reloads);

        var field = UiFactory.InputField(_ui.Root, "Chat");
        _ui.Step();
        // While a text field is active the keys belong to typing, so they must neither jump nor
        // move the stick.
        field.ActivateInputField();
        Hold(KeyCode.Space, true);
        Hold(KeyCode.W, true);
        _ui.Step(2);
        Next.HeldKeys.Clear();
        _ui.Step();
        Assert.Equal(1, jumps);
        Assert.Equal(0, _stick.IsHeld ? 1 : 0);
    }

    [Fact]
    public void The_right_half_sees_one_landing_per_key_press_however_the_mouse_moved_before()
    {
        // A touch reader takes two landings on the right half within moments for a double tap.
        var act = _ui.ButtonAt("Act", 1100, 300);
        act.GameObject.AddComponent<KeyShortcut>().Button = "Jump";
        _ui.Step();
        var landings = new List<int>();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                _ui.Step();
                int n = 0;
                // Counts fingers that land in this frame on the right half; ones already down are
                // not counted again.
                foreach (var touch in Input.Touches)
                    if (touch.Phase == TouchPhase.Began && touch.Position.X >= 640) n++;
                landings.Add(n);
            }
        }

        MoveMouse(new Vector2(8, 0), 5);
        Frames(30);
        // Drops the landings caused by the mouse movement and its settling, leaving those of the
        // key press.
        landings.Clear();
        Hold(KeyCode.Space, true);
        Frames(3);
        Hold(KeyCode.Space, false);
        Frames(3);
        // The one landing is the finger on the button. A look finger put down again beside it
        // would make two, the double tap to avoid.
        Assert.Equal(1, landings.Sum());

        landings.Clear();
        MoveMouse(new Vector2(8, 0), 3);
        Frames(10);
        MoveMouse(new Vector2(-8, 0), 3);
        Frames(10);
        // Small movements to and fro keep using the finger that is already down, so nothing lands.
        Assert.Equal(0, landings.Sum());
    }

    /// <summary>At rest the look finger stays where it went down, still, and alone.</summary>
    private static void AssertOnlyTheLookFingerRests()
    {
        var look = Assert.Single(Input.Touches);
        Assert.Equal(TouchPhase.Stationary, look.Phase);
    }

    private sealed class HoldProbe : Component, IPointerDownHandler, IPointerUpHandler
    {
        public bool Down;
        public void OnPointerDown(PointerEventData eventData) => Down = true;
        public void OnPointerUp(PointerEventData eventData) => Down = false;
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
