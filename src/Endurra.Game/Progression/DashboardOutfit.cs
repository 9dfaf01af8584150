/*
 * Keeps the worn pieces in step in three places: the labels and keys of canvasObjects, the save,
 * and the buff rows. A wear looks its key up in the customization catalogue, writes the slot
 * through the save's matching update method, then has refresh zero the rows and add the buffs up
 * again before the autosave. resetWearing sends its default pieces down the same path, while the
 * preview reads the save and not the canvas. The catalogue is loaded when a wear or the first buff
 * update needs it, and then kept; isKeyType does not load it itself.
 */
using System.Globalization;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The worn outfit: seven slots, the buff summary of what is worn, reset to the defaults and the
/// preview of the own heroine. Wearing here is the one way to wear a piece; each wear saves.
/// </summary>
public class DashboardOutfit : Component, IOutfitDashboard
{
    public const string ObjectName = "DashboardOutfit";
    /// <summary>
    /// Marks an empty slot, both as its label and as its key in canvas and save; updateBuff skips
    /// it, so an empty slot adds no buff.
    /// </summary>
    public const string pleceHolderer = "[...]";

    public bool initOnce = true;
    public GameObject? VerticalLayoutGroupBuff;
    public BuffListing? buffTemplate;
    public CanvasObjects canvasObjects = new();
    public JSONUniforms? jsonUniforms;
    public List<BuffListing> buffs = new();
    public ColorPicker? colorPicker;

    protected override void Awake() => buffs = new List<BuffListing>();

    public void OnClick_WearOutfit(string KEY, string NAME)
    {
        AudioManager.Instance?.playLightHighPitch();
        wearOutFitLogic(KEY);
    }

    /// <summary>
    /// The catalogue entry's type, not the caller, decides the slot. An unknown key or a missing
    /// save changes no slot, yet the buffs are still recomputed, and the autosave runs whenever
    /// there is a save.
    /// </summary>
    public void wearOutFitLogic(string KEY)
    {
        jsonUniforms ??= CatalogueText.readUniforms(ResourceContainer.Instance?.magicResourceJSON("JSON_CUSTOMIZATION")?.Text);
        var save = SaveGameManager.Instance;
        var entry = jsonUniforms?.jsonUniformList?.Find(e => e.key == KEY);
        var c = canvasObjects;
        if (entry is not null && save is not null)
        {
            switch (entry.type)
            {
                case "HAT": Wear(c.textHat, v => c.HatKEY = v, save.updateCustomizationHat); break;
                case "GLASSES": Wear(c.textGlasses, v => c.GlassesKEY = v, save.updateCustomizationGlasses); break;
                case "ACCESSORY_NECK": Wear(c.textNeck, v => c.NeckKEY = v, save.updateCustomizationNeck); break;
                case "UNIFORM": Wear(c.textUniform, v => c.UniformKEY = v, save.updateCustomizationUniform); break;
                case "PANTY": Wear(c.textPanty, v => c.PantyKEY = v, save.updateCustomizationPanty); break;
                case "LENSE": Wear(c.textLense, v => c.LenseKEY = v, save.updateCustomizationLense); break;
                // Hair carries a colour instead of a key: HairKEY stays as it is, and
                // doSpecialHair reads the colour from the save, so whatever the picker changes
                // there has to be in place first.
                case "HAIR":
                    colorPicker?.updateColorToWear();
                    doSpecialHair();
                    break;
            }
        }
        refresh();
        save?.autoSaveReturn();

        // Called only from the switch above, where entry is known to be non-null. The label is
        // optional, but key and save are written together, so that both name the same piece.
        void Wear(Text? label, Action<string> setKey, Action<string> store)
        {
            label?.Value = entry!.name;
            setKey(KEY);
            store(KEY);
        }
    }

    /// <summary>True when the catalogue's first entry of this key is of that type.</summary>
    public bool isKeyType(string KEY, string TYPE) => jsonUniforms?.jsonUniformList?.Find(e => e.key == KEY)?.type == TYPE;

    public void OnClick_ResetOutfit()
    {
        AudioManager.Instance?.playLightHighPitch();
        resetWearing();
    }

    public void resetWearing()
    {
        var save = SaveGameManager.Instance;
        var c = canvasObjects;
        // These slots take the placeholder directly, since wearOutFitLogic writes only keys found
        // in the catalogue. Without a save the store action is null and just the canvas is reset.
        foreach (var (label, setKey, store) in new (Text?, Action<string>, Action<string>?)[]
                 {
                     (c.textHat, v => c.HatKEY = v, save is null ? null : save.updateCustomizationHat),
                     (c.textGlasses, v => c.GlassesKEY = v, save is null ? null : save.updateCustomizationGlasses),
                     (c.textNeck, v => c.NeckKEY = v, save is null ? null : save.updateCustomizationNeck),
                 })
        {
            label?.Value = pleceHolderer;
            setKey(pleceHolderer);
            store?.Invoke(pleceHolderer);
        }
        // Each wear refreshes the buffs from all seven slots, so the accessories have to be empty
        // by now. After the first call the old uniform and panty still count; the totals are those
        // of the defaults once the third has run.
        wearOutFitLogic("LENSE_GREEN");
        wearOutFitLogic("BLAZER_SUMMER_DEFAULT_BLUE");
        wearOutFitLogic("U4_PANTY_WHITE");
        save?.updateCustomizatioHairRESET();
        doSpecialHair();
        colorPicker?.makeColor();
        wearOutFitLogic("BLAZER_SUMMER_DEFAULT_BLUE");
        save?.autoSaveReturn();
    }

