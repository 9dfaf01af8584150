/*
 * Creates one canvas and fills it with fixed content, section by section, so the UI has a constant
 * load to lay out and draw. Nothing here updates the widgets afterwards. The counts in the section
 * comments are part of the contract: 18, 33, 16, 13 and 20 add up to the promised 100, so a widget
 * added in one place must be taken out in another.
 */
using System.Numerics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Benchmarks.Render;

/// <summary>A battlefield-like HUD of 100 widgets: counters, a players list, action buttons, the stick, a minimap.</summary>
public static class LoadHud
{
    public static void Build()
    {
        var canvas = UiFactory.Canvas("HUD");
        var root = canvas.Transform;
        // Top bar: 6 counters, each an icon, a caption and a value (18).
        string[] captions = { "WAVE", "KILLS", "GOLD", "SILVER", "TIME", "POWER" };
        for (int i = 0; i < captions.Length; i++)
        {
            // Counters are 150 apart, from x 40 to x 790; caption and value start 30 further right
            // to clear the 24-wide icon.
            float x = 40f + i * 150f;
            UiFactory.Image(root, $"Icon{i}", UiFactory.AccentColor, UiSprites.Circle).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(24, 24), new Vector2(x, -20), new Vector2(0f, 1f));
            UiFactory.Text(root, $"Caption{i}", captions[i], 14f).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(100, 18), new Vector2(x + 30, -16), new Vector2(0f, 1f));
            // Shows 1,234 up to 7,404. The invariant culture keeps the thousands separator, and so
            // the text, the same on every machine.
            UiFactory.Text(root, $"Value{i}", (1234 * (i + 1)).ToString("n0", System.Globalization.CultureInfo.InvariantCulture), 20f).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(100, 22), new Vector2(x + 30, -32), new Vector2(0f, 1f));
        }
        // Players list: a panel and 8 rows of a background, name, kills and power (33).
        var list = UiFactory.Image(root, "Players", UiFactory.PanelColor);
        // The height is eight rows of 26 plus 8 of margin, 216 in all; changing the number of rows
        // means changing it here and in the loop.
        list.RectTransform.Place(new Vector2(1f, 1f), new Vector2(260, 8 * 26 + 8), new Vector2(-10, -60));
        for (int row = 0; row < 8; row++)
        {
            // Rows are 24 high at a pitch of 26, which leaves gaps of 2. The last starts at -186
            // and ends at -210, inside the panel.
            var y = -4f - row * 26f;
            UiFactory.Image(list.Transform, $"Row{row}", new Color(1f, 1f, 1f, row % 2 == 0 ? 0.06f : 0.12f)).RectTransform
                .Place(new Vector2(0.5f, 1f), new Vector2(252, 24), new Vector2(0, y), new Vector2(0.5f, 1f));
            // The quotes and the dagger here, and the Japanese word in the power column, make the
            // text need glyphs beyond ASCII.
            UiFactory.Text(list.Transform, $"Name{row}", $"Player «{row}» †", 15f).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(140, 24), new Vector2(10, y), new Vector2(0f, 1f));
            UiFactory.Text(list.Transform, $"Kills{row}", (row * 7).ToString(System.Globalization.CultureInfo.InvariantCulture), 15f).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(40, 24), new Vector2(160, y), new Vector2(0f, 1f));
            UiFactory.Text(list.Transform, $"Power{row}", "パワー " + (100 + row), 15f).RectTransform
                .Place(new Vector2(0f, 1f), new Vector2(60, 24), new Vector2(200, y), new Vector2(0f, 1f));
        }
        // Action buttons: 8 buttons of an image and a label (16).
        string[] actions = { "RELOAD", "JUMP", "CROUCH", "GRENADE", "SWITCH", "ACT", "AIM", "FIRE" };
        for (int i = 0; i < actions.Length; i++)
        {
            var button = UiFactory.Button(root, actions[i], actions[i], 14f);
            // Fills two rows of four from the bottom right corner, leftwards and then up: button 5
            // lands at x -124, y 72.
            button.RectTransform.Place(new Vector2(1f, 0f), new Vector2(96, 44), new Vector2(-20 - (i % 4) * 104, 20 + (i / 4) * 52), new Vector2(1f, 0f));
        }
        // Stick (2), crosshair (4), ammo (4), life bar (3).
        UiFactory.Joystick(root, "Stick").RectTransform.Place(new Vector2(0f, 0f), new Vector2(180, 180), new Vector2(40, 40), new Vector2(0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // The first two bars lie left and right of the centre, the others below and above. At
            // 14 from the centre and 12 long, each leaves a gap of 8.
            var offset = i switch { 0 => new Vector2(-14, 0), 1 => new Vector2(14, 0), 2 => new Vector2(0, -14), _ => new Vector2(0, 14) };
            var size = i < 2 ? new Vector2(12, 2) : new Vector2(2, 12);
            UiFactory.Image(root, $"Cross{i}", Color.White).RectTransform.Place(new Vector2(0.5f, 0.5f), size, offset);
        }
        UiFactory.Image(root, "AmmoPanel", UiFactory.PanelColor).RectTransform.Place(new Vector2(1f, 0f), new Vector2(200, 50), new Vector2(-20, 130), new Vector2(1f, 0f));
        UiFactory.Text(root, "Ammo", "30 / 120", 26f).RectTransform.Place(new Vector2(1f, 0f), new Vector2(120, 40), new Vector2(-30, 135), new Vector2(1f, 0f));
        UiFactory.Text(root, "Weapon", "AK-47", 14f).RectTransform.Place(new Vector2(1f, 0f), new Vector2(60, 40), new Vector2(-140, 135), new Vector2(1f, 0f));
        UiFactory.Image(root, "GrenadeIcon", UiFactory.AccentColor, UiSprites.Circle).RectTransform.Place(new Vector2(1f, 0f), new Vector2(20, 20), new Vector2(-200, 145), new Vector2(1f, 0f));
        UiFactory.Image(root, "LifeBack", new Color(0f, 0f, 0f, 0.6f)).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300, 16), new Vector2(0, -60));
        // Shifted left so that the bar seems to fill from its left end: 220 wide around -38 it
        // begins at -148, 2 inside the background's edge at -150.
        UiFactory.Image(root, "LifeFill", new Color(0.85f, 0.15f, 0.15f)).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220, 12), new Vector2(-38, -62));
        UiFactory.Text(root, "LifeText", "73 / 100", 12f, TextAnchor.MiddleCenter).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300, 16), new Vector2(0, -60));
        // Minimap: a panel and 19 dots (20).
        var map = UiFactory.Image(root, "Minimap", UiFactory.PanelColor);
        map.RectTransform.Place(new Vector2(0f, 1f), new Vector2(150, 150), new Vector2(10, -70), new Vector2(0f, 1f));
        for (int i = 0; i < 19; i++)
        {
            var dot = UiFactory.Image(map.Transform, $"Dot{i}", i < 4 ? Color.Cyan : Color.Red, UiSprites.Circle);
            // Different factors for sine and cosine scatter the dots without a random generator.
            // Offsets stay within 60, so a dot 6 wide remains inside the panel's half width of 75;
            // dot 0 sits at (60, 0).
            dot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(6, 6), new Vector2(MathF.Cos(i * 1.7f) * 60f, MathF.Sin(i * 2.3f) * 60f));
        }
    }
}
