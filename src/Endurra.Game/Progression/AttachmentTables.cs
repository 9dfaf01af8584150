/*
 * Holds the fixed poses of things hung on a character's bones, as static tables plus a few lookups
 * over them. Hair and accessory rows pair a flag reader with a template or asset and a pose, so a
 * caller can walk a table, test each flag and place what the row names. Hat poses are found by
 * number in Hats or by key through HatPose, while HatFlag reads the flag of a number. Static
 * fields initialise in textual order, so shared vectors and poses must stay above the tables that
 * use them.
 */
using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>Where each attachment of a character sits: restraints and colliders, hair, glasses and collars, hats, knife holders.</summary>
public static class AttachmentTables
{
    /// <summary>
    /// A struct, so a failed lookup has to return a nullable Pose to differ from a pose of zeros.
    /// </summary>
    public readonly record struct Pose(Vector3 Position, Vector3 Rotation, Vector3 Scale);

    // Rotations shared by the hair rows.
    public static readonly Vector3 S1 = new(1.5906f, 358.0497f, 0.0229f);
    /// <summary>
    /// Angles near 360 are small negative turns: 357.7853 is the same as -2.2147. It stands above
    /// Hair because a table initialised before it would copy a zero vector.
    /// </summary>
    public static readonly Vector3 S3 = new(3.5772f, 357.7853f, 359.0659f);

    /// <summary>A hair row: flag, outfit, template (or asset key), scale, position, rotation.</summary>
    public sealed record HairRow(string FlagName, Func<AIPlaceObjects, bool> Flag, bool Teacher, Func<AIPlaceObjects, GameObject?>? Template,
        string? Asset, Vector3 Scale, Vector3 Position, Vector3 Rotation);

    /// <summary>
    /// Each row fills either Template or Asset and leaves the other null: styles 1 to 8 and both
    /// teacher rows take a template from the character's AIPlaceObjects, styles 11 to 14 name an
    /// asset. hairStyle1 and hairStyle2 occur twice, so a row is identified by its flag together
    /// with Teacher; the flag alone would find the non-teacher row first. Scales belong to their
    /// source: template rows use about 4 to 5, asset rows 1 or less.
    /// </summary>
    public static readonly HairRow[] Hair =
    [
        new("hairStyle1", p => p.hairStyle1, false, p => p.aiHairStyle_1, null, new(4.65f, 4.2f, 4.1f), new(0f, 0.006f, 0f), S1),
        new("hairStyle2", p => p.hairStyle2, false, p => p.aiHairStyle_2, null, new(4.4f, 4.2f, 4.2f), Vector3.Zero, S1),
        new("hairStyle3", p => p.hairStyle3, false, p => p.aiHairStyle_3, null, new(4.5f, 4.3f, 4.1f), Vector3.Zero, S3),
        new("hairStyle4", p => p.hairStyle4, false, p => p.aiHairStyle_4, null, new(4.5f, 4.3f, 4.1f), Vector3.Zero, S3),
        new("hairStyle5", p => p.hairStyle5, false, p => p.aiHairStyle_5, null, new(4.5f, 4.3f, 4.1f), new(0f, -0.0215f, 0f), S3),
        new("hairStyle6", p => p.hairStyle6, false, p => p.aiHairStyle_6, null, new(4.5f, 4.3f, 4.1f), new(0f, -0.0182f, 0f), S3),
        new("hairStyle7", p => p.hairStyle7, false, p => p.aiHairStyle_7, null, new(4.5f, 4.3f, 4.1f), new(0f, 0f, -0.01f), S3),
        new("hairStyle8", p => p.hairStyle8, false, p => p.aiHairStyle_8, null, new(4.2f, 4.3f, 4.1f), new(0f, 0f, -0.01f), S3),
        new("hairStyle11", p => p.hairStyle11, false, null, "HAIR_STYLE_11", new(0.089f, 0.092f, 0.075f), new(0f, -1.673f, -0.141f), new(3.577f, 0f, 0f)),
        new("hairStyle12", p => p.hairStyle12, false, null, "HAIR_STYLE_12", Vector3.One, new(0f, -1.425f, 0.019f), Vector3.Zero),
        new("hairStyle13", p => p.hairStyle13, false, null, "HAIR_STYLE_13", Vector3.One, new(0f, -1.443f, 0.019f), Vector3.Zero),
        new("hairStyle14", p => p.hairStyle14, false, null, "HAIR_STYLE_14", Vector3.One, new(0f, -1.425f, 0.023f), Vector3.Zero),
        new("hairStyle1", p => p.hairStyle1, true, p => p.aiHairStyle_1, null, new(4.88f, 4.200015f, 4.100015f), Vector3.Zero, S1),
        // The teacher's second style is the first template again.
        new("hairStyle2", p => p.hairStyle2, true, p => p.aiHairStyle_1, null, new(4.260015f, 4.62f, 4.200015f), Vector3.Zero, S1),
    ];