    /// <summary>Shows the own heroine, as saved, on the preview stage.</summary>
    public void OnClick_PreviewMyChar()
    {
        AudioManager.Instance?.playLightHighPitch();
        if (SaveGameManager.Instance is not { } save) return;
        GameObject.Find(CharacterPreviewManager.ObjectName)?.GetComponent<CharacterPreviewManager>()?.instentiatePreview(SavedOutfit(save));
    }

    /// <summary>The outfit record of the saved worn outfit, as sent to other players.</summary>
    public static EquippedTovakTransfer SavedOutfit(SaveGameManager save)
    {
        var worn = save.getTovaksEquipment();
        return new EquippedTovakTransfer(worn.hat_KEY, worn.glasses_KEY, worn.neck_KEY, worn.uniform_KEY, worn.panty_KEY, worn.lense_KEY,
            save.getCustomRGB_R(), save.getCustomRGB_G(), save.getCustomRGB_B());
    }

    public void doSpecialHair()
    {
        if (SaveGameManager.Instance is not { } save) return;
        float r = save.getCustomRGB_R(), g = save.getCustomRGB_G(), b = save.getCustomRGB_B();
        save.updateCustomizatioHair(r, g, b);
        canvasObjects.textHair?.Value = HairLabel(r, g, b);
    }

    /// <summary>"RGB 0/0.698/0.267": each channel to three decimals, halves to even, no trailing zeros.</summary>
    public static string HairLabel(float r, float g, float b) => "RGB " + Channel(r) + "/" + Channel(g) + "/" + Channel(b);

    /// <summary>
    /// The finite check comes first because converting NaN or infinity to decimal throws. A channel
    /// of 0.0625 gives "0.062" and 1 gives "1"; the invariant culture keeps the point as decimal
    /// sign.
    /// </summary>
    private static string Channel(float value) =>
        float.IsFinite(value)
            ? Math.Round((decimal)value, 3, MidpointRounding.ToEven).ToString("0.###", CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The buff summary of the seven worn slots, handed to the buff manager.</summary>
    public void refresh()
    {
        // Zeroing has to come first because updateBuff adds to VALUE; without it a second refresh
        // would double the totals.
        clearBuff();
        var c = canvasObjects;
        foreach (var key in new[] { c.HatKEY, c.NeckKEY, c.GlassesKEY, c.UniformKEY, c.LenseKEY, c.HairKEY, c.PantyKEY }) updateBuff(key);
        GameObject.FindObjectOfType<BuffManager>(true)?.doBuffForMe(buffs);
    }

    public void clearBuff()
    {
        foreach (var row in buffs) row.VALUE = 0;
    }

    public void updateBuff(string KEY)
    {
        // The rows are built before the placeholder test, so even a first call for an empty slot
        // creates them.
        if (initOnce)
        {
            initOnce = false;
            initEverything();
        }
        if (KEY == pleceHolderer || SaveGameManager.Instance is not { } save) return;
        var entry = jsonUniforms?.jsonUniformList?.Find(e => e.key == KEY);
        foreach (var row in buffs)
        {
            var buff = entry?.listBuff?.Find(b => b.key == row.KEY);
            if (buff is null) continue;
            // Pieces with the same buff add up: level 2 at 5 per level and level 3 at 4 per level
            // give 10 + 12, shown as "+22%".
            row.VALUE += save.getCurrentLevel(KEY, row.KEY) * buff.valueUpgrade;
            row.buffValue?.Value = "+" + row.VALUE.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>One buff row per buff of the catalogue's first piece.</summary>
    public void initEverything()
    {
        jsonUniforms ??= CatalogueText.readUniforms(ResourceContainer.Instance?.magicResourceJSON("JSON_CUSTOMIZATION")?.Text);
        var first = jsonUniforms?.jsonUniformList?.FirstOrDefault();
        // Rows exist only for the buffs this first piece lists, so a buff found only on other
        // pieces is not counted.
        foreach (var buff in first?.listBuff ?? new List<Stats.WeaponProperty>())
        {
            var row = buffTemplate is null || VerticalLayoutGroupBuff is null
                ? new GameObject("BuffListing").AddComponent<BuffListing>()
                : Instantiate(buffTemplate, VerticalLayoutGroupBuff.Transform);
            row.GameObject.SetActive(true);
            row.KEY = buff.key;
            row.buffName?.Value = buff.name;
            row.buffValue?.Value = "";
            buffs.Add(row);
        }
    }

    /// <summary>
    /// The slots start out as resetWearing leaves them; it repeats the three default keys as
    /// literals, so both places have to change together.
    /// </summary>
    [Serializable]
    public class CanvasObjects
    {
        public string hatKEY = pleceHolderer;
        public string glassesKEY = pleceHolderer;
        public string neckKEY = pleceHolderer;
        public string uniformKEY = "BLAZER_SUMMER_DEFAULT_BLUE";
        public string pantyKEY = "U4_PANTY_WHITE";
        public string lenseKEY = "LENSE_GREEN";
        public string hairKEY = "HAIR_UNIVERSAL";
        public Text? textHat, textGlasses, textNeck, textUniform, textPanty, textLense, textHair;

        public string HatKEY { get => hatKEY; set => hatKEY = value; }
        public string GlassesKEY { get => glassesKEY; set => glassesKEY = value; }
        public string NeckKEY { get => neckKEY; set => neckKEY = value; }
        public string UniformKEY { get => uniformKEY; set => uniformKEY = value; }
        public string PantyKEY { get => pantyKEY; set => pantyKEY = value; }
        public string LenseKEY { get => lenseKEY; set => lenseKEY = value; }
        public string HairKEY { get => hairKEY; set => hairKEY = value; }
    }
}
