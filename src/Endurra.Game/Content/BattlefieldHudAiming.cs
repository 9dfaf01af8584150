using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The aiming layout: the fire zone in the lower-right corner (a finger there fires; the camera
/// reads it, not this picture), reload, zoom, grenade, weapon switch, the way out of aiming and
/// the clip and grenade counts.
/// </summary>
internal static class BattlefieldHudAiming
{
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public const string AmmoLabelName = "AmmoText";
    public const string GrenadeLabelName = "GrenadeText";

    public sealed record Built(GameObject Layer, Text Ammo, Text Grenades);

    public static Built Build(Transform canvas, UIOptions options)
    {
        // Not named after the aiming manager, whose own object the weapons and tests find by that name.
        var layer = HudWidgets.Layer(canvas, "AimingUIManager");
        var t = layer.Transform;
        BattlefieldHud.Stick(t);

        // The fire zone is the lower-right quarter of the width and third of the height.
        var zone = UiFactory.Image(t, "FireZone", new Color(0.75f, 0.12f, 0.1f, 0.16f));
        zone.RectTransform.AnchorMin = new Vector2(0.75f, 0f);
        zone.RectTransform.AnchorMax = new Vector2(1f, 1f / 3f);
        zone.RectTransform.OffsetMin = Vector2.Zero;
        zone.RectTransform.OffsetMax = Vector2.Zero;
        zone.RaycastTarget = false;
        var fire = UiFactory.Image(zone.Transform, "FireButton", HudColors.ButtonFire, UiSprites.Circle);
        fire.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130, 130), Vector2.Zero);
        fire.RaycastTarget = false;
        UiFactory.Text(fire.Transform, "Label", "FIRE", 26f, TextAnchor.MiddleCenter, HudColors.Text).RectTransform.Stretch();
        HudWidgets.KeyHint(zone.Transform, "LMB / hold", new Vector2(0.5f, 0f), new Vector2(0, 10));

        HudWidgets.Round(t, "ButtonReload", "RELOAD", BottomRight, new Vector2(-330, 30), 84f,
            () => options.uiButtonDynamicOptions("DYNAMIC_RELOAD"), "Reload", "R");
        HudWidgets.Round(t, "ButtonZoom", "ZOOM", BottomRight, new Vector2(-340, 140), 70f,
            () => options.uiButtonDynamicOptions("DYNAMIC_ZOOM"));
        HudWidgets.Round(t, "ButtonGrenade", "GRENADE", BottomRight, new Vector2(-110, 330), 76f,
            ThrowGrenade, keyHint: "G");
        HudWidgets.Round(t, "ButtonSwitchWeapon", "SWITCH", BottomRight, new Vector2(-20, 336), 70f,
            () => options.uiButtonDynamicOptions("SWITCH_WEAPON"), "SwitchWeapon", "Q");
        HudWidgets.Round(t, "ButtonLeaveAim", "BACK", BottomRight, new Vector2(-220, 336), 64f,
            () => options.uiButtonDynamicOptions("AIM_DYNAMIC"), "Aim", "RMB");

        BattlefieldHudOptions.MenuButton(t, new Vector2(-12, -152));

        var ammo = HudWidgets.Box(t, "AmmoBox", BottomRight, new Vector2(-20, 246), new Vector2(210, 76));
        var clip = HudWidgets.Label(ammo.Transform, AmmoLabelName, "-- / --", 34f, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(190, 42),
            TextAnchor.MiddleCenter, HudColors.Text);
        HudWidgets.Label(ammo.Transform, "GrenadeTitle", "GRENADES", 15f, new Vector2(0.5f, 0f), new Vector2(-22, 6), new Vector2(100, 20),
            TextAnchor.MiddleRight, HudColors.Accent);
        var grenades = HudWidgets.Label(ammo.Transform, GrenadeLabelName, "0", 15f, new Vector2(0.5f, 0f), new Vector2(52, 6), new Vector2(40, 20),
            TextAnchor.MiddleLeft, HudColors.Accent);
        return new Built(layer, clip, grenades);
    }

    // The grenade key is read by the weapon in view itself, so the button has no key of its own.
    private static void ThrowGrenade() =>
        GameObject.FindObjectOfType<GrenadeThrowerLink>()?.throwGrenade();
}
