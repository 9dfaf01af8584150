/*
 * Builds three views of the weapon screen and hands them to the screen's
 * canvasVerticalLayoutChildren, through which they are reached later. All are placed by the same
 * ShopScreen.PlaceContent call and start hidden, so whoever shows one should hide the others.
 * Texts begin empty and the grid begins without tiles; this class supplies the widgets and the
 * references to them, not the weapon data.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The weapon list's information views: the statistics overview (owned weapons' counters), the
/// overview grid (every weapon as a tile, by family) and the help text.
/// </summary>
public static class ShopOverviewPanels
{

    /// <summary>
    /// Needs a screen whose canvasVerticalLayoutChildren already exists, since its fields are
    /// filled in place. The grid is both stored there as a game object and returned as its
    /// component, so the caller can go on wiring it.
    /// </summary>
    public static OverviewWeapons Build(Transform canvas, Transform templates, CounterManagerCanvas screen)
    {
        var panels = screen.canvasVerticalLayoutChildren;
        panels.StatsOverview = Stats(canvas);
        var help = UiFactory.Panel(canvas, "QuestionmarkWeapons", UiFactory.PanelColor);
        ShopScreen.PlaceContent(help.RectTransform);
        var description = UiFactory.Text(help.Transform, "Description", "", 18f, TextAnchor.UpperLeft, ShopWidgets.Soft);
        description.RectTransform.Stretch(24, 20, 24, 20);
        panels.QuestionmarkWeapons = new CounterManagerCanvas.QuestionmarkHolder { panel = help.GameObject, description = description };
        help.GameObject.SetActive(false);
        var grid = Grid(canvas, templates);
        panels.OverviewWeapons = grid.GameObject;
        return grid;
    }

    private static OverviewStats Stats(Transform canvas)
    {
        var panel = UiFactory.Panel(canvas, "StatsOverview", UiFactory.PanelColor);
        ShopScreen.PlaceContent(panel.RectTransform);
        var stats = panel.GameObject.AddComponent<OverviewStats>();
        var names = UiFactory.Text(panel.Transform, "WeaponNames", "", 16f, TextAnchor.UpperLeft, Color.White);
        // Names start at 24 and are 320 wide, so they end at 344, where the values begin. Both
        // columns share font size, top and height, which keeps a weapon's name level with its
        // value; change them together.
        names.RectTransform.Place(new Vector2(0, 1), new Vector2(320, 540), new Vector2(24, -16), new Vector2(0, 1));
        var values = UiFactory.Text(panel.Transform, "WeaponValues", "", 16f, TextAnchor.UpperLeft, UiFactory.AccentColor);
        values.RectTransform.Place(new Vector2(0, 1), new Vector2(200, 540), new Vector2(344, -16), new Vector2(0, 1));
        stats.ammoStats.weaponNames = names;
        stats.ammoStats.weaponValues = values;
        panel.GameObject.SetActive(false);
        return stats;
    }

    /// <summary>
    /// The scroll view's content becomes the parent for the entries, while headline, row and tile
    /// are made under templates and only referenced from objectsToInstentiate. They are patterns to
    /// copy, so a change to one here shapes each copy made from it.
    /// </summary>
    private static OverviewWeapons Grid(Transform canvas, Transform templates)
    {
        var scroll = UiFactory.ScrollView(canvas, "OverviewWeapons", 6f);
        ShopScreen.PlaceContent(scroll.RectTransform);
        var grid = scroll.GameObject.AddComponent<OverviewWeapons>();
        grid.myParent = scroll.Content!.GameObject;

        var headline = UiFactory.CreateObject("WeaponInfoHeadline", templates);
        headline.SizeDelta = new Vector2(0, 34);
        // The height is given twice: SizeDelta sizes the object itself, and the preferred height
        // is what a layout group reads.
        headline.GameObject.AddComponent<LayoutElement>().PreferredHeight = 34f;
        UiFactory.Text(headline.Transform, "Text", "", 22f, TextAnchor.MiddleLeft, UiFactory.AccentColor).RectTransform.Stretch(8, 0, 0, 0);
        grid.objectsToInstentiate.WeaponInfoHeadline = headline.GameObject;

        var row = UiFactory.CreateObject("WeaponInfoHorizontalLayoutGroup", templates);
        row.SizeDelta = new Vector2(0, 120);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 120f;
        var across = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        across.Spacing = 8f;
        // With child control off, the tiles keep their own 220 by 116, which fits the row's height
        // of 120. Three tiles with gaps of 8 take 676 across.
        across.ChildControlWidth = false;
        across.ChildControlHeight = false;
        grid.objectsToInstentiate.WeaponInfoHorizontalLayoutGroup = row.GameObject;

        var tile = UiFactory.Image(templates, "WeaponInfoListing", new Color(0.2f, 0.23f, 0.34f));
        tile.RectTransform.SizeDelta = new Vector2(220, 116);
        tile.GameObject.AddComponent<Button>();
        var listing = tile.GameObject.AddComponent<WeaponInfoListing>();
        var icon = UiFactory.Image(tile.Transform, "Icon", Color.White);
        // The icon covers 6 to 76 from the tile's top and the description 80 to 110, which leaves
        // a gap of 4 between them.
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(150, 70), new Vector2(0, -6), new Vector2(0.5f, 1));
        // The icon is kept out of pointer hits, so a click on it lands on the tile that carries
        // the button.
        icon.RaycastTarget = false;
        listing.icon = icon;
        listing.description = UiFactory.Text(tile.Transform, "Description", "", 16f, TextAnchor.MiddleCenter, Color.White);
        listing.description.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(210, 30), new Vector2(0, 6), new Vector2(0.5f, 0));
        grid.objectsToInstentiate.WeaponInfoListing = listing;
        scroll.GameObject.SetActive(false);
        return grid;
    }
}
