/*
 * Builds the preview's scenery, camera, manager and canvas once, then drives them by events. When
 * the manager raises PreviewShown, the shop and menus are hidden and the camera and canvas
 * switched on. Both exit buttons first call Leave, which brings back the menus and clears the
 * stage, and then pick the next screen. The handlers capture the objects made in Build, and
 * shop.canvasSidebarsLeft must be set before Build is called, because the buttons are stored
 * there.
 */
using System.Numerics;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The preview stage of "Main": a lit platform where the previewed heroine stands, its camera
/// "FINAL_Camera" (off until a preview) and the two exit buttons the preview shows.
/// </summary>
public static class PreviewStage
{
    /// <summary>Where she stands: in front of the preview camera, which looks along -x.</summary>
    public static readonly Vector3 Spot = new(-2.7f, -0.62f, 22.27f);

    public static CharacterPreviewManager Build(CounterManagerCanvas shop)
    {
        var platform = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        platform.Name = "PreviewPlatform";
        platform.Transform.Position = Spot - new Vector3(0f, 0.06f, 0f);
        platform.Transform.LocalScale = new Vector3(1.8f, 0.06f, 1.8f);
        platform.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("PreviewPlatform", new Color(0.25f, 0.22f, 0.35f));
        var floor = new GameObject("PreviewFloor").AddComponent<BoxCollider>();
        // The box is centred on its position, so its top lies half its height above: -0.62 - 0.25
        // + 0.25 = -0.62, level with Spot. Change the offset and the height together, or she will
        // float or sink.
        floor.Transform.Position = Spot - new Vector3(0f, 0.25f, 0f);
        floor.Size = new Vector3(4f, 0.5f, 4f);
        var backdrop = GameObject.CreatePrimitive(PrimitiveType.Cube);
        backdrop.Name = "PreviewBackdrop";
        // The camera looks along -x, so a negative x offset puts the wall behind her; the light's
        // positive offset puts it on the camera's side.
        backdrop.Transform.Position = Spot + new Vector3(-1.6f, 1.2f, 0f);
        backdrop.Transform.LocalScale = new Vector3(0.1f, 4f, 8f);
        backdrop.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("PreviewBackdrop", new Color(0.16f, 0.14f, 0.26f));
        var light = new GameObject("PreviewLight").AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 8f;
        light.Intensity = 1.6f;
        light.Transform.Position = Spot + new Vector3(2f, 2.4f, 1.2f);

        var cameraObject = new GameObject(CharacterPreviewManager.PreviewCamera);
        cameraObject.Transform.Position = CharacterPreviewManager.CameraPosition;
        // A yaw of -90 turns the forward axis from +z to -x, towards Spot.
        cameraObject.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.09f, 0.17f);
        camera.Depth = 5f;
        camera.FieldOfView = 50f;
        camera.Enabled = false;

        var manager = new GameObject(CharacterPreviewManager.ObjectName).AddComponent<CharacterPreviewManager>();
        // An empty object carries the position because the manager takes a GameObject, not a
        // vector.
        var spot = new GameObject("SpawningSpot");
        spot.Transform.Position = Spot;
        manager.spawningSpot = spot;

        var canvas = UiFactory.Canvas("CanvasPreview", sortingOrder: 25);
        var left = shop.canvasSidebarsLeft;
        // The buttons are drawn on this canvas but published through the shop's sidebar, where
        // other code can reach them. At 48 high, the lower one ends at 20 + 48 = 68, leaving a gap
        // of 8 below the next at 76.
        left.buttonExitPreview = ExitButton(canvas.Transform, "ButtonExitPreview", "Back to outfits", 20f);
        left.buttonExitFreeMode = ExitButton(canvas.Transform, "ButtonExitFreeMode", "Main menu", 76f);
        UiFactory.Text(canvas.Transform, "PreviewCaption", "Your heroine", 30f, TextAnchor.MiddleLeft, UiFactory.AccentColor)
            .RectTransform.Place(new Vector2(0, 1), new Vector2(400, 50), new Vector2(24, -20), new Vector2(0, 1));
        canvas.GameObject.SetActive(false);

        manager.PreviewShown += () =>
        {
            // She stands for the camera: the stage is no place to walk.
            foreach (var player in GameObject.FindGameObjectsWithTag("Player"))
            {
                // A player without one of these components is passed over. Leave does not switch
                // them back; it calls destroyAllPlayers instead.
                if (player.GetComponent<ThirdPersonUserControl>() is { } control) control.Enabled = false;
                if (player.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
            }
            ShopScreen.Show(shop, false);
            ShowMenus(false);
            camera.Enabled = true;
            canvas.GameObject.SetActive(true);
        };
        left.buttonExitPreview.OnClick.AddListener(() =>
        {
            // Leave comes first, so the menus' canvas is drawing again before the shop opens on
            // it.
            Leave(manager, camera, canvas);
            ShopScreen.Open(shop, "CUSTOMIZE");
        });
        left.buttonExitFreeMode.OnClick.AddListener(() =>
        {
            Leave(manager, camera, canvas);
            // Without a MainCanvasManager the preview still closes, but no menu is activated.
            MainCanvasManager.Instance?.activateMainMenu();
        });
        return manager;
    }

    // The menus' canvas stops drawing while she is shown; its screens keep running.
    internal static void ShowMenus(bool shown)
    {
        // Does nothing when the canvas object or its Canvas component is not found.
        if (GameObject.Find(MainMenuCanvas.CanvasName)?.GetComponent<Canvas>() is { } menus) menus.Enabled = shown;
    }

    /// <summary>
    /// The shared part of both exits. It leaves the shop hidden, since only one of the two buttons
    /// returns to it.
    /// </summary>
    private static void Leave(CharacterPreviewManager manager, Camera camera, Canvas canvas)
    {
        ShowMenus(true);
        manager.destroyAllPlayers();
        camera.Enabled = false;
        canvas.GameObject.SetActive(false);
    }

    private static Button ExitButton(Transform canvas, string name, string label, float y)
    {
        var button = UiFactory.Button(canvas, name, label, 20f);
        // The zero vectors anchor the button by its bottom-left corner, so y counts upwards from
        // the screen's lower edge.
        button.RectTransform.Place(Vector2.Zero, new Vector2(220, 48), new Vector2(24, y), Vector2.Zero);
        return button;
    }
}
