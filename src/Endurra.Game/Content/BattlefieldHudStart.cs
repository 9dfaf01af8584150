using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>Opens a battlefield: the general layout shown, the mode line written, the stick and camera free.</summary>
public class BattlefieldHudStart : Component
{
    public SaveGameCanvas? canvas;

    protected override void Start()
    {
        // The deathmatch wait hides the HUD as the player is made, before this first frame; keep it hidden.
        if (canvas?.GeneralUIManager is not { ActiveSelf: false }) canvas?.showGeneralUIManager(true);
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        var options = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
        options?.activateMainCamera1();
        options?.updateGameModeInformation();
    }
}
