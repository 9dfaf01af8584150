using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Transform = Endurra.Platform.Objects.Transform;

namespace Endurra.Game.Content;

/// <summary>
/// The players of the room down the right edge, with their kills and power level, behind a toggle;
/// on the deathmatch map also the device's all-time kills and deaths.
/// </summary>
public static class PlayersListHud
{
    private static readonly Color Panel = new(0.05f, 0.05f, 0.08f, 0.6f);
    private static readonly Color Gold = new(1f, 0.85f, 0.35f);

    public static PlayerInfoManager Build(bool deathmatch, bool offline = false)
    {
        var canvas = UiFactory.Canvas("CanvasPlayersList");
        var toggle = UiFactory.Button(canvas.Transform, "ButtonShowPlayersList", "»", 20f);
        // Left, under the battle clock (or the deathmatch totals), clear of the skill bar and the stick.
        toggle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36, 36), new Vector2(12, -272), new Vector2(0f, 1f));
        var list = UiFactory.Image(canvas.Transform, "PlayersList", Panel);
        list.RectTransform.Place(new Vector2(0f, 1f), new Vector2(290, 180), new Vector2(54, -272), new Vector2(0f, 1f));
        // The panel is the list: folding it away hides its rows with it.
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(8, 8, 8, 8);
        layout.Spacing = 2f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;

        var manager = canvas.GameObject.AddComponent<PlayerInfoManager>();
        var p = manager.playProgress;
        p.buttonShowPlayersList = toggle;
        p.textButtonLabel = toggle.GetComponentInChildren<Text>();
        p.VerticalLayoutGroup = list.GameObject;
        p.rowTemplate = Row(canvas.Transform);
        toggle.OnClick.AddListener(manager.OnClick_togglePlayersList);
        // Offline nobody else plays: the list starts folded away.
        if (offline)
        {
            list.Transform.LocalScale = Vector3.Zero;
            p.textButtonLabel!.Value = "«";
        }
        if (deathmatch) Totals(canvas.Transform);
        return manager;
    }

    private static Platform.Objects.GameObject Row(Transform canvas)
    {
        var row = UiFactory.CreateObject("PlayerProgressListing", canvas);
        row.SizeDelta = new Vector2(274, 24);
        var listing = row.GameObject.AddComponent<PlayerProgressListing>();
        listing.textPlayersName = Cell(row.Transform, "textPlayersName", "", 0f, 140f, TextAnchor.MiddleLeft, Color.White);
        listing.textPlayersKills = Cell(row.Transform, "textPlayersKills", "Kills (0)", 140f, 74f, TextAnchor.MiddleLeft, Gold);
        listing.textPlayersPowerLevel = Cell(row.Transform, "textPlayersPowerLevel", "", 214f, 60f, TextAnchor.MiddleRight, new Color(0.6f, 0.85f, 1f));
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static Text Cell(Transform row, string name, string value, float x, float width, TextAnchor anchor, Color colour)
    {
        var text = UiFactory.Text(row, name, value, 15f, anchor, colour);
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(width, 24), new Vector2(x, 0), new Vector2(0f, 0.5f));
        return text;
    }

    private static void Totals(Transform canvas)
    {
        var panel = UiFactory.Image(canvas, "CanvasDeath", Panel);
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(330, 96), new Vector2(12, -92), new Vector2(0f, 1f));
        var deathmatch = panel.GameObject.AddComponent<DeathmatchManager>();
        var c = deathmatch.canvasDeath;
        c.Headline = Line(panel.Transform, "Headline", "Deathmatch", 0, 22f, Gold);
        c.textAllTimeKills = Line(panel.Transform, "textAllTimeKills", "Total Kills: -", 1, 18f, Color.White);
        c.textAllTimeDeaths = Line(panel.Transform, "textAllTimeDeaths", "Total Deaths: -", 2, 18f, Color.White);
    }

    private static Text Line(Transform parent, string name, string value, int row, float size, Color colour)
    {
        var text = UiFactory.Text(parent, name, value, size, TextAnchor.MiddleLeft, colour);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(280, 26), new Vector2(12, -14 - row * 27), new Vector2(0f, 1f));
        return text;
    }
}
