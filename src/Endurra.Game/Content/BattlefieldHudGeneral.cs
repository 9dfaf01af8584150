/*
 * Builds the general battlefield layout under a canvas and connects it to the player's controls.
 * Build creates one layer, places the buttons, mode line, skill bar and stats panel on it, then
 * writes references to several of them into the given UIOptions. SkillBar makes the weapon icons
 * in the order of AllStaticMemberVariable.WeaponKeys. What the caller needs afterwards comes back
 * in a Built record. The action buttons call UIOptions directly, while the skill icons look up the
 * weapon carrier by name when pressed.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The general layout: the stick, the action buttons on the right thumb, the skill bar of the
/// twenty weapons, the mode line and the options button.
/// </summary>
internal static class BattlefieldHudGeneral
{
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    // The skill bar's icon pitch: twenty icons fit beside the player box on a 4:3 and a 5:4 screen.
    private const float Pitch = 30f;

    /// <summary>
    /// SkillIcons runs parallel to WeaponKeys, so index 3 belongs to the fourth key. DynamicWeapon
    /// is handed over inactive.
    /// </summary>
    public sealed record Built(GameObject Layer, Image?[] SkillIcons, GameObject DynamicWeapon, EquippedWeaponInfo Stats);

    public static Built Build(Transform canvas, UIOptions options)
    {
        var layer = HudWidgets.Layer(canvas, "GeneralUIManager");
        var t = layer.Transform;
        BattlefieldHud.Stick(t);

        var aim = HudWidgets.Round(t, "ButtonAim", "AIM", BottomRight, new Vector2(-110, 130), 120f,
            () => options.uiButtonDynamicOptions("AIM_DYNAMIC"), "Aim", "RMB", HudColors.ButtonFire);
        // The weapon in hand shows on the aim button; the carrier hides it when she holds none.
        var dynamicWeapon = UiFactory.Image(aim.Transform, "DYNAMIC_WEAPON", HudColors.IconDefault);
        // The picture lies over the aim button, so its raycast target is switched off below;
        // otherwise it would take presses meant for AIM.
        dynamicWeapon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(64, 40), new Vector2(0, 26));
        dynamicWeapon.RaycastTarget = false;
        dynamicWeapon.GameObject.SetActive(false);
        var jump = HudWidgets.Round(t, "ButtonJump", "JUMP", BottomRight, new Vector2(-250, 80), 84f, options.OnClick_Jump, "Jump", "SPACE");
        HudWidgets.Round(t, "ButtonCrawl", "CROUCH", BottomRight, new Vector2(-230, 200), 76f, options.toggleCrawl, "Crouch", "C");
        HudWidgets.Round(t, "ButtonSwitchWeapon", "SWITCH", BottomRight, new Vector2(-110, 270), 76f,
            () => options.uiButtonDynamicOptions("SWITCH_WEAPON"), "SwitchWeapon", "Q");
        var submit = HudWidgets.Round(t, "ButtonSubmit", "ACT", BottomRight, new Vector2(-350, 90), 70f, options.uiButtonSubmit, "Action", "E");
        // ATTACK takes the same place, size and E key as ACT, so it starts hidden. Code that shows
        // one of the two has to hide the other, or they cover each other.
        var lethal = HudWidgets.Round(t, "ButtonLethal", "ATTACK", BottomRight, new Vector2(-350, 90), 70f, options.tryToKill, "Action", "E");
        lethal.GameObject.SetActive(false);
        var unarm = HudWidgets.Round(t, "ButtonUnarmed", "HANDS", BottomRight, new Vector2(-330, 200), 64f,
            () => options.uiButtonDynamicOptions("UNARMED"));

        BattlefieldHudOptions.MenuButton(t, new Vector2(-80, -92));
        var modeBox = HudWidgets.Box(t, "GameModeBox", new Vector2(0.5f, 1f), new Vector2(0, -152), new Vector2(380, 26));
        var mode = HudWidgets.Label(modeBox.Transform, "GameModeInformation", "", 16f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(370, 24),
            TextAnchor.MiddleCenter, HudColors.Text);
        var (weapons, icons) = SkillBar(t);
        var stats = HudWidgets.StatsPanel(t, new Vector2(-12, -144), new Vector2(200, 130));

        options.gameModeInformation = mode;
        options.uIButtons.buttonJump = jump.GameObject;
        options.uIButtons.buttonSubmit = submit.GameObject;
        options.uIButtons.buttonLethal = lethal.GameObject;
        options.additionalActionsContentWeapons = weapons;
        options.additionalActionsContentActions = unarm.GameObject;
        return new Built(layer, icons, dynamicWeapon.GameObject, stats);
    }

    /// <summary>Twenty icons along the top, one per weapon key; 1 to 9 press the first nine.</summary>
    private static (GameObject Bar, Image?[] Icons) SkillBar(Transform parent)
    {
        // The box is sized for twenty icons: 20 * 30 + 8 = 608 wide. The loop below follows
        // keys.Count instead, so a longer key list needs a wider box.
        var bar = HudWidgets.Box(parent, "SkillBar", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(20 * Pitch + 8, 44));
        var keys = AllStaticMemberVariable.WeaponKeys;
        var icons = new Image?[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            string key = keys[i];
            var icon = UiFactory.Image(bar.Transform, key, new Color(1f, 1f, 1f, 0.12f));
            // Measured from the bar's left edge to the icon's left edge: icon 0 starts at 5, icon
            // 19 at 575, and that one ends at 602, inside the 608.
            icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(Pitch - 3, Pitch - 3), new Vector2(5 + i * Pitch, 0), new Vector2(0f, 0.5f));
            var sprite = UiFactory.Image(icon.Transform, "Icon", HudColors.IconDefault, ResourceContainer.Instance?.magicResourceSprite(key));
            sprite.RectTransform.Stretch(2, 2, 2, 2);
            sprite.RaycastTarget = false;
            // Without a ResourceContainer, or without a picture for the key, there is no sprite;
            // the slot is then drawn faintly instead of as a solid block.
            if (sprite.Sprite is null) sprite.Color = new Color(1f, 1f, 1f, 0.25f);
            icons[i] = sprite;
            var button = icon.GameObject.AddComponent<Button>();
            button.TargetGraphic = icon;
            // The carrier is looked up at press time, so it may be created after the HUD; with
            // none in the scene the press does nothing. SendMessage goes by method name, so
            // renaming OnClick_SelectWeapon would break this without a compile error.
            button.OnClick.AddListener(() => GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.SendMessage("OnClick_SelectWeapon", key));
            if (i < 9)
            {
                icon.GameObject.AddComponent<KeyShortcut>().Button = "Weapon" + (i + 1);
                var hint = UiFactory.Text(icon.Transform, "KeyHint", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 11f, TextAnchor.UpperLeft, HudColors.Accent);
                hint.RectTransform.Stretch(2, 0, 0, 1);
            }
        }
        return (bar.GameObject, icons);
    }
}
