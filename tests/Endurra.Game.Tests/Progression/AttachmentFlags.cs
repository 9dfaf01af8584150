/*
 * Finds the public bool fields of `AIPlaceObjects` whose names start with "hairStyle" by
 * reflection, so tests can list, read and write them by name; a name matching no public field
 * throws `NullReferenceException`.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Tests.Progression;

/// <summary>The hair flags of the attachment component, by name.</summary>
internal static class AttachmentFlags
{
    public static readonly string[] Hair = typeof(AIPlaceObjects).GetFields()
        .Where(f => f.FieldType == typeof(bool) && f.Name.StartsWith("hairStyle", StringComparison.Ordinal)).Select(f => f.Name).ToArray();

    public static bool Get(AIPlaceObjects place, string flag) => (bool)typeof(AIPlaceObjects).GetField(flag)!.GetValue(place)!;

    public static void Set(AIPlaceObjects place, string flag, bool value) => typeof(AIPlaceObjects).GetField(flag)!.SetValue(place, value);
}
