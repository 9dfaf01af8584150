/*
 * Builds a radial gauge and two action buttons on a canvas of their own, then adds the
 * CooldownKill component and hands it to the HUD. Each button's KeyShortcut carries the name its
 * key is bound under, and its action calls the HUD. The gauge's name marks the work as done, so a
 * call that finds it builds nothing.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The kill cool-down gauge "CoolDownKill" on the action HUD, when the scene has none yet, with a
/// kill (K) and a drag (G) button beside it.
/// </summary>
public static class SchoolKillGauge
{
    public const string KillButton = "StealthKill";
    public const string DragButton = "DragBody";

    /// <summary>
    /// Null means a gauge was already there; the component in use is not looked up.
    /// </summary>
    public static CooldownKill? Build()
    {
        if (GameObject.Find(CooldownKill.GaugeName) is not null) return null;
        var hud = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
        var canvas = UiFactory.Canvas("CanvasStoryKill", sortingOrder: 4);
        var gauge = UiFactory.Image(canvas.Transform, CooldownKill.GaugeName, new Color(0.9f, 0.15f, 0.15f, 0.85f), UiSprites.Circle);
        gauge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(64, 64), new Vector2(-90, -110));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0f;
        gauge.RaycastTarget = false;
        var bindings = Platform.Hosts.Engine.Current.Input.Bindings.Buttons;
        // TryAdd leaves a binding already held under this name as it is, so K is only the default.
        bindings.TryAdd(KillButton, [Platform.Input.KeyCode.K]);
        bindings.TryAdd(DragButton, [Platform.Input.KeyCode.G]);
        var kill = HudWidgets.Flat(canvas.Transform, "ButtonStealthKill", "Kill (K)", new Vector2(1f, 1f), new Vector2(-90, -170), new Vector2(110, 34),
            () => hud?.tryToKill());
        kill.GameObject.AddComponent<KeyShortcut>().Button = KillButton;
        var drag = HudWidgets.Flat(canvas.Transform, "ButtonDragBody", "Drag (G)", new Vector2(1f, 1f), new Vector2(-90, -212), new Vector2(110, 34),
            () => hud?.toggleDrag());
        drag.GameObject.AddComponent<KeyShortcut>().Button = DragButton;
        // With no HUD the component goes on the canvas object, so the caller still gets one.
        var cooldown = (hud?.GameObject ?? canvas.GameObject).AddComponent<CooldownKill>();
        if (hud is not null) hud.coolDownKill = cooldown;
        return cooldown;
    }
}
