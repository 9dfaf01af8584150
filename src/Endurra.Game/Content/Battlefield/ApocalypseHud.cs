using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The battle clock's six lines at the top left, and a hint line for the stand-in controls.</summary>
public static class ApocalypseHud
{
    public static ZombieDisplayManager Build()
    {
        var canvas = UiFactory.Canvas("CanvasApocalypse");
        var panel = UiFactory.Panel(canvas.Transform, "ApocalypsePanel", new Color(0.05f, 0.05f, 0.08f, 0.6f));
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(380, 176), new Vector2(12, -12), new Vector2(0f, 1f));
        var display = canvas.GameObject.AddComponent<ZombieDisplayManager>();
        var c = display.canvasThings;
        c.Headline = Line(panel.Transform, "Headline", 0, 22f, new Color(1f, 0.85f, 0.35f));
        c.ZombieWave = Line(panel.Transform, "ZombieWave", 1, 18f, Color.White);
        c.RandomZombie = Line(panel.Transform, "RandomZombie", 2, 18f, Color.White);
        c.Difficulty = Line(panel.Transform, "Difficulty", 3, 18f, Color.White);
        c.ZombieBoss = Line(panel.Transform, "ZombieBoss", 4, 18f, new Color(1f, 0.45f, 0.4f));
        c.KillsForEgg = Line(panel.Transform, "KillsForEgg", 5, 18f, new Color(0.6f, 0.9f, 0.5f));
        var hint = UiFactory.Text(canvas.Transform, "ControlsHint", "WASD walk · right mouse turns · left mouse shoots", 16f, TextAnchor.MiddleCenter, new Color(0.85f, 0.85f, 0.9f));
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(700, 30), new Vector2(0, 24));
        Exit(canvas);
        return display;
    }

    /// <summary>Leaves the room (online) and goes back to "Main" until the in-game options bring the battlefield exit.</summary>
    public static void Exit(Canvas canvas)
    {
        var back = UiFactory.Button(canvas.Transform, "ButtonBack", "Leave", 18f);
        back.RectTransform.Place(new Vector2(1f, 1f), new Vector2(120, 40), new Vector2(-172, -12), new Vector2(1f, 1f));
        back.OnClick.AddListener(BattlefieldExit.Run);
    }

    private static Text Line(Platform.Objects.Transform parent, string name, int row, float size, Color colour)
    {
        var text = UiFactory.Text(parent, name, "", size, TextAnchor.MiddleLeft, colour);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(360, 26), new Vector2(12, -14 - row * 27), new Vector2(0f, 1f));
        return text;
    }
}
