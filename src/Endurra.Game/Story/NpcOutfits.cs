namespace Endurra.Game.Story;

/// <summary>Which body model a story character wears, by its object name.</summary>
public static class NpcOutfits
{
    public const string StaticVantelle = "VantelleBlack_STATIC";
    public const string FallbackUniform = "BLAZER_SUMMER_DEFAULT";

    /// <summary>Students in the school's own outfits wait a little longer before their swap.</summary>
    public const float ShortWait = 0.05f;
    public const float LongWait = 0.15f;

    /// <summary>A named character's uniform and how long its model waits before the animator takes it.</summary>
    public sealed record Outfit(string Uniform, float Wait);

    private static readonly (string[] Names, Outfit Outfit)[] Rows =
    [
        (["Vadiri Zudirur"], new("SAILOR_SUMMER_HOLD_UP_STOCKING", ShortWait)),
        (["Durad Veva", "Unknown Girl"], new("SWIMSUIT_BLUE", LongWait)),
        (["Vuro Dez", "Vira Zovod", "Zeze Zizad", "Reru Vuvavo", "Zoza Vor", "Zod Duvade", "Zarez Dizuv"], new("GYM_OUTFIT", LongWait)),
        (["Vod Zivor", "Vovo Ravuzuv", "Deza Zad"], new("TEACHER_3", ShortWait)),
        (["Diru Zizo"], new("TEACHER_4", ShortWait)),
        (["Dazuroz Zoru"], new("TEACHER_1", ShortWait)),
        (["Rozeruv Rir"], new("TEACHER_2", ShortWait)),
    ];

    /// <summary>The uniform keys the body-model lookup knows.</summary>
    public static readonly IReadOnlyList<string> KnownUniforms =
    [
        "SWIMSUIT_SAILOR", "SAILOR_SUMMER_TIGHTS", "BLAZER_WINTER_HOLD_UP_STOCKING", "TEACHER_4", "SAILOR_SUMMER_HOLD_UP_STOCKING",
        "SAILOR_WINTER_HOLD_UP_STOCKING", "BLAZER_WINTER_TIGHTS", "TEACHER_2", "PAJAMAS", "BLAZER_SUMMER_DEFAULT",
        "SAILOR_WINTER_DEFAULT", "SAILOR_WINTER_TIGHTS", "LEOTARD", "GYM_OUTFIT", "BLAZER_SUMMER_TIGHTS", "TEACHER_1",
        "BLAZER_SUMMER_HOLD_UP_STOCKING", "TEACHER_3", "SWIMSUIT_BLUE", "BLAZER_WINTER_DEFAULT", "SAILOR_SUMMER_DEFAULT",
    ];

    /// <summary>Every name that has an outfit of its own.</summary>
    public static IEnumerable<string> NamedCharacters => Rows.SelectMany(r => r.Names);

    /// <summary>The named outfit, or null for a student who wears what the heroine wears.</summary>
    public static Outfit? For(string objectName)
    {
        foreach (var (names, outfit) in Rows)
            if (Array.IndexOf(names, objectName) >= 0) return outfit;
        return null;
    }

    /// <summary>A key the lookup knows, or the summer blazer for any other.</summary>
    public static string Known(string key) => KnownUniforms.Contains(key, StringComparer.Ordinal) ? key : FallbackUniform;
}
