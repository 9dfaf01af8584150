using System.Text.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// Reads the service's replies. Phrases and status words compare whole and exact (no trimming,
/// case counts); fields are the text split at every dagger, empty fields kept. Whatever matches
/// nothing, the empty reply of a failed call included, is unrecognised.
/// </summary>
public static class ServerReply
{
    public const char Separator = '\u2020';

    public static bool Is(string reply, string phrase) => string.Equals(reply, phrase, StringComparison.Ordinal);

    public static string[] Fields(string reply) => reply.Split(Separator);

    /// <summary>The fields when the reply has at least <paramref name="positions"/> of them, else null.</summary>
    public static string[]? FieldsAtLeast(string reply, int positions)
    {
        var fields = Fields(reply);
        return fields.Length >= positions ? fields : null;
    }

    /// <summary>Field 0 is <paramref name="status"/> and every position read is there.</summary>
    public static bool HasStatus(string reply, string status, int positions = 1) =>
        FieldsAtLeast(reply, positions) is { } fields && Is(fields[0], status);

    private static JsonSerializerOptions JsonOptions => new() { IncludeFields = true };

    /// <summary>The JSON record of the reply; null when the text is not one.</summary>
    public static T? Json<T>(string reply) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(reply, JsonOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes a reply to the log, after the transport error when there was one. A reply that
    /// carries personal data (names, e-mail) is logged by its status and field count only.
    /// </summary>
    public static void LogReply(string func, WebRequest request, bool personal = false)
    {
        if (request.Error.Length > 0) Log.Info($"{func}: {request.Error}");
        if (!personal)
        {
            Log.Info($"{func}: {request.Text}");
            return;
        }
        var fields = Fields(request.Text);
        Log.Info($"{func}: {fields[0]} ({fields.Length} fields)");
    }
}
