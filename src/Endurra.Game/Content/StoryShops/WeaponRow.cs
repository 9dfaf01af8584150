/*
 * Builds one gun shop row and records its changeable pieces on the WeaponTemplate component: texts
 * and bar groups in weaponsStats, button objects in buttonsToDo. Texts start empty and the
 * buttons' actions do nothing, so the result is a blank form. The nesting inside a bar group is
 * part of the contract, because only the group object is stored and its bars and value have to be
 * reached through first children.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The row template of the story gun shop: name, description, three bar groups (each a track
/// holding the back bar, the front bar inside it and the value label inside that), the price on
/// the buy button, the ammunition texts and the preview button.
/// </summary>
public static class WeaponRow
{
    /// <summary>
    /// Serves as both anchor and pivot, so positions are offsets from the card's corner to the
    /// piece's own corner, with negative y going down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Color Track = new(0.05f, 0.06f, 0.1f);

    public static WeaponTemplate Build(Transform parent, Sprite? previewPicture)
    {
        var card = UiFactory.Image(parent, "WeaponTemplate", W.Card);
        card.RectTransform.SizeDelta = new Vector2(GunShopPanel.RowWidth, GunShopPanel.RowHeight);
        var row = card.GameObject.AddComponent<WeaponTemplate>();
        var stats = row.weaponsStats;
        var c = card.Transform;
        stats.weaponsName = Text(c, "WeaponsName", 24f, new Vector2(16, -10), 360, Color.White);
        stats.weaponsDescription = Text(c, "WeaponsDescription", 15f, new Vector2(16, -42), 360, new Color(0.75f, 0.8f, 0.9f));
        // The groups are 28 apart and 18 high, which leaves gaps of 10.
        stats.firepower = Bars(c, "Firepower", "Fire power", -72, new Color(0.95f, 0.45f, 0.2f));
        stats.range = Bars(c, "Range", "Range", -100, new Color(0.35f, 0.7f, 1f));
        stats.critical = Bars(c, "Critical", "Critical", -128, new Color(0.95f, 0.85f, 0.3f));
        // The text box is 16 + 10 = 26 high, so it ends at -178, inside the card's 188.
        stats.ammoAmount = Text(c, "AmmoAmount", 16f, new Vector2(16, -152), 170, W.Diamond);
        stats.ammoPossess = Text(c, "AmmoPossess", 16f, new Vector2(180, -152), 200, new Color(0.75f, 0.8f, 0.9f));

        // The label starts empty because it doubles as the price text, stored on the next line;
        // the ammunition button works the same way.
        var buyWeapon = W.Button(c, "BuyWeapon", "", new Vector2(1, 1), new Vector2(170, 48), new Vector2(-100, -40), () => { }, W.Green, 17f);
        stats.weaponsPrice = buyWeapon.Label;
        var buyAmmo = W.Button(c, "BuyAmmo", "", new Vector2(1, 1), new Vector2(170, 44), new Vector2(-100, -96), () => { },
            new Color(0.25f, 0.45f, 0.7f), 16f);
        stats.ammoPrice = buyAmmo.Label;
        // White leaves the preview sprite's own colours untinted, and the label is darkened below
        // to be readable on it.
        var preview = W.Button(c, "Preview", "Preview", new Vector2(1, 1), new Vector2(170, 40), new Vector2(-100, -148), () => { }, Color.White, 16f);
        var previewImage = preview.GetComponent<Image>()!;
        previewImage.Sprite = previewPicture;
        preview.Label!.Color = UiFactory.DarkText;
        row.buttonsToDo.buyWeapon = buyWeapon.GameObject;
        row.buttonsToDo.buyAmmo = buyAmmo.GameObject;
        row.buttonsToDo.preview = preview.GameObject;
        return row;
    }

    /// <summary>
    /// The box is 10 taller than the font size to give the line some room. The text ignores
    /// raycasts.
    /// </summary>
    private static Text Text(Transform parent, string name, float size, Vector2 at, float width, Color color)
    {
        var text = UiFactory.Text(parent, name, "", size, TextAnchor.MiddleLeft, color);
        text.RectTransform.Place(TopLeft, new Vector2(width, size + 10), at, TopLeft);
        text.RaycastTarget = false;
        return text;
    }

    // First child: the back bar; its first child: the front bar; that one's first child: the value.
    private static GameObject Bars(Transform parent, string name, string caption, float y, Color colour)
    {
        var group = UiFactory.Image(parent, name, Track);
        group.RectTransform.Place(TopLeft, new Vector2(150, 18), new Vector2(120, y), TopLeft);
        // Must be created before the caption, otherwise the caption would become the group's first
        // child.
        var back = Filled(UiFactory.Image(group.Transform, "BackBar", colour * 0.55f), 0f);
        // The inset of 3 leaves a rim of the dimmer back bar visible around the front one.
        var front = Filled(UiFactory.Image(back.Transform, "FrontBar", colour), 3f);
        var value = UiFactory.Text(front.Transform, "Value", "", 14f, TextAnchor.MiddleLeft, Color.White);
        // The track is 150 wide, so 158 puts the number 8 past its right end. Filling changes how
        // much of the bar is drawn and not its rectangle, so the number stays in place at any
        // fill.
        value.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(60, 20), new Vector2(158, 0), new Vector2(0, 0.5f));
        value.RaycastTarget = false;
        var label = UiFactory.Text(group.Transform, "Caption", caption, 14f, TextAnchor.MiddleRight, new Color(0.75f, 0.8f, 0.9f));
        // The pivot on the right edge with an offset of -8 ends the caption 8 before the track,
        // mirroring the value on the other side.
        label.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(100, 20), new Vector2(-8, 0), new Vector2(1, 0.5f));
        label.RaycastTarget = false;
        return group.GameObject;
    }

    /// <summary>
    /// Makes the image a horizontal fill bar over its parent's area; the fill amount is left
    /// untouched here.
    /// </summary>
    private static Image Filled(Image image, float inset)
    {
        image.RectTransform.Stretch(0, inset, 0, inset);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }
}
