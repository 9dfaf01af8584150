namespace Endurra.Platform.Net.Protocol;

/// <summary>The local player's own properties, sent before every room request so the server checks the current ones.</summary>
public sealed record PlayerPropertiesMessage(RoomProperties Properties)
{
    public void Write(WireWriter writer) => Properties.Write(writer);

    public static PlayerPropertiesMessage Read(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        var properties = RoomProperties.Read(ref reader);
        reader.ExpectEnd();
        return new PlayerPropertiesMessage(properties);
    }
}
