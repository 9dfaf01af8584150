using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The battle clock's six lines; on a battlefield they live in the HUD's zombie display.</summary>
public static class ApocalypseHud
{
    /// <summary>The lines on a canvas of their own, top left, for a scene without the battlefield HUD.</summary>
    public static ZombieDisplayManager Build()
    {
        var canvas = UiFactory.Canvas("CanvasApocalypse");
        var panel = UiFactory.Panel(canvas.Transform, "ApocalypsePanel", new Color(0.05f, 0.05f, 0.08f, 0.6f));
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(380, 176), new Vector2(12, -12), new Vector2(0f, 1f));
        return Lines(panel.Transform);
    }

    /// <summary>The six lines stacked from the top of a panel, with the display that the wave clock writes to.</summary>
    public static ZombieDisplayManager Lines(Platform.Objects.Transform panel)
    {
        var display = panel.GameObject.AddComponent<ZombieDisplayManager>();
        var c = display.canvasThings;
        c.Headline = Line(panel, "Headline", 0, 21f, new Color(1f, 0.85f, 0.35f));
        c.ZombieWave = Line(panel, "ZombieWave", 1, 17f, Color.White);
        c.RandomZombie = Line(panel, "RandomZombie", 2, 17f, Color.White);
        c.Difficulty = Line(panel, "Difficulty", 3, 17f, Color.White);
        c.ZombieBoss = Line(panel, "ZombieBoss", 4, 17f, new Color(1f, 0.45f, 0.4f));
        c.KillsForEgg = Line(panel, "KillsForEgg", 5, 17f, new Color(0.6f, 0.9f, 0.5f));
        return display;
    }

    private static Text Line(Platform.Objects.Transform parent, string name, int row, float size, Color colour)
    {
        var text = UiFactory.Text(parent, name, "", size, TextAnchor.MiddleLeft, colour);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(316, 26), new Vector2(10, -7 - row * 26), new Vector2(0f, 1f));
        return text;
    }
}
