/*
 * Holds the checks and look-ups that the remote-call handlers share. FromMaster and OwnedBySender
 * compare actor numbers, not names, and log a warning when they refuse, so a handler only has to
 * stop or skip. Tagged finds the scene objects a message means by tag and view id. ReadOutfit and
 * OwnOutfitJson are the receiving and sending ends of the outfit message.
 */
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

public partial class PlayerNetwork
{
    /// <summary>Hit and notice texts from peers are cut to this length before they are shown.</summary>
    public const int MaxShownTextLength = 64;

    /// <summary>The largest share of a life bar that one deathmatch hit can take.</summary>
    public const float MaxDeathmatchDamage = 1f;

    /// <summary>
    /// Wave, zombie and scene orders count only from the room's current master; the wave counters'
    /// own handler asks here too.
    /// </summary>
    public static bool FromMaster(RemoteCall call, string method)
    {
        var client = RoomNetwork.Current?.Client;
        // With no client or in offline mode there is no remote master to compare with, so the call
        // passes.
        if (client is null || client.OfflineMode) return true;
        // If the room or its master is unknown, the left side is null, never equals a number, and
        // the call is refused.
        if (client.CurrentRoom?.MasterClient?.ActorNumber == call.Sender.ActorNumber) return true;
        Log.Warning($"[player network] {method} from {call.Sender}, who is not the master: ignored");
        return false;
    }

    /// <summary>A peer acts only for the player objects it owns.</summary>
    private static bool OwnedBySender(GameObject player, RemoteCall call)
    {
        var view = player.GetComponent<NetworkView>();
        var client = RoomNetwork.Current?.Client;
        // A player object without a network view has no owner to check and passes too.
        if (view is null || client is null || client.OfflineMode) return true;
        if (view.OwnerActorNumber == call.Sender.ActorNumber) return true;
        Log.Warning($"[player network] {call.MethodName} from {call.Sender} for view {view.ViewId}, which it does not own: ignored");
        return false;
    }

    /// <summary>
    /// Objects without a view give null here and never match, even for id 0. The filter runs as the
    /// caller loops over the result.
    /// </summary>
    private static IEnumerable<GameObject> Tagged(string tag, int viewId) =>
        GameObject.FindGameObjectsWithTag(tag).Where(o => o.GetComponent<NetworkView>()?.ViewId == viewId);

    private static IEnumerable<GameObject> PlayersOf(int viewId) => Tagged(TagPlayer, viewId);

    private static IEnumerable<GameObject> ZombiesOf(int viewId) => Tagged(TagZombie, viewId);

    private const string TagPlayer = "Player";
    private const string TagZombie = "RespawnZombie";
    private const string TagExplosive = "Explosive";

    private static IEnumerable<GameObject> OwnPlayers() =>
        GameObject.FindGameObjectsWithTag(TagPlayer).Where(o => o.GetComponent<NetworkView>()?.IsMine ?? false);

    /// <summary>
    /// A text of 64 characters stays whole; one of 65 loses its last.
    /// </summary>
    private static string Shown(string text) => text.Length <= MaxShownTextLength ? text : text[..MaxShownTextLength];

    private static void Notice(string text) => Player.MotionTextManager.Instance?.instentiateTextWithMotion2D(text);

    /// <summary>
    /// Returns null when the JSON does not read, and the caller must then leave the player's
    /// clothes as they are.
    /// </summary>
    private static EquippedTovakTransfer? ReadOutfit(string json, RemoteCall call)
    {
        if (RecordJson.TryRead<EquippedTovakTransfer>(json, out var outfit, out string error)) return outfit;
        Log.Warning($"[player network] {call.MethodName} from {call.Sender}: the outfit does not read ({error}); ignored");
        return null;
    }

    private static string OwnOutfitJson() => RecordJson.Write(ReadOwnOutfit());

    private static EquippedTovakTransfer ReadOwnOutfit()
    {
        // Without a save a fresh EquippedTovak supplies the values, so there is still an outfit to
        // send.
        var saved = SaveGameManager.Instance?.getTovaksEquipment() ?? new JSONMirevaTovakCustomization.EquippedTovak();
        // The arguments are positional, so their order must follow the record's parameters.
        return new EquippedTovakTransfer(saved.hat_KEY, saved.glasses_KEY, saved.neck_KEY, saved.uniform_KEY,
            saved.panty_KEY, saved.lense_KEY, saved.hair_R, saved.hair_G, saved.hair_B);
    }
}
