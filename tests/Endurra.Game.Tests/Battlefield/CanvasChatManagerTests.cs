/*
 * Drives CanvasChatManager on simulated network peers and reads the outcome from each peer's
 * HistoryListing objects. AddChat builds the same small chat rig on a peer, with one shared view
 * id so that an RPC sent from one rig reaches its counterpart. Code touching a peer's objects goes
 * through that peer's Run, and pumping the bed carries messages between them. The second test
 * needs one peer only and steps its game clock past the two waits.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class CanvasChatManagerTests
{
    private static CanvasChatManager Chat(GamePeer peer) => peer.Find("CanvasChatManager")!.GetComponent<CanvasChatManager>()!;

    private static void AddChat(GamePeer peer) => peer.Run(() =>
    {
        var o = new GameObject("CanvasChatManager");
        o.AddComponent<NetworkView>().ViewId = CanvasChatManager.SceneViewId;
        var chat = o.AddComponent<CanvasChatManager>();
        // The phrase button hangs under this group, while the send button and input field are
        // separate objects assigned directly.
        chat.parentVerticaLLayoutGroup = new GameObject("phrases");
        new GameObject("phrase").AddComponent<Button>().Transform.SetParent(chat.parentVerticaLLayoutGroup.Transform, false);
        chat.buttonSendMessage = new GameObject("send").AddComponent<Button>();
        chat.inputFieldMessage = new GameObject("input").AddComponent<InputField>();
    });

    /// <summary>
    /// Inactive listings count too, and one without a description yields an empty string. ToList
    /// finishes the query while the peer's Run is still active.
    /// </summary>
    private static List<string> Notices(GamePeer peer) => peer.Run(() =>
        GameObject.FindObjectsOfType<HistoryListing>(includeInactive: true).Select(h => h.itemEntry.description?.Value ?? "").ToList());

    [Fact]
    public void A_line_is_shown_once_on_each_screen_under_the_senders_service_name_and_filtered()
    {
        using var room = new PlayerNetworkRoom();
        AddChat(room.Ana);
        AddChat(room.Bea);

        room.Ana.Run(() => Chat(room.Ana).OnClick_ChatMessage("Help me!"));
        // Bea bypasses the chat methods and claims Ana's name in a raw RPC. Ana must see the line
        // under Bea's name, with the bell character and the dagger dropped.
        room.Bea.Run(() => Chat(room.Bea).GetComponent<NetworkView>()!.Rpc("RPC_ShowMessage", RpcTarget.Others, "Ana says: I give up\u0007†"));
        room.Bea.Run(() => Chat(room.Bea).GetComponent<NetworkView>()!.Rpc("RPC_ShowMessage", RpcTarget.Others,
            "Bea says: " + GameSettings.Current.BannedNameWords[0]));
        // The masked line is Bea's second send, so the checks on her first one below rely on lines
        // arriving in order.
        room.Bed.PumpUntil(() => Notices(room.Bea).Contains("Ana says: Help me!") && Notices(room.Ana).Contains("Bea says: ***"), "the lines arrive");

        // This Single overload counts entries equal to the given text, so other notices may be
        // present. Ana's own line must not show twice, once locally and once by network.
        Assert.Single(Notices(room.Ana), "Ana says: Help me!");
        Assert.Single(Notices(room.Bea), "Ana says: Help me!");
        Assert.Contains("Bea says: I give up", Notices(room.Ana));
        Assert.DoesNotContain("Ana says: I give up", Notices(room.Ana));
    }

    [Fact]
    public void Phrases_wait_3_5_s_after_any_line_and_the_free_text_button_5_s_after_each_press()
    {
        using var room = new PlayerNetworkRoom();
        room.Ana.Run(() =>
        {
            room.Ana.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
            room.Ana.Game.StepUntil(AllStaticMemberVariable.isBattlieFieldLoaded, "the battlefield loads");
        });
        AddChat(room.Ana);
        var chat = Chat(room.Ana);

        room.Ana.Run(() =>
        {
            // Sending clears the field and starts both waits at once.
            chat.inputFieldMessage!.Text = "hi";
            chat.OnClick_SendFreeTextMessage();
            Assert.Equal("", chat.inputFieldMessage.Text);
            Assert.False(chat.PhrasesUsable);
            Assert.False(chat.buttonSendMessage!.Interactable);
            // With waits of 3.5 and 5 s, the checks fall at 3.4 s (both blocked), 3.6 s (phrases
            // open, button blocked) and 5.1 s (button open). The 0.1 s margins keep frame rounding
            // from deciding the result.
            room.Ana.Game.StepSeconds(CanvasChatManager.PhraseWait - 0.1f);
            Assert.False(chat.PhrasesUsable);
            room.Ana.Game.StepSeconds(0.2f);
            Assert.True(chat.PhrasesUsable);
            Assert.False(chat.buttonSendMessage.Interactable);
            room.Ana.Game.StepSeconds(CanvasChatManager.FreeTextWait - CanvasChatManager.PhraseWait);
            Assert.True(chat.buttonSendMessage.Interactable);
        });
    }
}
