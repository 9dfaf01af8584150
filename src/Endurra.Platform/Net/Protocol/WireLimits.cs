namespace Endurra.Platform.Net.Protocol;

/// <summary>Size limits that every peer checks before it trusts a length it has read.</summary>
public static class WireLimits
{
    /// <summary>Bumped whenever the byte layout changes; peers of another layout are refused.</summary>
    public const byte ProtocolVersion = 1;

    /// <summary>First bytes of a connection request, so stray traffic is told apart at once.</summary>
    public const string ConnectMagic = "ENDURRA-ROOMS";

    /// <summary>The largest datagram a server accepts from a client.</summary>
    public const int MaxClientPacketBytes = 32 * 1024;

    /// <summary>The largest datagram a client accepts from the server.</summary>
    public const int MaxServerPacketBytes = 256 * 1024;

    /// <summary>The body of one message (its length field is 16 bits).</summary>
    public const int MaxMessageBytes = ushort.MaxValue;

    /// <summary>Bodies of messages a client may send are smaller than those the server sends.</summary>
    public const int MaxClientMessageBytes = 16 * 1024;

    public const int MaxNameBytes = 128;
    public const int MaxRoomNameBytes = 128;
    public const int MaxGameVersionBytes = 64;
    public const int MaxMethodNameBytes = 96;
    public const int MaxPathBytes = 256;
    public const int MaxSceneNameBytes = 128;
    public const int MaxPropertyKeyBytes = 64;
    public const int MaxStringValueBytes = 8 * 1024;
    public const int MaxArguments = 24;
    public const int MaxRoomProperties = 32;
    public const int MaxViewsPerObject = 32;
    public const int MaxStateBytes = 400;
    public const int MaxTextBytes = 1024;
}
