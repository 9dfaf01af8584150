using System.Numerics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;

namespace Endurra.Platform.Input;

/// <summary>How the mouse and keyboard become touches.</summary>
public enum InputMode
{
    /// <summary>The desktop mapping of the touch controls (<see cref="DesktopControls"/>).</summary>
    Desktop,

    /// <summary>Plain touch emulation: the mouse is finger 0, Ctrl adds a mirrored finger 1.</summary>
    Touch,
}

/// <summary>
/// The input of one engine, recomputed at the start of each frame from what the host fed in:
/// keys and buttons, the mouse, and the touches made from them by the chosen mode.
/// </summary>
public sealed class InputState
{
    private readonly RawInputFrame _next = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _previous = new();
    private readonly FingerSet _fingers = new();
    private readonly List<Touch> _touches = new(4);
    private readonly List<char> _typed = new();
    private Vector2 _lastMouse;
    private bool _hasLastMouse;

    public InputBindings Bindings { get; } = new();

    /// <summary>Plain touch emulation unless the program asks for the desktop mapping.</summary>
    public InputMode Mode { get; set; } = InputMode.Touch;

    public DesktopControls Desktop { get; } = new();

    /// <summary>Mouse position in pixels from the bottom-left corner; the screen centre while the mouse looks.</summary>
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;
    public string TypedText => new(_typed.ToArray());

    /// <summary>True when some UI element took the pointer this frame; the world must not also react.</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>An input field has the keyboard: keys type rather than steer or press buttons.</summary>
    public bool TypingText { get; set; }

    /// <summary>The window hides the cursor and keeps it in place while this holds.</summary>
    public bool MouseLocked => Mode == InputMode.Desktop && Desktop.IsLooking;

    /// <summary>The host (or a test) describes the devices for the coming frame.</summary>
    public RawInputFrame Next => _next;

    internal void BeginFrame(ScreenState screen, FrameClock clock)
    {
        _previous.Clear();
        foreach (var k in _held) _previous.Add(k);
        _held.Clear();
        foreach (var k in _next.HeldKeys) _held.Add(k);
        for (int i = 0; i < 3; i++)
            if (_next.MouseButtons[i]) _held.Add(KeyCode.Mouse0 + i);
        if (Mode == InputMode.Desktop) Desktop.UpdateMode(this);

        var mouse = new Vector2(_next.MousePosition.X, screen.Height - _next.MousePosition.Y);
        // A cursor the window has just caught or let go jumps; that is no movement.
        MouseDelta = _hasLastMouse && !_next.MouseJumped ? mouse - _lastMouse : Vector2.Zero;
        _next.MouseJumped = false;
        _lastMouse = mouse;
        _hasLastMouse = true;
        MousePosition = MouseLocked ? new Vector2(screen.Width * 0.5f, screen.Height * 0.5f) : mouse;
        ScrollDelta = _next.WheelDelta;
        _next.WheelDelta = 0;
        _typed.Clear();
        _typed.AddRange(_next.TypedCharacters);
        _next.TypedCharacters.Clear();

        _fingers.BeginFrame();
        if (Mode == InputMode.Desktop) Desktop.Feed(this, _fingers, screen, clock.DeltaTime, clock.UnscaledDeltaTime);
        else TouchEmulation.Feed(this, _fingers, screen);
        _fingers.Emit(_touches);
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _held.Contains(key) && !_previous.Contains(key);
    public bool GetKeyUp(KeyCode key) => !_held.Contains(key) && _previous.Contains(key);

    public bool GetButton(string name) => Any(name, KeyTest.Held);
    public bool GetButtonDown(string name) => Any(name, KeyTest.Down);
    public bool GetButtonUp(string name) => Any(name, KeyTest.Up);

    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Mouse X": return MouseDelta.X * Bindings.MouseSensitivity;
            case "Mouse Y": return MouseDelta.Y * Bindings.MouseSensitivity;
            case "Mouse ScrollWheel": return ScrollDelta;
        }
        // A named button read as an axis is 0 or 1.
        if (!Bindings.KeyAxes.TryGetValue(name, out var axis)) return GetButton(name) ? 1f : 0f;
        float value = 0f;
        foreach (var k in axis.Negative) if (GetKey(k)) { value -= 1f; break; }
        foreach (var k in axis.Positive) if (GetKey(k)) { value += 1f; break; }
        return value;
    }

    private enum KeyTest { Held, Down, Up }

    // Scripts read buttons every frame: a test by kind, not a delegate made on every call.
    private bool Any(string name, KeyTest test)
    {
        if (!Bindings.Buttons.TryGetValue(name, out var keys)) return false;
        foreach (var k in keys)
        {
            bool hit = test switch
            {
                KeyTest.Held => GetKey(k),
                KeyTest.Down => GetKeyDown(k),
                _ => GetKeyUp(k),
            };
            if (hit) return true;
        }
        return false;
    }
}
