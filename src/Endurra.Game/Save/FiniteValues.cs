using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// Keeps values that are not numbers (NaN, infinities) out of the save record: the file cannot
/// hold them, so one would make every later save fail, the save on quit included.
/// </summary>
internal static class FiniteValues
{
    /// <summary>True when every value is a finite number; otherwise logs and the caller keeps the old value.</summary>
    public static bool Accept(string what, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (float.IsFinite(value)) continue;
            Log.Error("Refused " + what + " that is not a finite number (" + string.Join(", ", values.ToArray()) + "); the old value was kept.");
            return false;
        }
        return true;
    }
}
