/*
 * Recognises the text keys that describe the heroine's, cat's and horse's looks, and turns them
 * into texture names, swatch numbers or uniform records. Avatar.updateCustomizationDetail asks
 * these lookups one after another and takes the first that accepts the key, so a lookup signals a
 * miss with null or false and the key sets must not overlap. The data is static and filled once.
 * Initialisers run in textual order, so each dictionary or list must stay above the members built
 * from it.
 */
namespace Endurra.Game.Progression;

/// <summary>The story appearance keys by block, and the textures each one names.</summary>
public static class AvatarKeys
{
    /// <summary>
    /// Not a member of Accessories; the applier compares it by itself, before it tests that set.
    /// </summary>
    public const string ResetAccessory = "RESET_ACCESSORY";
    /// <summary>
    /// Scene object name passed to GameObject.Find, so it has to equal the name in the scene
    /// exactly; without a match the horse skin is not applied.
    /// </summary>
    public const string HorseName = "Horse2";
    /// <summary>
    /// Also searched by name. The object is only a holder: Avatar.getCatsMeshChar takes its last
    /// child as the cat's model.
    /// </summary>
    public const string CatName = "CuCat";

    /// <summary>
    /// The texture names follow no single pattern, as black and darkblue have an extra color_ part,
    /// so a name cannot be built from its key and needs a row here.
    /// </summary>
    private static readonly Dictionary<string, string> Lenses = new(StringComparer.Ordinal)
    {
        ["LENSE_GREEN"] = "customizeable_eye_green", ["LENSE_BLUE"] = "customizeable_eye_blue",
        ["LENSE_RED"] = "customizeable_eye_red", ["LENSE_PINK"] = "customizeable_eye_pink",
        ["LENSE_ORANGE"] = "customizeable_eye_orange", ["LENSE_PURPLE"] = "customizeable_eye_purple",
        ["LENSE_YELLOW"] = "customizeable_eye_yellow", ["LENSE_TEAL"] = "customizeable_eye_teal",
        ["LENSE_WHITE"] = "customizeable_eye_white", ["LENSE_BLACK"] = "customizeable_eye_color_black",
        ["LENSE_DARKBLUE"] = "customizeable_eye_color_darkblue",
    };

    /// <summary>
    /// An array copied from the dictionary when the class initialises. Moved above Lenses, it would
    /// read a null field and the class would fail to initialise.
    /// </summary>
    public static readonly IReadOnlyList<string> LenseKeys = Lenses.Keys.ToArray();

    /// <summary>
    /// An unknown key gives null, which the applier reads as a sign to try the next block. A null
    /// key throws, as dictionary lookups do.
    /// </summary>
    public static string? LenseTexture(string key) => Lenses.GetValueOrDefault(key);

    /// <summary>"HAIR_STYLE_1" to "HAIR_STYLE_16"; only the first eight have a row.</summary>
    public static bool IsHairStyle(string key) =>
        key.StartsWith("HAIR_STYLE_", StringComparison.Ordinal) && int.TryParse(key.AsSpan("HAIR_STYLE_".Length), out int n)
        && n is >= 1 and <= 16 && key == "HAIR_STYLE_" + n;

    /// <summary>
    /// Holds the same twelve numbers as AttachmentTables.Hats and leaves out those in EmptyHats.
    /// ACCESSORY_5_HAT_3 is therefore not an accessory key, and the applier places nothing for it.
    /// Add a new hat to both lists.
    /// </summary>
    public static readonly IReadOnlyList<string> Hats =
    [
        "ACCESSORY_5_HAT_1", "ACCESSORY_5_HAT_2", "ACCESSORY_5_HAT_4", "ACCESSORY_5_HAT_7", "ACCESSORY_5_HAT_8", "ACCESSORY_5_HAT_9",
        "ACCESSORY_5_HAT_10", "ACCESSORY_5_HAT_11", "ACCESSORY_5_HAT_15", "ACCESSORY_5_HAT_16", "ACCESSORY_5_HAT_17", "ACCESSORY_5_HAT_70",
    ];

