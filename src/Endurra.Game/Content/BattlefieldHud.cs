using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The HUD every battlefield shares: the nine panels of "SaveGameCanvas" (general and aiming
/// layouts, options, crosshair, buffs, the zombie display, the players, the deathmatch counter
/// and the last hits), the movement stick, and "OptionsWithScript" with the action controller.
/// The scene passes its camera rigs; the notices must be built first (the last hits live there).
/// </summary>
public static class BattlefieldHud
{
    public const string CanvasName = SaveGameCanvas.ObjectName;

    public sealed record Rigs(GameObject? ThirdPerson, GameObject? FirstPerson, Platform.Rendering.Camera? ThirdPersonCamera,
        Platform.Rendering.Camera? FirstPersonCamera);

    public static SaveGameCanvas Build(Rigs rigs) => Build(rigs, out _);

    /// <summary>Builds the HUD and hands back the pieces the heroine's weapons write to.</summary>
    public static SaveGameCanvas Build(Rigs rigs, out HeroineHudParts parts)
    {
        var canvas = UiFactory.Canvas(CanvasName, sortingOrder: 20);
        var holder = new GameObject(UIOptions.ObjectName);
        holder.SetActive(false);
        var options = holder.AddComponent<UIOptions>();
        options.finalCamera_1 = rigs.ThirdPerson;
        options.finalCamera_2 = rigs.FirstPerson;
        options.mainCamera1 = rigs.ThirdPersonCamera;
        options.mainCamera2 = rigs.FirstPersonCamera;

        var general = BattlefieldHudGeneral.Build(canvas.Transform, options);
        var aiming = BattlefieldHudAiming.Build(canvas.Transform, options);
        var menu = BattlefieldHudOptions.Build(canvas.Transform);
        var crosshair = BattlefieldHudInfo.Crosshair(canvas.Transform);
        var buffs = BattlefieldHudInfo.Buffs(canvas.Transform);
        var zombies = BattlefieldHudInfo.ZombieDisplay(canvas.Transform);
        var players = BattlefieldHudInfo.Players(canvas.Transform);
        var deathmatch = BattlefieldHudInfo.Deathmatch(canvas.Transform);
        holder.SetActive(true);

        parts = new HeroineHudParts
        {
            Stats = general.Stats,
            SkillIcons = general.SkillIcons,
            IconDefault = HudWidgets.Reference(canvas.Transform, "colorDefault", HudColors.IconDefault),
            IconHighlight = HudWidgets.Reference(canvas.Transform, "colorHighlight", HudColors.Highlight),
            DynamicWeapon = general.DynamicWeapon,
            CrossHair = crosshair.Dot.GameObject,
            Gotcha = HudWidgets.Reference(canvas.Transform, "gotcha", HudColors.Danger),
            Normal = HudWidgets.Reference(canvas.Transform, "normal", HudColors.Text),
            CrossHairText = crosshair.Aimed,
            AmmoText = aiming.Ammo,
            GrenadeText = aiming.Grenades,
        };
        var hud = SceneObjects.Wired<SaveGameCanvas>(canvas.GameObject, c =>
        {
            c.OptionsMenuManager = menu;
            c.GeneralUIManager = general.Layer;
            c.AimingDynamicManager = aiming.Layer;
            c.BuffManager = buffs;
            c.CrosshairManager = crosshair.Layer;
            c.LastTenLogs = GameObject.Find("LastTenLogs");
            c.ZombieDisplayManager = zombies;
            c.PlayerInfoManager = players;
            c.DeathmatchManager = deathmatch;
        });
        canvas.GameObject.AddComponent<BattlefieldHudStart>().canvas = hud;
        return hud;
    }

    /// <summary>The battle clock's display in the HUD of this scene.</summary>
    public static Battlefield.ZombieDisplayManager? ZombieDisplay() =>
        GameObject.Find(CanvasName)?.GetComponent<SaveGameCanvas>()?.ZombieDisplayManager?.GetComponent<Battlefield.ZombieDisplayManager>();

    /// <summary>The stick that moves the heroine, bottom left; WASD drive it on the desktop.</summary>
    internal static Joystick Stick(Transform parent)
    {
        var stick = UiFactory.Joystick(parent, MoveCamera.JoystickName, 180f);
        stick.RectTransform.Place(Vector2.Zero, new Vector2(180, 180), new Vector2(300, 60));
        return stick;
    }
}
