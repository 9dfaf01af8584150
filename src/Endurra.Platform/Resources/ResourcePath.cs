namespace Endurra.Platform.Resources;

/// <summary>Resource paths are relative, '/'-separated and never leave the asset root.</summary>
public static class ResourcePath
{
    public static string Normalize(string path) => path.Replace('\\', '/').Trim().Trim('/');

    /// <summary>False for empty, rooted or parent-walking paths, and for paths with a NUL in them.</summary>
    public static bool IsSafe(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return false;
        var raw = path.Replace('\\', '/');
        if (raw.StartsWith('/') || Path.IsPathRooted(path) || raw.Contains(':')) return false;
        foreach (var segment in raw.Split('/'))
            if (segment == ".." || segment == ".") return false;
        return true;
    }
}