    /// <summary>A story character's glasses or collar: flag, template, on the head holder (else the neck), name, pose.</summary>
    public sealed record AccessoryRow(string FlagName, Func<AIPlaceObjects.AccessoriesUsing, bool> Flag,
        Func<AIPlaceObjects.Accessories, GameObject?> Template, bool OnHead, string Name, Pose Pose);

    /// <summary>
    /// The six poses from here to ScouterLeft repeat numbers held in AccessoryPlacements, this one
    /// under GLASSES_2_SPONGEBOB. A change made in one table alone makes the two disagree about
    /// where the piece sits.
    /// </summary>
    public static readonly Pose NerdyGlasses = new(new(0f, 0.0203f, 0.0312f), new(-85.959f, 0f, 0f), new(1f, 1f, 1.2f));
    /// <summary>
    /// Same numbers as GLASSES_1_NERD. The 180 on the second axis is a half turn that the first
    /// pair does not have, so the two rotations cannot be exchanged.
    /// </summary>
    public static readonly Pose NerdyGlasses2 = new(new(0f, 0.0461f, 0.0581f), new(-11.56f, 180f, 0f), new(0.44f, 0.5f, 0.5f));
    /// <summary>
    /// Same numbers as COLLAR_2_ANKH. The scale is above 2 on each axis, against about 0.55 for the
    /// heart collar, so a scale only fits its own model.
    /// </summary>
    public static readonly Pose AnkhCollar = new(new(-0.0005f, 0.021f, 0.004f), new(0f, -2.62f, 0f), new(2.12f, 2.7f, 2.6f));
    public static readonly Pose HeartCollar = new(new(0.0339f, 0.0597f, -0.0747f), new(-7.5f, -122.4f, -15.37f), new(0.54f, 0.58f, 0.55f));
    /// <summary>
    /// 270 on the first axis equals -90, the opposite of the left piece's 90.
    /// </summary>
    public static readonly Pose ScouterRight = new(new(0.0646f, 0.0402f, 0.0716f), new(270f, -10f, 0f), new(0.012f, 0.012f, 0.012f));
    /// <summary>
    /// A negative scale on all three axes mirrors the model through its own origin, so the left
    /// piece is mirrored geometry and not just a rotated copy. Making the signs positive would undo
    /// that.
    /// </summary>
    public static readonly Pose ScouterLeft = new(new(-0.0663f, 0.0402f, 0.0716f), new(90f, 10f, 0f), new(-0.012f, -0.012f, -0.012f));

    /// <summary>
    /// OnHead is false only for the ankh collar, which goes to the neck. Name repeats between rows,
    /// as both scouter pieces share one, so FlagName is the value that tells rows apart. The pose
    /// fields above must be initialised first, or the rows would hold zeroed poses.
    /// </summary>
    public static readonly AccessoryRow[] CharacterAccessories =
    [
        new("placeAccessory_3_Glasses", u => u.placeAccessory_3_Glasses, a => a.accessory_3_Glasses, true, "AI_ACCESSORY_GLASSES", NerdyGlasses),
        new("placeAccessory_3_Glasses_2", u => u.placeAccessory_3_Glasses_2, a => a.accessory_3_Glasses_2, true, "ACCESSORY_GLASSES", NerdyGlasses2),
        new("placeAccessory_2_CollarAnkh", u => u.placeAccessory_2_CollarAnkh, a => a.accessory_2_CollarAnkh, false, "ACCESSORY_GLASSES", AnkhCollar),
        new("placeAccessory_4_Glasses_Right", u => u.placeAccessory_4_Glasses_Right, a => a.accessory_4_Glasses_Right, true,
            "ACCESSORY_GLASSES_SCOUTER", ScouterRight),
        new("placeAccessory_4_Glasses_left", u => u.placeAccessory_4_Glasses_left, a => a.accessory_4_Glasses_left, true,
            "ACCESSORY_GLASSES_SCOUTER", ScouterLeft),
    ];

