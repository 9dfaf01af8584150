using Endurra.Game.Content;
using Endurra.Game.Save;
using Endurra.Platform;

namespace Endurra.Desktop;

/// <summary>Registers the scenes and opens the first one.</summary>
internal static class GameStart
{
    public static void Begin(Engine engine)
    {
        DemoScene.Extras.Clear();
        DemoScene.Extras.Add(() => SaveGameBootstrap.Create());
        DemoScene.Register(engine);
        engine.Scenes.LoadScene(DemoScene.Name);
    }
}
