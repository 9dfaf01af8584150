/*
 * Takes a room from selection to joining, using two peers connected to one test server. Ana's
 * static MP selections pass through CreateRoom into the room's custom properties, and the server
 * then weighs Bea's power level against the room's minimum. MP fields are static, so the test
 * reads and writes them only inside the owning peer's Run. Client calls merely start a request;
 * pumping the bed until a condition holds lets the answer arrive.
 */
using Endurra.Platform.Net;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class CreateRoomTests
{
    private static void Boot(GamePeer peer, long powerLevel) => peer.Run(() =>
    {
        peer.Engine.Scenes.LoadScene(GameScenes.StartScene);
        // The level is written only once the start scene is active, so that loading cannot come
        // after it.
        peer.Game.StepUntil(() => peer.Engine.Scenes.ActiveSceneName == AllStaticMemberVariable.SCENE_NAME_START, $"{peer.Name}'s game reaches Main");
        MP.MP_PLAYERS_POWER_LEVEL = powerLevel;
    });

    [Fact]
    public void A_room_carries_the_selection_with_its_level_rules_and_the_server_keeps_out_a_weaker_joiner()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Connect(new GamePeer("Ana", bed.Port));
        var bea = bed.Connect(new GamePeer("Bea", bed.Port));
        Boot(ana, 90);
        Boot(bea, 29);

        ana.Run(() =>
        {
            MP.SELECTED_TIER = "Hell";
            // Ana's level is 90, and this choice of 790 is expected to come out as 770.
            MP.SELECTED_DIFFICULTY = 790;
            MP.SELECTED_ARMS = "Plus";
            MP.SELECTED_MAP = 2;
            MP.SELECTED_MINIMUM_POWER_LEVEL = 30;
            var create = new GameObject("CreateRoom").AddComponent<CreateRoom>();
            create.roomNameLabel = new GameObject("label").AddComponent<Text>();
            create.roomNameLabel.Value = "Play with me #12";
            create.OnClick_CreateRoom();
        });
        bed.PumpUntil(() => ana.Client.InRoom, "Ana's room is made");
        var room = ana.Client.CurrentRoom!;
        Assert.Equal(("Play with me #12", 24), (room.Name, room.MaxPlayers));
        // The order of LobbyKeys matters here: mode, difficulty, map, arms, tier, minimum level.
        // The mode is the one value not set above.
        Assert.Equal(["CO-OP", 770, 2, "Plus", "Hell", 30],
            CreateRoom.LobbyKeys.Select(k => room.CustomProperties[k]));
        // The lowered difficulty is also written back to Ana's own selection, not just to the
        // room.
        Assert.Equal(770, ana.Run(() => MP.SELECTED_DIFFICULTY));

        bea.Run(() =>
        {
            // Give comes before JoinRoom so that the request is judged with Bea's level, 29
            // against a minimum of 30.
            PowerLevel.Give(bea.Client);
            bea.Client.JoinRoom("Play with me #12");
        });
        bed.PumpUntil(() => bed.Logs.Lines.Any(l => l.Message.Contains("asks for mpl 30")), "the server refuses Bea");
        // The server logs the refusal before Bea's client has heard it; ask again only once it has.
        bed.PumpUntil(() => bea.Client.State != ClientState.JoiningRoom, "Bea hears the refusal");
        Assert.False(bea.Client.InRoom);

        bea.Run(() =>
        {
            // Exactly 30 must be enough, so the minimum is inclusive. Give is repeated because the
            // level changed after the first call.
            MP.MP_PLAYERS_POWER_LEVEL = 30;
            PowerLevel.Give(bea.Client);
            Assert.True(bea.Client.JoinRoom("Play with me #12"));
        });
        bed.PumpUntil(() => bea.Client.InRoom, "Bea, at the minimum, joins");
    }
}
