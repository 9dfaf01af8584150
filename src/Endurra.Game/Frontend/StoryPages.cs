using Endurra.Game.Core;
using Endurra.Platform.Hosts;

namespace Endurra.Game.Frontend;

/// <summary>How the story pages change scene: through the loader scene, with its target set first.</summary>
public static class StoryPages
{
    public static void Open(string scene)
    {
        LoadingScene.LoadingSceneName = scene;
        Engine.Current.Scenes.LoadSceneAsync(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
    }
}
