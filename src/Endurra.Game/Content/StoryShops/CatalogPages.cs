/*
 * Holds the fixed table of catalogue pages and turns item keys into readable names. CatalogPanel
 * walks All twice, once for the summary buttons and once for the pages, and CatalogEntry makes one
 * card per key, using Label for its caption and Consumables for the wording of cards without a
 * price. The table is matched to the panel by position and by tab string, so its order and its tab
 * names are part of the contract. Tab names do not always describe the content: "uiWeapons" lists
 * scouters and "uiWeaponry" lists Zadu's coats.
 */
namespace Endurra.Game.Content;

/// <summary>
/// The story catalogue's pages: the tab each summary button opens, the page title and the keys
/// shown on it. Priced keys carry their price and badges; the others can reach the checkout but
/// are never bought.
/// </summary>
public static class CatalogPages
{
    /// <summary>
    /// Tab is the string handed to Catalog when the button is pressed, and it also names the page's
    /// object. Button is the short caption, Title the page heading, and the order of Keys is the
    /// order of the cards.
    /// </summary>
    public sealed record Page(string Tab, string Button, string Title, IReadOnlyList<string> Keys);

    /// <summary>
    /// Has to stay declared above All: static initialisers run from top to bottom, and All spreads
    /// this list into its first page, so the other way round it would still be null. "FAKE_BADGE"
    /// shares that page but is not in this list, so without a price its card reads "free" and not
    /// "supply".
    /// </summary>
    public static readonly IReadOnlyList<string> Consumables = ["REVIVE_ZADU", "RESET_NEG_EXP", "UPGRADE_SPONGE", "BUY_CAT_FOOD"];

