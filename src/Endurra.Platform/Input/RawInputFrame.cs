using System.Numerics;

namespace Endurra.Platform.Input;

/// <summary>What the host read from the devices this frame. Mouse positions are pixels from the top-left.</summary>
public sealed class RawInputFrame
{
    public Vector2 MousePosition { get; set; }
    public bool[] MouseButtons { get; } = new bool[3];
    public float WheelDelta { get; set; }
    public HashSet<KeyCode> HeldKeys { get; } = new();
    public List<char> TypedCharacters { get; } = new();

    /// <summary>The window moved the cursor itself (caught or let go of it): no movement this frame.</summary>
    public bool MouseJumped { get; set; }

    public void Clear()
    {
        WheelDelta = 0;
        HeldKeys.Clear();
        TypedCharacters.Clear();
        Array.Clear(MouseButtons);
    }
}
