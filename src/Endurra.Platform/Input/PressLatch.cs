namespace Endurra.Platform.Input;

/// <summary>
/// What the game sees of one key or button, frame by frame, from what the window saw during its
/// poll. A window that keeps only the state at the end of its poll drops a press released within
/// the same poll (a quick click at a low frame rate); here that press shows as held for one frame
/// and up the next. A press while the game still sees the last one held is a new press: the game
/// sees the key up for one frame, then down again.
/// </summary>
public sealed class PressLatch
{
    private bool _owed;

    /// <summary>Whether the game sees the key held this frame.</summary>
    public bool Held { get; private set; }

    /// <param name="pressed">The key went down at least once during the poll.</param>
    /// <param name="down">The key is down at the end of the poll.</param>
    /// <returns>Whether the game sees the key held this frame.</returns>
    public bool Update(bool pressed, bool down)
    {
        if (_owed)
        {
            _owed = false;
            Held = true;
        }
        else if (pressed && Held)
        {
            _owed = true;
            Held = false;
        }
        else Held = down || pressed;
        return Held;
    }
}
