/*
 * Maps a weapon key to the centre and size of its box through a fixed table, with no state.
 */
using System.Numerics;

namespace Endurra.Game.Player;

/// <summary>The box a dropped weapon lies in, by weapon group.</summary>
public static class WeaponDropColliders
{
    /// <summary>
    /// Keys match exactly, case included, and whatever no arm names gets the last and longest box,
    /// so an unknown key raises no error. MACHINE_GUN_1 has the size of SHOT_GUN_2, but its centre
    /// lies at 0.1 along Z instead of 0.283.
    /// </summary>
    public static (Vector3 Center, Vector3 Size) Of(string key) => key switch
    {
        "PISTOL_1" or "PISTOL_2" => (new(-0.000352f, 0.0177536f, 0.0507542f), new(0.0635988f, 0.1354792f, 0.2004478f)),
        "PISTOL_3" => (new(-0.0005984f, 0.0301342f, 0.0180489f), new(0.0635988f, 0.1602265f, 0.2656213f)),
        "PISTOL_4" => (new(-0.0000158f, 0.0317669f, 0.1172201f), new(0.0635988f, 0.2143681f, 0.3800367f)),
        "SHOT_GUN_1" => (new(-0.0013165f, 0.0314369f, 0.1709472f), new(0.0635988f, 0.2957761f, 0.6139992f)),
        "SHOT_GUN_2" or "SHOT_GUN_3" or "SHOT_GUN_4" =>
            (new(-0.002357f, 0.0315037f, 0.2831028f), new(0.0635988f, 0.2957761f, 0.8377841f)),
        "MACHINE_GUN_1" or "MACHINE_GUN_2" or "MACHINE_GUN_3" or "MACHINE_GUN_4" =>
            (new(-0.002357f, 0.0315037f, 0.1f), new(0.0635988f, 0.2957761f, 0.8377841f)),
        _ => (new(-0.0026928f, 0.0315037f, 0.1500387f), new(0.0635988f, 0.2957761f, 1.007416f)),
    };
}