    /// <summary>
    /// Six collars and glasses plus the twelve hats, 18 keys in all. Concat reads Hats during
    /// initialisation, so Hats has to be declared first.
    /// </summary>
    public static readonly IReadOnlySet<string> Accessories = new HashSet<string>(
        new[]
        {
            "ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_3_GLASSES_NERDY",
            "ACCESSORY_3_GLASSES_NERDY_2", "ACCESSORY_4_GLASSES_SCOUTER_RIGHT", "ACCESSORY_4_GLASSES_SCOUTER_LEFT",
        }.Concat(Hats), StringComparer.Ordinal);

    /// <summary>The swatch of "COLOR_1" … "COLOR_10" (1 to 10), 0 for "APPLY_CUSTOM_COLOR", null otherwise.</summary>
    public static int? SwatchIndex(string key)
    {
        // 0 is a valid answer here, so callers must test for null and not for zero.
        if (key == "APPLY_CUSTOM_COLOR") return 0;
        // Compares whole strings, so COLOR_1 does not match COLOR_10, and both COLOR_01 and
        // COLOR_11 end in null.
        for (int n = 1; n <= 10; n++)
            if (key == "COLOR_" + n) return n;
        return null;
    }

    /// <summary>
    /// Only membership counts: no texture belongs to these keys, and the applier answers each of
    /// them by taking the hair extensions off.
    /// </summary>
    public static readonly IReadOnlySet<string> HairColours = new HashSet<string>(StringComparer.Ordinal)
    {
        "HAIR_GREEN", "HAIR_BLUE", "HAIR_TEAL", "HAIR_CRIMSON", "HAIR_ORANGE", "HAIR_BLACK", "HAIR_WHITE", "HAIR_PINK",
        "HAIR_VIOLET", "HAIR_BLONDE", "HAIR_RED", "HAIR_LIGHT_TEAL",
    };

    /// <summary>
    /// Gives the tail of a texture name, which PantyTexture joins to a prefix chosen by model. The
    /// tail is not always the key in lower case: PANTY_MIREVAS_SPECIAL gives mireva_tovak_white.
    /// </summary>
    private static readonly Dictionary<string, string> PantySuffixes = new(StringComparer.Ordinal)
    {
        ["PANTY_WHITE"] = "white", ["PANTY_MIREVAS_SPECIAL"] = "mireva_tovak_white", ["PANTY_STRIPE_TEAL_WHITE"] = "stripe_teal_white",
        ["PANTY_BLACK"] = "black", ["PANTY_PINK"] = "pink", ["PANTY_GREEN"] = "green", ["PANTY_DARK_RED"] = "dark_red",
        ["PANTY_CRIMSON"] = "crimson", ["PANTY_YELLOW"] = "yellow", ["PANTY_DARK_BLUE"] = "dark_blue", ["PANTY_GREY"] = "grey",
        ["PANTY_BLUE"] = "blue",
    };

    public static readonly IReadOnlyList<string> PantyKeys = PantySuffixes.Keys.ToArray();

    public static string? PantySuffix(string key) => PantySuffixes.GetValueOrDefault(key);

    /// <summary>The panty texture of a key's suffix on the worn model; null where the model has no panty family.</summary>
    public static string? PantyTexture(string model, string key, string suffix)
    {
        // Has to come before the switch, which would otherwise give
        // customizeable_uniform_2_panty_dark_blue for this model. It is the one pair of key and
        // model that departs from its family's prefix.
        if (key == "PANTY_DARK_BLUE" && model == "BLAZER_WINTER_HOLD_UP_STOCKING") return "customizeable_uniform_4_panty_dark_blue";
        // Models of one family share a prefix: BLAZER_WINTER_DEFAULT with the suffix pink gives
        // customizeable_uniform_2_panty_pink. A model such as PAJAMAS has no arm and gives null,
        // which leaves the skin unchanged.
        return model switch
        {
            "SAILOR_WINTER_DEFAULT" or "SAILOR_WINTER_HOLD_UP_STOCKING" => "customizeable_panty_" + suffix,
            "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_HOLD_UP_STOCKING" or "BLAZER_WINTER_DEFAULT" or "BLAZER_WINTER_HOLD_UP_STOCKING"
                => "customizeable_uniform_2_panty_" + suffix,
            "BLAZER_SUMMER_DEFAULT" or "BLAZER_SUMMER_HOLD_UP_STOCKING" => "customizeable_uniform_4_panty_" + suffix,
            _ => null,
        };
    }

