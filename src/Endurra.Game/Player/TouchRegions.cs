using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>
/// The battlefield's screen regions in pixels from the bottom-left. Every fraction is an integer
/// quotient of the screen size, as the touch layout was tuned on phones with those numbers.
/// </summary>
public static class TouchRegions
{
    private static int W => Screen.Width;

    private static int H => Screen.Height;

    public static bool InFireZoneOnBegin(Vector2 p) => p.X >= W / 4 + W / 2 && p.Y < H / 3;

    public static bool InFireZoneWhileHeld(Vector2 p) => p.X >= W / 4 + W / 2 && p.Y <= H / 3;

    public static bool OnRightHalf(Vector2 p) => p.X >= W / 2;

    public static bool InSteeringColumn(Vector2 p) => p.X >= W / 2 && p.X <= W - W / 15;

    public static bool BelowSteeringFloor(Vector2 p) => p.Y <= H / 20;

    public static bool InPinchBand(Vector2 p) => p.Y <= H / 5;
}
