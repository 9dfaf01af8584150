namespace Endurra.Game.Core;

// Which key reads which table field. The mapping is fixed; the path is read from the table at
// every lookup, so a changed table or prefix applies to the next load.
public partial class ResourceContainer
{
    private readonly record struct TemplateKey(Func<ResourceContainer, string> Path, bool Prefixed);

    // Outfits whose key is the field's name; the four "TIGHTS" keys read the "REGULAR_STOCKING" fields.
    private static readonly string[] SameNameUniforms =
    [
        "BLAZER_SUMMER_DEFAULT", "BLAZER_SUMMER_HOLD_UP_STOCKING", "BLAZER_WINTER_DEFAULT", "BLAZER_WINTER_HOLD_UP_STOCKING",
        "SAILOR_SUMMER_DEFAULT", "SAILOR_SUMMER_HOLD_UP_STOCKING", "SAILOR_WINTER_DEFAULT", "SAILOR_WINTER_HOLD_UP_STOCKING",
        "SWIMSUIT_BLUE", "SWIMSUIT_SAILOR", "LEOTARD", "GYM_OUTFIT", "PAJAMAS",
    ];

    private static readonly string[] TightsUniforms =
        ["BLAZER_SUMMER_TIGHTS", "BLAZER_WINTER_TIGHTS", "SAILOR_SUMMER_TIGHTS", "SAILOR_WINTER_TIGHTS"];

    // Hat 13 has a path but no key.
    private static readonly int[] HatNumbers = [1, 2, 4, 7, 8, 9, 10, 11, 15, 16, 17, 70];

    private static readonly int[] HairStyleNumbers = [11, 12, 13, 14];

    /// <summary>The 85 keys of <see cref="magicResource"/>.</summary>
    private static readonly Dictionary<string, TemplateKey> TemplateKeys = BuildTemplateKeys();

    public static IReadOnlyCollection<string> TemplateKeyNames => TemplateKeys.Keys;

    private static Dictionary<string, TemplateKey> BuildTemplateKeys()
    {
        var keys = new Dictionary<string, TemplateKey>(StringComparer.Ordinal);
        foreach (var weapon in AllStaticMemberVariable.WeaponKeys)
        {
            keys[weapon] = new(rc => rc.weaponsInHand.PathOf(weapon)!, false);
            keys["ARMS_" + weapon] = new(rc => rc.weaponsArms.PathOf(weapon)!, false);
        }
        keys["LASER_BURN_ACTUAL_RAYCAST"] = new(rc => rc.weaponsArms.LASER_BURN, false);
        foreach (var outfit in SameNameUniforms)
            keys[outfit] = new(rc => rc.uniforms.PathOf(outfit)!, true);
        foreach (var tights in TightsUniforms)
        {
            var field = tights.Replace("TIGHTS", "REGULAR_STOCKING", StringComparison.Ordinal);
            keys[tights] = new(rc => rc.uniforms.PathOf(field)!, true);
        }
        for (int n = 1; n <= 4; n++)
        {
            var field = "TEACHER" + n;
            keys["TEACHER_" + n] = new(rc => rc.uniforms.PathOf(field)!, true);
        }
        foreach (int n in HatNumbers)
        {
            var field = "accessory_5_hat_" + n;
            keys["ACCESSORY_5_HAT_" + n] = new(rc => rc.accessories.PathOf(field)!, false);
        }
        foreach (int n in HairStyleNumbers)
        {
            var field = "hair_style_" + n;
            keys["HAIR_STYLE_" + n] = new(rc => rc.instentiateCustomization.PathOf(field)!, false);
        }
        keys["GOLDBAR"] = new(rc => rc.loot.goldbar, false);
        keys["RUBY"] = new(rc => rc.loot.ruby, false);
        keys["PLATIN"] = new(rc => rc.loot.platin, false);
        keys["BLACKGOLD"] = new(rc => rc.loot.blackGold, false);
        keys["AMMO"] = new(rc => rc.loot.ammo, false);
        keys["WEAPONS"] = new(rc => rc.loot.weapon, false);
        keys["WEAPONSDEATHMATCH"] = new(rc => rc.loot.weaponDeathMatch, false);
        return keys;
    }

    /// <summary>The path <see cref="magicResource"/> loads for a key (prefix applied), or null for a non-key.</summary>
    public string? templatePathOf(string OPTION)
    {
        if (!TemplateKeys.TryGetValue(OPTION, out var key)) return null;
        var path = key.Path(this);
        return key.Prefixed ? splitStringGiveRightModel(path) : path;
    }

    /// <summary>The path <see cref="magicResourceTexture"/> loads for a key, the cat fur for a non-key.</summary>
    public string texturePathOf(string OPTION)
    {
        foreach (var table in TextureTables())
        {
            if (!table.Holds(OPTION)) continue;
            var path = table.PathOf(OPTION)!;
            bool prefixed = ReferenceEquals(table, lense)
                || (ReferenceEquals(table, lenseNoShadows) && OPTION != "customizeable_eye_noshadow_color_yellow");
            return prefixed ? splitStringGiveRightModel(path) : path;
        }
        return cat.cu_cat_d_col_low_tiger_bright;
    }

    /// <summary>The icon path of a weapon key; the "PISTOL_2" icon for anything else.</summary>
    public string iconPathOf(string OPTION) => AllStaticMemberVariable.WeaponKeys.Contains(OPTION)
        ? uiIWeaponIcons.PathOf(OPTION.ToLowerInvariant())!
        : uiIWeaponIcons.pistol_2;

    /// <summary>The horse skin of "SAKURA_FUR_1" … "SAKURA_FUR_8"; the first for anything else.</summary>
    public string materialPathOf(string OPTION)
    {
        const string prefix = "SAKURA_FUR_";
        if (OPTION.StartsWith(prefix, StringComparison.Ordinal) && OPTION.Length == prefix.Length + 1
            && OPTION[^1] is >= '1' and <= '8')
            return horse.PathOf("sakura_" + OPTION[^1])!;
        return horse.sakura_1;
    }

    /// <summary>The catalogue text of "JSON_WEAPONS", "JSON_CUSTOMIZATION" or "JSON_PETS"; null for anything else.</summary>
    public string? cataloguePathOf(string OPTION) => OPTION switch
    {
        "JSON_WEAPONS" => jSONWeapon.jsonWeapons,
        "JSON_CUSTOMIZATION" => jSONWeapon.jsonCustomization,
        "JSON_PETS" => jSONWeapon.jsonPets,
        _ => null,
    };
}
