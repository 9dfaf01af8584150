using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// The story heroine's appearance applier on "AvatarObjects2": takes one appearance key at a
/// time and puts it on "Player". It handles lenses, panties, hair colours and body models; the
/// story save that records them, and the uniform colours, hair styles and accessories, are not
/// here yet.
/// </summary>
public class Avatar : Component
{
    public const string ObjectName = "AvatarObjects2";

    /// <summary>The body model the heroine wore when the last key arrived.</summary>
    public string tmpCurrentAnimator = "";

    /// <summary>Every key handed over, in order (what the story save will record).</summary>
    public List<string> appliedKeys = new();

    public TexturesUniformsBloody texturesUniformsBloody = new();

    private static readonly Dictionary<string, string> PantySuffixes = new(StringComparer.Ordinal)
    {
        ["PANTY_WHITE"] = "white", ["PANTY_MIREVAS_SPECIAL"] = "mireva_tovak_white", ["PANTY_STRIPE_TEAL_WHITE"] = "stripe_teal_white",
        ["PANTY_BLACK"] = "black", ["PANTY_PINK"] = "pink", ["PANTY_GREEN"] = "green", ["PANTY_DARK_RED"] = "dark_red",
        ["PANTY_CRIMSON"] = "crimson", ["PANTY_YELLOW"] = "yellow", ["PANTY_DARK_BLUE"] = "dark_blue", ["PANTY_GREY"] = "grey",
        ["PANTY_BLUE"] = "blue",
    };

    public void updateCustomization(string name) => updateCustomizationDetail(name);

    public virtual void updateCustomizationDetail(string currentEyeOrHairOrPantyOrUniformColor)
    {
        string key = currentEyeOrHairOrPantyOrUniformColor;
        var player = GameObject.Find("Player");
        var switcher = player?.GetComponent<DarkMagicAvatar>();
        tmpCurrentAnimator = switcher?.GLOBAL_UNIFORM_IDENTIFIER ?? "";
        AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE = tmpCurrentAnimator;
        var body = player is null ? null : PlayerNetworkCustomization.BodyMesh(player);
        if (key.StartsWith("LENSE_", StringComparison.Ordinal) && LenseTexture(key) is { } lense)
        {
            if (body is not null) SetSlot(body, "FACE", lense);
            appliedKeys.Add(key);
        }
        else if (PantySuffixes.TryGetValue(key, out var suffix))
        {
            if (body is not null && PantyTexture(tmpCurrentAnimator, key, suffix) is { } panty) SetSlot(body, "SKIN", panty);
            appliedKeys.Add(key);
        }
        else if (DarkMagicAvatar.BodyModelKeys.Contains(key))
        {
            switchUniform(key);
            appliedKeys.Add(key);
        }
    }

    private static string? LenseTexture(string key) => key switch
    {
        "LENSE_BLACK" => "customizeable_eye_color_black",
        "LENSE_DARKBLUE" => "customizeable_eye_color_darkblue",
        "LENSE_GREEN" or "LENSE_BLUE" or "LENSE_RED" or "LENSE_PINK" or "LENSE_ORANGE" or "LENSE_PURPLE" or "LENSE_YELLOW" or "LENSE_TEAL"
            or "LENSE_WHITE" => "customizeable_eye_" + key["LENSE_".Length..].ToLowerInvariant(),
        _ => null,
    };

    private static string? PantyTexture(string model, string key, string suffix)
    {
        if (key == "PANTY_DARK_BLUE" && model == "BLAZER_WINTER_HOLD_UP_STOCKING") return "customizeable_uniform_4_panty_dark_blue";
        return model switch
        {
            "SAILOR_WINTER_DEFAULT" or "SAILOR_WINTER_HOLD_UP_STOCKING" => "customizeable_panty_" + suffix,
            "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_HOLD_UP_STOCKING" or "BLAZER_WINTER_DEFAULT" or "BLAZER_WINTER_HOLD_UP_STOCKING"
                => "customizeable_uniform_2_panty_" + suffix,
            "BLAZER_SUMMER_DEFAULT" or "BLAZER_SUMMER_HOLD_UP_STOCKING" => "customizeable_uniform_4_panty_" + suffix,
            _ => null,
        };
    }

    private static void SetSlot(Transform body, string slot, string textureName) =>
        PlayerNetworkCustomization.SetSlotTexture(body, slot, ResourceContainer.Instance?.magicResourceTexture(textureName));

    public static int gimmeCorrectOrderFor(IReadOnlyList<Material> materials, string IDENTIFIER_OF_MATERIAL) =>
        PlayerNetworkCustomization.gimmeCorrectOrderFor(materials, IDENTIFIER_OF_MATERIAL);

    public void switchUniform(string newUniform) => GameObject.Find("Player")?.GetComponent<DarkMagicAvatar>()?.instentiateVantelle(newUniform);

    public void switchUniformDefault() => GameObject.Find("Player")?.GetComponent<DarkMagicAvatar>()?.makeDefault();

    public void switchUniformBloody() => GameObject.Find("Player")?.GetComponent<DarkMagicAvatar>()?.makeBloody();

    public GameObject? getCatsMeshChar()
    {
        var cat = GameObject.Find("CuCat");
        return cat is null || cat.Transform.ChildCount == 0 ? null : cat.Transform.GetChild(cat.Transform.ChildCount - 1).GameObject;
    }

    [Serializable]
    public class TexturesUniformsBloody
    {
        public Texture2D? tmpBloody_Level3;
    }
}
