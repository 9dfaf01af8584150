using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// Everything the program can open, registered with an engine: the game's scenes and stand-in
/// assets, the room network, the service screens and, when asked, the engine's demo with its parts.
/// </summary>
public static class GameStart
{
    /// <summary>The demo with every part: the shapes, the widgets, the services and the mannequin.</summary>
    public const string AllDemos = "all";

    /// <summary>The plain weapon range, which opens the weapon kit's test map in place of the demo.</summary>
    public const string WeaponRange = "weapons";

    /// <summary>
    /// Registers everything and opens the start scene, or the demo when one is named ("all", "ui",
    /// "world", or "weapons" for the weapon range), or one scene of the game on its own.
    /// </summary>
    public static void Begin(Engine engine, string? demo, string? scene = null)
    {
        Register(engine, demo);
        if (scene is not null && !engine.Scenes.IsRegistered(scene))
        {
            Log.Error("There is no scene " + scene + "; the game starts as usual.");
            scene = null;
        }
        if (scene is not null)
        {
            // A scene looked at on its own plays offline, with the save the game would have loaded.
            AllStaticMemberVariable.OFFLINE_MODE = true;
            SaveGameBootstrap.Create();
            engine.Scenes.LoadScene(scene);
            return;
        }
        engine.Scenes.LoadScene(demo switch
        {
            null => GameScenes.StartScene,
            WeaponRange => WeaponRangeScene.Name,
            _ => DemoScene.Name,
        });
    }

    public static void Register(Engine engine, string? demo)
    {
        RoomNetwork.Install(engine);
        ServiceScreens.Install();
        GameScenes.RegisterAll(engine);
        if (demo is not null && demo != WeaponRange) RegisterDemo(engine, demo);
    }

    private static void RegisterDemo(Engine engine, string demo)
    {
        bool all = demo == AllDemos;
        DemoScene.ShowShapes = demo != "world";
        DemoScene.Extras.Clear();
        DemoScene.Extras.Add(() => SaveGameBootstrap.Create());
        if (all || demo == "ui")
        {
            DemoScene.Extras.Add(() => WidgetGallery.Build());
            DemoScene.Extras.Add(ServicesDemo.Build);
        }
        if (all || demo == "world")
        {
            DemoScene.Extras.Add(MannequinDemo.Build);
            if (!all) DemoScene.Extras.Add(LookAtMannequin);
        }
        DemoScene.Register(engine);
    }

    private static void LookAtMannequin()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        camera.Transform.Position = new Vector3(0f, 6f, -2.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.3f, 4f));
    }
}
