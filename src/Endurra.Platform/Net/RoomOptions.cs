namespace Endurra.Platform.Net;

/// <summary>What a room is created with.</summary>
public sealed class RoomOptions
{
    /// <summary>0 means no limit (up to the server's own cap).</summary>
    public int MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    public RoomProperties CustomProperties { get; set; } = new();

    /// <summary>The property keys that the lobby's room list shows.</summary>
    public IReadOnlyList<string> LobbyProperties { get; set; } = Array.Empty<string>();
}
