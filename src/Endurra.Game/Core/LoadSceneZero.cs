using System.Collections;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Core;

/// <summary>The restart scene's forwarder: 0.1 s after the scene starts, "Main" is loaded afresh.</summary>
public class LoadSceneZero : Component
{
    public const float Delay = 0.1f;

    protected override void Start() => StartRoutine(LoadMainLater());

    private IEnumerator LoadMainLater()
    {
        yield return new WaitForSeconds(Delay);
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }
}
