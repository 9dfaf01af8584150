/*
 * Holds the texts, buttons and ability rows of one pet, and leaves the decisions to PetsManager.
 * The manager copies the row from a template, calls fill once, wires the buttons and adds the
 * ability rows to listUpgrades. Later it finds the row again by KEY to refresh its level or to
 * open and close it. Scene references may be unset, in which case the matching text or size is
 * skipped.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One pet's row of the pet shop: its texts, select button and ability rows.</summary>
public class PetListing : Component
{
    public const float HeightOpen = 450f;
    public const float HeightClosed = 100f;

    public GameObject? VerticalLayoutGroup;
    public Text? textGearDescription;
    public string KEY = "";
    public string TYPE = "";
    public string SPECIAL = "";
    public List<PetListingUpgrades> listUpgrades = new();
    public GameObject? parentAddtional;
    public CanvasObjects canvasObjects = new();
    public LayoutElement? layoutElement;

    /// <summary>
    /// Total bought levels against the pet's maximum: 3 of 20 gives "Level 3/20", with digits
    /// independent of the player's locale.
    /// </summary>
    public static string LevelText(long total, int maximum) =>
        "Level " + total.ToString(CultureInfo.InvariantCulture) + "/" + maximum.ToString(CultureInfo.InvariantCulture);

    internal void fill(JSONPet pet, long total)
    {
        KEY = pet.key;
        TYPE = pet.type;
        // A missing offer is stored as an empty string, so SPECIAL can be compared without a null
        // check.
        SPECIAL = pet.specialOffer ?? "";
        textGearDescription?.Value = "Special Abilities";
        canvasObjects.textName?.Value = pet.name;
        canvasObjects.textLevel?.Value = LevelText(total, pet.getMaxLevel());
        canvasObjects.textType?.Value = pet.type;
        canvasObjects.textPower?.Value = pet.power;
        canvasObjects.textPriceUpgrade?.Value = AllStaticMemberVariable.getPrettyFormatNumber(pet.priceUpgrade);
        canvasObjects.textInfoDescription?.Value = pet.description;
    }

    /// <summary>Makes the select button interactable; a null caption keeps the caption it has.</summary>
    internal void setWearButton(bool interactable, string? caption)
    {
        if (canvasObjects.buttonWear is not { } button) return;
        button.Interactable = interactable;
        if (caption is not null && button.Label is { } label) label.Value = caption;
    }

    internal void setHeight(float height)
    {
        // The layout element and the row's own rectangle get the same height, so the two sizes do
        // not drift apart.
        layoutElement?.PreferredHeight = height;
        GetComponent<RectTransform>()?.SizeDelta = new Vector2(0f, height);
    }

    [Serializable]
    public class CanvasObjects
    {
        public Text? textName;
        public Text? textPriceUpgrade;
        public Text? textLevel;
        public Text? textType;
        public Text? textPower;
        public Image? imageUniform;
        public Button? buttonWear;
        public Button? buttonShow;
        public Button? buttonHide;
        public Text? textInfoDescription;
        public Text? textInfoPetSelected;
    }
}
