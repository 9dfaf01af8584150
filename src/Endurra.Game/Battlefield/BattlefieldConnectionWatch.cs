using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Routines;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A battlefield whose room connection is lost is a dead session: the player is told and taken
/// back to the start scene instead of playing on alone.
/// </summary>
public class BattlefieldConnectionWatch : RoomCallbacksBehaviour
{
    public const float ReturnDelay = 2f;
    public const string LostNotice = "Connection lost! (You will be brought to the Main menu)";

    private bool _leaving;

    public override void OnDisconnected(DisconnectCause cause)
    {
        if (cause == DisconnectCause.ClientRequest || _leaving || !AllStaticMemberVariable.isBattlieFieldLoaded()) return;
        _leaving = true;
        Log.Warning($"[battlefield] the room connection was lost ({cause})");
        MotionTextManager.Instance?.instentiateTextWithMotion2DCentered(LostNotice);
        StartRoutine(BackToMain());
    }

    private IEnumerator BackToMain()
    {
        yield return new WaitForSeconds(ReturnDelay);
        Platform.Hosts.Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
    }
}
