namespace Endurra.Game.Progression;

/// <summary>
/// The price of one story catalogue key in money and diamonds, with the badges of one tier it
/// needs (zero when none).
/// </summary>
public sealed record CatalogPrice(int Money, int Diamonds, int Bronze = 0, int Silver = 0, int Gold = 0)
{
    public bool NeedsBadges => Bronze > 0 || Silver > 0 || Gold > 0;

    private static readonly (CatalogPrice Price, string[] Keys)[] Groups =
    [
        (new(5, 1, Bronze: 5), ["COLOR_1", "COLOR_2"]),
        (new(5, 1, Silver: 5), ["COLOR_3"]),
        (new(5, 1, Gold: 5), ["COLOR_4", "COLOR_5", "COLOR_6", "COLOR_7", "COLOR_8", "COLOR_9", "COLOR_10"]),
        (new(50, 5, Silver: 20), ["HAIR_STYLE_8"]),
        (new(50, 5, Gold: 5), ["HAIR_STYLE_6"]),
        (new(50, 5, Gold: 10), ["HAIR_STYLE_4", "HAIR_STYLE_5", "HAIR_STYLE_7"]),
        (new(500, 50, Bronze: 5), ["HAIR_STYLE_1"]),
        (new(500, 50, Silver: 5), ["HAIR_STYLE_3"]),
        (new(500, 50, Gold: 5), ["HAIR_STYLE_2"]),
        (new(50, 10), ["PANTY_GREY", "PANTY_YELLOW"]),
        (new(80, 20), ["FUR_TIGER_BRIGHT", "FUR_TIGER_DARK", "FUR_WHITE", "FUR_BLACK", "FUR_BLACK_WHITE", "FUR_HALF_BROWN", "FUR_WHITE_GREY", "FUR_WHITE_BROWN"]),
        (new(100, 10), ["UNIFORM_BLUE_RIBBON_WHITE"]),
        (new(100, 20), ["LENSE_BLUE"]),
        (new(120, 10), ["HAIR_BLUE", "HAIR_TEAL"]),
        (new(150, 15), ["HAIR_ORANGE", "HAIR_CRIMSON"]),
        (new(150, 20), ["LENSE_PURPLE", "LENSE_ORANGE"]),
        (new(200, 20), ["LENSE_PINK", "PANTY_DARK_BLUE", "PANTY_BLUE"]),
        (new(300, 30), ["LENSE_TEAL", "LENSE_YELLOW"]),
        (new(400, 40), ["LENSE_RED", "LENSE_WHITE", "LENSE_DARKBLUE", "HAIR_PINK", "HAIR_VIOLET"]),
        (new(500, 50),
        [
            "HAIR_LIGHT_TEAL", "HAIR_BLACK", "HAIR_WHITE", "HAIR_RED", "PANTY_GREEN", "PANTY_CRIMSON",
            "ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_3_GLASSES_NERDY",
            "ACCESSORY_3_GLASSES_NERDY_2", "UNIFORM_CRIMSON_RIBBON_WHITE", "UNIFORM_CRIMSON_RIBBON_BLACK",
        ]),
        (new(500, 100), ["FAKE_BADGE"]),
        (new(600, 60), ["LENSE_BLACK"]),
        (new(700, 70), ["PANTY_PINK", "PANTY_DARK_RED"]),
        (new(750, 75), ["HAIR_BLONDE"]),
        (new(850, 85), ["PANTY_BLACK"]),
        (new(1000, 100),
        [
            "PANTY_STRIPE_TEAL_WHITE", "UNIFORM_BLACK_RIBBON_WHITE", "UNIFORM_BLACK_RIBBON_RED",
            "UNIFORM_WINTER_BLAZER_FLAWN_RED", "UNIFORM_WINTER_BLAZER_TEAL_WHITE",
        ]),
        (new(1250, 125),
        [
            "UNIFORM_WHITE_RIBBON_BLACK", "UNIFORM_WHITE_RIBBON_RED", "UNIFORM_WINTER_BLAZER_PURPLE_BLACK",
            "UNIFORM_WINTER_BLAZER_RED_BLACK",
        ]),
        (new(1500, 150),
        [
            "UNIFORM_SUMMER_SAILOR_GREEN_RIBBON_BLACK", "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_RED", "UNIFORM_WINTER_BLAZER_BLUE_BLACK",
            "UNIFORM_WINTER_BLAZER_GREEN_BLACK", "UNIFORM_WINTER_BLAZER_BLUE_WHITE", "UNIFORM_SUMMER_BLAZER_YELLOW_RED",
        ]),
        (new(2000, 200), ["UNIFORM_CAMOUFLAGE", "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_BLACK", "UNIFORM_WINTER_BLAZER_BLACK_RED"]),
        (new(2000, 250), ["PANTY_MIREVAS_SPECIAL"]),
        (new(2500, 250),
        [
            "UNIFORM_SURPRISE1", "UNIFORM_SUMMER_SAILOR_BLACK_RIBBON_WHITE", "UNIFORM_SUMMER_SAILOR_MIDNIGHT_BLACK",
            "UNIFORM_WINTER_BLAZER_MIDNIGHT_BLACK", "UNIFORM_SUMMER_BLAZER_CAMOUFLAGE",
        ]),
        (new(3000, 300), ["UNIFORM_SUMMER_SAILOR_CAMOUFLAGE", "UNIFORM_WINTER_BLAZER_CAMOUFLAGE"]),
    ];

    /// <summary>Every priced key; a key that is not here can reach the checkout but is never bought.</summary>
    public static readonly IReadOnlyDictionary<string, CatalogPrice> Table = Build();

    public static CatalogPrice? Of(string key) => Table.TryGetValue(key, out var price) ? price : null;

    private static Dictionary<string, CatalogPrice> Build()
    {
        var table = new Dictionary<string, CatalogPrice>(StringComparer.Ordinal);
        foreach (var (price, keys) in Groups)
            foreach (var key in keys) table.Add(key, price);
        return table;
    }
}
