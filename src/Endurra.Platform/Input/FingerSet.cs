using System.Numerics;

namespace Endurra.Platform.Input;

/// <summary>
/// The fingers a touch source holds down this frame, by id, turned into touches with phases: a
/// finger that was not down last frame begins, one that stays moves or stands, one that is no
/// longer held ends (reported once at its last position). Touches are listed by finger id.
/// </summary>
internal sealed class FingerSet
{
    public const int MaxFingers = 10;

    private readonly Vector2?[] _last = new Vector2?[MaxFingers];
    private readonly Vector2?[] _now = new Vector2?[MaxFingers];

    /// <summary>Forgets what was held for the coming frame; the source then holds its fingers again.</summary>
    public void BeginFrame() => Array.Clear(_now);

    /// <summary>Holds finger <paramref name="id"/> at a position in pixels from the bottom-left.</summary>
    public void Hold(int id, Vector2 position) => _now[id] = position;

    public bool IsHeld(int id) => _now[id] is not null;

    /// <summary>Whether the finger was down in the last frame.</summary>
    public bool WasHeld(int id) => _last[id] is not null;

    public void Emit(List<Touch> touches)
    {
        touches.Clear();
        for (int id = 0; id < MaxFingers; id++)
        {
            var last = _last[id];
            var now = _now[id];
            if (now is { } position)
            {
                if (last is not { } before) touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                else
                {
                    var delta = position - before;
                    touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
                }
            }
            else if (last is { } lifted)
                touches.Add(new Touch(id, lifted, Vector2.Zero, TouchPhase.Ended));
            _last[id] = now;
        }
    }
}
