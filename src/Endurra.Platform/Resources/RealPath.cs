namespace Endurra.Platform.Resources;

/// <summary>Where a path really leads once every link along it is followed, as the system would.</summary>
internal static class RealPath
{
    // The system's own bound on links followed for one path.
    private const int MaximumLinks = 40;

    /// <summary>The full path with every link resolved; throws IOException on a loop of links.</summary>
    public static string Of(string fullPath)
    {
        var current = Path.GetPathRoot(fullPath)!;
        var rest = new Stack<string>();
        Push(rest, fullPath[current.Length..]);
        int links = 0;
        while (rest.Count > 0)
        {
            var segment = rest.Pop();
            if (segment == ".") continue;
            if (segment == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Join(current, segment);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaximumLinks) throw new IOException($"Too many links on the way to {fullPath}");
            // The target is walked in turn (it may hold links of its own), from the root when it is
            // absolute and from the link's folder when it is relative.
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target)!;
            Push(rest, Path.IsPathRooted(target) ? target[current.Length..] : target);
        }
        return current;
    }

    public static bool IsInside(string path, string root) =>
        path == root || path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static void Push(Stack<string> rest, string relative)
    {
        var segments = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        for (int i = segments.Length - 1; i >= 0; i--)
        {
            if (segments[i].Length > 0) rest.Push(segments[i]);
        }
    }
}