    /// <summary>A uniform colour: the model of its family, its stock texture, and which bloody record holds its variant.</summary>
    public readonly record struct Uniform(string Model, string Texture, int BloodyType, string BloodyField);

    /// <summary>
    /// Passes the texture name twice, because in this family the bloody record's field has the same
    /// name as the stock texture.
    /// </summary>
    private static Uniform Sailor(string texture) => new("SAILOR_WINTER_DEFAULT", texture, 1, texture);

    /// <summary>
    /// Differs from Sailor in model and in bloody type 2, so a texture filed under the wrong helper
    /// would be put on the wrong model.
    /// </summary>
    private static Uniform SummerSailor(string texture) => new("SAILOR_SUMMER_DEFAULT", texture, 2, texture);

    /// <summary>
    /// Bloody type 3, again with one name for both texture and field.
    /// </summary>
    private static Uniform Blazer(string texture) => new("BLAZER_WINTER_DEFAULT", texture, 3, texture);

    /// <summary>
    /// Texture names cannot be derived from the keys: UNIFORM_CRIMSON_RIBBON_BLACK uses a name with
    /// Red in it. The two summer blazer rows are written out in full because their field name lacks
    /// the customizeable_f02_ prefix of the texture, so the helpers' shared name would not do.
    /// </summary>
    private static readonly Dictionary<string, Uniform> Uniforms = new(StringComparer.Ordinal)
    {
        ["UNIFORM_BLUE_RIBBON_RED"] = Sailor("schoolwear_000_m_Color_Blue_Ribbon_Red"),
        ["UNIFORM_BLUE_RIBBON_WHITE"] = Sailor("schoolwear_000_m_Color_Blue_Ribbon_White"),
        ["UNIFORM_CRIMSON_RIBBON_BLACK"] = Sailor("schoolwear_000_m_Color_Red_Ribbon_Black"),
        ["UNIFORM_CRIMSON_RIBBON_WHITE"] = Sailor("schoolwear_000_m_Color_Red_Ribbon_White"),
        ["UNIFORM_BLACK_RIBBON_RED"] = Sailor("schoolwear_000_m_Color_Black_Ribbon_Red"),
        ["UNIFORM_BLACK_RIBBON_WHITE"] = Sailor("schoolwear_000_m_Color_Black_Ribbon_White"),
        ["UNIFORM_WHITE_RIBBON_RED"] = Sailor("schoolwear_000_m_Color_White_Ribbon_Red"),
        ["UNIFORM_WHITE_RIBBON_BLACK"] = Sailor("schoolwear_000_m_Color_White_Ribbon_Black"),
        ["UNIFORM_CAMOUFLAGE"] = Sailor("schoolwear_000_m_Color_Camouflage"),
        ["UNIFORM_SURPRISE1"] = Sailor("schoolwear_000_m_Color_Transparent_Surprise_1"),
        ["UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_RED"] = SummerSailor("schoolwear_200_m_Color_White_Ribbon_Red"),
        ["UNIFORM_SUMMER_SAILOR_GREEN_RIBBON_BLACK"] = SummerSailor("schoolwear_200_m_Color_Green_Ribbon_Black"),
        ["UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_BLACK"] = SummerSailor("schoolwear_200_m_Color_White_Ribbon_Black"),
        ["UNIFORM_SUMMER_SAILOR_BLACK_RIBBON_WHITE"] = SummerSailor("schoolwear_200_m_Color_Black_Ribbon_White"),
        ["UNIFORM_SUMMER_SAILOR_MIDNIGHT_BLACK"] = SummerSailor("schoolwear_200_m_Color_Midnight_Black"),
        ["UNIFORM_SUMMER_SAILOR_CAMOUFLAGE"] = SummerSailor("schoolwear_200_m_Color_Camouflage"),
        ["UNIFORM_WINTER_BLAZER_FLAWN_RED"] = Blazer("blazer_000_m_Color_flawn_red"),
        ["UNIFORM_WINTER_BLAZER_TEAL_WHITE"] = Blazer("blazer_000_m_Color_teal_white"),
        ["UNIFORM_WINTER_BLAZER_PURPLE_BLACK"] = Blazer("blazer_000_m_Color_purple_black"),
        ["UNIFORM_WINTER_BLAZER_RED_BLACK"] = Blazer("blazer_000_m_Color_red_black"),
        ["UNIFORM_WINTER_BLAZER_GREEN_BLACK"] = Blazer("blazer_000_m_Color_green_black"),
        ["UNIFORM_WINTER_BLAZER_BLUE_BLACK"] = Blazer("blazer_000_m_Color_blue_black"),
        ["UNIFORM_WINTER_BLAZER_BLUE_WHITE"] = Blazer("blazer_000_m_Color_blue_white"),
        ["UNIFORM_WINTER_BLAZER_BLACK_RED"] = Blazer("blazer_000_m_Color_black_red"),
        ["UNIFORM_WINTER_BLAZER_MIDNIGHT_BLACK"] = Blazer("blazer_000_m_Color_midnight_black"),
        ["UNIFORM_WINTER_BLAZER_CAMOUFLAGE"] = Blazer("blazer_000_m_Color_camouflage"),
        ["UNIFORM_SUMMER_BLAZER_YELLOW_RED"] =
            new("BLAZER_SUMMER_DEFAULT", "customizeable_f02_blazer_200_m_Color_yellow_red", 4, "blazer_200_m_Color_yellow_red"),
        ["UNIFORM_SUMMER_BLAZER_CAMOUFLAGE"] =
            new("BLAZER_SUMMER_DEFAULT", "customizeable_f02_blazer_200_m_Color_camouflage", 4, "blazer_200_m_Color_camouflage"),
    };

