using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// The loader scene's start-up: the music stops, the story HUD is put away and the input locks
/// are released. Each step needs its object; without it the remaining steps are skipped.
/// </summary>
public class InitStuffForLoadingScene : Component
{
    protected override void Start()
    {
        var audioManager = SceneObjects.FindOrSkip(this, AudioManager.ObjectName);
        if (audioManager is null) return;
        audioManager.GetComponent<AudioSource>()?.Stop();

        var saveGame = SceneObjects.FindOrSkip(this, "SaveGame");
        if (saveGame is null) return;
        saveGame.SendMessage("hideEverything");
        saveGame.SendMessage("hideTestCanvasCrosshair");

        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        AllStaticMemberVariable.blockThis = false;
        AllStaticMemberVariable.blockThisForImpact = false;
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;
        AllStaticMemberVariable.meStealthDone = false;
    }
}
