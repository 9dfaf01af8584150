/*
 * Sends the player's chat message, handles the verdict that comes back and opens the problem
 * report mail. A click refuses empty text, then sendMessageToServer locks the button and posts the
 * input field with the player's name, place and platform. SendUserMessageToServer waits for the
 * reply and acts on its status. An accepted message comes back within a list that goes through
 * renderMesssages, the same path as a poll, so it need not wait for the next tick.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Device;
using Endurra.Platform.Net;
using Endurra.Platform.Routines;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

// Sending a message and the problem report.
public partial class GlobalChatManager
{
    public void OnClick_SendGlobalChatMessage()
    {
        AudioManager.Instance?.playLightHighPitch();
        string text = canvasObjects.inputGlobalTextMessage?.Text ?? "";
        if (text.Length == 0)
        {
            Notice("Message cannot be empty");
            return;
        }
        canvasObjects.textMessage?.Value = "Sending Message";
        sendMessageToServer(text);
    }

    /// <summary>The text is read from the input field; the argument is not used.</summary>
    public void sendMessageToServer(string message)
    {
        // Locked before the post so that a second click cannot send the text again. The button
        // comes back after a wait and not on the reply, so a request that fails does not keep it
        // locked.
        if (canvasObjects.buttonSendGlobalMessage is { } send)
        {
            send.Interactable = false;
            // The room chat's timer gives the button back; without one the panel waits itself.
            if (CanvasChatManager is not null) CanvasChatManager.waitForFreeGlobalChat();
            else StartRoutine(GiveBack(send));
        }
        string name = AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        ServerCall.Post(this, "archiveChatMessageGlobal", SendUserMessageToServer,
            ("user_phone_id", DeviceId), ("user_name", name), ("user_stars", "0"), ("user_rune", ""),
            ("user_message", canvasObjects.inputGlobalTextMessage?.Text ?? ""), ("user_name", name), ("user_friend", ""),
            ("last_seen", getLastSeen()), ("version", ApplicationInfo.Version ?? ""), ("clan_name", ""), ("clan_abbreviation", ""),
            ("os", AllStaticMemberVariable.getOS()), ("amount", itemsMessages.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The button is passed in, so the one that was locked is the one released.
    /// </summary>
    private static IEnumerator GiveBack(Platform.Ui.Button send)
    {
        yield return new WaitForSeconds(Battlefield.CanvasChatManager.GlobalChatWait);
        send.Interactable = true;
    }

    /// <summary>
    /// Waits for the request, then chooses by status. A reply that cannot be read as a record ends
    /// here, leaving the typed text and the "Sending Message" label untouched.
    /// </summary>
    public IEnumerator SendUserMessageToServer(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("archiveChatMessageGlobal", request);
        if (ServerReply.Json<JSONMessages>(request.Text) is not { } reply) yield break;
        switch (reply.Status ?? "")
        {
            case "OK":
                ClearInput();
                canvasObjects.textMessage?.Value = "Sent";
                // lastID keeps rows that a poll has already drawn from appearing again.
                renderMesssages(reply);
                break;
            // The typed text stays here so that the player can reword it; the other refusals clear
            // it.
            case "BAD_WORD":
                Notice("Watch out your language or you will get banned from FREE CHAT!");
                break;
            case "BANNED_SHORT":
                Notice("You have been banned from CHAT for 2 days");
                ClearInput();
                break;
            case "BANNED_LONG":
                Notice("You have been banned from CHAT for 7 days");
                ClearInput();
                break;
            // A missing status is turned into the empty text above and ends up here with the
            // unknown ones.
            default:
                Notice("Ups, something went wrong. ");
                ClearInput();
                break;
        }
    }

    private void ClearInput()
    {
        if (canvasObjects.inputGlobalTextMessage is { } input) input.Text = "";
    }

    /// <summary>Where the player is: the lobby, single player, or the room's name ("" in no room).</summary>
    public string getLastSeen()
    {
        // The order matters: the start scene counts as the lobby even in offline mode, and the
        // room is looked at last.
        if (AllStaticMemberVariable.isSTARTSCENELOADED()) return "Lobby";
        if (AllStaticMemberVariable.OFFLINE_MODE) return "Single Player";
        return RoomNetwork.Current?.Client.CurrentRoom?.Name ?? "";
    }

    /// <summary>The user name is percent-encoded so that it cannot add fields to the mail link.</summary>
    public void OnClick_Report() => ExternalLinks.Open(ReportLink(AllStaticMemberVariable.MP_PLAYERS_USER_NAME));

    /// <summary>
    /// Builds the mail link without opening it. A user named "A&amp;B" appears as "A%26B" in the
    /// subject.
    /// </summary>
    public static string ReportLink(string userName)
    {
        string subject = "VX Endurra Trialix Online Multiplayer sent by " + Uri.EscapeDataString(userName) + " (" + AllStaticMemberVariable.getOS() + ")";
        // Already percent-encoded: each %0D%0A is one line break, so the pair leaves an empty line
        // before the player's own text.
        const string body = "You are reporting an issue. Please describe your problem.%0D%0A%0D%0A";
        return "mailto:" + FrontendSettings.Current.SupportMailAddress + "?subject=" + subject + "&body=" + body;
    }
}
