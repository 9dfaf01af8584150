/*
 * Maps a weapon key to the bone it hangs on and to its offset and rotation there.
 * WeaponCarryManager asks Of for the pose when it puts a weapon on the body and takes Hand for the
 * right hand. It writes the values to the local transform after parenting, so they are measured
 * from the bone and not from the world.
 */
using System.Numerics;

namespace Endurra.Game.Player;

/// <summary>Where each weapon hangs on the heroine's body while carried: bone, local position and Euler angles.</summary>
public static class WeaponBonePoses
{
    /// <summary>
    /// Euler is in degrees, and Bone must match a bone's name on the heroine. As a value type it
    /// can be varied through a with-expression, as putWeaponOnHand does, without altering the
    /// shared poses.
    /// </summary>
    public readonly record struct BonePose(string Bone, Vector3 Position, Vector3 Euler);

    /// <summary>Anything that is no weapon key hangs at the hips with no offset.</summary>
    public static readonly BonePose Default = new("Hips", Vector3.Zero, Vector3.Zero);

    /// <summary>The pose of a weapon in the right hand.</summary>
    public static readonly BonePose Hand = new("RightHand", new Vector3(0.038f, -0.0153f, 0.0136f), new Vector3(0f, 95f, 90f));

    /// <summary>
    /// Keys are compared by exact case and must equal the weapon object's name. Writing the same
    /// key twice compiles, and the later entry then replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, BonePose> Poses = new()
    {
        ["PISTOL_1"] = new("RightLeg", new(-0.047f, -0.1245f, -0.0572f), new(90f, 0f, 2.98f)),
        ["PISTOL_2"] = new("RightLeg", new(0.0607f, -0.0934f, -0.0535f), new(90f, 0f, 2.98f)),
        ["PISTOL_3"] = new("RightUpLeg", new(0.0558359f, -0.0586309f, -0.0010772f), new(109.556f, -5.164f, -7.995f)),
        ["PISTOL_4"] = new("LeftUpLeg", new(-0.0624751f, -0.0981002f, -0.0677748f), new(90f, 0f, 2.98f)),
        ["SHOT_GUN_1"] = new("LeftLeg", new(0.0560273f, -0.048101f, -0.0618728f), new(90f, 0f, 2.98f)),
        ["SHOT_GUN_2"] = new("Hips", new(-0.072f, 0.485f, -0.114f), new(69.2f, 93.88f, 0f)),
        ["SHOT_GUN_3"] = new("Spine1", new(-0.115f, -0.061f, 0.123f), new(37.387f, 84.138f, -2.3f)),
        ["SHOT_GUN_4"] = new("Hips", new(-0.102f, 0.28f, -0.112f), new(69.2f, 93.88f, 0f)),
        ["MACHINE_GUN_1"] = new("Spine1", new(0.0368777f, 0.058866f, 0.1347571f), new(145.551f, 75.241f, 180.752f)),
        ["MACHINE_GUN_2"] = new("Hips", new(-0.0809f, 0.2066f, -0.1083f), new(140.4f, 93.88f, 0f)),
        ["MACHINE_GUN_3"] = new("Hips", new(-0.088f, 0.285f, -0.113f), new(69.2f, 93.88f, 0f)),
        ["MACHINE_GUN_4"] = new("LeftUpLeg", new(-0.0564693f, -0.1541009f, 0.0297931f), new(138.93f, -5.57f, -7.995f)),
        ["SNIPER_RIFLE_1"] = new("Hips", new(-0.024f, 0.2517f, -0.1246f), new(30.01f, 95.15f, 0f)),
        ["SNIPER_RIFLE_2"] = new("Spine1", new(-0.054f, -0.039f, 0.12f), new(28.8f, 90.11f, -2.565f)),
        ["SNIPER_RIFLE_3"] = new("Hips", new(-0.11f, 0.345f, -0.097f), new(50.5f, 95.84f, 0f)),
        ["SNIPER_RIFLE_4"] = new("Hips", new(-0.188f, 0.035f, -0.104f), new(0f, 95.15f, -180f)),
        ["SPECIAL_ARCHER"] = new("Hips", new(-0.0712f, 0.199f, -0.1169f), new(69.2f, 93.88f, 0f)),
        ["SPECIAL_CROSSBOW"] = new("Hips", new(-0.077f, 0.405f, -0.102f), new(50.3f, 95.4f, -82.9f)),
        ["SPECIAL_FLAME_THROWER"] = new("Spine1", new(-0.1449953f, 0.177384f, 0.1445639f), new(37.237f, 88.524f, -1.587f)),
        ["SPECIAL_ROCKET_LAUNCHER"] = new("Hips", new(-0.0008f, 0.006f, -0.1607f), new(69.2f, 93.88f, 0f)),
    };

    /// <summary>
    /// PISTOL_3 gives RightUpLeg with its offset, while an unlisted name gives Default; a null key
    /// throws in TryGetValue.
    /// </summary>
    public static BonePose Of(string key) => Poses.TryGetValue(key, out var pose) ? pose : Default;
}
