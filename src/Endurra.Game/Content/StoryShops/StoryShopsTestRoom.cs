/*
 * Sets up a scene in which the story shops can be tried without the story. The surroundings, the
 * heroine and the in-memory save come first, then the shops, and last the buttons, whose actions
 * need the built shop parts. The save-game canvas is shared: the save shows it on request, and the
 * shop builder receives it as the HUD to hide.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using W = Endurra.Game.Content.StoryShopWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// "StoryShopsTestRoom": the heroine on a stage with the three story shops and their camera, and
/// a small stand-in of the save-game screen with the three shop buttons.
/// </summary>
public static class StoryShopsTestRoom
{
    public const string Name = "StoryShopsTestRoom";

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.18f, 0.16f, 0.26f));
        // Four units in front of the origin and turned by 180 degrees, so it looks back along -z
        // at the stage.
        camera.Transform.Position = new Vector3(0f, 1.3f, 4f);
        camera.Transform.EulerAngles = new Vector3(5f, 180f, 0f);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(40f, 160f, 0f);
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;

        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Name = "Floor";
        // The cube is 0.2 thick and centred at -0.1, which puts the walking surface at y = 0. It
        // reaches from z = -7 to 13, well short of the weapon rack at z = -30.
        floor.Transform.Position = new Vector3(-4f, -0.1f, 3f);
        floor.Transform.LocalScale = new Vector3(24f, 0.2f, 20f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Floor", new Color(0.42f, 0.36f, 0.44f));

        var heroine = Heroine.Build();
        // Input and physics must not move her: the shop camera's markers are worked out once from
        // a fixed spot and do not follow her.
        heroine.GetComponent<ThirdPersonUserControl>()!.Enabled = false;
        heroine.GetComponent<Rigidbody>()!.IsKinematic = true;
        new GameObject(Avatar.ObjectName).AddComponent<Avatar>();

        var save = new GameObject(StoryObjects.SaveGameName).AddComponent<ShopTestRoomSave>();
        var screen = SaveGameScreen();
        save.saveGameScreen = screen;
        // The origin is taken as the heroine's spot; the body views and the weapon rack are both
        // placed from it.
        var parts = StoryShopsScenePart.Build(Vector3.Zero, screen);
        Buttons(screen.Transform, parts);
        ServiceScreen.Ensure<AlertDisplay>();
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    /// <summary>
    /// Returns the canvas rather than the panel, so hiding it hides everything on it. Its sorting
    /// order of 10 keeps it below the shops' canvas at 30.
    /// </summary>
    private static GameObject SaveGameScreen()
    {
        var canvas = UiFactory.Canvas("ShowSaveGame", sortingOrder: 10);
        var panel = UiFactory.Image(canvas.Transform, "SaveGameScreen", W.Panel);
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(360, 330), new Vector2(210, 0));
        W.Label(panel.Transform, "Title", "SAVE GAME", 28f, new Vector2(0.5f, 1), new Vector2(320, 40), new Vector2(0, -34), TextAnchor.MiddleCenter, W.Gold);
        return canvas.GameObject;
    }

    private static void Buttons(Transform screen, StoryShopsScenePart.Parts parts)
    {
        // Relies on SaveGameScreen having made the panel the canvas's first child.
        var panel = screen.GetChild(0);
        (string Label, Action Open)[] buttons =
        [
            ("OPEN SHOP", parts.Catalog.showCatalog),
            ("VESTRIO", () => parts.Extended.uiButtonDynamic("OPEN_VESTRIO")),
            ("WEAPONS", () => parts.Gun.uiButtonDynamic(CatalogGun.OpenGunShop)),
        ];
        // The buttons go down in steps of 70, at -110, -180 and -250, which leaves 16 between
        // buttons 54 high. Each action is read from the array during the loop, so no click depends
        // on the later value of i.
        for (int i = 0; i < buttons.Length; i++)
            W.Button(panel, "Button" + i, buttons[i].Label, new Vector2(0.5f, 1), new Vector2(280, 54), new Vector2(0, -110 - i * 70f), buttons[i].Open, W.Card, 22f);
    }
}