    /// <summary>
    /// Entry i belongs to entry i of the two field arrays in CatalogPanel, twelve each. Reordering
    /// pages here alone would hand buttons and pages to the wrong Catalog fields, and a thirteenth
    /// page would run past the end of those arrays.
    /// </summary>
    public static readonly IReadOnlyList<Page> All =
    [
        new("uiRecovery", "Recovery", "Recovery and supplies", [.. Consumables, "FAKE_BADGE"]),
        new("uiLenses", "Lenses", "Eye lenses",
        [
            "LENSE_GREEN", "LENSE_BLUE", "LENSE_PURPLE", "LENSE_ORANGE", "LENSE_PINK", "LENSE_TEAL", "LENSE_YELLOW",
            "LENSE_RED", "LENSE_WHITE", "LENSE_DARKBLUE", "LENSE_BLACK",
        ]),
        new("uiPanties", "Panties", "Panties",
        [
            "PANTY_WHITE", "PANTY_GREY", "PANTY_YELLOW", "PANTY_DARK_BLUE", "PANTY_BLUE", "PANTY_GREEN", "PANTY_CRIMSON",
            "PANTY_PINK", "PANTY_DARK_RED", "PANTY_BLACK", "PANTY_STRIPE_TEAL_WHITE", "PANTY_MIREVAS_SPECIAL",
        ]),
        new("uiWeapons", "Gear", "Scouters", ["ACCESSORY_4_GLASSES_SCOUTER_LEFT", "ACCESSORY_4_GLASSES_SCOUTER_RIGHT"]),
        new("uiClothes", "Sailor winter", "Sailor uniform, winter",
        [
            "UNIFORM_BLUE_RIBBON_RED", "UNIFORM_BLUE_RIBBON_WHITE", "UNIFORM_CRIMSON_RIBBON_BLACK", "UNIFORM_CRIMSON_RIBBON_WHITE",
            "UNIFORM_BLACK_RIBBON_RED", "UNIFORM_BLACK_RIBBON_WHITE", "UNIFORM_WHITE_RIBBON_RED", "UNIFORM_WHITE_RIBBON_BLACK",
            "UNIFORM_CAMOUFLAGE", "UNIFORM_SURPRISE1",
        ]),
        new("uiClothesType2", "Sailor summer", "Sailor uniform, summer",
        [
            "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_RED", "UNIFORM_SUMMER_SAILOR_GREEN_RIBBON_BLACK", "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_BLACK",
            "UNIFORM_SUMMER_SAILOR_BLACK_RIBBON_WHITE", "UNIFORM_SUMMER_SAILOR_MIDNIGHT_BLACK", "UNIFORM_SUMMER_SAILOR_CAMOUFLAGE",
        ]),
        new("uiClothesType3", "Blazer winter", "Blazer, winter",
        [
            "UNIFORM_WINTER_BLAZER_FLAWN_RED", "UNIFORM_WINTER_BLAZER_TEAL_WHITE", "UNIFORM_WINTER_BLAZER_PURPLE_BLACK",
            "UNIFORM_WINTER_BLAZER_RED_BLACK", "UNIFORM_WINTER_BLAZER_GREEN_BLACK", "UNIFORM_WINTER_BLAZER_BLUE_BLACK",
            "UNIFORM_WINTER_BLAZER_BLUE_WHITE", "UNIFORM_WINTER_BLAZER_BLACK_RED", "UNIFORM_WINTER_BLAZER_MIDNIGHT_BLACK",
            "UNIFORM_WINTER_BLAZER_CAMOUFLAGE",
        ]),
        new("uiClothesType4", "Blazer summer", "Blazer, summer", ["UNIFORM_SUMMER_BLAZER_YELLOW_RED", "UNIFORM_SUMMER_BLAZER_CAMOUFLAGE"]),
        new("uiHair", "Hair", "Hair colours, styles and shades",
        [
            "HAIR_GREEN", "HAIR_BLUE", "HAIR_TEAL", "HAIR_ORANGE", "HAIR_CRIMSON", "HAIR_PINK", "HAIR_VIOLET", "HAIR_LIGHT_TEAL",
            "HAIR_BLACK", "HAIR_WHITE", "HAIR_RED", "HAIR_BLONDE",
            "HAIR_STYLE_1", "HAIR_STYLE_2", "HAIR_STYLE_3", "HAIR_STYLE_4", "HAIR_STYLE_5", "HAIR_STYLE_6", "HAIR_STYLE_7", "HAIR_STYLE_8",
            "COLOR_1", "COLOR_2", "COLOR_3", "COLOR_4", "COLOR_5", "COLOR_6", "COLOR_7", "COLOR_8", "COLOR_9", "COLOR_10",
        ]),
        new("uiAccessory", "Accessories", "Collars, glasses and hats",
        [
            "ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_3_GLASSES_NERDY_2",
            "ACCESSORY_5_HAT_1", "ACCESSORY_5_HAT_2", "ACCESSORY_5_HAT_4", "ACCESSORY_5_HAT_7", "ACCESSORY_5_HAT_8", "ACCESSORY_5_HAT_9",
            "ACCESSORY_5_HAT_10", "ACCESSORY_5_HAT_11", "ACCESSORY_5_HAT_15", "ACCESSORY_5_HAT_16", "ACCESSORY_5_HAT_17", "ACCESSORY_5_HAT_70",
            "RESET_ACCESSORY",
        ]),
        new("uiFur", "Cat fur", "Sora's fur",
        [
            "FUR_TIGER_BRIGHT", "FUR_TIGER_DARK", "FUR_WHITE", "FUR_BLACK", "FUR_BLACK_WHITE", "FUR_HALF_BROWN", "FUR_WHITE_GREY", "FUR_WHITE_BROWN",
        ]),
        new("uiWeaponry", "Zadu", "Zadu's coat",
        [
            "SAKURA_FUR_1", "SAKURA_FUR_2", "SAKURA_FUR_3", "SAKURA_FUR_4", "SAKURA_FUR_5", "SAKURA_FUR_6", "SAKURA_FUR_7", "SAKURA_FUR_8",
        ]),
    ];

    /// <summary>A readable name for a key: "HAIR_STYLE_8" reads "Hair style 8".</summary>
    public static string Label(string key)
    {
        // The prefix goes only with its underscore, so "RESET_ACCESSORY" keeps the word and reads
        // "Reset accessory". Invariant casing gives the same text under every system language.
        string text = key.Replace("ACCESSORY_", "", StringComparison.Ordinal).Replace('_', ' ').ToLowerInvariant();
        // Drops the group number an accessory key starts with: "ACCESSORY_5_HAT_10" is "5 hat 10"
        // here and becomes "hat 10". Only a single digit followed by a space is cut, so numbers
        // further on survive.
        if (text.Length > 1 && char.IsDigit(text[0]) && text[1] == ' ') text = text[2..];
        // Needs at least one character left, so a key may not be empty.
        return char.ToUpperInvariant(text[0]) + text[1..];
    }
}
