/*
 * Runs the pet shop from the catalogue and the save. The first instentiateAll reads the catalogue,
 * then makes a row per pet with its buttons and ability rows, and keeps the rows in
 * listPetListing. Purchases happen in the ability rows, which call back into refreshPetList to
 * bring levels, prices and select buttons in line with the save. Choosing a pet writes its key to
 * the save, and a reset writes the NoPet value in its place. Rows and catalogue entries are
 * matched by key throughout.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The pet shop: one row per catalogue pet with its ability levels bought for gold, and the choice
/// of one pet (or none) that the battlefield reads for its bonuses.
/// </summary>
public class PetsManager : Component
{
    public const string ObjectName = "PetsManager";
    public const string SiblingOffer = "VANTELLE_OVERKEEP";

    public JSONPets? jsonPets;
    public Transform? PetsLayoutGroup;
    public List<PetListing> listPetListing = new();
    public Text? selectedPet;
    public bool onceDone;

    public PetListing? petTemplate;
    public PetListingUpgrades? upgradeTemplate;

    /// <summary>
    /// Starts from an empty list, so rows must be built after Awake or they would be lost to
    /// refreshing and expanding.
    /// </summary>
    protected override void Awake() => listPetListing = new List<PetListing>();

    /// <summary>Builds the rows the first time the panel opens.</summary>
    public void instentiateAll()
    {
        // A second build would add every row and listener again, so later openings return here.
        if (onceDone) return;
        onceDone = true;
        // The catalogue has to be read before the next line uses it; an absent one counts as an
        // empty list.
        setJSONPETS();
        var pets = jsonPets?.jsonPetList ?? new List<JSONPet>();
        Log.Info("jsonPets.jsonPetList " + pets.Count);
        var save = SaveGameManager.Instance;
        if (save is null || petTemplate is null || PetsLayoutGroup is null) return;
        string selected = save.getSelectedPet();
        // With no pet chosen, or a saved key the catalogue lacks, the label keeps its present
        // text.
        if (selected != SaveGameManager.NoPet && pets.Find(p => p.key == selected) is { } worn) selectedPet?.Value = worn.name;
        foreach (var pet in pets)
        {
            var row = Instantiate(petTemplate, PetsLayoutGroup);
            // An inactive pet gets a complete but hidden row.
            row.GameObject.SetActive(pet.active);
            long total = save.getCurrentTotalLevelPet(pet.key);
            row.fill(pet, total);
            var wear = row.canvasObjects.buttonWear;
            // A pet counts as owned once its levels add up to at least 1.
            bool owned = total > 0;
            if (wear is not null)
            {
                // An owned pet without an offer can be worn. A sibling-offer pet has its button
                // enabled either way, but its caption changes only when the install check
                // succeeds. Any other pet keeps the template's button state.
                if (owned && string.IsNullOrEmpty(pet.specialOffer)) row.setWearButton(true, "Click to Wear");
                else if (pet.specialOffer == SiblingOffer)
                    row.setWearButton(true, AllStaticMemberVariable.isAnyVantelleOverkepInstalled() ? "Click to Wear" : null);
                string key = pet.key, name = pet.name;
                wear.OnClick.AddListener(() => OnClick_WearOutfit(key, name));
            }
            string rowKey = pet.key;
            row.canvasObjects.buttonShow?.OnClick.AddListener(() => OnClick_Expand(rowKey));
            row.canvasObjects.buttonHide?.OnClick.AddListener(() => OnClick_Hide(rowKey));
            foreach (var ability in pet.listBuff ?? new List<Stats.WeaponProperty>())
            {
                // Without an ability template or a container no ability can be shown, so the loop
                // ends, but the pet row itself is still kept.
                if (upgradeTemplate is null || row.VerticalLayoutGroup is null) break;
                var upgrade = Instantiate(upgradeTemplate, row.VerticalLayoutGroup.Transform);
                upgrade.GameObject.SetActive(true);
                upgrade.fill(pet, ability, save.getCurrentLevelPet(pet.key, ability.key));
                row.listUpgrades.Add(upgrade);
            }
            listPetListing.Add(row);
        }
    }

    /// <summary>Levels, prices and select buttons after a purchase.</summary>
    public void refreshPetList()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        foreach (var row in listPetListing)
        {
            var pet = jsonPets?.jsonPetList?.Find(p => p.key == row.KEY);
            if (pet is null) continue;
            long total = save.getCurrentTotalLevelPet(pet.key);
            if (total > 0) row.setWearButton(true, "Select Pet");
            // Runs after the ownership check, so for a sibling offer that passes the install check
            // "Click to Wear" replaces "Select Pet".
            if (row.SPECIAL == SiblingOffer)
                row.setWearButton(true, AllStaticMemberVariable.isAnyVantelleOverkepInstalled() ? "Click to Wear" : null);
            row.canvasObjects.textLevel?.Value = PetListing.LevelText(total, pet.getMaxLevel());
            foreach (var upgrade in row.listUpgrades)
            {
                // The row keeps only the ability's key, so its maximum level is looked up in the
                // catalogue again.
                var ability = pet.listBuff?.Find(b => b.key == upgrade.KEY_PROPERTY);
                if (ability is null) continue;
                upgrade.refresh(ability, save.getCurrentLevelPet(pet.key, ability.key));
            }
        }
    }

    /// <summary>Selects a pet; the select button's state alone keeps pets not owned from being chosen.</summary>
    public void OnClick_WearOutfit(string KEY, string NAME)
    {
        AudioManager.Instance?.playLightHighPitch();
        SaveGameManager.Instance?.updatePet(KEY);
        selectedPet?.Value = NAME;
    }

    public void OnClick_Reset()
    {
        AudioManager.Instance?.playLightHighPitch();
        SaveGameManager.Instance?.updatePet(SaveGameManager.NoPet);
        // The label shows the NoPet value itself, the same text that was just saved.
        selectedPet?.Value = SaveGameManager.NoPet;
    }

    public void OnClick_Expand(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        // Finds the first row with this key; an unknown key changes nothing.
        if (listPetListing.Find(r => r.KEY == KEY) is not { } row) return;
        row.parentAddtional?.SetActive(true);
        row.canvasObjects.buttonShow?.GameObject.SetActive(false);
        row.setHeight(PetListing.HeightOpen);
    }

    public void OnClick_Hide(string KEY)
    {
        if (listPetListing.Find(r => r.KEY == KEY) is not { } row) return;
        row.parentAddtional?.SetActive(false);
        row.canvasObjects.buttonShow?.GameObject.SetActive(true);
        row.setHeight(PetListing.HeightClosed);
    }

    public void scrollToTop()
    {
        if (PetsLayoutGroup is null) return;
        var position = PetsLayoutGroup.LocalPosition;
        // Only the vertical offset is cleared; the horizontal and depth positions stay.
        PetsLayoutGroup.LocalPosition = new Vector3(position.X, 0f, position.Z);
    }

    public void setJSONPETS()
    {
        var lookup = GameObject.Find(ResourceContainer.ObjectName)?.GetComponent<ResourceContainer>();
        // Without a resource container or catalogue text, the reader is handed null.
        jsonPets = CatalogueText.readPets(lookup?.magicResourceJSON("JSON_PETS")?.Text);
    }

    /// <summary>
    /// Reads the catalogue anew on each call and replaces jsonPets, which refreshPetList then uses.
    /// </summary>
    public JSONPets? getJSONPETS()
    {
        setJSONPETS();
        return jsonPets;
    }
}
