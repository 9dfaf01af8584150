/*
 * Creates the display panels of the battlefield HUD, none of which reacts to presses here. The
 * methods are independent builders that share no state: each takes the canvas, puts its own named
 * object on it, fills in starting texts and returns the object so that the caller can show or hide
 * it. Crosshair also returns its dot and label, because those change while aiming. Later updates
 * of the figures are not done here.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The HUD's read-only panels: crosshair, buffs, the zombie display, the players and the deathmatch counter.</summary>
internal static class BattlefieldHudInfo
{
    /// <summary>The crosshair, with the name of the aimed part beside it; the dot takes the aimed colour.</summary>
    public static (GameObject Layer, Image Dot, Text Aimed) Crosshair(Transform canvas)
    {
        var layer = HudWidgets.Layer(canvas, "CrosshairManager");
        var centre = new Vector2(0.5f, 0.5f);
        // The four bars leave a gap around the dot: a bar 14 long centred 16 away begins at 9 and
        // ends at 23 from the centre.
        foreach (var (name, offset, size) in new[]
                 {
                     ("Left", new Vector2(-16, 0), new Vector2(14, 3)), ("Right", new Vector2(16, 0), new Vector2(14, 3)),
                     ("Up", new Vector2(0, 16), new Vector2(3, 14)), ("Down", new Vector2(0, -16), new Vector2(3, 14)),
                 })
        {
            var bar = UiFactory.Image(layer.Transform, name, HudColors.Text);
            bar.RectTransform.Place(centre, size, offset);
            bar.RaycastTarget = false;
        }
        var dot = UiFactory.Image(layer.Transform, "Dot", HudColors.Danger, UiSprites.Circle);
        dot.RectTransform.Place(centre, new Vector2(6, 6), Vector2.Zero);
        dot.RaycastTarget = false;
        // At 220 wide and centred on 144, the label's left edge is at 34, clear of the right bar,
        // which ends at 23.
        var aimed = HudWidgets.Label(layer.Transform, "textHit", "NONE ►", 16f, centre, new Vector2(144, -2), new Vector2(220, 24),
            TextAnchor.MiddleLeft, HudColors.Text);
        return (layer, dot, aimed);
    }

    /// <summary>
    /// The bonuses start as fixed text at zero. Just the box is returned, so code that updates them
    /// has to reach the "Values" label through it.
    /// </summary>
    public static GameObject Buffs(Transform canvas)
    {
        var box = HudWidgets.Box(canvas, "BuffManager", new Vector2(1f, 1f), new Vector2(-12, -64), new Vector2(200, 80));
        HudWidgets.Label(box.Transform, "Title", "BUFFS", 14f, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(180, 18), color: HudColors.Accent);
        HudWidgets.Label(box.Transform, "Values", "Damage +0%\nRange +0%", 15f, new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(180, 44));
        return box.GameObject;
    }

    /// <summary>The battle clock's six lines, top left under the player box.</summary>
    public static GameObject ZombieDisplay(Transform canvas)
    {
        var box = HudWidgets.Box(canvas, "ZombieDisplayManager", new Vector2(0f, 1f), new Vector2(12, -92), new Vector2(330, 168));
        ApocalypseHud.Lines(box.Transform);
        return box.GameObject;
    }

    /// <summary>
    /// The life bar is a child of its dark backing and stretched over it, so it starts full. As
    /// with the buffs, the caller gets the box and not the bar itself.
    /// </summary>
    public static GameObject Players(Transform canvas)
    {
        var box = HudWidgets.Box(canvas, "PlayerInfoManager", new Vector2(0f, 1f), new Vector2(12, -12), new Vector2(200, 60));
        HudWidgets.Label(box.Transform, "PlayerName", AllStaticMemberVariableName(), 15f, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(172, 22));
        var back = UiFactory.Image(box.Transform, "LifeBack", new Color(0.2f, 0.05f, 0.05f, 0.9f));
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(172, 12), new Vector2(0, 12));
        var life = UiFactory.Image(back.Transform, "Life", new Color(0.3f, 0.85f, 0.35f));
        life.RectTransform.Stretch();
        return box.GameObject;
    }

    /// <summary>
    /// Returns the stretched parent and not the visible counter box; deactivating it hides the
    /// counter along with it.
    /// </summary>
    public static GameObject Deathmatch(Transform canvas)
    {
        var manager = UiFactory.CreateObject("DeathmatchManager", canvas);
        manager.Stretch();
        var counter = HudWidgets.Box(manager.Transform, "DeathmatchCounter", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(300, 46));
        HudWidgets.Label(counter.Transform, "Kills", "KILLS 0", 22f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 40),
            TextAnchor.MiddleCenter, HudColors.Accent);
        return manager.GameObject;
    }

    /// <summary>
    /// Read once while the panel is built, so a later change of the name does not reach the label.
    /// Core resolves from the enclosing Endurra.Game namespace, as that namespace is not imported
    /// above.
    /// </summary>
    private static string AllStaticMemberVariableName() => Core.AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
}