    /// <summary>
    /// Copied once from Uniforms, which must already be filled at this point.
    /// </summary>
    public static readonly IReadOnlyList<string> UniformKeys = Uniforms.Keys.ToArray();

    /// <summary>
    /// Uniform is a struct, so GetValueOrDefault would return a record with null names for an
    /// unknown key. TryGetValue with a nullable result keeps a miss apart from a real row.
    /// </summary>
    public static Uniform? UniformColour(string key) => Uniforms.TryGetValue(key, out var u) ? u : null;

    /// <summary>"SAKURA_FUR_1" to "SAKURA_FUR_8".</summary>
    public static bool IsHorseSkin(string key) =>
        key.Length == "SAKURA_FUR_".Length + 1 && key.StartsWith("SAKURA_FUR_", StringComparison.Ordinal) && key[^1] is >= '1' and <= '8';

    /// <summary>
    /// These keys begin with FUR_ and the horse's with SAKURA_FUR_, and both are matched from the
    /// start of the text, so a key cannot belong to both animals.
    /// </summary>
    private static readonly Dictionary<string, string> Furs = new(StringComparer.Ordinal)
    {
        ["FUR_TIGER_BRIGHT"] = "cu_cat_d_col_low_tiger_bright", ["FUR_TIGER_DARK"] = "cu_cat_e_col_low_tiger_dark",
        ["FUR_WHITE"] = "cu_cat_c_col_low_white", ["FUR_BLACK"] = "cu_cat_b_col_low_black",
        ["FUR_BLACK_WHITE"] = "cu_cat_f_col_low_black_white", ["FUR_HALF_BROWN"] = "cu_cat_col_low_brown_white",
        ["FUR_WHITE_GREY"] = "cu_cat_i_col_low_white_grey", ["FUR_WHITE_BROWN"] = "cu_cat_h_col_low_white_brown",
    };

    /// <summary>
    /// Null for an unknown key. The applier asks this last, so after a miss here nothing is
    /// applied.
    /// </summary>
    public static string? FurTexture(string key) => Furs.GetValueOrDefault(key);
}
