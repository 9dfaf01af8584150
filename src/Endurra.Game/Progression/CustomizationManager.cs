/*
 * Lists the outfit pieces with their buff levels and keeps rows, catalogue and save matched by
 * key. The counter's first refresh calls instentiateAll, which reads the catalogue, fills the
 * filter and builds the rows; after that the expand and hide handlers and refreshUniformList match
 * rows and pieces through KEY. Levels are read from SaveGameManager at each build or refresh.
 * Wearing a piece is left to dashboardOutfit, to which the wear buttons are wired.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The outfit list: one row per catalogue piece with its buff levels bought for ruby, a filter by
/// piece type, and the button that shows or hides the worn-outfit dashboard.
/// </summary>
public class CustomizationManager : Component, ICustomizationManager
{
    public const string ObjectName = "CustomizationManager";
    public const string ShowEverything = "show everything";
    /// <summary>
    /// Pieces with this special offer get their wear caption from whether the sibling is installed,
    /// not from their level.
    /// </summary>
    public const string SiblingOffer = "VANTELLE_OVERKEEP";
    public const string ClickToWear = "Click to Wear";

    public ColorPicker? colorPicker;
    public JSONUniforms? jsonUniforms;
    public DashboardOutfit? dashboardOutfit;
    public Transform? UniformLayoutGroup;
    public List<UniformListing> listUniformListing = new();
    public Dropdown? dropdownFilter;
    public Text? dropdownFilterValue;
    public GameObject? dashboardParent;
    public Text? textButtonHideDashboard;
    public Button? buttonHideDashboard;

    public UniformListing? rowTemplate;
    public UniformListingUpgrades? upgradeTemplate;

    /// <summary>
    /// The explicit members hand the dashboard and the picker to code that knows only the
    /// interface, while the public fields of the same names keep the concrete types.
    /// </summary>
    IOutfitDashboard? ICustomizationManager.dashboardOutfit => dashboardOutfit;

    IHairColorPicker? ICustomizationManager.colorPicker => colorPicker;

    protected override void Awake() => listUniformListing = new List<UniformListing>();

    /// <summary>Builds the filter and every row; the shop counter calls it once.</summary>
    public void instentiateAll()
    {
        setJSONCUSTOMIZATION();
        var pieces = jsonUniforms?.jsonUniformList ?? new List<JSONUniform>();
        if (dropdownFilter is not null)
        {
            dropdownFilter.ClearOptions();
            // The types come from every piece, inactive ones too. They are offered unchanged
            // because OnValueChanged_Filter compares the dropdown's caption with row.TYPE.
            dropdownFilter.AddOptions([ShowEverything, .. pieces.Select(p => p.type).Distinct()]);
        }
        var save = SaveGameManager.Instance;
        // The filter is already filled at this point; without a save, a row template or a parent
        // there are just no rows.
        if (save is null || rowTemplate is null || UniformLayoutGroup is null) return;
        foreach (var piece in pieces)
        {
            long total = save.getCurrentTotalLevel(piece.key);
            var row = Instantiate(rowTemplate, UniformLayoutGroup);
            row.GameObject.SetActive(piece.active);
            row.fill(piece, total);
            // A sibling edition's piece is wearable on every device; only its caption asks for the sibling.
            if (total > 0 && string.IsNullOrEmpty(piece.specialOffer)) row.setWearButton(ClickToWear);
            else if (piece.specialOffer == SiblingOffer)
                row.setWearButton(AllStaticMemberVariable.isAnyVantelleOverkepInstalled() ? ClickToWear : null);
            // The expand and hide handlers get the key and look the row up in listUniformListing,
            // so a click finds it only once the row is added at the end of the loop.
            string key = piece.key, name = piece.name;
            row.canvasObjects.buttonWear?.OnClick.AddListener(() => dashboardOutfit?.OnClick_WearOutfit(key, name));
            row.canvasObjects.buttonShow?.OnClick.AddListener(() => OnClick_Expand(key));
            row.canvasObjects.buttonHide?.OnClick.AddListener(() => OnClick_Hide(key));
            if (row.canvasObjects.buttonActivateColorPicker is { } colour)
            {
                colour.OnClick.AddListener(() => OnClick_ActivateColorPicker(key));
                colour.GameObject.SetActive(piece.type == "HAIR");
            }
            foreach (var buff in piece.listBuff ?? new List<Stats.WeaponProperty>())
            {
                if (upgradeTemplate is null || row.VerticalLayoutGroup is null) break;
                var upgrade = Instantiate(upgradeTemplate, row.VerticalLayoutGroup.Transform);
                upgrade.GameObject.SetActive(true);
                upgrade.fill(piece, buff, save.getCurrentLevel(piece.key, buff.key));
                row.listUpgrades.Add(upgrade);
            }
            listUniformListing.Add(row);
        }
    }

    /// <summary>Levels, prices and wear buttons after a purchase.</summary>
    public void refreshUniformList()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        foreach (var row in listUniformListing)
        {
            var piece = jsonUniforms?.jsonUniformList?.Find(p => p.key == row.KEY);
            if (piece is null) continue;
            long total = save.getCurrentTotalLevel(piece.key);
            if (total > 0) row.setWearButton(ClickToWear);
            // Runs after the level test so that it wins for a sibling piece: with a total of 3 and
            // no sibling installed, the caption passed last is null.
            if (row.SPECIAL == SiblingOffer) row.setWearButton(AllStaticMemberVariable.isAnyVantelleOverkepInstalled() ? ClickToWear : null);
            row.canvasObjects.textLevel?.Value = PetListing.LevelText(total, piece.getMaxLevel());
            foreach (var upgrade in row.listUpgrades)
            {
                var buff = piece.listBuff?.Find(b => b.key == upgrade.KEY_PROPERTY);
                if (buff is not null) upgrade.refresh(buff, save.getCurrentLevel(piece.key, buff.key));
            }
        }
    }

    public void OnValueChanged_Filter(int option)
    {
        AudioManager.Instance?.playLightHighPitch();
        // Filtering goes by the caption's text, not the option's index; the index matters only as
        // 0, which shows every row.
        string caption = dropdownFilterValue?.Value ?? "";
        foreach (var row in listUniformListing) row.GameObject.SetActive(option == 0 || row.TYPE == caption);
        scrollToTop();
    }

    public void OnClick_Expand(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        if (listUniformListing.Find(r => r.KEY == KEY) is not { } row) return;
        row.parentAddtional?.SetActive(true);
        // The show button is gone while the row is open, and OnClick_Hide brings it back together
        // with the closed height.
        row.canvasObjects.buttonShow?.GameObject.SetActive(false);
        row.setHeight(UniformListing.HeightOpen);
    }

    public void OnClick_Hide(string KEY)
    {
        if (listUniformListing.Find(r => r.KEY == KEY) is not { } row) return;
        row.parentAddtional?.SetActive(false);
        row.canvasObjects.buttonShow?.GameObject.SetActive(true);
        row.setHeight(UniformListing.HeightClosed);
    }

    public void OnClick_ToggleDashboard()
    {
        AudioManager.Instance?.playLightHighPitch();
        if (dashboardParent is null) return;
        dashboardParent.SetActive(!dashboardParent.ActiveSelf);
        // Read after the toggle, so the caption names what the next press does: a visible
        // dashboard reads "hide".
        textButtonHideDashboard?.Value = dashboardParent.ActiveSelf ? "hide" : "show";
    }

    /// <summary>
    /// One picker serves every row, so the key makes no difference here.
    /// </summary>
    public void OnClick_ActivateColorPicker(string KEY) => colorPicker?.activateOnOffToggle();

    public void scrollToTop()
    {
        if (UniformLayoutGroup is null) return;
        var position = UniformLayoutGroup.LocalPosition;
        UniformLayoutGroup.LocalPosition = new Vector3(position.X, 0f, position.Z);
    }

    /// <summary>
    /// Reads the resource anew at each call, unlike the weapon catalogue, which is kept once
    /// loaded.
    /// </summary>
    public void setJSONCUSTOMIZATION() =>
        jsonUniforms = CatalogueText.readUniforms(ResourceContainer.Instance?.magicResourceJSON("JSON_CUSTOMIZATION")?.Text);

    /// <summary>
    /// Replaces jsonUniforms as well, so later refreshes work with the same object the caller
    /// receives.
    /// </summary>
    public JSONUniforms? getJSONCUSTOMIZATION()
    {
        setJSONCUSTOMIZATION();
        return jsonUniforms;
    }
}
