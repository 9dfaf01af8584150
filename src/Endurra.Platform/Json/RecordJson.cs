using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Endurra.Platform.Json;

/// <summary>
/// Writes and reads plain record classes as compact JSON: public fields by name, in declaration
/// order (base class first), nested records and lists included; properties are not part of a record.
/// Reading builds each record with its constructor and sets only the keys present; unknown keys
/// are ignored, a list replaces the constructor's list whole, and every nested record exists
/// afterwards. Text that is not JSON or not the record fails as a whole.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // Save texts carry "†" and other non-ASCII text; keep them readable rather than \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordContract.Apply } },
    };

    public static string Write<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), Options);
    }

    /// <summary>Reads a record; throws <see cref="RecordJsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class
    {
        if (TryRead(text, out T? record, out var error)) return record;
        throw new RecordJsonException(error);
    }

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = $"Empty text is not a {typeof(T).Name} record.";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = $"Text is not a {typeof(T).Name} record: {e.Message}";
            return false;
        }
        if (record is null)
        {
            error = $"Text is null, not a {typeof(T).Name} record.";
            return false;
        }
        RecordDefaults.BuildMissing(record);
        error = "";
        return true;
    }
}
