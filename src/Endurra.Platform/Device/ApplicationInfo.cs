/*
 * Holds process-wide values that start from the entry assembly's metadata, with fixed fallbacks,
 * and can be overwritten by assignment.
 */
using System.Reflection;

namespace Endurra.Platform.Device;

/// <summary>The application's identifier and version; the game sets the shipped values at start.</summary>
public static class ApplicationInfo
{
    public static string Identifier { get; set; } = Assembly.GetEntryAssembly()?.GetName().Name ?? "Endurra";

    public static string Version { get; set; } = EntryVersion();

    private static string EntryVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        var informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // Drops build metadata after the plus sign: "1.4.0+abc" becomes "1.4.0", while a suffix
        // such as "-beta" stays.
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return entry?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
