using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// Things the heroine takes in hand in the school: the shopping cart in the corridor and the story
/// crossbow, picked up from a desk and shot with F along the camera.
/// </summary>
public static class SchoolPickUps
{
    public const string ArrowPath = "story/storyarrow";
    public const string CrossbowKey = "SPECIAL_CROSSBOW";
    public const string ShootButton = "ShootCrossbow";
    public static readonly Vector3 CartAt = new(8f, 0.45f, 1.5f);
    public static readonly Vector3 CrossbowAt = new(8.4f, 0.55f, 12f);

    public static void Register(Engine engine) => engine.Templates.Register(ArrowPath, () =>
    {
        var arrow = SchoolBlocks.Block("storyarrow", Vector3.Zero, new Vector3(0.03f, 0.03f, 0.5f), new Color(0.3f, 0.2f, 0.1f));
        EngineObject.Destroy(arrow.GetComponent<BoxCollider>()!);
        var tip = arrow.AddComponent<SphereCollider>();
        tip.Radius = 0.08f;
        tip.IsTrigger = true;
        arrow.AddComponent<CrossbowArrow>();
        return arrow;
    });

    public static void Build(SchoolScene school)
    {
        Cart();
        CrossbowOnDesk();
        var crossbow = Crossbow(school.Camera.Transform);
        ShootKey(crossbow);
        if (school.Heroine.GetComponent<MoveShoppingCart>() is null) school.Heroine.AddComponent<MoveShoppingCart>().Enabled = false;
    }

    // The tapped basket is the cart's handle: it sits at the cart's own origin.
    private static void Cart()
    {
        var cart = new GameObject("ShoppingCartWhole");
        cart.Transform.Position = CartAt;
        var basket = SchoolBlocks.Block("ShoppingCart", CartAt, new Vector3(0.6f, 0.45f, 0.85f), new Color(0.7f, 0.72f, 0.75f), cart.Transform);
        basket.Tag = ShoppingCartItself.CartTag;
        basket.AddComponent<ShoppingCartItself>();
        foreach (var (x, z) in new[] { (-0.25f, -0.35f), (0.25f, -0.35f), (-0.25f, 0.35f), (0.25f, 0.35f) })
        {
            var wheel = SchoolBlocks.Block("CartWheel", CartAt + new Vector3(x, -0.38f, z), new Vector3(0.08f, 0.14f, 0.14f), new Color(0.1f, 0.1f, 0.1f), cart.Transform);
            EngineObject.Destroy(wheel.GetComponent<BoxCollider>()!);
        }
    }

    private static void CrossbowOnDesk()
    {
        SchoolBlocks.Block("CrossbowTable", CrossbowAt - new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.9f, 0.6f), SchoolBlocks.Wood);
        // The box is what the look ray finds; taking it off the desk removes the box, not the model.
        var crossbow = new GameObject(CrossbowKey) { Tag = "Weapon" };
        crossbow.Transform.Position = CrossbowAt + new Vector3(0f, 0.09f, 0f);
        crossbow.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var box = crossbow.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.66f, 0.16f, 0.8f);
        WeaponWorldModels.Model(CrossbowKey).Transform.SetParent(crossbow.Transform, false);
    }

    /// <summary>The firing end rides with the camera and lets go of its arrow ahead of the heroine.</summary>
    private static CrossbowFire Crossbow(Transform camera)
    {
        var rig = new GameObject("StoryCrossbow");
        rig.Transform.SetParent(camera.GetComponent<ThirdPersonFollowCamera>()?.UnclippedView() ?? camera, false);
        // Level with the heroine's eyes: the camera looks down on her.
        rig.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        var nock = new GameObject("Nock");
        nock.Transform.SetParent(rig.Transform, false);
        nock.Transform.LocalPosition = new Vector3(0f, -0.9f, 4.6f);
        var fire = rig.AddComponent<CrossbowFire>();
        fire.prefabArrow = Engine.Current.Templates.Get(ArrowPath);
        fire.crossbowFire = GeneratedSounds.WeaponFire(CrossbowKey);
        // One step's push: fast enough to cross a classroom before it drops.
        fire.myForce = 12000f;
        return fire;
    }

    private static void ShootKey(CrossbowFire crossbow)
    {
        Engine.Current.Input.Bindings.Buttons.TryAdd(ShootButton, [KeyCode.F]);
        var canvas = UiFactory.Canvas("CanvasStoryCrossbow", sortingOrder: 4);
        var button = HudWidgets.Flat(canvas.Transform, "ButtonShootCrossbow", "Crossbow (F)", new Vector2(1f, 0.5f), new Vector2(-90, 80), new Vector2(150, 36), () =>
        {
            if (CarriedWeaponSlots.Alive(CarriedWeaponSlots.IndexOf(CrossbowKey)) is null) return;
            crossbow.loadArcherToCrossbow(null);
            crossbow.shootArcherToCrossbow();
        });
        button.GameObject.AddComponent<KeyShortcut>().Button = ShootButton;
    }
}
