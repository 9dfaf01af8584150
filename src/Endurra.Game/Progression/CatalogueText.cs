using Endurra.Platform.Json;
using Endurra.Platform.Logging;

namespace Endurra.Game.Progression;

/// <summary>
/// Reads the shipped catalogue texts into their records. A text that is not the record logs
/// one line and gives nothing, so a damaged file never half-fills a catalogue.
/// </summary>
public static class CatalogueText
{
    public static JSONWeapons? readWeapons(string? text) => Read<JSONWeapons>(text);

    public static JSONUniforms? readUniforms(string? text) => Read<JSONUniforms>(text);

    public static JSONPets? readPets(string? text) => Read<JSONPets>(text);

    private static T? Read<T>(string? text) where T : class
    {
        if (RecordJson.TryRead(text, out T? record, out var error)) return record;
        Log.Error("Catalogue not read: " + error);
        return null;
    }
}
