using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The create button: the chosen mode, map, level, arms class, tier and minimum power level make a room.</summary>
public class CreateRoom : RoomCallbacksBehaviour
{
    public const int MaxDifficulty = 777;

    /// <summary>The create screen's room-name label, as the player typed it.</summary>
    public Text? roomNameLabel;
    public Button? buttonCreate;

    public static readonly string[] LobbyKeys = [MP.TYPE_MODE, MP.TYPE_DIFFICULTY, MP.TYPE_MAP, MP.TYPE_ARMS, MP.TYPE_TIER, MP.TYPE_POWER_LEVEL];

    public void OnClick_CreateRoom()
    {
        if (buttonCreate is not null) buttonCreate.Interactable = false;
        if (AllStaticMemberVariable.OFFLINE_MODE)
        {
            Platform.Hosts.Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
            return;
        }
        var options = RoomOptionsFromSelection();
        AudioManager.Instance?.playLightHighPitch();
        // The separator would split the presence text at the wrong place.
        string typed = ChatText.Clean(roomNameLabel?.Value ?? "");
        var client = RoomNetwork.Current?.Client;
        if (client is not null) PowerLevel.Give(client);
        if (client is not null && client.CreateRoom(AllStaticMemberVariable.filterDirtyName(typed), options))
        {
            CanvasLoggerManager.Instance?.addHistoryItem("Created: " + typed);
            Frontend.LeaderboardManager.Find()?.PostNewScoreChange(Frontend.LeaderboardManager.PresenceHost + typed);
            Log.Info("create room successfully sent.");
        }
        else
        {
            Log.Info("create room failed to send");
            SetUsable();
        }
    }

    public override void OnCreatedRoom() => SetUsable();

    public override void OnCreateRoomFailed(RoomRefusal code, string message)
    {
        Log.Info("Crate room failed: " + message);
        SetUsable();
    }

    private void SetUsable()
    {
        if (buttonCreate is not null) buttonCreate.Interactable = true;
    }

    /// <summary>
    /// The selection's room options; on the two hard tiers a level above 700 loses 20, and no level
    /// passes 777 (the selection itself changes).
    /// </summary>
    public static RoomOptions RoomOptionsFromSelection()
    {
        if (MP.SELECTED_TIER is "Nightmare" or "Hell" && MP.SELECTED_DIFFICULTY > 700) MP.SELECTED_DIFFICULTY -= 20;
        if (MP.SELECTED_DIFFICULTY > MaxDifficulty) MP.SELECTED_DIFFICULTY = MaxDifficulty;
        var options = new RoomOptions { IsOpen = true, IsVisible = true, MaxPlayers = MP.getRoomLimit(), LobbyProperties = LobbyKeys };
        options.CustomProperties.Set(MP.TYPE_MODE, MP.MP_ROOM_MODE);
        options.CustomProperties.Set(MP.TYPE_DIFFICULTY, MP.SELECTED_DIFFICULTY);
        options.CustomProperties.Set(MP.TYPE_MAP, MP.SELECTED_MAP);
        options.CustomProperties.Set(MP.TYPE_ARMS, MP.SELECTED_ARMS);
        options.CustomProperties.Set(MP.TYPE_TIER, MP.SELECTED_TIER);
        options.CustomProperties.Set(MP.TYPE_POWER_LEVEL, MP.SELECTED_MAP == 4 ? 0 : MP.SELECTED_MINIMUM_POWER_LEVEL);
        return options;
    }
}
