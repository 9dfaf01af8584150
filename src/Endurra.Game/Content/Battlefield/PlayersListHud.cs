using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Transform = Endurra.Platform.Objects.Transform;

namespace Endurra.Game.Content;

/// <summary>
/// The players of the room with their kills and power level, behind a toggle, hung from the HUD's
/// player box; and the device's all-time deathmatch kills and deaths.
/// </summary>
public static class PlayersListHud
{
    private static readonly Color Panel = new(0.05f, 0.05f, 0.08f, 0.6f);
    private static readonly Color Gold = new(1f, 0.85f, 0.35f);

    /// <summary>Below the battle clock (or the deathmatch totals) and above the last hits, measured from the box's top.</summary>
    public const float ListTop = -260f;

    private const float RowHeight = 20f;

    /// <summary>
    /// Fills the HUD's player box: the list hangs under the box's column, so it shows and hides with
    /// the box and never lies over the other panels.
    /// </summary>
    public static PlayerInfoManager Build(Transform box, bool offline = false)
    {
        var toggle = UiFactory.Button(box, "ButtonShowPlayersList", "»", 20f);
        toggle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36, 36), new Vector2(0, ListTop), new Vector2(0f, 1f));
        var list = UiFactory.ScrollView(box, "PlayersList", 1f);
        list.GetComponent<Image>()!.Color = Panel;
        // Wide screens raise the stick and the last hits: narrow and five rows high keeps it clear of both;
        // a fuller room scrolls inside the panel.
        list.RectTransform.Place(new Vector2(0f, 1f), new Vector2(240, 112), new Vector2(42, ListTop), new Vector2(0f, 1f));
        var rows = list.Content!;
        rows.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset(4, 4, 0, 0);

        var manager = box.GameObject.AddComponent<PlayerInfoManager>();
        var p = manager.playProgress;
        p.buttonShowPlayersList = toggle;
        p.textButtonLabel = toggle.GetComponentInChildren<Text>();
        p.VerticalLayoutGroup = rows.GameObject;
        p.listPanel = list.GameObject;
        p.rowTemplate = Row(box);
        toggle.OnClick.AddListener(manager.OnClick_togglePlayersList);
        // Offline nobody else plays: the list starts folded away.
        if (offline)
        {
            list.Transform.LocalScale = Vector3.Zero;
            p.textButtonLabel!.Value = "«";
        }
        return manager;
    }

    private static Platform.Objects.GameObject Row(Transform canvas)
    {
        var row = UiFactory.CreateObject("PlayerProgressListing", canvas);
        row.SizeDelta = new Vector2(224, RowHeight);
        var listing = row.GameObject.AddComponent<PlayerProgressListing>();
        listing.textPlayersName = Cell(row.Transform, "textPlayersName", "", 0f, 112f, TextAnchor.MiddleLeft, Color.White);
        listing.textPlayersKills = Cell(row.Transform, "textPlayersKills", "Kills (0)", 112f, 62f, TextAnchor.MiddleLeft, Gold);
        listing.textPlayersPowerLevel = Cell(row.Transform, "textPlayersPowerLevel", "", 174f, 50f, TextAnchor.MiddleRight, new Color(0.6f, 0.85f, 1f));
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static Text Cell(Transform row, string name, string value, float x, float width, TextAnchor anchor, Color colour)
    {
        var text = UiFactory.Text(row, name, value, 14f, anchor, colour);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(width, RowHeight), new Vector2(x, 0), new Vector2(0f, 0.5f));
        return text;
    }

    /// <summary>
    /// The deathmatch totals on the manager's object; their panel is its first child, which the HUD
    /// shows in the battle clock's place on the deathmatch map only.
    /// </summary>
    public static DeathmatchManager Totals(Transform manager)
    {
        var panel = UiFactory.Image(manager, "CanvasDeath", Panel);
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(330, 96), new Vector2(12, -92), new Vector2(0f, 1f));
        panel.Transform.SetSiblingIndex(0);
        var deathmatch = manager.GameObject.AddComponent<DeathmatchManager>();
        var c = deathmatch.canvasDeath;
        c.Headline = Line(panel.Transform, "Headline", "Deathmatch", 0, 22f, Gold);
        c.textAllTimeKills = Line(panel.Transform, "textAllTimeKills", "Total Kills: -", 1, 18f, Color.White);
        c.textAllTimeDeaths = Line(panel.Transform, "textAllTimeDeaths", "Total Deaths: -", 2, 18f, Color.White);
        return deathmatch;
    }

    private static Text Line(Transform parent, string name, string value, int row, float size, Color colour)
    {
        var text = UiFactory.Text(parent, name, value, size, TextAnchor.MiddleLeft, colour);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(280, 26), new Vector2(12, -14 - row * 27), new Vector2(0f, 1f));
        return text;
    }
}
