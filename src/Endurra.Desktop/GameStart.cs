using Endurra.Game.Content;
using Endurra.Platform;

namespace Endurra.Desktop;

/// <summary>Registers the scenes and opens the first one.</summary>
internal static class GameStart
{
    public static void Begin(Engine engine)
    {
        DemoScene.Register(engine);
        engine.Scenes.LoadScene(DemoScene.Name);
    }
}
