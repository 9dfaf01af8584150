/*
 * Runs the chat panel from button clicks and receives other players' lines. Quick phrases and free
 * text meet in OnClick_ChatMessage, which shows the line here, locks the phrase buttons, closes
 * the panel and sends the line to the others; there RPC_ShowMessage rebuilds it before showing it.
 * The throttles are the buttons' own Interactable flags, cleared on use and set again by the After
 * routine.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The room chat: quick phrases and free text, each kind throttled, shown here and on every other
/// player's screen through the chat's own scene view.
/// </summary>
public class CanvasChatManager : Component
{
    public const int SceneViewId = 3;
    public const float PhraseWait = 3.5f;
    public const float FreeTextWait = 5f;
    public const float GlobalChatWait = 6f;

    public Button? buttonShowChat;
    public Button? buttonHideChat;
    public Button? buttonCapital;
    public GameObject? parentCommands;
    public GameObject? parentGlobal;
    public GameObject? freeChatParent;
    public GameObject? parentVerticaLLayoutGroup;
    public InputField? inputFieldMessage;
    public Button? buttonSendMessage;
    public Button? buttonSendMessageGlobal;

    protected override void Awake()
    {
        buttonHideChat?.GameObject.SetActive(false);
        parentCommands?.SetActive(false);
    }

    public void OnClick_ChatMessage(string message)
    {
        // The local line is shown as typed; cleaning and masking of banned words happen in
        // ChatText.Received on the receiving side.
        string text = ChatText.Line(AllStaticMemberVariable.MP_PLAYERS_USER_NAME, message);
        MotionTextManager.Instance?.instentiateTextWithMotion2D(text);
        SetPhrasesUsable(false);
        OnClick_ShowChat(false);
        StartRoutine(After(PhraseWait, () => SetPhrasesUsable(true)));
        // Sent to Others only, because this device has already shown the line above.
        GetComponent<NetworkView>()?.Rpc(nameof(RPC_ShowMessage), RpcTarget.Others, text);
    }

    public void OnClick_WriteLetter(string letter)
    {
        AudioManager.Instance?.playLightHighPitch();
        if (inputFieldMessage is null) return;
        // The capital flag holds for one letter: with it set, "A" then "B" gives "Ab". Using it
        // also puts the capital button back to grey.
        if (AllStaticMemberVariable.MAKE_CAPTICAL_ONCE)
        {
            AllStaticMemberVariable.MAKE_CAPTICAL_ONCE = false;
            var image = buttonCapital?.GetComponent<Image>();
            if (image is not null) image.Color = new Platform.Rendering.Color(0.5f, 0.5f, 0.5f, 1f);
            inputFieldMessage.Text += letter;
        }
        else inputFieldMessage.Text += letter.ToLowerInvariant();
    }

    public void OnClick_DeleteLastChar()
    {
        AudioManager.Instance?.playLightHighPitch();
        // The pattern also rules out a missing field, and the length test is needed because
        // cutting one character off an empty text would throw.
        if (inputFieldMessage is { Text.Length: > 0 }) inputFieldMessage.Text = inputFieldMessage.Text[..^1];
    }

    public void OnClick_SendFreeTextMessage()
    {
        AudioManager.Instance?.playLightHighPitch();
        if (buttonSendMessage is not null)
        {
            if (!buttonSendMessage.Interactable) return;
            buttonSendMessage.Interactable = false;
            // The wait starts before the text is looked at, so an empty message or one typed in
            // the lobby also costs the five seconds.
            StartRoutine(After(FreeTextWait, () => buttonSendMessage.Interactable = true));
        }
        string text = inputFieldMessage?.Text ?? "";
        if (text.Length == 0) MotionTextManager.Instance?.instentiateTextWithMotion2D("Message can't be empty");
        else if (AllStaticMemberVariable.isBattlieFieldLoaded())
        {
            // Goes the same way as a phrase, so free text locks the phrase buttons for 3.5 seconds
            // too and closes the panel.
            OnClick_ChatMessage(text);
            // The text was not empty, so the field it came from exists. It is cleared only after a
            // send; a message refused in the lobby stays for editing.
            inputFieldMessage!.Text = "";
        }
        else MotionTextManager.Instance?.instentiateTextWithMotion2D("Use Global Chat for chatting in the Lobby");
    }

    public void OnClick_ShowChat(bool show)
    {
        AudioManager.Instance?.playLightHighPitch();
        buttonShowChat?.GameObject.SetActive(!show);
        buttonHideChat?.GameObject.SetActive(show);
        parentCommands?.SetActive(show);
        foreach (string hud in new[] { "Canvas", "CanvasCountdown" })
        {
            var canvas = GameObject.Find(hud)?.GetComponent<Canvas>();
            // Only the Canvas component is switched, so the HUD objects stay active while the chat
            // covers them.
            if (canvas is not null) canvas.Enabled = !show;
        }
    }

    public void enableFreeChat()
    {
        // Opens the send button at once, without waiting for the pause to run out.
        if (buttonSendMessage is not null) buttonSendMessage.Interactable = true;
    }

    public void waitForFreeGlobalChat()
    {
        if (buttonSendMessageGlobal is null) return;
        buttonSendMessageGlobal.Interactable = false;
        StartRoutine(After(GlobalChatWait, () => buttonSendMessageGlobal.Interactable = true));
    }

    /// <summary>The line is rebuilt here under the sender's service name, whatever name it carries.</summary>
    [RemoteCallable]
    public void RPC_ShowMessage(string message, RemoteCall call)
    {
        Log.Info("RPC_ShowMessage");
        AudioManager.Instance?.playPlayerHasChatted();
        // The name comes from the call's sender, not the text: "Ann says: hi" sent by Bob is shown
        // as "Bob says: hi".
        MotionTextManager.Instance?.instentiateTextWithMotion2D(ChatText.Received(call.Sender.Name, message));
    }

    /// <summary>
    /// True also when there are no phrase buttons or no layout group, since All holds for an empty
    /// sequence.
    /// </summary>
    public bool PhrasesUsable => PhraseButtons().All(b => b.Interactable);

    /// <summary>
    /// Inactive buttons are included, so a lock or its release also reaches buttons that are hidden
    /// at that moment.
    /// </summary>
    private IEnumerable<Button> PhraseButtons() =>
        parentVerticaLLayoutGroup?.GetComponentsInChildren<Button>(true) ?? Enumerable.Empty<Button>();

    private void SetPhrasesUsable(bool usable)
    {
        foreach (var button in PhraseButtons()) button.Interactable = usable;
    }

    /// <summary>
    /// Runs the action once after the wait; the throttles use it to make their buttons usable
    /// again.
    /// </summary>
    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
