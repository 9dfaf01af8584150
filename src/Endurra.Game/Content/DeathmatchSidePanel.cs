/*
 * Builds the deathmatch side panel: a kill count above a scroll list with one row for each entry
 * of DeathmatchSideManager.Steps. Build makes the widgets first, then hands them to the manager
 * component, and Row makes each listing. The manager sits on the outer holder and the panel is its
 * child, so hiding the panel leaves the manager's own object active.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The shop's deathmatch panel: the device's kills and the ten bonus steps, each with its sphere.</summary>
public static class DeathmatchSidePanel
{
    public const string ObjectName = "DeathmatchSideManager";

    private static readonly Color Unlit = new(0.35f, 0.35f, 0.4f);
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>The manager's object; its child panel is what the shop shows and hides.</summary>
    public static DeathmatchSideManager Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentDeathmatch", UiFactory.PanelColor);
        var kills = UiFactory.Text(panel.Transform, "textYourKills", "Your PVP Kills: 0", 24f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
        kills.RectTransform.Place(TopLeft, new Vector2(500, 40), new Vector2(20, -10), TopLeft);
        var scroll = UiFactory.ScrollView(panel.Transform, "ScrollDeathmatch", 6f);
        // The kill text starts 10 below the top and is 40 high, so the inset of 60 keeps the list
        // clear of it.
        scroll.RectTransform.Stretch(10, 10, 10, 60);

        var manager = holder.GameObject.AddComponent<DeathmatchSideManager>();
        manager.canvasDeath.layoutGroup = scroll.Content!.Transform;
        manager.canvasDeath.textYourKills = kills;
        // Rows are added in the order of Steps, so the list and the screen show the same sequence.
        foreach (int step in DeathmatchSideManager.Steps) manager.deathmatchListing.Add(Row(scroll.Content.Transform, step));
        panel.GameObject.SetActive(false);
        return manager;
    }

    private static DeathmatchListing Row(Transform column, int step)
    {
        var image = UiFactory.Image(column, "DeathmatchListing", ShopWidgets.Row);
        image.RectTransform.SizeDelta = new Vector2(0, 44);
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 44f;
        var row = image.GameObject.AddComponent<DeathmatchListing>();
        row.imageSphere = UiFactory.Image(image.Transform, "imageSphere", Unlit, UiSprites.Circle);
        // The sphere spans 12 to 42 from the left edge, and the text starts at 56.
        row.imageSphere.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(12, 0), new Vector2(0, 0.5f));
        // The multiplier is asked of the damage logic itself, so the label follows any change to
        // the boost.
        var (multiplier, _) = DealDamageLogic.DeathMatchBoost(step);
        row.textBoni = UiFactory.Text(image.Transform, "textBoni", $"{step} Kills: x{multiplier} extra damage on lucky hits", 18f, TextAnchor.MiddleLeft, ShopWidgets.Soft);
        row.textBoni.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(600, 40), new Vector2(56, 0), new Vector2(0, 0.5f));
        return row;
    }
}