    /// <summary>Hats by number, in the order a story character's hat flags are tried.</summary>
    public static readonly (int Number, Pose Pose)[] Hats =
    [
        (17, new(new(0.002f, 0.169f, 0.049f), new(-65.84f, 0f, 0f), new(14f, 14.7f, 14f))),
        (16, new(new(0.0018f, 0.1815f, 0.0601f), new(23.5f, 4.3f, 180f), new(55f, 55f, 55f))),
        (70, new(new(0.026f, 0.086f, 0.027f), new(22f, 0f, 0f), new(0.2f, 0.2f, 0.2f))),
        (1, new(new(-0.003f, 0.0223f, -0.0241f), new(-58.4f, 0f, 0f), new(0.88f, 0.88f, 0.8f))),
        (4, new(new(-0.009f, 0.183f, 0.039f), new(-78.1f, 0f, 0f), new(27f, 27f, 27f))),
        (15, new(new(0.003f, 0.1757f, 0.0305f), new(-81.91f, 0f, 0f), new(0.5f, 0.5f, 0.5f))),
        (11, new(new(0.001f, 0.1928f, 0.0746f), new(-52.2f, 0f, 0f), new(18f, 18f, 18f))),
        (9, new(new(0.003f, 0.169f, 0.038f), new(-69.2f, 0f, 0f), new(0.6f, 0.6f, 0.6f))),
        (2, new(new(-0.0191f, 0.2133f, 0.0511f), new(-182.9f, -465.3f, 105.68f), new(65f, 65f, 65f))),
        (8, new(new(0.0145f, 0.16f, 0.0689f), new(19.53f, -23.9f, 163.1f), new(320f, 320f, 320f))),
        (10, new(new(0.0035f, 0.2045f, 0.0548f), new(301.8f, 0f, 0f), new(4f, 4f, 4f))),
        (7, new(new(0.0002f, 0.1478f, 0.0668f), new(-78.27f, 0f, 0f), new(16.5f, 17f, 16f))),
    ];

    /// <summary>Hat flags that have no hat: alone they place an empty, unscaled holder.</summary>
    public static readonly int[] EmptyHats = [3, 5, 6, 12, 13, 14];

    /// <summary>
    /// Compares the key with ACCESSORY_5_HAT_ plus the number of each row in Hats.
    /// ACCESSORY_5_HAT_17 matches the first row; ACCESSORY_5_HAT_3 matches none, since 3 stands in
    /// EmptyHats, and gives null.
    /// </summary>
    public static Pose? HatPose(string key)
    {
        // The whole string has to be equal, so ACCESSORY_5_HAT_1 cannot pick up the pose of 10 or
        // 17. The order of the rows does not affect the result, because no number occurs twice.
        foreach (var (n, pose) in Hats)
            if (key == "ACCESSORY_5_HAT_" + n) return pose;
        // Null and not a default pose, which would have scale 0 and pass for a real row.
        return null;
    }

    /// <summary>
    /// Bridges a hat number to its own bool field on the flags object. The arms cover 1 to 17 and
    /// 70, which is exactly Hats and EmptyHats together. Another number reads as false, so a new
    /// hat needs an arm here as well as a row in Hats.
    /// </summary>
    public static bool HatFlag(AIPlaceObjects.AccessoriesUsing u, int n) => n switch
    {
        1 => u.placeAccessory_5_hat_1, 2 => u.placeAccessory_5_hat_2, 3 => u.placeAccessory_5_hat_3, 4 => u.placeAccessory_5_hat_4,
        5 => u.placeAccessory_5_hat_5, 6 => u.placeAccessory_5_hat_6, 7 => u.placeAccessory_5_hat_7, 8 => u.placeAccessory_5_hat_8,
        9 => u.placeAccessory_5_hat_9, 10 => u.placeAccessory_5_hat_10, 11 => u.placeAccessory_5_hat_11, 12 => u.placeAccessory_5_hat_12,
        13 => u.placeAccessory_5_hat_13, 14 => u.placeAccessory_5_hat_14, 15 => u.placeAccessory_5_hat_15, 16 => u.placeAccessory_5_hat_16,
        17 => u.placeAccessory_5_hat_17, 70 => u.placeAccessory_5_hat_70, _ => false,
    };

