/*
 * Checks that the quick-join component takes two games into the same room without help from the
 * test. Start registers the player template and wires the component to a spawn point and a label;
 * the component then connects, enters the room and spawns its player. The test only pumps the bed
 * and reads the room name, the positions and the label.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class QuickJoinTests
{
    private const string Template = "QuickPlayer";

    private static void Start(GamePeer peer) => peer.Run(() =>
    {
        peer.Engine.Templates.Register(Template, () =>
        {
            var player = new GameObject(Template) { Tag = "Player" };
            player.AddComponent<NetworkView>();
            return player;
        });
        var spawn = new GameObject("SpawnPoint");
        spawn.Transform.Position = new Vector3(3f, 0f, 4f);
        var label = new GameObject("ConnectText").AddComponent<Text>();
        // Inactive and without the "Player" tag, so it is not counted among the spawned players.
        var stand = new GameObject(Template);
        stand.SetActive(false);
        SceneObjects.Wired<QuickJoinNetworkManager>(new GameObject("QuickJoin"), q =>
        {
            q.player = stand;
            q.spawnPoint = spawn.Transform;
            q.connectText = label;
        });
    });

    private static Vector3[] Players(GamePeer peer) => peer.Run(() =>
        GameObject.FindGameObjectsWithTag("Player").Select(p => p.Transform.Position).ToArray());

    [Fact]
    public void Two_games_meet_in_the_room_New_and_each_sees_both_players_at_the_spawn_point()
    {
        // The quick join speaks its own version.
        using var bed = new MultiPeerBed(gameVersion: QuickJoinNetworkManager.GameVersion);
        // The peers are added without being connected, because connecting is the component's own
        // task here.
        var ana = bed.Add(new GamePeer("Ana", bed.Port));
        var bea = bed.Add(new GamePeer("Bea", bed.Port));
        Start(ana);
        // Ana must be in the room before Bea starts, so that Bea finds it and joins.
        bed.PumpUntil(() => ana.Client.InRoom, "Ana makes the room");
        Start(bea);
        bed.PumpUntil(() => Players(ana).Length == 2 && Players(bea).Length == 2, "both see both players");

        Assert.Equal((QuickJoinNetworkManager.RoomName, QuickJoinNetworkManager.RoomName), (ana.Client.CurrentRoom!.Name, bea.Client.CurrentRoom!.Name));
        Assert.Equal(QuickJoinNetworkManager.GameVersion, bea.Client.GameVersion);
        // Bea checks both players, so Ana's position has to have arrived over the network as well
        // as her own being set.
        Assert.All(Players(bea), p => Assert.Equal(new Vector3(3f, 0f, 4f), p));
        // One more step lets the label catch up with the state that the client has already
        // reached.
        bea.Step();
        Assert.Equal(ClientState.Joined.ToString(), bea.Run(() => bea.Find("ConnectText")!.GetComponent<Text>()!.Value));
        Assert.Contains(bed.Logs.Lines, l => l.Message.Contains("We are connected to Lobby"));
    }
}
