/*
 * Forwards each read to the InputState of the engine that is current at the moment of the call and
 * keeps no input itself, so answers change when that state's BeginFrame recomputes them.
 */
using System.Numerics;
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Input;

/// <summary>Static view of the current engine's input.</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    public static int TouchCount => State.Touches.Count;
    /// <summary>
    /// The index is a place in the list, not a finger id: with only finger 3 down, index 0 returns
    /// the touch whose FingerId is 3.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];
    /// <summary>
    /// The same list is refilled each frame, so copy it to keep a frame's touches.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;
    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseScrollDelta => new(0f, State.ScrollDelta);
    public static string InputString => State.TypedText;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    /// <summary>
    /// Counts up from Mouse0, so 1 tests Mouse1; the host's mouse buttons fill only 0 to 2.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => State.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => State.GetKeyUp(KeyCode.Mouse0 + button);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    public static float GetAxis(string name) => State.GetAxis(name);
    /// <summary>
    /// Same value as GetAxis, so mouse axes are still scaled: 10 pixels at sensitivity 0.1 give 1.
    /// </summary>
    public static float GetAxisRaw(string name) => State.GetAxis(name);

    /// <summary>The back key of a phone: Escape on the desktop.</summary>
    public static bool BackKeyDown => State.GetKeyDown(KeyCode.Escape);

    /// <summary>True when the UI took the pointer this frame.</summary>
    public static bool PointerOverUi => State.PointerOverUi;
}
