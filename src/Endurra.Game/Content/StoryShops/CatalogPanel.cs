/*
 * Builds the catalogue's whole widget tree and hooks it to one Catalog component, which receives
 * every press made here. Build creates that component first, then each helper adds its part of the
 * panel and stores the labels, buttons and pages in the component's fields. Pages and Summary both
 * walk CatalogPages.All and pair each entry by index with a setter. Pages start hidden, and
 * showing them is left to Catalog. The camera buttons sit beside the panel but in the same
 * container, so one switch hides both.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The story catalogue panel on "Catalog": the budget, twelve category buttons, one page per
/// category with a card per key (picture, name, price and badges), the ad-reward page with the
/// wheel, the checkout row and the camera buttons.
/// </summary>
public static class CatalogPanel
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// The title, budget row and checkout row are sized from this, but the card grid is not: four
    /// cells of 135 with three gaps of 8 need 564, and the scroll view has 620 - 32 = 588. A
    /// narrower panel needs smaller or fewer cells.
    /// </summary>
    public const float Width = 620f;

    /// <summary>
    /// The anythingElseUI object may be null and is only passed on to the component. Nothing here
    /// hides the finished catalogue.
    /// </summary>
    public static Catalog Build(Transform canvas, CameraManagerStoryMode camera, GameObject? anythingElseUI)
    {
        var holder = UiFactory.CreateObject(Catalog.ObjectName, canvas);
        holder.Stretch();
        var catalog = holder.GameObject.AddComponent<Catalog>();
        // Set before the helpers run, because CameraButtons reads the camera back from the
        // catalog.
        catalog.cameraManagerStoryMode = camera;
        catalog.anythingElseUI = anythingElseUI;

        // The panel on the left and the camera buttons on the right show and hide together.
        var container = UiFactory.CreateObject("NewCatalog", holder.Transform);
        container.Stretch();
        catalog.newCatalog = container.GameObject;
        var panel = UiFactory.Image(container.Transform, "CatalogPanel", W.Panel);
        // Both x anchors are 0 and the y anchors span 0 to 1, so the panel hugs the left edge,
        // keeps its fixed width and follows the canvas height; a height of 0 in SizeDelta means no
        // difference from the parent.
        panel.RectTransform.AnchorMin = new Vector2(0f, 0f);
        panel.RectTransform.AnchorMax = new Vector2(0f, 1f);
        panel.RectTransform.Pivot = new Vector2(0f, 0.5f);
        panel.RectTransform.SizeDelta = new Vector2(Width, 0f);
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        var p = panel.Transform;

        W.Label(p, "Title", "CATALOGUE", 30f, Top, new Vector2(Width - 40, 44), new Vector2(0, -30), color: W.Gold);
        Budget(p, catalog);
        // The pages' scroll view lies under the summary buttons, which show while no page does.
        Pages(p, catalog);
        Summary(p, catalog);
        Checkout(p, catalog);
        CameraButtons(container.Transform, catalog);
        catalog.buttonQuitCatalog = W.Button(p, "ButtonQuitCatalog", "X", new Vector2(1, 1), new Vector2(48, 48), new Vector2(-30, -30),
            catalog.uiQuitCatalog, W.Red, 24f).GameObject;
        return catalog;
    }

    /// <summary>
    /// Lays out six caption and value pairs in one row. Each tuple carries a setter, so the loop
    /// can store each value label in its own Catalog field.
    /// </summary>
    private static void Budget(Transform panel, Catalog catalog)
    {
        var row = UiFactory.CreateObject("Budget", panel);
        row.Place(Top, new Vector2(Width - 40, 34), new Vector2(0, -72));
        (string Name, string Caption, Color Colour, Action<Text> Set)[] fields =
        [
            ("BudgeUSD", "$", W.Gold, t => catalog.budgeUSD = t),
            ("BudgetDiamond", "\u25C6", W.Diamond, t => catalog.budgetDiamond = t),
            ("BudgetTrophyBronce", "Bronze", new Color(0.8f, 0.5f, 0.25f), t => catalog.budgetTrophyBronce = t),
            ("BudgetTrophySilver", "Silver", new Color(0.8f, 0.82f, 0.88f), t => catalog.budgetTrophySilver = t),
            ("BudgetTrophyGold", "Gold", W.Gold, t => catalog.budgetTrophyGold = t),
            ("BudgetTrophyFake", "Fake", new Color(0.7f, 0.6f, 0.9f), t => catalog.budgetTrophyFake = t),
        ];
        // The first column is at -290 + 48 = -242 and each next one 96 further, which puts the
        // sixth at 238, about as far from the middle as the first.
        float x = -(Width - 40) / 2f + 48f;
        foreach (var (name, caption, colour, set) in fields)
        {
            W.Label(row.Transform, name + "Caption", caption, 15f, new Vector2(0.5f, 0.5f), new Vector2(60, 30), new Vector2(x - 22, 0),
                TextAnchor.MiddleRight, colour);
            set(W.Label(row.Transform, name, "0", 19f, new Vector2(0.5f, 0.5f), new Vector2(44, 30), new Vector2(x + 30, 0), color: Color.White));
            x += 96f;
        }
    }

    /// <summary>
    /// Makes one button per page, in two columns, and keeps each button in the Catalog field of the
    /// same index.
    /// </summary>
    private static void Summary(Transform panel, Catalog catalog)
    {
        // The order has to follow CatalogPages.All, since nothing but the index connects a setter
        // to its page.
        Action<GameObject>[] fields =
        [
            b => catalog.catalogParentItemRecovery = b, b => catalog.catalogParentItemLenses = b, b => catalog.catalogParentItemPanties = b,
            b => catalog.catalogParentItemWeapons = b, b => catalog.catalogParentItemClothes = b, b => catalog.catalogParentItemClothes2 = b,
            b => catalog.catalogParentItemClothes3 = b, b => catalog.catalogParentItemClothes4 = b, b => catalog.catalogParentItemHair = b,
            b => catalog.catalogParentItemAccessory = b, b => catalog.catalogParentItemFur = b, b => catalog.catalogParentItemZaduWeaponry = b,
        ];
        for (int i = 0; i < CatalogPages.All.Count; i++)
        {
            // Declared inside the loop so each click handler keeps its own page; capturing i
            // instead would leave all of them with its final value.
            var page = CatalogPages.All[i];
            float x = i % 2 == 0 ? -145f : 145f;
            // Integer division puts two buttons on a row: i = 4 and i = 5 both give -130 - 2 * 66
            // = -262, and the last pair is at -460.
            float y = -130f - (i / 2) * 66f;
            // Spaces are taken out of the caption for the object name, so "Sailor winter" gives
            // "CatalogParentItemSailorwinter".
            var button = W.Button(panel, "CatalogParentItem" + page.Button.Replace(" ", "", StringComparison.Ordinal), page.Button,
                Top, new Vector2(270, 56), new Vector2(x, y), () => catalog.uiButtonsSummary(page.Tab), W.Card, 21f);
            fields[i](button.GameObject);
        }
    }

    /// <summary>
    /// All category pages share one scroll view and are told apart by being active or not. The
    /// ad-reward page goes straight on the panel instead.
    /// </summary>
    private static void Pages(Transform panel, Catalog catalog)
    {
        var scroll = UiFactory.ScrollView(panel, "ScrollCatalog", 8f);
        scroll.RectTransform.AnchorMin = new Vector2(0f, 0f);
        scroll.RectTransform.AnchorMax = new Vector2(1f, 1f);
        // Leaves 16 free at the sides and 112 at the top and bottom, which keeps the cards off the
        // title, the budget and the checkout row.
        scroll.RectTransform.OffsetMin = new Vector2(16f, 112f);
        scroll.RectTransform.OffsetMax = new Vector2(-16f, -112f);
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        catalog.scrollContent = scroll.Content!.GameObject;

        // Same order as CatalogPages.All and as the setters in Summary; these take the page
        // bodies, not the buttons.
        Action<GameObject>[] fields =
        [
            g => catalog.contentcatalogParentItemRecovery = g, g => catalog.contentcatalogParentItemLenses = g,
            g => catalog.contentcatalogParentItemPanties = g, g => catalog.contentcatalogParentItemWeapons = g,
            g => catalog.contentcatalogParentItemClothes = g, g => catalog.contentcatalogParentItemClothes2 = g,
            g => catalog.contentcatalogParentItemClothes3 = g, g => catalog.contentcatalogParentItemClothes4 = g,
            g => catalog.contentcatalogParentItemHair = g, g => catalog.contentcatalogParentItemAccessory = g,
            g => catalog.contentcatalogParentItemFur = g, g => catalog.contentcatalogParentItemZaduWeaponry = g,
        ];
        for (int i = 0; i < CatalogPages.All.Count; i++)
            fields[i](Page(scroll.Content.Transform, catalog, CatalogPages.All[i]));
        catalog.contentcatalogOwnItemAdReward = AdRewardPage(panel, catalog);
    }

    /// <summary>
    /// Stacks a header, the card grid and, for supplies, the amount row. The page is returned
    /// switched off.
    /// </summary>
    private static GameObject Page(Transform content, Catalog catalog, CatalogPages.Page page)
    {
        var root = UiFactory.CreateObject("Content" + page.Tab, content);
        var column = root.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        // Takes the height from the layout, so the scrollable length follows the number of cards.
        root.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var head = UiFactory.CreateObject("Header", root.Transform);
        head.GameObject.AddComponent<LayoutElement>().PreferredHeight = 44f;
        W.Label(head.Transform, "Title", page.Title, 24f, new Vector2(0.5f, 0.5f), new Vector2(400, 40), new Vector2(-80, 0), color: W.Gold);
        W.Button(head.Transform, "ButtonReturn", "Back", new Vector2(1, 0.5f), new Vector2(110, 40), new Vector2(-60, 0), catalog.uiReturnButton);

        var grid = UiFactory.CreateObject("Entries", root.Transform);
        // Four fixed columns, with rows as needed: twelve keys fill three rows, 3 * 168 + 2 * 8 =
        // 520 high, while five keys take two rows.
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(135, 168);
        cells.Spacing = new Vector2(8, 8);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 4;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (var key in page.Keys) CatalogEntry.Build(grid.Transform, catalog, key);
        // Compared with the tab string from CatalogPages, so renaming that tab there alone would
        // silently drop the amount buttons.
        if (page.Tab == "uiRecovery") Amounts(root.Transform, catalog);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    // How many of a consumable: shown in the checkout row beside the item.
    private static void Amounts(Transform page, Catalog catalog)
    {
        var row = UiFactory.CreateObject("Amounts", page);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 52f;
        W.Label(row.Transform, "Caption", "Amount:", 19f, new Vector2(0, 0.5f), new Vector2(120, 40), new Vector2(70, 0));
        string[] amounts = ["1", "5", "10"];
        for (int i = 0; i < amounts.Length; i++)
        {
            // A copy per round, so each handler sends its own amount. Catalog takes it as text,
            // not as a number.
            string amount = amounts[i];
            W.Button(row.Transform, "ButtonAmount" + amount, amount, new Vector2(0, 0.5f), new Vector2(70, 40), new Vector2(170 + i * 80, 0),
                () => catalog.uiButtonConsumeableItems(amount), W.Card);
        }
    }

    /// <summary>
    /// Covers the whole panel, header included, and therefore brings its own Back button.
    /// </summary>
    private static GameObject AdRewardPage(Transform panel, Catalog catalog)
    {
        var page = UiFactory.Image(panel, "ContentCatalogOwnItemAdReward", W.Panel);
        page.RectTransform.Stretch(0, 0, 0, 0);
        var wheel = RewardWheelPanel.Build(page.Transform);
        // The inset of 60 leaves a strip for the Back button.
        wheel.GetComponent<RectTransform>()!.Stretch(0, 60, 0, 0);
        // The wheel's first child is switched on here so that it shows along with the page, which
        // itself starts hidden.
        wheel.Transform.GetChild(0).GameObject.SetActive(true);
        W.Button(page.Transform, "ButtonReturn", "Back", new Vector2(0.5f, 0), new Vector2(160, 44), new Vector2(0, 30), catalog.uiReturnButton);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>
    /// The item and amount labels start empty and are kept on the catalog, as are both buttons, so
    /// it can change them as the choice changes.
    /// </summary>
    private static void Checkout(Transform panel, Catalog catalog)
    {
        var row = UiFactory.Image(panel, "CheckoutRow", new Color(0f, 0f, 0f, 0.35f));
        row.RectTransform.Place(Bottom, new Vector2(Width - 32, 72), new Vector2(0, 50));
        W.Label(row.Transform, "Caption", "Checkout:", 15f, new Vector2(0, 0.5f), new Vector2(90, 60), new Vector2(55, 0),
            color: new Color(0.55f, 0.6f, 0.7f));
        catalog.itemToCheckout = W.Label(row.Transform, "ItemToCheckout", "", 13f, new Vector2(0, 0.5f), new Vector2(250, 60), new Vector2(225, 0),
            color: W.Gold);
        catalog.itemToCheckout.HorizontalOverflow = HorizontalWrapMode.Wrap;
        catalog.itemConsumeableToCheckout = W.Label(row.Transform, "ItemConsumeableToCheckout", "", 18f, new Vector2(0, 0.5f), new Vector2(40, 60),
            new Vector2(365, 0), TextAnchor.MiddleCenter, W.Diamond);
        catalog.buttonCheckout = W.Button(row.Transform, "ButtonCheckout", "Checkout", new Vector2(1, 0.5f), new Vector2(110, 48),
            new Vector2(-175, 0), catalog.uiButtonCheckout, W.Green, 17f).GameObject;
        catalog.buttonCancel = W.Button(row.Transform, "ButtonCancel", "Cancel", new Vector2(1, 0.5f), new Vector2(100, 48),
            new Vector2(-60, 0), catalog.uiButtonCancel, W.Red, 17f).GameObject;
        // Not part of the checkout row: it hangs on the panel's top edge. "uiAdReward" has no
        // entry in CatalogPages.All, so Summary makes no button for it and it is added by hand.
        W.Button(panel, "ButtonAdReward", "Free spins", new Vector2(1, 1), new Vector2(150, 44), new Vector2(-155, -30),
            () => catalog.uiButtonsSummary("uiAdReward"), new Color(0.55f, 0.3f, 0.75f), 18f);
    }

    /// <summary>
    /// Stacks five view buttons and the lock button. The option string is what Catalog receives;
    /// the label is only the caption and part of the object name.
    /// </summary>
    private static void CameraButtons(Transform container, Catalog catalog)
    {
        var bar = UiFactory.Image(container, "CameraButtons", new Color(0f, 0f, 0f, 0.4f));
        bar.RectTransform.Place(new Vector2(1, 0), new Vector2(170, 330), new Vector2(-100, 180));
        (string Option, string Label)[] views = [("FACE", "Face"), ("UNIFORM", "Uniform"), ("LEGS", "Legs"), ("PANTY", "Panty"), ("DEFAULT", "Whole")];
        for (int i = 0; i < views.Length; i++)
        {
            var (option, label) = views[i];
            W.Button(bar.Transform, "ButtonCamera" + label, label, Top, new Vector2(150, 44), new Vector2(0, -32 - i * 52f),
                () => catalog.uiButtonCameraSwitchManually(option), W.Card);
        }
        // Takes the slot after the views: with five of them, y = -32 - 5 * 52 = -292, inside the
        // bar's height of 330. A sixth view would need a taller bar.
        var lockButton = W.Button(bar.Transform, "ButtonLockCam", "Lock", Top, new Vector2(150, 44), new Vector2(0, -32 - views.Length * 52f),
            () => catalog.uiButtonCameraSwitchManually("LOCK_CAM"), new Color(0.35f, 0.3f, 0.15f));
        // Pulls the caption's right edge in by 70 to make room for the state text.
        lockButton.Label!.RectTransform.Stretch(10, 0, 70, 0);
        // The camera's own label: empty until the first toggle, then "LOCKED" or "UNLOCKED".
        var lockText = W.Label(lockButton.Transform, "TextLockCam", "", 13f, new Vector2(1, 0.5f), new Vector2(80, 30), new Vector2(-42, 0),
            TextAnchor.MiddleCenter, W.Gold);
        catalog.textCamLock = lockText;
        // Catalog and camera manager share this one label, so a change by either shows. Without a
        // camera only the catalog holds it.
        if (catalog.cameraManagerStoryMode is { } cam) cam.textLockCam = lockText;
    }
}
