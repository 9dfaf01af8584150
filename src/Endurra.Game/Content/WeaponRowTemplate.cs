/*
 * Builds the widgets of a shop row in code and stores each one that changes later in a field of
 * the listing component. Row makes the clickable background, icon and name, then has AmmoArea and
 * StatsArea add two layers that both stretch over the whole row. Upgrade makes the narrower
 * property row, whose height suits the column that StatsArea prepares. Most texts start empty
 * because their values come from the code that owns the listing.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The templates of a shop weapon row and of one of its property rows.</summary>
public static class WeaponRowTemplate
{
    private static readonly Color BarBack = new(0.3f, 0.32f, 0.4f);
    private static readonly Color Orange = new(0.98f, 0.55f, 0.12f);
    private static readonly Color Green = new(0.3f, 0.75f, 0.4f);

    /// <summary>
    /// Serves as both anchor and pivot, so offsets run from the parent's upper left corner to the
    /// child's, with y negative going down. The icon at 14 with a width of 120 ends at 134, which
    /// leaves 16 before the texts at 150.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);

    public static WeaponListing Row(Transform parent)
    {
        var image = UiFactory.Image(parent, "WeaponListing", ShopWidgets.Row);
        var row = image.GameObject.AddComponent<WeaponListing>();
        // The button sits on the background image's own object, so the whole row takes the click
        // and the background shows the button's states.
        row.ownButton = image.GameObject.AddComponent<Button>();
        row.ownButton.TargetGraphic = image;
        // The listing keeps the layout element, so the row's height can be changed later through
        // it; it starts at the small height.
        row.layoutElement = image.GameObject.AddComponent<LayoutElement>();
        row.layoutElement.PreferredHeight = CounterManagerCanvas.HEIGHT_SMALL;

        var icon = UiFactory.Image(image.Transform, "ImageWeapon", Color.White);
        icon.RectTransform.Place(TopLeft, new Vector2(120, 120), new Vector2(14, -14), TopLeft);
        // The icon lies over the row button and would otherwise catch the pointer in its place.
        icon.RaycastTarget = false;
        row.weaponCounter.imageWeapon = icon;
        row.weaponCounter.textName = ShopWidgets.Label(image.Transform, "TextName", 26f, Color.White, new Vector2(150, -12), 500);

        row.ELEMENT_AMMO = AmmoArea(image.Transform, row.weaponCounter);
        row.ELEMENT_STATS = StatsArea(image.Transform, row);
        return row;
    }

    /// <summary>
    /// Fills the counter it is given, which works only as long as WeaponCounter is a reference
    /// type; with a struct the fields would be set on a copy and lost.
    /// </summary>
    private static GameObject AmmoArea(Transform row, WeaponListing.WeaponCounter counter)
    {
        var area = UiFactory.CreateObject("ElementAmmo", row);
        area.Stretch();
        counter.textBulletsGiven = ShopWidgets.Label(area.Transform, "TextBulletsGiven", 20f, UiFactory.AccentColor, new Vector2(150, -50), 300);
        counter.textBulletsInPossession = ShopWidgets.Label(area.Transform, "TextBulletsInPossession", 18f, ShopWidgets.Soft, new Vector2(150, -80), 400);
        counter.textLevelCurrent = ShopWidgets.Label(area.Transform, "TextLevelCurrent", 18f, ShopWidgets.Soft, new Vector2(150, -108), 300);
        var barBack = UiFactory.Image(area.Transform, "ImageBarGrey", BarBack);
        barBack.RectTransform.Place(TopLeft, new Vector2(420, 22), new Vector2(560, -56), TopLeft);
        // Siblings made later are drawn on top, so the orange fill must follow the grey one to
        // stay visible where they overlap.
        counter.imageBarGrey = Filled(UiFactory.Image(barBack.Transform, "ImageBarGreyFill", BarBack));
        counter.imageBarOrange = Filled(UiFactory.Image(barBack.Transform, "ImageBarOrange", Orange));
        counter.textTime = UiFactory.Text(area.Transform, "TextTime", "", 24f, TextAnchor.MiddleRight, Color.White);
        counter.textTime.RectTransform.Place(new Vector2(1, 1), new Vector2(200, 40), new Vector2(-24, -48), new Vector2(1, 1));
        var pickUp = UiFactory.Button(area.Transform, "ButtonPickUpAmmo", "Pick up ammo", 20f);
        // The time text above ends 88 below the top edge (48 plus its height of 40), so the button
        // at 90 clears it by 2.
        pickUp.RectTransform.Place(new Vector2(1, 1), new Vector2(200, 48), new Vector2(-24, -90), new Vector2(1, 1));
        pickUp.GetComponent<Image>()!.Color = Green;
        counter.buttonPickUpAmmo = pickUp;
        return area.GameObject;
    }

    /// <summary>
    /// Builds the layer with price, description and upgrade column. The price group and the owned
    /// text occupy the same upper right corner, so they are alternatives and only one should be
    /// shown at a time.
    /// </summary>
    private static GameObject StatsArea(Transform row, WeaponListing listing)
    {
        var area = UiFactory.CreateObject("ElementStats", row);
        area.Stretch();
        // Price and purchase button share this parent, so one SetActive call on parentGold hides
        // or shows both.
        var gold = UiFactory.CreateObject("ParentGold", area.Transform);
        gold.Place(new Vector2(1, 1), new Vector2(420, 56), new Vector2(-20, -12), new Vector2(1, 1));
        listing.weaponStats.parentGold = gold.GameObject;
        listing.weaponStats.textPrice = UiFactory.Text(gold.Transform, "TextPrice", "", 26f, TextAnchor.MiddleRight, new Color(1f, 0.82f, 0.25f));
        listing.weaponStats.textPrice.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(220, 48), Vector2.Zero);
        var buy = UiFactory.Button(gold.Transform, "ButtonPurchase", "Buy for gold", 20f);
        buy.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(180, 48), Vector2.Zero);
        buy.GetComponent<Image>()!.Color = Green;
        listing.weaponStats.buttonPurchase = buy;
        var purchased = UiFactory.Text(area.Transform, "ParentPurchased", "Owned", 24f, TextAnchor.MiddleRight, Green);
        purchased.RectTransform.Place(new Vector2(1, 1), new Vector2(300, 48), new Vector2(-24, -16), new Vector2(1, 1));
        listing.weaponStats.parentPurchased = purchased.GameObject;
        listing.textDescription = UiFactory.Text(area.Transform, "TextDescription", "", 17f, TextAnchor.UpperLeft, ShopWidgets.Soft);
        listing.textDescription.RectTransform.Place(TopLeft, new Vector2(1000, 60), new Vector2(150, -56), TopLeft);

        var sub = UiFactory.CreateObject("VerticalLayoutSub", area.Transform);
        // The anchors span the parent's width and the size delta of -40 takes 20 off each side: a
        // row 1200 wide gives a column of 1160. With the pivot at the top, the column begins 150
        // below the row's upper edge, under the description.
        sub.AnchorMin = new Vector2(0, 1);
        sub.AnchorMax = new Vector2(1, 1);
        sub.Pivot = new Vector2(0.5f, 1);
        sub.SizeDelta = new Vector2(-40, 300);
        sub.AnchoredPosition = new Vector2(0, -150);
        var column = sub.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildControlWidth = true;
        // The group takes heights from the children's layout elements, and without forced
        // expansion they keep that height instead of sharing the spare room. Five upgrade rows of
        // 52 with four gaps of 6 need 284, which fits the 300 set above.
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        listing.VERTICAL_LAYOUT_SUB = sub.GameObject;
        return area.GameObject;
    }

    /// <summary>
    /// Builds one property line with fixed columns from the left: the bar runs from 220 to 580, and
    /// the value begins at 600. Widening one column means moving those to its right.
    /// </summary>
    public static WeaponListingUpgrades Upgrade(Transform parent)
    {
        var image = UiFactory.Image(parent, "WeaponListingUpgrades", new Color(0.11f, 0.12f, 0.2f));
        image.RectTransform.SizeDelta = new Vector2(0, 52);
        // The layout group reads this preferred height, while the size delta above gives the same
        // 52 where no group controls the row. Keep the two equal.
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 52f;
        var upgrade = image.GameObject.AddComponent<WeaponListingUpgrades>();
        upgrade.textName = ShopWidgets.Label(image.Transform, "TextName", 19f, Color.White, new Vector2(16, -12), 200);
        var barBack = UiFactory.Image(image.Transform, "ImageBarGrey", BarBack);
        barBack.RectTransform.Place(TopLeft, new Vector2(360, 16), new Vector2(220, -18), TopLeft);
        upgrade.imageBarOrange = Filled(UiFactory.Image(barBack.Transform, "ImageBarOrange", Orange));
        upgrade.textValue = ShopWidgets.Label(image.Transform, "TextValue", 19f, UiFactory.AccentColor, new Vector2(600, -12), 90);
        upgrade.weaponUpgrade.textUpgradeValue = ShopWidgets.Label(image.Transform, "TextUpgradeValue", 17f, ShopWidgets.Soft, new Vector2(700, -12), 80);
        upgrade.weaponUpgrade.textUpgradeLevelCurrentAndMax = ShopWidgets.Label(image.Transform, "TextLevel", 17f, ShopWidgets.Soft, new Vector2(790, -12), 90);
        var button = UiFactory.Button(image.Transform, "ButtonUpgrade", "", 18f);
        button.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(200, 40), new Vector2(-8, 0));
        upgrade.weaponUpgrade.buttonUpgrade = button;
        upgrade.weaponUpgrade.textButtonUpgrade = button.Label;
        // The currency word is a text of its own, so writing a new price into the button's label
        // leaves it in place. The right inset of 12 keeps it off the button's edge.
        var suffix = UiFactory.Text(button.Transform, "Currency", "jade", 15f, TextAnchor.MiddleRight, new Color(0.45f, 0.95f, 0.7f));
        suffix.RectTransform.Stretch(0, 0, 12, 0);
        return upgrade;
    }


    /// <summary>
    /// Turns an image into a bar that covers its parent and is revealed from the left by its fill
    /// amount: at 0.5 a bar 420 wide shows its left 210. It changes and returns the same image, so
    /// the call can wrap the creation.
    /// </summary>
    private static Image Filled(Image image)
    {
        image.RectTransform.Stretch();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.RaycastTarget = false;
        return image;
    }
}
