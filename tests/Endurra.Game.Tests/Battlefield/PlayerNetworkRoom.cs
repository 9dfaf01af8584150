/*
 * Builds the two-peer room on which the remote-call tests run, and measures what one peer's calls
 * cause at the other. The constructor connects and boots both games, opens the room, then spawns
 * the networked objects, pumping the bed after each network step until its result is visible. Code
 * that touches a peer's scene or static fields goes through that peer's Run. HeardBy then sends
 * from one side and returns the lines which the other side's recorder gained.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>
/// Two games in one room through the room server, Ana the master: each has the networked-player
/// manager on its scene view, a recorder of effects, its own networked player and, on Ana's side,
/// a room zombie that both see.
/// </summary>
internal sealed class PlayerNetworkRoom : IDisposable
{
    public const string PlayerTemplate = "test/NetPlayer";
    public const string ZombieTemplate = "test/NetZombie";

    public readonly MultiPeerBed Bed = new();
    public readonly GamePeer Ana;
    public readonly GamePeer Bea;
    public readonly int AnaPlayer, BeaPlayer, Zombie;

    public PlayerNetworkRoom()
    {
        Ana = Bed.Connect(new GamePeer("Ana", Bed.Port));
        Bea = Bed.Connect(new GamePeer("Bea", Bed.Port));
        // Both games register the templates and their manager before a room exists, because a peer
        // that hears of a spawn has to build the object from its own template of that name.
        Boot(Ana);
        Boot(Bea);
        Ana.Run(() => Ana.Client.CreateRoom("r1", new RoomOptions { MaxPlayers = 4 }));
        Bed.PumpUntil(() => Ana.Client.InRoom, "Ana's room is made");
        Bea.Run(() => Bea.Client.JoinRoom("r1"));
        // Ana's player count is awaited too, since Bea can know that she is in the room before Ana
        // has been told.
        Bed.PumpUntil(() => Bea.Client.InRoom && Ana.Client.CurrentRoom!.PlayerCount == 2, "Bea is in Ana's room");
        AnaPlayer = Ana.Run(() => Ana.Network.Instantiate(PlayerTemplate, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!.ViewId);
        BeaPlayer = Bea.Run(() => Bea.Network.Instantiate(PlayerTemplate, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!.ViewId);
        Zombie = Ana.Run(() => Ana.Network.InstantiateRoomObject(ZombieTemplate, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!.ViewId);
        // Three is two players plus one zombie. Tests address these objects by view id on the far
        // side, so they must exist there before the first call is sent.
        Bed.PumpUntil(() => Views(Ana) == 3 && Views(Bea) == 3, "both see both players and the zombie");
    }

    private static int Views(GamePeer peer) => peer.Run(() =>
        GameObject.FindGameObjectsWithTag("Player").Length + GameObject.FindGameObjectsWithTag("RespawnZombie").Length);

    private static void Boot(GamePeer peer) => peer.Run(() =>
    {
        peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
        peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{peer.Name}'s game reaches Main");
        // Each peer sees its own value of this static field while inside Run, which lets the two
        // games carry different user names.
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = peer.Name;
        peer.Engine.Templates.Register(PlayerTemplate, () =>
        {
            var player = new GameObject("Player") { Tag = "Player" };
            player.AddComponent<NetworkView>();
            return player;
        });
        peer.Engine.Templates.Register(ZombieTemplate, () =>
        {
            var zombie = new GameObject("Zombie") { Tag = "RespawnZombie" };
            zombie.AddComponent<NetworkView>();
            return zombie;
        });
        new GameObject("LifeSpanFontain").AddComponent<LifeSpanFontain>();
        var manager = new GameObject("PlayerNetwork");
        // Both peers give the manager the same fixed view id, so a remote call sent through one
        // manager finds its counterpart in the other game.
        manager.AddComponent<NetworkView>().ViewId = PlayerNetwork.SceneViewId;
        manager.AddComponent<RecordingEffects>();
        manager.AddComponent<PlayerNetwork>();
    });

    public static float FountainLife(GamePeer peer) => peer.Run(() => peer.Find("LifeSpanFontain")!.GetComponent<LifeSpanFontain>()!.fontainsLife);

    /// <summary>
    /// Returns a copy, so a list that a test already holds does not grow while the peer goes on
    /// stepping.
    /// </summary>
    public static List<string> Seen(GamePeer peer) => peer.Run(() => peer.Find("PlayerNetwork")!.GetComponent<RecordingEffects>()!.Seen.ToList());

    /// <summary>Runs the sends on the peer, then a kill report as a marker, and waits until the other peer heard the marker.</summary>
    public List<string> HeardBy(GamePeer receiver, GamePeer sender, Action<PlayerNetwork> send)
    {
        // Lines recorded earlier, for example by a previous HeardBy on the same room, are skipped
        // by this count.
        int before = Seen(receiver).Count;
        sender.Run(() =>
        {
            var network = sender.Find("PlayerNetwork")!.GetComponent<PlayerNetwork>()!;
            send(network);
            // Goes out after the test's own calls so that its line follows theirs. The text
            // "marker" does not show up at the receiver: the kill is recorded under the sender's
            // name, which is why the wait looks for that name.
            network.updateKills("marker");
        });
        string marker = $"kill for {sender.Name}";
        Bed.PumpUntil(() => Seen(receiver).Skip(before).Contains(marker), $"{receiver.Name} hears {sender.Name}'s marker");
        var heard = Seen(receiver).Skip(before).ToList();
        // Takes away only the last match, so a kill report made by send itself stays in the
        // result.
        heard.RemoveAt(heard.LastIndexOf(marker));
        return heard;
    }

    public void Dispose() => Bed.Dispose();
}
