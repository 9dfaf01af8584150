/*
 * Assembles a simple battlefield HUD in two steps. Build creates the canvas with the stick and the
 * display elements and returns them as Parts, which extends HeroineHudParts. Bind must be called
 * on that result afterwards, because the action buttons are made there: their handlers need the
 * weapon carrier and the aiming manager. Until then the HUD shows information but offers no
 * actions besides the stick. The heroine is reached through the carrier's targetPlayer at each
 * press, so the buttons follow a change of player.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The test battlefield's HUD: the movement stick, the crosshair with the aimed part's name, the
/// weapon skill bar, the dynamic weapon button, the stats panel and buttons to switch, drop,
/// crawl, jump and fire. The real battlefield HUD replaces it.
/// </summary>
public static class BattlefieldTestHud
{
    /// <summary>
    /// Adds the canvas to the base parts because Bind still has to create buttons on it after Build
    /// has returned.
    /// </summary>
    public sealed class Parts : HeroineHudParts
    {
        public required Transform Canvas;

        /// <summary>Wires the buttons to the carrier, the aiming manager and the heroine.</summary>
        public void Bind(WeaponCarryManager carrier, AimingDynamicManager aim)
        {
            // The animation is updated after the switch, so that it is chosen for the weapon now
            // in hand and not for the previous one.
            Button("SWITCH_WEAPON", "Switch (Q)", "SwitchWeapon", new Vector2(-330, 60), () =>
            {
                AudioManager.Instance?.playSwitchWeapon();
                carrier.switchWeapon_2_0("NEXT");
                carrier.updateCorrectAnimation();
            });
            Button("DROP_WEAPONS", "Drop (E)", "Action", new Vector2(-330, 110), carrier.dropWeapons);
            // targetPlayer is read inside the lambda, at press time. It may still be null when
            // Bind runs; both helpers then simply return.
            Button("CRAWL", "Crawl (C)", "Crouch", new Vector2(-180, 110), () => ToggleCrawl(carrier.targetPlayer));
            Button("JUMP", "Jump (Space)", "Jump", new Vector2(-180, 60), () => Jump(carrier.targetPlayer));
            // Built by hand and not through the Button helper, so unlike the other actions it is
            // round and has no key shortcut.
            var fire = UiFactory.Image(Canvas, "FIRE_ZONE", new Color(0.85f, 0.2f, 0.15f, 0.55f), UiSprites.Circle);
            fire.RectTransform.Place(new Vector2(1f, 0f), new Vector2(120, 120), new Vector2(-43, 120));
            UiFactory.Text(fire.Transform, "Text", "FIRE", 20f, TextAnchor.MiddleCenter).RectTransform.Stretch(0, 0, 0, 0);
            // The weapon scripts run on the first-person models, which show only in an aiming view this map
            // does not have yet: each press is one shot at the crosshair.
            // She raises the gun for the shot; her aim clip lowers it again.
            fire.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                // With no heroine only the animation is skipped; the shot is still requested from
                // the aiming manager.
                carrier.targetPlayer?.GetComponent<ThirdPersonCharacter>()?.setAnimatorValueTo("Shooting", true);
                aim.doImpactShooting();
            });
            var back = UiFactory.Button(Canvas, "ButtonBack", "Back to Main", 16f);
            back.RectTransform.Place(new Vector2(0f, 1f), new Vector2(150, 36), new Vector2(85, -28));
            back.OnClick.AddListener(() => Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START));
        }

        /// <summary>
        /// Places a 140 by 40 button from the canvas's bottom right corner, so x is negative to
        /// move left and y positive to move up. The key argument is the name of an input button
        /// such as "Jump", not the key shown in the label.
        /// </summary>
        private void Button(string name, string label, string key, Vector2 fromBottomRight, Action onClick)
        {
            var button = UiFactory.Button(Canvas, name, label, 16f);
            button.RectTransform.Place(new Vector2(1f, 0f), new Vector2(140, 40), fromBottomRight);
            button.OnClick.AddListener(onClick);
            button.GameObject.AddComponent<KeyShortcut>().Button = key;
        }

        /// <summary>
        /// Flips the crawling flag, then picks the collider size from the new value. The two must
        /// change together, or her collision shape would no longer match her pose. A missing
        /// heroine or character component ends the call.
        /// </summary>
        private static void ToggleCrawl(GameObject? heroine)
        {
            if (heroine?.GetComponent<ThirdPersonCharacter>() is not { } body) return;
            body.m_Crawling = !body.m_Crawling;
            if (body.m_Crawling) body.SmallChangeCapsuleCollider();
            else body.LargeChangeCapsuleCollider();
        }

        /// <summary>
        /// Jumps only when she stands on the ground and is not crawling; the pattern also fails on
        /// a missing heroine or component, and this check is what prevents a second jump in
        /// mid-air.
        /// </summary>
        private static void Jump(GameObject? heroine)
        {
            if (heroine?.GetComponent<ThirdPersonCharacter>() is not { m_IsGrounded: true, m_Crawling: false } body) return;
            // Replaces the vertical speed alone and keeps the run: (3, 0, 1) becomes (3, 4.2, 1).
            // Without a rigidbody the jump animation still plays, but she is not moved here.
            if (body.m_Rigidbody is { } rb) rb.Velocity = rb.Velocity with { Y = 4.2f };
            body.setAnimatorValueTo("Jumping", true);
        }
    }

    /// <summary>
    /// Creates the display side of the HUD. The caller has to pass the result's Bind the carrier
    /// and the aiming manager to get the action buttons.
    /// </summary>
    public static Parts Build()
    {
        var canvas = UiFactory.Canvas("CanvasBattlefield");
        var stick = UiFactory.Joystick(canvas.Transform, JoystickHelper.MovementStickName);
        stick.RectTransform.Place(new Vector2(0f, 0f), new Vector2(180, 180), new Vector2(140, 140));
        // The helper sits on the canvas, not on the stick, and needs both the joystick component
        // and its game object.
        var stickHelper = canvas.GameObject.AddComponent<JoystickHelper>();
        stickHelper.joystick = stick;
        stickHelper.mobileJoystick = stick.GameObject;

        var cross = UiFactory.Image(canvas.Transform, "crossHair", Color.White, UiSprites.Circle);
        cross.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(14, 14), Vector2.Zero);
        cross.RaycastTarget = false;
        var crossText = UiFactory.Text(canvas.Transform, "textHit", "NONE ►", 18f, TextAnchor.MiddleLeft);
        crossText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 28), new Vector2(132, 0));
        var gotcha = HudWidgets.Reference(canvas.Transform, "gotcha", new Color(1f, 0.2f, 0.15f));
        var normal = HudWidgets.Reference(canvas.Transform, "normal", Color.White);

        // The array has one entry per weapon key and keeps their order, so an index found in
        // WeaponKeys also fits here.
        var bar = new Image?[AllStaticMemberVariable.WeaponKeys.Count];
        for (int i = 0; i < bar.Length; i++)
        {
            var key = AllStaticMemberVariable.WeaponKeys[i];
            var icon = UiFactory.Image(canvas.Transform, key, Color.White, ResourceContainer.Instance?.magicResourceSprite(key));
            // Icons are 40 apart and the row is centred on x = 50 for any count. With twenty keys
            // the first is at 50 - 19 * 20 = -330 and the last at -330 + 19 * 40 = 430, whose
            // middle is 50.
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(38, 28), new Vector2(50f - (bar.Length - 1) * 20f + i * 40f, -26));
            UiFactory.Text(icon.Transform, "Label", AllStaticMemberVariable.getWeaponAbbreviationKey(key), 12f, TextAnchor.LowerCenter)
                .RectTransform.Stretch(0, 0, 0, 0);
            bar[i] = icon;
        }
        var dynamicWeapon = UiFactory.Image(canvas.Transform, "DYNAMIC_WEAPON", new Color(1f, 1f, 1f, 0.9f));
        dynamicWeapon.RectTransform.Place(new Vector2(1f, 0f), new Vector2(110, 70), new Vector2(-180, 190));
        // It has no picture until a weapon is in hand; the carrier shows it then.
        dynamicWeapon.GameObject.SetActive(false);

        var ammo = UiFactory.Text(canvas.Transform, "AmmoText", "", 20f, TextAnchor.MiddleRight);
        ammo.RectTransform.Place(new Vector2(1f, 0f), new Vector2(200, 30), new Vector2(-120, 250));

        var stats = HudWidgets.StatsPanel(canvas.Transform, new Vector2(-120, -150), new Vector2(220, 170));
        // Sits on the panel's own object and is given the panel together with the Image found
        // there; that Image may be null if the panel has none.
        var showStats = stats.GameObject.AddComponent<StatsPanelShowsWhenFilled>();
        showStats.info = stats;
        showStats.backdrop = stats.GetComponent<Image>();

        return new Parts
        {
            Stats = stats,
            SkillIcons = bar,
            IconDefault = HudWidgets.Reference(canvas.Transform, "colorDefault", new Color(1f, 1f, 1f, 0.55f)),
            IconHighlight = HudWidgets.Reference(canvas.Transform, "colorHighlight", new Color(1f, 0.8f, 0.2f)),
            DynamicWeapon = dynamicWeapon.GameObject,
            CrossHair = cross.GameObject,
            Gotcha = gotcha,
            Normal = normal,
            CrossHairText = crossText,
            AmmoText = ammo,
            Canvas = canvas.Transform,
        };
    }
}
