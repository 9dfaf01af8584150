using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Input;

/// <summary>
/// The input of one engine, recomputed at the start of each frame from what the host fed in.
/// The left mouse button is finger 0; holding Ctrl while it is down adds finger 1 mirrored
/// about the screen centre, for two-finger zoom.
/// </summary>
public sealed class InputState
{
    private readonly RawInputFrame _next = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _previous = new();
    private readonly List<Touch> _touches = new(2);
    private readonly List<char> _typed = new();
    private readonly Vector2?[] _lastFinger = new Vector2?[2];
    private Vector2 _lastMouse;
    private bool _hasLastMouse;

    public InputBindings Bindings { get; } = new();

    /// <summary>Mouse position in pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;
    public string TypedText => new(_typed.ToArray());

    /// <summary>True when some UI element took the pointer this frame; the world must not also react.</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>The host (or a test) describes the devices for the coming frame.</summary>
    public RawInputFrame Next => _next;

    internal void BeginFrame(ScreenState screen)
    {
        _previous.Clear();
        foreach (var k in _held) _previous.Add(k);
        _held.Clear();
        foreach (var k in _next.HeldKeys) _held.Add(k);
        for (int i = 0; i < 3; i++)
            if (_next.MouseButtons[i]) _held.Add(KeyCode.Mouse0 + i);

        var mouse = new Vector2(_next.MousePosition.X, screen.Height - _next.MousePosition.Y);
        MouseDelta = _hasLastMouse ? mouse - _lastMouse : Vector2.Zero;
        _lastMouse = mouse;
        _hasLastMouse = true;
        MousePosition = mouse;
        ScrollDelta = _next.WheelDelta;
        _next.WheelDelta = 0;
        _typed.Clear();
        _typed.AddRange(_next.TypedCharacters);
        _next.TypedCharacters.Clear();

        UpdateTouches(screen);
    }

    private void UpdateTouches(ScreenState screen)
    {
        _touches.Clear();
        bool down = _held.Contains(KeyCode.Mouse0);
        bool pinch = down && (_held.Contains(KeyCode.LeftControl) || _held.Contains(KeyCode.RightControl));
        var centre = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        UpdateFinger(0, down, MousePosition);
        UpdateFinger(1, pinch, centre * 2f - MousePosition);
    }

    private void UpdateFinger(int id, bool down, Vector2 position)
    {
        var last = _lastFinger[id];
        if (down)
        {
            if (last is null) _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            else
            {
                var delta = position - last.Value;
                _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            _lastFinger[id] = position;
        }
        else if (last is not null)
        {
            _touches.Add(new Touch(id, last.Value, Vector2.Zero, TouchPhase.Ended));
            _lastFinger[id] = null;
        }
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _held.Contains(key) && !_previous.Contains(key);
    public bool GetKeyUp(KeyCode key) => !_held.Contains(key) && _previous.Contains(key);

    public bool GetButton(string name) => Any(name, GetKey);
    public bool GetButtonDown(string name) => Any(name, GetKeyDown);
    public bool GetButtonUp(string name) => Any(name, GetKeyUp);

    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Mouse X": return MouseDelta.X * Bindings.MouseSensitivity;
            case "Mouse Y": return MouseDelta.Y * Bindings.MouseSensitivity;
            case "Mouse ScrollWheel": return ScrollDelta;
        }
        if (!Bindings.KeyAxes.TryGetValue(name, out var axis)) return 0f;
        float value = 0f;
        foreach (var k in axis.Negative) if (GetKey(k)) { value -= 1f; break; }
        foreach (var k in axis.Positive) if (GetKey(k)) { value += 1f; break; }
        return value;
    }

    private bool Any(string name, Func<KeyCode, bool> test)
    {
        if (!Bindings.Buttons.TryGetValue(name, out var keys)) return false;
        foreach (var k in keys)
            if (test(k)) return true;
        return false;
    }
}
