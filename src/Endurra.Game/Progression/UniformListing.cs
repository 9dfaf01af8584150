/*
 * Puts one outfit piece on screen. fill copies the piece's keys into public fields and writes its
 * texts, setWearButton opens the wear button, and setHeight resizes the row. Screen references may
 * be missing: each write to one is guarded and then simply skipped.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One outfit piece's row of the outfit list: its texts, wear button and buff rows.</summary>
public class UniformListing : Component
{
    public const float HeightOpen = 450f;
    public const float HeightClosed = 100f;

    public GameObject? VerticalLayoutGroup;
    public Text? textGearDescription;
    public string KEY = "";
    public string TYPE = "";
    public string SPECIAL = "";
    public List<UniformListingUpgrades> listUpgrades = new();
    public GameObject? parentAddtional;
    public CanvasObjects canvasObjects = new();
    public LayoutElement? layoutElement;

    /// <summary>
    /// The total passed in is shown against the piece's getMaxLevel(). The price text is the plain
    /// priceUpgrade, while a buff row multiplies it by the next level: with 20 here, a buff at
    /// level 2 asks 60.
    /// </summary>
    internal void fill(JSONUniform piece, long total)
    {
        KEY = piece.key;
        TYPE = piece.type;
        SPECIAL = piece.specialOffer ?? "";
        textGearDescription?.Value = "Buff your Gear in %";
        canvasObjects.textName?.Value = piece.name;
        canvasObjects.textType?.Value = piece.type;
        canvasObjects.textPower?.Value = piece.power;
        canvasObjects.textLevel?.Value = PetListing.LevelText(total, piece.getMaxLevel());
        canvasObjects.textPriceUpgrade?.Value = piece.priceUpgrade.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the wear button interactable; a null caption keeps the caption it has.</summary>
    internal void setWearButton(string? caption)
    {
        // Without a button the caption is dropped too. This method never turns the button off.
        if (canvasObjects.buttonWear is not { } button) return;
        button.Interactable = true;
        if (caption is not null && button.Label is { } label) label.Value = caption;
    }

    internal void setHeight(float height)
    {
        // The layout element and the rectangle get the same height, so the two stay in agreement.
        layoutElement?.PreferredHeight = height;
        GetComponent<RectTransform>()?.SizeDelta = new Vector2(0f, height);
    }

    [Serializable]
    public class CanvasObjects
    {
        public Text? textName;
        public Text? textType;
        public Text? textPower;
        public Text? textPriceUpgrade;
        public Text? textLevel;
        public Image? imageUniform;
        public Button? buttonWear;
        public Button? buttonShow;
        public Button? buttonHide;
        public Button? buttonActivateColorPicker;
        public Text? textInfoWearing;
    }
}
