namespace Endurra.Platform.Net;

/// <summary>A member of a room. The actor number is given by the server and is unique within the room.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(int actorNumber, string name, bool isLocal)
    {
        ActorNumber = actorNumber;
        Name = name;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string Name { get; internal set; }

    public bool IsLocal { get; }

    /// <summary>Set while this player is the room's master client.</summary>
    public bool IsMasterClient { get; internal set; }

    public override string ToString() => $"{Name} (#{ActorNumber})";
}
