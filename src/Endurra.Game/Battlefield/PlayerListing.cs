using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One member in the in-room players list; the host is marked.</summary>
public class PlayerListing : Component
{
    public const string HostMark = " (Host)";

    public Text? nameLabel;

    public RoomPlayer? RoomPlayer { get; private set; }

    public void ApplyRoomPlayer(RoomPlayer player)
    {
        RoomPlayer = player;
        if (nameLabel is not null) nameLabel.Value = player.Name + (player.IsMasterClient ? HostMark : "");
    }
}
