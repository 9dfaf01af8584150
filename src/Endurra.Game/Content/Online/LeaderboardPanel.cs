/*
 * Builds the shop's online score list as interface objects, with paging controls above a scroll
 * view that also moves sideways. Build creates the controls first, then fills the manager's fields
 * and hooks its handlers inside the callback given to SceneObjects.Wired. Row makes the one
 * listing template under the caller's templates transform, using Texts and RowButton to lay its
 * cells from left to right. The two column tables feed both the cell positions and RowWidth, so a
 * changed width reaches the row and the scroll content together.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>The shop's high-score panel: page buttons, the page size, and the rows in a scroll view.</summary>
public static class LeaderboardPanel
{
    public const string ObjectName = "LeaderboardManager";
    public const float RowHeight = 30f;

    // Where the player is and the row's two buttons come first, so that joining needs no scrolling.
    private static readonly (string Name, float Width)[] Leading =
        [("textRank", 50), ("textUserName", 150), ("textPowerLevel", 70), ("textLastSeen", 190)];

    /// <summary>
    /// Room between the two column groups for the preview and join buttons. They take 146 + 84 =
    /// 230 of it, which leaves 10 free before the first Trailing column.
    /// </summary>
    private const float ButtonsWidth = 240;

    /// <summary>
    /// The names are also field names: Texts looks each one up on LeaderboardListing, so a renamed
    /// field needs the same change here. These widths add up to 1610.
    /// </summary>
    private static readonly (string Name, float Width)[] Trailing =
    [
        ("textDifficultyNormal", 70), ("textDifficultyNightmare", 90), ("textDifficultyHell", 50), ("textExperience", 60), ("textPvPKills", 80),
        ("textPvPDeaths", 90), ("textDmg", 70), ("textDmgDec", 100), ("textDmgAvg", 100), ("textTotalCollectedGold", 90),
        ("textTotalCollectedJade", 90), ("textTotalCollectedAmethyst", 120), ("textTotalCollectedBlackGold", 130), ("textBlackDamage", 120),
        ("textScore", 60), ("textDate", 150), ("textOS", 70), ("textVersion", 70),
    ];

    public static LeaderboardManager Build(Transform canvas, Transform templates)
    {
        var holder = UiFactory.CreateObject(ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentLeaderboard", UiFactory.PanelColor);
        var t = panel.Transform;
        var scroll = UiFactory.ScrollView(t, "ScrollLeaderboard", 2f);
        scroll.RectTransform.Stretch(10, 10, 10, 60);
        scroll.Horizontal = true;
        var content = scroll.Content!;
        // Both anchors share the top-left point, so SizeDelta.X is the content's real width and
        // not an offset from the viewport's width.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(RowWidth + 20, 0);
        var filter = UiFactory.CreateObject("FilterBox", t);
        filter.Place(TopLeft, new Vector2(1000, 50), new Vector2(10, -5), TopLeft);
        return SceneObjects.Wired<LeaderboardManager>(holder.GameObject, m =>
        {
            m.canvasObjects.parent = content.Transform;
            m.canvasObjects.container = content.Transform;
            m.canvasObjects.FilterBox = filter.GameObject;
            m.leaderboardListing = Row(templates);
            Button(filter.Transform, "ButtonStart", "FIRST PAGE", 0, 5, 150, m.OnClick_Start);
            Button(filter.Transform, "ButtonNext", "NEXT PAGE", 160, 5, 150, m.OnClick_Next);
            Button(filter.Transform, "ButtonAddDummy", "POST MY ROW", 320, 5, 170, m.OnClick_AddDummy);
            var sizes = Choice(filter.Transform, "DropdownListSize", ["50 rows", "75 rows", "100 rows", "200 rows", "300 rows"], 500, 6, 160);
            sizes.OnValueChanged.AddListener(m.OnValueChanged_ListSize);
            // Only the child panel is switched off; the holder that carries the manager is left as
            // it is.
            panel.GameObject.SetActive(false);
        });
    }

    /// <summary>
    /// 460 for Leading, 240 for the buttons, 1610 for Trailing and 12 for a margin of 6 at both
    /// ends give 2322.
    /// </summary>
    private static float RowWidth => Leading.Sum(c => c.Width) + ButtonsWidth + Trailing.Sum(c => c.Width) + 12;

    private static LeaderboardListing Row(Transform templates)
    {
        var image = UiFactory.Image(templates, "LeaderboardListing", ShopWidgets.Row);
        image.RectTransform.SizeDelta = new Vector2(RowWidth, RowHeight);
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var row = image.GameObject.AddComponent<LeaderboardListing>();
        float x = 6;
        x = Texts(image.Transform, row, Leading, x);
        row.buttonPreviewCharacter = RowButton(image.Transform, "buttonPreviewCharacter", "", x, 140);
        row.buttonJoin = RowButton(image.Transform, "buttonJoin", "JOIN", x + 146, 84);
        // With Leading ending at 466, the preview button covers 466 to 606, JOIN covers 612 to
        // 696, and these columns start at 706.
        Texts(image.Transform, row, Trailing, x + ButtonsWidth);
        return row;
    }

    /// <summary>
    /// Returns the x just past the last column, which lets the caller continue the row from there.
    /// </summary>
    private static float Texts(Transform rowTransform, LeaderboardListing row, (string Name, float Width)[] columns, float x)
    {
        foreach (var (name, width) in columns)
        {
            var text = UiFactory.Text(rowTransform, name, "", 14f, TextAnchor.MiddleLeft, Color.White);
            text.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(width - 4, RowHeight), new Vector2(x, 0), new Vector2(0, 0.5f));
            text.RaycastTarget = false;
            // GetField finds public fields only and gives null for an unknown name, so a wrong
            // table entry throws here while the panel is being built.
            typeof(LeaderboardListing).GetField(name)!.SetValue(row, text);
            x += width;
        }
        return x;
    }

    private static Button RowButton(Transform row, string name, string label, float x, float width)
    {
        var button = UiFactory.Button(row, name, label, 13f);
        button.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(width, RowHeight - 4), new Vector2(x, 0), new Vector2(0, 0.5f));
        return button;
    }
}
