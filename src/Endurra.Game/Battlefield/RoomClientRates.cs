using Endurra.Game.Core;
using Endurra.Platform.Net;

namespace Endurra.Game.Battlefield;

/// <summary>The send-rate presets as the room client of this engine takes them.</summary>
public sealed class RoomClientRates(RoomClient client) : IRealtimeRates
{
    public int SendRate
    {
        get => client.SendRate;
        set => client.SendRate = value;
    }

    public int SerializationRate
    {
        get => client.SerializationRate;
        set => client.SerializationRate = value;
    }
}
