using System.Net;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>
/// Games on a real battlefield of one room through the room server: the first creates the room
/// and loads the map, the others join it when the test says. Each answers the deathmatch web calls
/// from its own recorder.
/// </summary>
internal sealed class BattlefieldRoom : IDisposable
{
    public readonly MultiPeerBed Bed = new();
    public readonly Dictionary<string, PvpService> Web = new();

    public BattlefieldRoom(string scene, string master, string masterPet = "[...]")
    {
        var peer = Boot(master);
        peer.Run(() => Endurra.Game.Save.SaveGameManager.Instance!.updatePet(masterPet));
        peer.Run(() => peer.Client.CreateRoom("r1", new RoomOptions { MaxPlayers = 8 }));
        Bed.PumpUntil(() => peer.Client.InRoom, $"{master}'s room is made");
        peer.Run(() => peer.Client.LoadScene(scene));
        Bed.PumpUntil(() => OwnPlayer(peer) is not null, $"{master} stands on the battlefield");
        Master = peer;
    }

    public GamePeer Master { get; }

    /// <summary>Boots a game, lets the test prepare it (its save, say), then joins the room.</summary>
    public GamePeer Join(string name, Action? beforeJoining = null)
    {
        var peer = Boot(name);
        if (beforeJoining is not null) peer.Run(beforeJoining);
        peer.Run(() => peer.Client.JoinRoom("r1"));
        Bed.PumpUntil(() => OwnPlayer(peer) is not null, $"{name} stands on the battlefield");
        return peer;
    }

    private GamePeer Boot(string name)
    {
        var peer = Bed.Connect(new GamePeer(name, Bed.Port));
        var web = new PvpService();
        Web[name] = web;
        peer.Run(() =>
        {
            peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
            peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{name}'s game reaches Main");
            AllStaticMemberVariable.MP_PLAYERS_USER_NAME = name;
            ServerCall.Client = new WebServiceClient(new WebSettings(), web);
        });
        return peer;
    }

    public static GameObject? OwnPlayer(GamePeer peer) => peer.Run(() =>
        peer.Engine.Scenes.ActiveSceneName != AllStaticMemberVariable.SCENE_NAME_START ? peer.Find("Player_" + peer.Name) : null);

    /// <summary>The view id of a peer's own player.</summary>
    public static int PlayerId(GamePeer peer) => peer.Run(() => peer.Find("Player_" + peer.Name)!.GetComponent<NetworkView>()!.ViewId);

    /// <summary>This peer's copy of the player with that view id.</summary>
    public static T OnPlayer<T>(GamePeer peer, int viewId, Func<GameObject, T> read) => peer.Run(() =>
        read(GameObject.FindGameObjectsWithTag("Player").Single(p => p.GetComponent<NetworkView>()!.ViewId == viewId)));

    public static int Players(GamePeer peer) => peer.Run(() => GameObject.FindGameObjectsWithTag("Player").Length);

    public static PlayerNetwork Network(GamePeer peer) => peer.Find("PlayerNetwork")!.GetComponent<PlayerNetwork>()!;

    /// <summary>Steps one game alone by game seconds; the others catch up when the bed pumps.</summary>
    public static void Play(GamePeer peer, float seconds) => peer.Run(() => peer.Game.StepSeconds(seconds));

    public void Dispose() => Bed.Dispose();

    /// <summary>The web service's two deathmatch functions as one device sees them.</summary>
    internal sealed class PvpService : HttpMessageHandler
    {
        public readonly List<string> Posted = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var form = System.Web.HttpUtility.ParseQueryString(await request.Content!.ReadAsStringAsync(cancellationToken));
            string reply = form["func"] == "getNewPVPKill" ? "OK†12†3" : "OK";
            if (form["func"] == "addNewPVPKill") lock (Posted) Posted.Add(form["type"]!);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
        }

        public List<string> Types()
        {
            lock (Posted) return Posted.ToList();
        }
    }
}
