using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Battlefield;

/// <summary>The room events the networked-player manager answers: leaving, a new master, a newcomer.</summary>
public class PlayerNetworkCallbacks : RoomCallbacksBehaviour
{
    public const float RetargetDelay = 3.5f;

    public override void OnLeftRoom()
    {
        Log.Info("OnLeftRoom " + nameof(PlayerNetwork));
        if (!AllStaticMemberVariable.isBattlieFieldLoaded()) return;
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
        GameObject.FindObjectOfType<Player.Seams.IInterstitial>()?.ShowAd();
    }

    /// <summary>A new master lowers the difficulty and, a little later, sends every zombie after a new target.</summary>
    public override void OnMasterClientSwitched(RoomPlayer newMaster)
    {
        Log.Info("OnMasterClientSwitched " + newMaster.Name);
        if (AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY > 2) AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY--;
        StartRoutine(Retarget());
    }

    private static IEnumerator Retarget()
    {
        yield return new WaitForSeconds(RetargetDelay);
        var controller = GameObject.Find("ZombieController")?.GetComponent<ZombieController>();
        foreach (var zombie in GameObject.FindGameObjectsWithTag("RespawnZombie"))
        {
            controller?.setTargetRandomZombie(zombie);
            zombie.GetComponent<ZombieLife>()?.startChangeAndBite();
        }
    }

    /// <summary>
    /// A late joiner gets the zombies with the room's objects, but not their lives: the master
    /// sends it each zombie's snapshot, to it alone, so nobody else's copy is reset.
    /// </summary>
    public override void OnPlayerJoined(RoomPlayer player)
    {
        if (RoomClient is not { IsMasterClient: true } || GetComponent<NetworkView>() is not { } view) return;
        foreach (var zombie in GameObject.FindGameObjectsWithTag("RespawnZombie"))
        {
            if (zombie.GetComponent<ZombieLife>() is not { } life || zombie.GetComponent<NetworkView>() is not { ViewId: > 0 } zombieView) continue;
            view.Rpc("RPC_RefreshZombiesLife", player, zombieView.ViewId, RecordJson.Write(ZombieLife2.Of(life)));
        }
    }
}
