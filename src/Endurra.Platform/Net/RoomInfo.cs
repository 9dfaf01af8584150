namespace Endurra.Platform.Net;

/// <summary>A room as the lobby lists it: the counts, the open flag and the lobby-listed properties.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, RoomProperties CustomProperties)
{
    public bool IsFull => MaxPlayers > 0 && PlayerCount >= MaxPlayers;
}
