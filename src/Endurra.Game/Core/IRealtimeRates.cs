namespace Endurra.Game.Core;

/// <summary>The rates of the realtime service that the send-rate presets set.</summary>
public interface IRealtimeRates
{
    int SendRate { get; set; }
    int SerializationRate { get; set; }
}
