using System.Numerics;
using RlColor = Raylib_cs.Color;
using Color = Endurra.Platform.Rendering.Color;

namespace Endurra.Platform.Raylib;

/// <summary>From the engine's left-handed world (z forward) to the window's right-handed one: z is mirrored.</summary>
internal static class RaylibSpace
{
    public static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static RlColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f), 0, 255));
}
