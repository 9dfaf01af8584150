/*
 * Prepares the engine for a run and opens its first scene. Begin installs the room network and the
 * service screens, then takes the first case that fits: a named scene, the game when no demo is
 * asked for, or the demo scene. For a demo it fills the static settings of DemoScene before that
 * scene is registered and loaded.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Net;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Rendering;

namespace Endurra.Desktop;

/// <summary>Registers the scenes and opens the first one: the game, or one of the engine's demos.</summary>
internal static class GameStart
{
    public static void Begin(Engine engine, string? demo, string? scene = null)
    {
        RoomNetwork.Install(engine);
        ServiceScreens.Install();
        if (scene is not null)
        {
            GameScenes.StartAt(engine, scene);
            return;
        }
        if (demo is null)
        {
            GameScenes.Start(engine);
            return;
        }
        bool all = demo == "all";
        DemoScene.ShowShapes = demo != "world";
        // The list is static, so entries of an earlier Begin would still be in it and be added
        // twice.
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
            // Only the world demo on its own moves the camera to the mannequin; with "all" it
            // stays where it was.
            if (!all) DemoScene.Extras.Add(LookAtMannequin);
        }
        DemoScene.Register(engine);
        engine.Scenes.LoadScene(DemoScene.Name);
    }

    private static void LookAtMannequin()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        camera.Transform.Position = new Vector3(0f, 6f, -2.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.3f, 4f));
    }
}
