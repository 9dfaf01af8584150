using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Net;
using Endurra.Platform.Ui;

namespace Endurra.Desktop;

/// <summary>Registers the scenes and opens the first one: the game, or the engine's demo scene.</summary>
internal static class GameStart
{
    public static void Begin(Engine engine, bool demo)
    {
        RoomNetwork.Install(engine);
        ServiceScreens.Install();
        if (!demo)
        {
            GameScenes.Start(engine);
            return;
        }
        DemoScene.Extras.Clear();
        DemoScene.Extras.Add(() => SaveGameBootstrap.Create());
        DemoScene.Extras.Add(() => WidgetGallery.Build());
        DemoScene.Extras.Add(ServicesDemo.Build);
        DemoScene.Register(engine);
        engine.Scenes.LoadScene(DemoScene.Name);
    }
}
