using System.Numerics;
using Input = Endurra.Platform.Input.Input;

namespace Endurra.Game.Player;

/// <summary>How much closer the first two fingers came this frame, in pixels (negative when they spread).</summary>
internal static class PinchDistance
{
    public static float Closing()
    {
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        return before - Vector2.Distance(a.Position, b.Position);
    }
}
