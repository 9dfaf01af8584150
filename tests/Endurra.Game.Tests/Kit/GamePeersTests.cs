/*
 * Runs two complete games in one process, joins them in a room through the bed's server and checks
 * that each hears the other while keeping its own globals, scene objects and save file. The static
 * fields exist once per process, so the test reads and sets them inside a peer's `Run`, while that
 * peer's values are in place. `Boot` has to come before any remote call, because it puts up the
 * board that receives it.
 */
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Kit;

[Collection(GlobalState.Collection)]
public class GamePeersTests
{
    /// <summary>A board on scene view 1 that writes down each greeting with what its own game holds.</summary>
    public sealed class Greetings : Component
    {
        public List<string> Heard = new();

        /// <summary>
        /// The line joins the sender's network name, the name the caller passed and the name held
        /// by the receiving game's statics. If the peers shared their statics, both user names
        /// would be the one set last, "BeaZombiekiller".
        /// </summary>
        [RemoteCallable]
        public void RPC_Hello(string userName, RemoteCall call) =>
            Heard.Add($"{call.Sender.Name} as {userName} to {AllStaticMemberVariable.MP_PLAYERS_USER_NAME}");
    }

    private static Greetings? BoardOf(GamePeer peer) => peer.Find("Greetings")?.GetComponent<Greetings>();

    /// <summary>Boots the game into "Main" under a user name of its own and puts up the board.</summary>
    private static void Boot(GamePeer peer) => peer.Run(() =>
    {
        peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
        peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{peer.Name}'s game reaches Main");
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = peer.Name + "Zombiekiller";
        var board = new GameObject("Greetings");
        board.AddComponent<Greetings>();
        // Both games give their board the same view id, which pairs the two boards for a remote
        // call.
        board.AddComponent<NetworkView>().ViewId = 1;
    });

    [Fact]
    public void Two_games_join_one_room_through_the_room_server_and_hear_each_other_with_the_true_sender()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        var bea = bed.Connect(new GamePeer("Bea", bed.Port));
        Boot(ana);
        Boot(bea);

        ana.Run(() => ana.Client.CreateRoom("r1", new RoomOptions { MaxPlayers = 4 }));
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        bea.Run(() => bea.Client.JoinRoom("r1"));
        // Bea can be in the room before Ana's side counts her, so both conditions are awaited
        // before Ana addresses the others.
        bed.PumpUntil(() => bea.Client.InRoom && ana.Client.CurrentRoom!.PlayerCount == 2, "Bea is in Ana's room");
        Assert.Equal(["Ana", "Bea"], bea.Client.CurrentRoom!.Players.Select(p => p.Name).Order());

        ana.Run(() => ana.Find("Greetings")!.GetComponent<NetworkView>()!
            .Rpc(nameof(Greetings.RPC_Hello), RpcTarget.Others, AllStaticMemberVariable.MP_PLAYERS_USER_NAME));
        bed.PumpUntil(() => BoardOf(bea)!.Heard.Count == 1, "Ana's greeting reaches Bea");
        // The master client is Ana, who made the room. The name argument is read inside Bea's
        // `Run`, so it is Bea's.
        bea.Run(() => bea.Find("Greetings")!.GetComponent<NetworkView>()!
            .Rpc(nameof(Greetings.RPC_Hello), RpcTarget.MasterClient, AllStaticMemberVariable.MP_PLAYERS_USER_NAME));
        bed.PumpUntil(() => BoardOf(ana)!.Heard.Count == 1, "Bea's answer reaches Ana");

        Assert.Equal(["Ana as AnaZombiekiller to BeaZombiekiller"], BoardOf(bea)!.Heard);
        Assert.Equal(["Bea as BeaZombiekiller to AnaZombiekiller"], BoardOf(ana)!.Heard);
        // Each game has its own save manager, in its own engine, over its own save file.
        var managers = new[] { ana, bea }.Select(p => p.Run(() => SaveGameManager.Instance!)).ToList();
        Assert.Equal([managers[0]], ana.All<SaveGameManager>());
        Assert.Equal([managers[1]], bea.All<SaveGameManager>());
        Assert.NotEqual(managers[0].file!.FullName, managers[1].file!.FullName);
        Assert.Empty(bed.Logs.Errors);
    }
}
