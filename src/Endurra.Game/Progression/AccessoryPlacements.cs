/*
 * Maps an accessory key to the position, rotation and scale it takes on its bone, through one
 * private table that is filled once and only read afterwards. Of gives the placement for a key and
 * Holds tells whether the key has a row, which matters because Of answers an unknown key with a
 * zeroed value and not with an error.
 */
using System.Numerics;

namespace Endurra.Game.Progression;

/// <summary>Where each hat, glasses and neck piece sits on its bone; a piece not listed gets no size.</summary>
public static class AccessoryPlacements
{
    /// <summary>
    /// Being a struct, its default value has three zero vectors, so a placement that was not found
    /// has scale 0 and not scale 1.
    /// </summary>
    public readonly record struct Placement(Vector3 Position, Vector3 Rotation, Vector3 Scale);

    /// <summary>
    /// Keys match by exact ordinal text, case included. With this indexer syntax a repeated key
    /// would silently replace the earlier row.
    /// </summary>
    private static readonly Dictionary<string, Placement> Table = new(StringComparer.Ordinal)
    {
        ["COLLAR_1_HEART"] = new(new(0.0339f, 0.0597f, -0.0747f), new(-7.5f, -122.4f, -15.37f), new(0.54f, 0.58f, 0.55f)),
        ["COLLAR_2_ANKH"] = new(new(-0.0005f, 0.021f, 0.004f), new(0f, -2.62f, 0f), new(2.12f, 2.7f, 2.6f)),
        ["GLASSES_1_NERD"] = new(new(0f, 0.0461f, 0.0581f), new(-11.56f, 180f, 0f), new(0.44f, 0.5f, 0.5f)),
        ["GLASSES_2_SPONGEBOB"] = new(new(0f, 0.0203f, 0.0312f), new(-85.959f, 0f, 0f), new(1f, 1f, 1.2f)),
        ["GLASSES_3_1_LEFT"] = new(new(-0.0663f, 0.0402f, 0.0716f), new(90f, 10f, 0f), new(-0.012f, -0.012f, -0.012f)),
        ["GLASSES_3_2_RIGHT"] = new(new(0.0646f, 0.0402f, 0.0716f), new(270f, -10f, 0f), new(0.012f, 0.012f, 0.012f)),
        ["HAT_1"] = new(new(-0.003f, 0.0223f, -0.0241f), new(-58.4f, 0f, 0f), new(0.88f, 0.88f, 0.8f)),
        ["HAT_2"] = new(new(-0.0191f, 0.2133f, 0.0511f), new(-182.9f, -465.3f, 105.68f), new(65f, 65f, 65f)),
        ["HAT_4"] = new(new(-0.009f, 0.183f, 0.039f), new(-78.1f, 0f, 0f), new(27f, 27f, 27f)),
        ["HAT_7"] = new(new(0.0002f, 0.1478f, 0.0668f), new(-78.27f, 0f, 0f), new(16.5f, 17f, 16f)),
        ["HAT_8"] = new(new(0.0145f, 0.16f, 0.0689f), new(19.53f, -23.9f, 163.1f), new(320f, 320f, 320f)),
        ["HAT_9"] = new(new(0.003f, 0.169f, 0.038f), new(-69.2f, 0f, 0f), new(0.6f, 0.6f, 0.6f)),
        ["HAT_10"] = new(new(0.0035f, 0.2045f, 0.0548f), new(301.8f, 0f, 0f), new(4f, 4f, 4f)),
        ["_HAT_11"] = new(new(0.001f, 0.1928f, 0.0746f), new(-52.2f, 0f, 0f), new(18f, 18f, 18f)),
        ["HAT_15"] = new(new(0.003f, 0.1757f, 0.0305f), new(-81.91f, 0f, 0f), new(0.5f, 0.5f, 0.5f)),
        ["HAT_16"] = new(new(0.0018f, 0.1815f, 0.0601f), new(23.5f, 4.3f, 180f), new(55f, 55f, 55f)),
        ["HAT_17"] = new(new(0.002f, 0.169f, 0.049f), new(-65.84f, 0f, 0f), new(14f, 14.7f, 14f)),
        ["HAT_70"] = new(new(0.026f, 0.086f, 0.027f), new(22f, 0f, 0f), new(0.2f, 0.2f, 0.2f)),
    };

    /// <summary>
    /// A miss yields default: HAT_3, for one, has no row and comes back with scale (0, 0, 0).
    /// </summary>
    public static Placement Of(string key) => Table.TryGetValue(key, out var placement) ? placement : default;

    /// <summary>
    /// Tells a missing key from a stored placement without inspecting the scale.
    /// </summary>
    public static bool Holds(string key) => Table.ContainsKey(key);
}
