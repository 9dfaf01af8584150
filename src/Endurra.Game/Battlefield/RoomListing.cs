/*
 * Holds the labels and values that RoomLayoutGroup fills in for one room, and joins that room
 * through the lobby when its button is clicked.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One row of the lobby's room list: the room's choices spelt out, clicked to join.</summary>
public class RoomListing : Component
{
    public const string TextFull = "(This Room is full)";

    public Text? nameLabel;
    public Button? button;
    public string RoomName = "";
    /// <summary>
    /// Set while a list update is handled and cleared at its end; a row still false at the sweep is
    /// destroyed.
    /// </summary>
    public bool updated;
    public Text? RoomCurrentPlayer, RoomMinimumPowerLevel, RoomModeText, RoomArmsText, RoomTierText, RoomDifficultyText, RoomMapText;
    public int map, difficulty, minimumPowerLevel;
    public string tier = "", arms = "";

    protected override void Start()
    {
        // The label is read at the click, so later changes to it count.
        if (button is not null && LobbyCanvas.Instance is { } lobby)
            button.OnClick.AddListener(() => lobby.OnClickJoinRoom(nameLabel?.Value ?? ""));
    }

    protected override void OnDestroy() => button?.OnClick.RemoveAllListeners();

    public void SetUsable(bool usable)
    {
        if (button is not null) button.Interactable = usable;
    }
}
