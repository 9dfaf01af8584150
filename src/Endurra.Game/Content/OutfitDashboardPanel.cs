/*
 * Builds the outfit page of the shop: a filtered list on the left 60 percent of the panel and the
 * worn outfit on the rest. Build makes the frame and the hidden templates, then Dashboard, then
 * Picker, which attaches itself to the dashboard's object. SceneObjects.Wired passes these to the
 * manager together with the row templates from Row and Upgrade. Controls that call the manager are
 * hooked up after it exists, and the panel is switched off last. The list rows are not created
 * here, only the templates for them.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The shop's outfit panel: the scrolled outfit rows with their type filter on the left, the worn
/// outfit's seven slots, buff summary, reset, preview and the hair colour swatch on the right.
/// </summary>
public static class OutfitDashboardPanel
{
    private static readonly Color Ruby = new(0.8f, 0.55f, 1f);
    /// <summary>
    /// Passed as both anchor and pivot, so offsets run from corner to corner; with TopRight, a
    /// negative X moves inward from the right edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    /// <summary>The "CustomizationManager" object; its child panel is what the shop shows and hides.</summary>
    public static CustomizationManager Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(CustomizationManager.ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentCustomization", UiFactory.PanelColor);
        // Starts without options, and nothing in this class adds any; the manager receives the
        // dropdown and its caption text for that.
        var filter = UiFactory.Dropdown(panel.Transform, "DropdownFilterOutfits", Array.Empty<string>(), 18f);
        filter.RectTransform.Place(TopLeft, new Vector2(260, 40), new Vector2(12, -10), TopLeft);
        var scroll = UiFactory.ScrollView(panel.Transform, "ScrollOutfits", 8f);
        scroll.RectTransform.AnchorMin = Vector2.Zero;
        // The list ends at 60 percent of the width less 6, and the dashboard starts there plus 6,
        // which leaves a gutter of 12. The top 60 units stay free for the filter and the hide
        // button.
        scroll.RectTransform.AnchorMax = new Vector2(0.6f, 1f);
        scroll.RectTransform.OffsetMin = new Vector2(10, 10);
        scroll.RectTransform.OffsetMax = new Vector2(-6, -60);
        var templates = new GameObject("OutfitTemplates");
        templates.Transform.SetParent(holder.Transform, false);
        // The templates hang under the holder, beside the panel, so showing the panel does not
        // reveal them. Their own parent stays inactive for the same reason.
        templates.SetActive(false);

        // Must come before Picker, which needs the dashboard for its swatch and component, and
        // before the wiring, which stores both.
        var dashboard = Dashboard(panel.Transform, templates.Transform);
        var picker = Picker(panel.Transform, dashboard);
        var manager = SceneObjects.Wired<CustomizationManager>(holder.GameObject, m =>
        {
            m.UniformLayoutGroup = scroll.Content!.Transform;
            m.dropdownFilter = filter;
            m.dropdownFilterValue = filter.CaptionText;
            m.dashboardOutfit = dashboard;
            m.colorPicker = picker;
            m.dashboardParent = dashboard.GameObject;
            m.rowTemplate = Row(templates.Transform);
            m.upgradeTemplate = Upgrade(templates.Transform);
        });
        // Made after the manager because its click handler is a manager method. The button fields
        // set below are therefore still unset while the wiring callback runs.
        var toggle = Button(panel.Transform, "ButtonHideDashboard", "hide", new Vector2(-12, -10), 120);
        toggle.OnClick.AddListener(manager.OnClick_ToggleDashboard);
        manager.textButtonHideDashboard = toggle.Label;
        manager.buttonHideDashboard = toggle;
        picker.buttonToggleDashboard = toggle;
        // Hooked up after the wiring, so a filter change made during it does not reach the
        // manager.
        filter.OnValueChanged.AddListener(manager.OnValueChanged_Filter);
        // Hides the child panel only; the holder with the manager keeps its state.
        panel.GameObject.SetActive(false);
        return manager;
    }

    private static DashboardOutfit Dashboard(Transform panel, Transform templates)
    {
        var box = UiFactory.Image(panel, DashboardOutfit.ObjectName, new Color(0.11f, 0.12f, 0.2f));
        box.RectTransform.AnchorMin = new Vector2(0.6f, 0f);
        box.RectTransform.AnchorMax = Vector2.One;
        box.RectTransform.OffsetMin = new Vector2(6, 10);
        box.RectTransform.OffsetMax = new Vector2(-10, -60);
        var dashboard = box.GameObject.AddComponent<DashboardOutfit>();
        UiFactory.Text(box.Transform, "Caption", "Worn outfit", 22f, TextAnchor.MiddleLeft, Color.White)
            .RectTransform.Place(TopLeft, new Vector2(300, 30), new Vector2(14, -8), TopLeft);
        var c = dashboard.canvasObjects;
        // The order matters: labels are assigned to the dashboard's text fields by index after the
        // loop. Moving or inserting a slot means changing that assignment too.
        string[] slots = ["Hat", "Glasses", "Neck", "Uniform", "Panty", "Lens", "Hair"];
        var labels = new Text[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots go down in steps of 27, from -44 for Hat to -44 - 6 * 27 = -206 for Hair. The
            // last one ends at -230, just above the buff caption at -240.
            float y = -44 - i * 27f;
            UiFactory.Text(box.Transform, "Slot" + slots[i], slots[i], 16f, TextAnchor.MiddleLeft, ShopWidgets.Soft)
                .RectTransform.Place(TopLeft, new Vector2(90, 24), new Vector2(14, y), TopLeft);
            // Shows the dashboard's own placeholder text until a slot is given an outfit name.
            labels[i] = UiFactory.Text(box.Transform, "Text" + slots[i], DashboardOutfit.pleceHolderer, 16f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
            labels[i].RectTransform.Place(TopLeft, new Vector2(320, 24), new Vector2(104, y), TopLeft);
        }
        (c.textHat, c.textGlasses, c.textNeck, c.textUniform, c.textPanty, c.textLense, c.textHair) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);

        UiFactory.Text(box.Transform, "CaptionBuffs", "Buffs of the worn outfit", 18f, TextAnchor.MiddleLeft, Color.White)
            .RectTransform.Place(TopLeft, new Vector2(300, 26), new Vector2(14, -240), TopLeft);
        var buffs = UiFactory.CreateObject("VerticalLayoutGroupBuff", box.Transform);
        // With BuffRow's height of 24 and a spacing of 2, four rows need 102 of these 120 units; a
        // fifth would need 128.
        buffs.Place(TopLeft, new Vector2(420, 120), new Vector2(14, -268), TopLeft);
        var column = buffs.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 2f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        dashboard.VerticalLayoutGroupBuff = buffs.GameObject;
        dashboard.buffTemplate = BuffRow(templates);

        var reset = UiFactory.Button(box.Transform, "ButtonResetOutfit", "Reset outfit", 18f);
        // Anchor and pivot are both the bottom-left corner, so the button stays 14 units inside it
        // at any panel size. Preview mirrors this on the right.
        reset.RectTransform.Place(new Vector2(0, 0), new Vector2(190, 44), new Vector2(14, 14), Vector2.Zero);
        reset.OnClick.AddListener(dashboard.OnClick_ResetOutfit);
        var preview = UiFactory.Button(box.Transform, "ButtonPreviewMyChar", "Preview", 18f);
        preview.RectTransform.Place(new Vector2(1, 0), new Vector2(190, 44), new Vector2(-14, 14), new Vector2(1, 0));
        // Relies on the button's object having an Image of its own; without one this line throws
        // during the build.
        preview.GetComponent<Image>()!.Color = new Color(0.3f, 0.75f, 0.4f);
        preview.OnClick.AddListener(dashboard.OnClick_PreviewMyChar);
        return dashboard;
    }

    /// <summary>
    /// Puts the colour picker on the dashboard's own object and links the two both ways. Build sets
    /// the picker's toggle button later, once that button exists.
    /// </summary>
    private static ColorPicker Picker(Transform panel, DashboardOutfit dashboard)
    {
        var swatch = UiFactory.Image(dashboard.Transform, "SelectedColorPermament", new Color(0f, 0.698f, 0.267f));
        // The Y of -206 is that of the Hair slot, the last row of the list, so the swatch sits
        // level with the hair text.
        swatch.RectTransform.Place(TopRight, new Vector2(40, 22), new Vector2(-14, -206), TopRight);
        var picker = dashboard.GameObject.AddComponent<ColorPicker>();
        picker.dashboardOutfit = dashboard;
        picker.SelectedColorPermament = swatch;
        picker.ApplyLabel = "Apply";
        // Over the worn-outfit list, so the colour and wear buttons of the hair row stay free.
        picker.Area = new RectF(880f, 250f, 340f, 240f);
        dashboard.colorPicker = picker;
        return picker;
    }

    /// <summary>
    /// Builds the template for one outfit in its closed form: a header with texts and buttons, and
    /// a hidden fold-out below it. Click handlers are not attached here; the buttons are only
    /// stored on the row.
    /// </summary>
    private static UniformListing Row(Transform parent)
    {
        var image = UiFactory.Image(parent, "UniformListing", ShopWidgets.Row);
        image.RectTransform.SizeDelta = new Vector2(0, UniformListing.HeightClosed);
        var row = image.GameObject.AddComponent<UniformListing>();
        row.layoutElement = image.GameObject.AddComponent<LayoutElement>();
        // The layout element stays reachable through the row, since opening the fold-out needs
        // more height than this closed value.
        row.layoutElement.PreferredHeight = UniformListing.HeightClosed;
        var c = row.canvasObjects;
        c.textName = ShopWidgets.Label(image.Transform, "TextName", 18f, Color.White, new Vector2(16, -8), 280);
        c.textType = ShopWidgets.Label(image.Transform, "TextType", 15f, ShopWidgets.Soft, new Vector2(16, -42), 150);
        c.textLevel = ShopWidgets.Label(image.Transform, "TextLevel", 16f, UiFactory.AccentColor, new Vector2(16, -66), 150);
        c.textPower = ShopWidgets.Label(image.Transform, "TextPower", 15f, ShopWidgets.Soft, new Vector2(170, -42), 200);
        c.textPriceUpgrade = ShopWidgets.Label(image.Transform, "TextPriceUpgrade", 15f, Ruby, new Vector2(170, -66), 200);
        // Show covers the last 112 units up to the right edge, so -122 leaves a gap of 10 between
        // the two buttons.
        c.buttonWear = Button(image.Transform, "ButtonWear", "Not owned", new Vector2(-122, -10), 150);
        // Matches the "Not owned" label: a row that has not been filled in yet cannot be clicked
        // to wear.
        c.buttonWear.Interactable = false;
        c.buttonWear.GetComponent<Image>()!.Color = new Color(0.3f, 0.75f, 0.4f);
        c.buttonShow = Button(image.Transform, "ButtonShow", "Buffs", new Vector2(-12, -10), 100);
        c.buttonActivateColorPicker = Button(image.Transform, "ButtonActivateColorPicker", "Colour", new Vector2(-12, -54), 100);
        var additional = UiFactory.CreateObject("ParentAddtional", image.Transform);
        // The top inset equals the closed height, so the fold-out has no height in a closed row
        // and gains exactly what the row grows by.
        additional.Stretch(0, 0, 0, UniformListing.HeightClosed);
        row.parentAddtional = additional.GameObject;
        // A positive Y lifts the button above the fold-out's top edge into the header. As a child
        // of the fold-out it still appears and disappears with it.
        c.buttonHide = Button(additional.Transform, "ButtonHide", "Hide", new Vector2(-12, 56), 100);
        row.textGearDescription = ShopWidgets.Label(additional.Transform, "TextGearDescription", 18f, Color.White, new Vector2(16, -4), 300);
        var buffs = UiFactory.CreateObject("VerticalLayoutGroup", additional.Transform);
        buffs.AnchorMin = new Vector2(0, 1);
        buffs.AnchorMax = new Vector2(1, 1);
        buffs.Pivot = new Vector2(0.5f, 1);
        // The anchors span the full width, so -24 means 12 units free on both sides. Five upgrade
        // rows of 44 with spacing 6 take 244 of the 280; six would take 294.
        buffs.SizeDelta = new Vector2(-24, 280);
        buffs.AnchoredPosition = new Vector2(0, -36);
        var column = buffs.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        row.VerticalLayoutGroup = buffs.GameObject;
        // Switched off last, so the template starts closed and agrees with the closed height set
        // above.
        additional.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds the template for one upgrade line, with name, value and level on the left and the buy
    /// button on the right.
    /// </summary>
    private static UniformListingUpgrades Upgrade(Transform parent)
    {
        var image = UiFactory.Image(parent, "UniformListingUpgrades", new Color(0.11f, 0.12f, 0.2f));
        image.RectTransform.SizeDelta = new Vector2(0, 44);
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 44f;
        var upgrade = image.GameObject.AddComponent<UniformListingUpgrades>();
        var u = upgrade.weaponUpgrade;
        u.textUpgrade = ShopWidgets.Label(image.Transform, "TextUpgrade", 17f, Color.White, new Vector2(12, -8), 180);
        u.textUpgradeValue = ShopWidgets.Label(image.Transform, "TextUpgradeValue", 17f, UiFactory.AccentColor, new Vector2(200, -8), 80);
        u.textUpgradeLevelCurrentAndMax = ShopWidgets.Label(image.Transform, "TextLevel", 17f, ShopWidgets.Soft, new Vector2(290, -8), 80);
        var button = UiFactory.Button(image.Transform, "ButtonUpgrade", "", 17f);
        button.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(170, 36), new Vector2(-6, 0));
        u.buttonUpgrade = button;
        // The button's label is kept apart from the currency word added below, so writing a new
        // price does not erase "amethyst".
        u.textButtonUpgrade = button.Label;
        UiFactory.Text(button.Transform, "Currency", "amethyst", 13f, TextAnchor.MiddleRight, Ruby).RectTransform.Stretch(0, 0, 8, 0);
        return upgrade;
    }

    private static BuffListing BuffRow(Transform parent)
    {
        var row = UiFactory.CreateObject("BuffListing", parent);
        row.SizeDelta = new Vector2(0, 24);
        // The buff column controls its children's height, so the row states its 24 units here and
        // not only through SizeDelta.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 24f;
        var listing = row.GameObject.AddComponent<BuffListing>();
        listing.buffName = ShopWidgets.Label(row.Transform, "BuffName", 16f, ShopWidgets.Soft, new Vector2(0, 0), 200);
        listing.buffValue = ShopWidgets.Label(row.Transform, "BuffValue", 16f, UiFactory.AccentColor, new Vector2(210, 0), 120);
        return listing;
    }

    /// <summary>
    /// Places a button from the top-right corner, with the position used unchanged: negative X goes
    /// left and negative Y goes down. The caller adds the click handler.
    /// </summary>
    private static Button Button(Transform parent, string name, string label, Vector2 position, float width)
    {
        var button = UiFactory.Button(parent, name, label, 16f);
        button.RectTransform.Place(TopRight, new Vector2(width, 38), position, TopRight);
        return button;
    }

}