    // Restraints and colliders, each on the named bone's parent.
    public static readonly Pose Handcuffs = new(new(0.0709f, 0.0049f, 0.0159f), new(0f, 121.27f, 0f), new(0.04f, 0.0434f, 0.03f));
    /// <summary>
    /// The right and left foot poses are separate values and not mirror images: the first scale is
    /// 0.143 here and 0.18 on the left, so adjust each by itself.
    /// </summary>
    public static readonly Pose TapeRightFoot = new(new(0.0014f, -0.3408f, -0.0162f), new(90f, 58.499f, 0f), new(0.143f, 0.1f, 0.1000003f));
    /// <summary>
    /// 281.553 on the first axis is the same turn as -78.447.
    /// </summary>
    public static readonly Pose TapeLeftFoot = new(new(-0.0047f, -0.3903f, -0.0141f), new(281.553f, 195.765f, 294.1f), new(0.18f, 0.11f, 0.1000003f));
    public static readonly Pose NeckCuffs = new(new(-0.0103f, 0.2222f, 0.0774f), new(0f, -99.451f, 168.373f), new(0.65f, 0.35f, 0.65f));
    /// <summary>
    /// A third scale of 0.05 against 0.7 on the other two makes this a thin slab. It shares its
    /// first two position values with ColliderDrag but lies 0.467 further along the negative third
    /// axis.
    /// </summary>
    public static readonly Pose ColliderStealth = new(new(-0.012f, -0.382f, -0.569f), new(281.553f, 195.764f, 77.926f), new(0.7f, 0.7f, 0.05f));
    /// <summary>
    /// The rotation of 0.0014 is practically none, so its axes stay aligned with those of the
    /// parent.
    /// </summary>
    public static readonly Pose ColliderDrag = new(new(-0.012f, -0.382f, -0.102f), new(0f, 0f, 0.0014f), new(3.2f, 1.75f, 1.55f));

    /// <summary>The gallows rope, on the "Neck" bone itself.</summary>
    public static readonly Pose DeathRope = new(new(-0.0318f, -0.1513f, -0.0051f), new(-2.851f, -99.1f, 12.99f), new(1.43001f, 2f, 1.25f));

    /// <summary>The characters whose neck bone gets the special neck cuffs.</summary>
    public static readonly string[] NeckCuffCharacters = ["Durad Veva", "Unknown Girl"];

    /// <summary>The knife holders' local poses on the worn model (scale set after parenting).</summary>
    public static (Pose Knife1, Pose Knife2) KnifeHolders(string wornModel) => wornModel switch
    {
        "PAJAMAS" => (new(new(-0.118f, -0.516f, -0.114f), new(0.002f, -49.64f, 0f), new(1.75f, 1f, 1.75f)),
            new(new(0.004f, -0.928f, 0.113f), new(0f, 95.87f, 0f), new(1.45f, 1.05f, 1.45f))),
        "SWIMSUIT_SAILOR" => (new(new(-0.09f, -0.516f, 0.0048f), new(0.002f, 0f, 0f), new(1.15f, 1f, 1.2f)),
            new(new(-0.084f, -0.928f, 0.005f), new(0f, -3.65f, 0f), new(1.15f, 1.05f, 1.19f))),
        "SWIMSUIT_BLUE" => (new(new(-0.092f, -0.516f, 0.003f), new(0.002f, 0f, 0f), new(1.15f, 1f, 1.15f)),
            new(new(-0.081f, -0.925f, 0.002f), new(0f, -3.65f, 0f), new(1.1f, 1.05f, 1.21f))),
        "GYM_OUTFIT" => (new(new(-0.096f, -0.516f, 0.0129f), new(0.002f, 0f, 0f), new(1.2f, 1f, 1.2f)),
            new(new(-0.084f, -0.925f, 0.007f), new(0f, -3.65f, 0f), new(1.12f, 1.05f, 1.21f))),
        "LEOTARD" => (new(new(-0.086f, -0.517f, 0.009f), new(0.002f, 0f, 0f), new(1.1f, 1f, 1.15f)),
            new(new(-0.081f, -0.925f, 0.0047f), new(0f, -3.65f, 0f), new(1.1f, 1.05f, 1.21f))),
        _ => (new(new(-0.079f, -0.5165f, -0.002f), new(0.002f, 0f, 0f), Vector3.One),
            new(new(-0.082f, -0.925f, 0.004f), Vector3.Zero, new(1.05f, 1.05f, 1.05f))),
    };
}
