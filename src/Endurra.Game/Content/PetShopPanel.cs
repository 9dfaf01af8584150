/*
 * Builds the pet page of the shop: a line with the selected pet and a button to clear it, above a
 * scrolled list. Build creates these parts, then passes the list's content, the selection text and
 * two hidden templates to the manager through SceneObjects.Wired. Row makes the pet template with
 * its fold-out, and Upgrade makes the line for one ability upgrade. The clear button is connected
 * once the manager exists, and the panel is hidden at the end.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The shop's pet panel: the selected pet, a "no pet" button and the scrolled pet rows.</summary>
public static class PetShopPanel
{
    private static readonly Color Green = new(0.3f, 0.75f, 0.4f);
    private static readonly Vector2 TopLeft = new(0, 1);
    /// <summary>
    /// Shared by the ShopWidgets labels of both templates, so a change here affects them together.
    /// </summary>
    private const float LinePadding = 12f;

    /// <summary>The "PetsManager" object; its child panel is what the shop shows and hides.</summary>
    public static PetsManager Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(PetsManager.ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentPets", UiFactory.PanelColor);
        var caption = UiFactory.Text(panel.Transform, "Caption", "Pet Shop  -  selected:", 24f, TextAnchor.MiddleLeft, Color.White);
        caption.RectTransform.Place(TopLeft, new Vector2(280, 40), new Vector2(20, -10), TopLeft);
        var selected = UiFactory.Text(panel.Transform, "SelectedPet", SaveGameManager.NoPet, 24f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
        // Starts at 300, exactly where the caption ends (20 + 280), so a longer caption needs both
        // numbers changed.
        selected.RectTransform.Place(TopLeft, new Vector2(400, 40), new Vector2(300, -10), TopLeft);
        var none = UiFactory.Button(panel.Transform, "ButtonNoPet", "No pet", 18f);
        none.RectTransform.Place(new Vector2(1, 1), new Vector2(140, 40), new Vector2(-20, -10), new Vector2(1, 1));

        var scroll = UiFactory.ScrollView(panel.Transform, "ScrollPets", 8f);
        // The top inset of 60 keeps the list clear of the heading line, which ends at 10 + 40 =
        // 50.
        scroll.RectTransform.Stretch(10, 10, 10, 60);
        var templates = new GameObject("PetTemplates");
        templates.Transform.SetParent(holder.Transform, false);
        // Keeps the templates out of sight even while the panel is shown; they hang under the
        // holder and not under the panel.
        templates.SetActive(false);

        var manager = SceneObjects.Wired<PetsManager>(holder.GameObject, m =>
        {
            m.PetsLayoutGroup = scroll.Content!.Transform;
            m.selectedPet = selected;
            m.petTemplate = Row(templates.Transform);
            m.upgradeTemplate = Upgrade(templates.Transform);
        });
        // Waits for the wiring to return, because the handler is a method of the manager it gives
        // back.
        none.OnClick.AddListener(manager.OnClick_Reset);
        panel.GameObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Builds a closed pet row and stores its parts on the PetListing. The wear, show and hide
    /// buttons get no click handlers here.
    /// </summary>
    private static PetListing Row(Transform parent)
    {
        var image = UiFactory.Image(parent, "PetListing", ShopWidgets.Row);
        image.RectTransform.SizeDelta = new Vector2(0, PetListing.HeightClosed);
        var row = image.GameObject.AddComponent<PetListing>();
        row.layoutElement = image.GameObject.AddComponent<LayoutElement>();
        row.layoutElement.PreferredHeight = PetListing.HeightClosed;
        var c = row.canvasObjects;
        c.textName = ShopWidgets.Label(image.Transform, "TextName", 24f, Color.White, new Vector2(20, -10), 300, padding: LinePadding);
        c.textType = ShopWidgets.Label(image.Transform, "TextType", 16f, ShopWidgets.Soft, new Vector2(20, -48), 140, padding: LinePadding);
        c.textLevel = ShopWidgets.Label(image.Transform, "TextLevel", 18f, UiFactory.AccentColor, new Vector2(170, -48), 160, padding: LinePadding);
        c.textPower = ShopWidgets.Label(image.Transform, "TextPower", 18f, ShopWidgets.Soft, new Vector2(340, -14), 420, padding: LinePadding);
        c.textPriceUpgrade = ShopWidgets.Label(image.Transform, "TextPriceUpgrade", 18f, new Color(1f, 0.82f, 0.25f), new Vector2(340, -48), 300, padding: LinePadding);
        // Abilities reaches from -20 to -150, so ending this button at -160 leaves a gap of 10.
        c.buttonWear = Button(image.Transform, "ButtonWear", "Not owned", new Vector2(-160, -14), 180);
        // An unfilled row offers nothing to wear, so the button starts disabled under its "Not
        // owned" label.
        c.buttonWear.Interactable = false;
        c.buttonWear.GetComponent<Image>()!.Color = Green;
        c.buttonShow = Button(image.Transform, "ButtonShow", "Abilities", new Vector2(-20, -14), 130);
        var additional = UiFactory.CreateObject("ParentAddtional", image.Transform);
        // HeightTop has to agree with PetListing.HeightClosed: a smaller value would let the
        // fold-out cover the header, a larger one would leave a gap.
        additional.Stretch(0, 0, 0, HeightTop);
        row.parentAddtional = additional.GameObject;
        c.buttonHide = Button(image.Transform, "ButtonHide", "Hide", new Vector2(-50, -14), 100);
        c.buttonHide.Transform.SetParent(additional.Transform, false);
        // Placed again because the parent is now the fold-out, whose top lies 100 below the row's.
        // Going up 86 puts the button 14 below the row's top, level with Abilities, and it still
        // hides with the fold-out.
        c.buttonHide.RectTransform.Place(new Vector2(1, 1), new Vector2(100, 40), new Vector2(-20, 86), new Vector2(1, 1));
        row.textGearDescription = ShopWidgets.Label(additional.Transform, "TextGearDescription", 20f, Color.White, new Vector2(20, -4), 300, padding: LinePadding);
        c.textInfoDescription = UiFactory.Text(additional.Transform, "TextInfoDescription", "", 17f, TextAnchor.UpperLeft, ShopWidgets.Soft);
        // Covers -36 to -86 in the fold-out, which leaves 10 units before the ability column at
        // -96.
        c.textInfoDescription.RectTransform.Place(TopLeft, new Vector2(1100, 50), new Vector2(20, -36), TopLeft);
        var abilities = UiFactory.CreateObject("VerticalLayoutGroup", additional.Transform);
        abilities.AnchorMin = new Vector2(0, 1);
        abilities.AnchorMax = new Vector2(1, 1);
        abilities.Pivot = new Vector2(0.5f, 1);
        // The width is the fold-out's less 20 on both sides. Upgrade lines of 48 with spacing 6
        // fit four times, at 210 of 240; five would need 264.
        abilities.SizeDelta = new Vector2(-40, 240);
        abilities.AnchoredPosition = new Vector2(0, -96);
        var column = abilities.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        row.VerticalLayoutGroup = abilities.GameObject;
        // Done after its children are built, so the template is closed, as its preferred height
        // says.
        additional.GameObject.SetActive(false);
        return row;
    }

    // The closed row's own height: the fold-out starts below it.
    private const float HeightTop = 100f;

    private static PetListingUpgrades Upgrade(Transform parent)
    {
        var image = UiFactory.Image(parent, "PetListingUpgrades", new Color(0.11f, 0.12f, 0.2f));
        image.RectTransform.SizeDelta = new Vector2(0, 48);
        // The ability column controls child height, so the line has to state the height it wants
        // through a layout element.
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 48f;
        var upgrade = image.GameObject.AddComponent<PetListingUpgrades>();
        var u = upgrade.weaponUpgrade;
        u.textUpgrade = ShopWidgets.Label(image.Transform, "TextUpgrade", 19f, Color.White, new Vector2(16, -10), 260, padding: LinePadding);
        u.textUpgradeValue = ShopWidgets.Label(image.Transform, "TextUpgradeValue", 19f, UiFactory.AccentColor, new Vector2(300, -10), 120, padding: LinePadding);
        u.textUpgradeLevelCurrentAndMax = ShopWidgets.Label(image.Transform, "TextLevel", 19f, ShopWidgets.Soft, new Vector2(440, -10), 120, padding: LinePadding);
        var button = UiFactory.Button(image.Transform, "ButtonUpgrade", "", 18f);
        button.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(220, 38), new Vector2(-8, 0));
        u.buttonUpgrade = button;
        // Only the button's own label is handed over for the price; "gold" is a separate text at
        // the right edge and survives a price change.
        u.textButtonUpgrade = button.Label;
        var suffix = UiFactory.Text(button.Transform, "Currency", "gold", 15f, TextAnchor.MiddleRight, new Color(1f, 0.82f, 0.25f));
        suffix.RectTransform.Stretch(0, 0, 12, 0);
        return upgrade;
    }

    /// <summary>
    /// Offsets run from the parent's top-right corner, so both coordinates are negative to move
    /// inward. Handlers are left to the caller.
    /// </summary>
    private static Button Button(Transform parent, string name, string label, Vector2 position, float width)
    {
        var button = UiFactory.Button(parent, name, label, 18f);
        button.RectTransform.Place(new Vector2(1, 1), new Vector2(width, 40), position, new Vector2(1, 1));
        return button;
    }

}
