/*
 * Turns a button's choice string into a lobby change: the four skill words set the room's name,
 * while CO-OP and DEATHMATCH set its mode and redraw the mode label. An unknown word is only
 * logged, after the click sound has played.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>The room-naming screen: a name preset and the room's mode.</summary>
public class NameRoomCanvas : Component
{
    public Text? roomNameLabel;
    public Text? modeLabel;

    public void OnClick_NameRoom(string choice)
    {
        AudioManager.Instance?.playLightHighPitch();
        var lobby = LobbyCanvas.Instance;
        switch (choice)
        {
            case "ANYONE": lobby?.changeInputRoomName(LobbyCanvas.DefaultRoomName); break;
            case "BEGINNER": lobby?.changeInputRoomName("Beginner"); break;
            case "INTERMEDIATE": lobby?.changeInputRoomName("Intermediate"); break;
            case "PROFESSIONAL": lobby?.changeInputRoomName("Professional"); break;
            case "CO-OP" or "DEATHMATCH":
                lobby?.changeRoomMode(choice);
                // The label is written even when there is no lobby, because only the lobby calls
                // are skipped on null.
                if (modeLabel is not null) modeLabel.Value = "Mode: " + choice;
                break;
            default: Log.Error("error OnClick_NameRoom"); break;
        }
    }
}
