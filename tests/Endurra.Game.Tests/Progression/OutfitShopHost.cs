/*
 * Sets up the outfit shop for tests: a save host with a hand-written catalogue, the shop screen,
 * and the preview and weapon stages attached to its canvas. The constructor does all the wiring in
 * a fixed order, and tests then reach the scene through the properties, using Row and Buff to find
 * list entries by key. Catalogue describes its pieces through the Piece helper, and
 * PieceChanges.With adjusts the few that differ from its defaults. All of it lives in the engine
 * of Save, which Dispose ends.
 */
using Endurra.Game.Content;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Tests.Save;

namespace Endurra.Game.Tests.Progression;

/// <summary>
/// The shop of "Main" over a small outfit catalogue, with the preview stage and the stand-in
/// assets; the counter's first refresh has built the lists.
/// </summary>
internal sealed class OutfitShopHost : IDisposable
{
    /// <summary>
    /// Order matters. Catalogues and assets are registered before any screen is built, both stages
    /// need the finished canvas, and a frame passes before the shop is opened.
    /// </summary>
    public OutfitShopHost()
    {
        Save = new SaveOperationsHost();
        Save.WithCatalogues(weapons: ShopCounterHost.Catalogue(), uniforms: Catalogue(), pets: new JSONPets { jsonPetList = [] });
        PlaceholderAssets.Register(Save.Game.Engine);
        HeroineContent.Register(Save.Game.Engine);
        Counter = ShopScreen.Build();
        Canvas = Counter.counterManagerCanvas!;
        Preview = PreviewStage.Build(Canvas);
        Stage = WeaponStage.Build(Canvas, Counter.additionalInfo.OverviewWeapons!);
        Save.Game.Step();
        ShopScreen.Open(Canvas);
        // The manager is not exposed by the counter, so it is fetched from the object that holds
        // the customization sidebar.
        Outfits = Counter.ammo.siderbarParentCustomization!.Transform.Parent!.GameObject.GetComponent<CustomizationManager>()!;
    }

    public SaveOperationsHost Save { get; }
    public SaveGameManager Manager => Save.Manager;
    public CounterManager Counter { get; }
    public CounterManagerCanvas Canvas { get; }
    public CharacterPreviewManager Preview { get; }
    public CameraManagerStoryMode Stage { get; }
    public CustomizationManager Outfits { get; }
    public DashboardOutfit Dashboard => Outfits.dashboardOutfit!;
    /// <summary>
    /// Single throws when the key has no row or more than one, so a lookup also proves the row is
    /// unique.
    /// </summary>
    public UniformListing Row(string key) => Outfits.listUniformListing.Single(r => r.KEY == key);
    public UniformListingUpgrades Buff(string key, string buff) => Row(key).listUpgrades.Single(u => u.KEY_PROPERTY == buff);

    /// <summary>Nine pieces, one or two per slot; the swimsuit row is inactive, the snow-white uniform a sibling edition's.</summary>
    public static JSONUniforms Catalogue() => new()
    {
        jsonUniformList =
        [
            Piece("HAIR_UNIVERSAL", "Hair Colour", "HAIR", 10, "texturesHair/customizeable_hair_color_white", ("DAMAGE", 1, 10), ("RANGE", 1, 10)),
            Piece("HAT_1", "Beret", "HAT", 15, "hats/Hat 1", ("DAMAGE", 2, 2)),
            Piece("GLASSES_1_NERD", "Nerd Glasses", "GLASSES", 20, "accessories/Glasses_1_Nerd", ("RANGE", 3, 10)),
            Piece("COLLAR_1_HEART", "Heart Collar", "ACCESSORY_NECK", 25, "accessories/Collar_1_Heart", ("DAMAGE", 1, 10)),
            Piece("BLAZER_SUMMER_DEFAULT_BLUE", "Summer Blazer Blue", "UNIFORM", 24,
                "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_white", ("DAMAGE", 2, 10)),
            Piece("SWIMSUIT_BLUE", "Swimsuit", "UNIFORM", 80, "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_blue_ribbon_red",
                ("DAMAGE", 4, 10)).With(p => p.active = false),
            Piece("SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE", "Snow White", "UNIFORM", 64,
                "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_black", ("DAMAGE", 3, 10))
                .With(p => p.specialOffer = CustomizationManager.SiblingOffer),
            Piece("U4_PANTY_WHITE", "Panty White", "PANTY", 10, "customizeable_uniform_4_panty_white", ("RANGE", 2, 10)),
            Piece("LENSE_GREEN", "Lens Green", "LENSE", 10, "texturesLense/customizeable_eye_green", ("DAMAGE", 2, 10)),
        ],
    };

    /// <summary>
    /// Each buff tuple is key, value added per level, and highest level: ("DAMAGE", 2, 10) adds 2 a
    /// level up to level 10. The buff key doubles as its display name. Pieces start active;
    /// exceptions go through With.
    /// </summary>
    private static JSONUniform Piece(string key, string name, string type, int price, string link, params (string Key, int Step, int Max)[] buffs) => new()
    {
        key = key, name = name, type = type, active = true, priceUpgrade = price, textureLink = link,
        listBuff = buffs.Select(b => new Stats.WeaponProperty { key = b.Key, name = b.Key, valueUpgrade = b.Step, levelMax = b.Max }).ToList(),
    };

    public void Dispose() => Save.Dispose();
}

internal static class PieceChanges
{
    /// <summary>
    /// Changes the piece in place and returns the same object, which lets an exception be written
    /// inside the catalogue's collection expression.
    /// </summary>
    public static JSONUniform With(this JSONUniform piece, Action<JSONUniform> change)
    {
        change(piece);
        return piece;
    }
}
