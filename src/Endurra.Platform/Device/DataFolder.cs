namespace Endurra.Platform.Device;

/// <summary>
/// The app's persistent data folder: $XDG_DATA_HOME/Endurra, or ~/.local/share/Endurra when
/// that is unset, created when missing. Tests point it elsewhere with <see cref="Override"/>.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "Endurra";

    private static string? _override;

    /// <summary>
    /// The folder's full path, created when missing. A folder that cannot be made (a read-only
    /// disk) is still named; reading and writing in it then fail where they are handled.
    /// </summary>
    public static string Path
    {
        get
        {
            var path = _override ?? Resolve(Environment.GetEnvironmentVariable);
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Every use of the folder handles its own failure; the path is all that is asked here.
            }
            return path;
        }
    }

    /// <summary>Uses another folder (tests); null goes back to the platform's folder.</summary>
    public static void Override(string? path) =>
        _override = path is null ? null : System.IO.Path.GetFullPath(path);

    /// <summary>The platform's folder from the given environment.</summary>
    internal static string Resolve(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            // Asked with Create, since the lookup returns an empty path for a missing folder.
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            return System.IO.Path.Combine(local, AppFolderName);
        }
        // A relative XDG_DATA_HOME is invalid and ignored, as the base directory rules say.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(home)) home = System.IO.Path.GetTempPath();
            dataHome = System.IO.Path.Combine(home, ".local", "share");
        }
        return System.IO.Path.GetFullPath(System.IO.Path.Combine(dataHome, AppFolderName));
    }
}
