using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// The story appearance of a scene: the appearance applier on "AvatarObjects2" (made when the
/// scene has none), the bloody uniform textures on "AvatarObjects2TMP", the horse "Horse2" where
/// the scene has one, and the attachments of the heroine "Player" (her outfit, so her hair shows).
/// </summary>
public static class StoryAppearanceScenePart
{
    // The ten hair swatches: black, chestnut, blonde, pink, teal, blue, red, silver, violet, green.
    private static readonly Color[] Swatches =
    [
        new(0.08f, 0.07f, 0.08f), new(0.42f, 0.24f, 0.12f), new(0.96f, 0.84f, 0.5f), new(0.98f, 0.55f, 0.72f), new(0.15f, 0.7f, 0.68f),
        new(0.22f, 0.38f, 0.9f), new(0.82f, 0.12f, 0.14f), new(0.86f, 0.88f, 0.92f), new(0.56f, 0.32f, 0.82f), new(0.25f, 0.7f, 0.3f),
    ];

    /// <summary>The horse, where the scene has one, stands at <paramref name="horseAt"/>, life-size or as a toy of that scale.</summary>
    public static void Build(Vector3? horseAt = null, float horseScale = 1f)
    {
        var engine = Engine.Current;
        var avatar = Applier();
        var tmp = new GameObject(AvatarTmp.ObjectName).AddComponent<AvatarTmp>();
        foreach (var (type, field, _) in tmp.All().ToList()) tmp.Set(type, field, BloodyTextures.Of(StockTexture(type, field)));
        if (horseAt is { } at) HorseModel.Build(at).Transform.LocalScale = new Vector3(horseScale);
        var heroine = GameObject.Find(Avatar.PlayerName);
        if (heroine is null) return;
        var place = heroine.GetComponent<AIPlaceObjects>() ?? heroine.AddComponent<AIPlaceObjects>();
        place.outfitVantelle = true;
        StoryAttachments.Equip(place, engine);
        avatar.texturesUniformsBloody.tmpBloody_Level3 = tmp.getCorrectBloodTextures("UNIFORM_SUMMER_BLAZER_YELLOW_RED");
    }

    /// <summary>The applier on the scene's "AvatarObjects2", set up with its swatches and transparent texture.</summary>
    public static Avatar Applier()
    {
        var holder = GameObject.Find(Avatar.ObjectName) ?? new GameObject(Avatar.ObjectName);
        var avatar = holder.GetComponent<Avatar>() ?? holder.AddComponent<Avatar>();
        var c = avatar.colorsColors;
        (c.color_1, c.color_2, c.color_3, c.color_4, c.color_5) = (Swatches[0], Swatches[1], Swatches[2], Swatches[3], Swatches[4]);
        (c.color_6, c.color_7, c.color_8, c.color_9, c.color_10) = (Swatches[5], Swatches[6], Swatches[7], Swatches[8], Swatches[9]);
        c.color_custom_scouter = StoryAttachments.ScouterColour;
        var clear = new Texture2D(4, 4, "transparent");
        clear.Fill(Color.Clear);
        clear.Apply();
        avatar.texturesTransparent.transparent = clear;
        avatar.saveGame ??= GameObject.Find("SaveGame")?.GetComponent<SaveGame>();
        return avatar;
    }

    // The bloody records' fields are named like the stock textures; the summer blazer's stock names carry a prefix.
    private static string StockTexture(int type, string field) => type == 4 ? "customizeable_f02_" + field : field;
}
