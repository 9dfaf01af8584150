using System.Security.Cryptography;
using System.Text.Json;
using Endurra.Game.Save;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;

namespace Endurra.Game.Story;

/// <summary>
/// Reading story records from texts we did not write ourselves (the cloud text, a sibling
/// edition's file): bounded in size, the story's sub-records and lists never left null.
/// </summary>
public static class StoryRecord
{
    /// <summary>The record of an encrypted text, or null (logged, never the text itself) when it is none.</summary>
    public static JSON? DecodeEncrypted(string? text, string what)
    {
        if (!WithinBounds(text, what)) return null;
        try
        {
            return Tidy(RecordJson.Read<JSON>(SaveGame.Decrypt(text!)));
        }
        catch (Exception e) when (e is CryptographicException or RecordJsonException or FormatException)
        {
            Log.Error("The " + what + " is not a story record: " + e.GetType().Name);
            return null;
        }
    }

    /// <summary>
    /// The record of another edition's file by the plain-or-encrypted rule, or null (logged) when
    /// it is none or holds no challenge sub-record to import.
    /// </summary>
    public static JSON? DecodeImport(string? text, string what)
    {
        if (!WithinBounds(text, what)) return null;
        try
        {
            var json = text![0] == '{' && text[1] == '"' ? text : SaveGame.Decrypt(text);
            if (!HasObject(json, nameof(JSON.jsonChallenge)))
            {
                Log.Error("The " + what + " holds no challenge record; nothing is imported.");
                return null;
            }
            return Tidy(RecordJson.Read<JSON>(json));
        }
        catch (Exception e) when (e is CryptographicException or RecordJsonException or FormatException or JsonException)
        {
            Log.Error("The " + what + " is not a story record: " + e.GetType().Name);
            return null;
        }
    }

    private static bool HasObject(string json, string property)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Object;
    }

    /// <summary>Fills what a foreign or old record left null, so no story operation meets a null.</summary>
    public static JSON Tidy(JSON record)
    {
        record.jsonAntiCheat ??= new();
        record.jsonChallenge ??= new();
        record.jsonConfig ??= new();
        record.jsonMirevaTovakCustomization ??= new();
        var challenge = record.jsonChallenge;
        challenge.mirevasBadges ??= new();
        challenge.mirevasBadges.RemoveAll(b => b is null);
        challenge.dateTimeOfHighscore ??= "";
        var outfit = record.jsonMirevaTovakCustomization;
        outfit.mirevasAccessoryList ??= new();
        outfit.mirevasAccessoryList.RemoveAll(a => a is null);
        record.jsonAntiCheat.randomeDeviceID ??= "";
        return record;
    }

    private static bool WithinBounds(string? text, string what)
    {
        if (text is not null && text.Length > 1 && text.Length <= SaveGame.MaximumOutsideTextLength) return true;
        Log.Error("The " + what + " is empty or too large to be a story record.");
        return false;
    }
}
