/*
 * Maps a body model's name to its cut: exact names for the fixed outfits, TeacherOutfits for
 * teachers, and name fragments for the rest. BodyModels.Build reads the result to pick textures,
 * leg material and skirt.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>How each body model is cut: its stock uniform texture, its legwear and what is bare.</summary>
public static class BodyModelLooks
{
    /// <summary>
    /// With BareLegs set, BodyModels.Build gives the leg parts its bare-skin material, so Legs does
    /// not show on them.
    /// </summary>
    public readonly record struct Look(string Texture, Color Legs, bool Skirt, bool BareArms, bool BareLegs);

    private static readonly Color Socks = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Stockings = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Tights = new(0.2f, 0.16f, 0.2f);
    private static readonly Color Skin = new(0.96f, 0.82f, 0.72f);

    public static Look Of(string name)
    {
        string cut = name.Contains("SAILOR", StringComparison.Ordinal) ? "sailor_white_blue" : "blazer_blue_white";
        // Order matters: "BLAZER_WINTER_TIGHTS" must meet the tights test before the winter one,
        // or it would get Stockings.
        Color legs = name.Contains("HOLD_UP", StringComparison.Ordinal) ? Stockings
            : name.Contains("TIGHTS", StringComparison.Ordinal) || name.Contains("REGULAR_STOCKING", StringComparison.Ordinal) ? Tights
            : name.Contains("WINTER", StringComparison.Ordinal) ? Stockings : Skin;
        // Exact names come first, so "SWIMSUIT_SAILOR" never gets the sailor uniform; unknown
        // names fall to the last arm.
        return name switch
        {
            "SWIMSUIT_BLUE" => new("swimsuit_blue", Skin, false, true, true),
            "SWIMSUIT_SAILOR" => new("swimsuit_sailor_white_blue", Skin, false, true, true),
            "LEOTARD" => new("gym_black_white", Skin, false, true, true),
            "GYM_OUTFIT" => new("gym_white_red", Skin, false, false, false),
            "PAJAMAS" => new("pajamas_pink_white", new(0.95f, 0.6f, 0.75f), false, false, false),
            // The teachers' skirts, shirts and ties are their outfits' own pieces.
            _ when TeacherOutfits.IsTeacher(name) => new(TeacherOutfits.Of(name).Jacket, TeacherOutfits.Of(name).Legs, false, false, false),
            _ => new(cut, legs, true, name.Contains("SUMMER", StringComparison.Ordinal), false),
        };
    }
}
