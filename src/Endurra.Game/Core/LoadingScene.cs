using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>The loader scene's component; the static name says which scene it opens next.</summary>
public partial class LoadingScene : Component
{
    public static string LoadingSceneName = "NothingLoaded";
}
