/*
 * Describes the hair extras as data, so that an extra is added or moved by editing a row and not
 * code. Flags and templates are given as functions of an AIPlaceObjects, which lets the static
 * table serve whichever instance is passed in and hold no scene object itself. PoseOf reads the
 * same rows to tell the resulting local pose by flag name.
 */
using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>The pony tails and hair wings placed with every hair copy, in placing order.</summary>
public static class HairExtras
{
    /// <summary>
    /// In the table the two wings use None, the three small tails Own and the seven other tails
    /// All.
    /// </summary>
    public enum Colouring { None, Own, All }

    /// <summary>
    /// One extra: its flag and template, the template's scale (null: unchanged), the copy's name
    /// (null: the copy's own), its local scale after parenting (null: as placed), its local pose
    /// (a null rotation keeps the world orientation) and what takes the hair colour.
    /// </summary>
    public sealed record Extra(string FlagName, Func<AIPlaceObjects, bool> Flag, Func<AIPlaceObjects, GameObject?> Template,
        Vector3? TemplateScale, string? Name, Vector3? CopyScale, Vector3 Position, Vector3? Rotation, Colouring Colouring);

    /// <summary>
    /// Several rows share a template: aiHairPonyTailRight serves at scales 1, 0.5, 0.3 and 0.2, so
    /// each of those rows states its own scale. A negative z in the copy's scale mirrors the tail.
    /// The nameof and the flag function of a row must name the same field; the compiler does not
    /// check that they agree.
    /// </summary>
    public static readonly Extra[] Table =
    [
        new(nameof(AIPlaceObjects.hairStyle_PlaceHairWingLeft), p => p.hairStyle_PlaceHairWingLeft, p => p.aiHairHairWingLeft,
            null, null, null, Vector3.Zero, null, Colouring.None),
        new(nameof(AIPlaceObjects.hairStyle_PlaceHairWingRight), p => p.hairStyle_PlaceHairWingRight, p => p.aiHairHairWingRight,
            new(4f, 4f, 4f), null, null, Vector3.Zero, new(270.02f, 0f, 0f), Colouring.None),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailBackBig), p => p.hairStyle_PonyTailBackBig, p => p.aiHairPonyTail,
            Vector3.One, "PONY_TAIL_BACK_BIG", null, new(0.005f, -3.963f, 0.139f), Vector3.Zero, Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailLeft), p => p.hairStyle_PonyTailLeft, p => p.aiHairPonyTailLeft,
            Vector3.One, "PONY_TAIL_LEFT_BIG", null, new(0.07f, -3.899f, -0.246f), new(1.5f, 90f, 3.63f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailRight), p => p.hairStyle_PonyTailRight, p => p.aiHairPonyTailRight,
            new(1f, 1f, -0.9999999f), "PONY_TAIL_RIGHT_BIG", new(1f, 1f, -0.9999999f), new(-0.066f, -3.896f, -0.248f),
            new(-1.5f, 90f, 3.63f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleLeft), p => p.hairStyle_PonyTailMiddleLeft, p => p.aiHairPonyTailLeft,
            new(0.5f, 0.5f, 0.5f), "PONY_TAIL_MIDDLE_LEFT", null, new(0.02f, -1.902f, -0.079f), new(1.9f, 43.92f, 1.9f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleRight), p => p.hairStyle_PonyTailMiddleRight, p => p.aiHairPonyTailRight,
            new(0.5f, 0.5f, 0.5f), "PONY_TAIL_MIDDLE_RIGHT", new(0.5f, 0.5f, -0.5f), new(-0.027f, -1.892f, 0.095f),
            new(2f, -214.8f, 0f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleLeftBig), p => p.hairStyle_PonyTailMiddleLeftBig, p => p.aiHairPonyTailLeftBig,
            Vector3.One, "PONY_TAIL_MIDDLE_LEFT_BIG", Vector3.One, new(0.107f, -3.959f, -0.1f), new(1.9f, 43.92f, 1.9f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailMiddleRightBig), p => p.hairStyle_PonyTailMiddleRightBig, p => p.aiHairPonyTailRightBig,
            Vector3.One, "PONY_TAIL_MIDDLE_RIGHT_BIG", new(1f, 1f, -1f), new(-0.159f, -3.959f, 0.229f), new(2f, 142.31f, 0f), Colouring.All),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailLeftSmall), p => p.hairStyle_PonyTailLeftSmall, p => p.aiHairPonyTailLeft,
            new(0.3f, 0.3f, 0.3f), "PONY_TAIL_LEFT_SMALL", null, new(0.0096f, -1.1f, 0.0728f), new(0f, 90f, 0f), Colouring.Own),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailRightSmall), p => p.hairStyle_PonyTailRightSmall, p => p.aiHairPonyTailRight,
            new(0.3f, 0.3f, 0.3f), "PONY_TAIL_RIGHT_SMALL", null, new(-0.0104f, -1.1f, 0.0728f), new(0f, 90f, 0f), Colouring.Own),
        new(nameof(AIPlaceObjects.hairStyle_PonyTailFrontSmall), p => p.hairStyle_PonyTailFrontSmall, p => p.aiHairPonyTailRight,
            new(0.2f, 0.2f, 0.2f), null, null, new(0.0196f, -0.6589f, 0.0514f), new(0f, 13.33f, 0f), Colouring.Own),
    ];

    /// <summary>Where an extra's copy ends up under its holder: its local position, rotation and scale.</summary>
    public static AttachmentTables.Pose PoseOf(string flagName)
    {
        // The name must match a row exactly; First throws for an unknown one.
        var extra = Table.First(e => e.FlagName == flagName);
        // The copy's scale wins over the template's, and one is the last resort:
        // hairStyle_PonyTailMiddleRight gives (0.5, 0.5, -0.5), hairStyle_PonyTailMiddleLeft gives
        // 0.5 on each axis from its template, and hairStyle_PlaceHairWingLeft, with neither scale
        // nor rotation, gives scale one and rotation zero.
        return new(extra.Position, extra.Rotation ?? Vector3.Zero, extra.CopyScale ?? extra.TemplateScale ?? Vector3.One);
    }
}
