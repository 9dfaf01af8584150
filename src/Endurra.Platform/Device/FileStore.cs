using System.Text;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Device;

/// <summary>
/// Text files under one folder. A path is relative to the folder or absolute inside it; a path
/// that leaves the folder is refused. Writes replace a file whole or not at all. Only regular
/// files are read, up to a size limit: a folder or an oversized file is unreadable, and a pipe or
/// device (which reports no length) reads as empty without being opened, so it can never block.
/// </summary>
public sealed class FileStore
{
    /// <summary>Far above any save record or device id; a larger file is not ours.</summary>
    public const long DefaultMaximumReadBytes = 8 * 1024 * 1024;

    /// <summary>What an interrupted write leaves: the target's name, this, and 32 hex digits.</summary>
    public const string TemporaryMarker = ".tmp-";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public FileStore(string root, long maximumReadBytes = DefaultMaximumReadBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumReadBytes, 1);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        MaximumReadBytes = maximumReadBytes;
    }

    /// <summary>The files of the app's data folder.</summary>
    public static FileStore Data => new(DataFolder.Path);

    public string Root { get; }

    public long MaximumReadBytes { get; }

    /// <summary>Runs between writing the temporary file and putting it in place; tests fail a write there.</summary>
    internal Action<string>? BeforeReplace { get; init; }

    /// <summary>The full path of a path inside the folder; throws when it leaves the folder.</summary>
    public string FullPath(string path) =>
        TryFullPath(path, out var full) ? full : throw new UnauthorizedAccessException($"The path \"{path}\" leaves {Root}.");

    /// <summary>Whether anything is at the path: a file, a link, a pipe, a device or a folder.</summary>
    public bool Exists(string path) => TryFullPath(path, out var full) && (File.Exists(full) || Directory.Exists(full));

    /// <summary>Names of the files in a folder inside the store (the store itself by default), sorted.</summary>
    public IReadOnlyList<string> List(string folder = "", string pattern = "*")
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full)) return [];
        return Directory.GetFiles(full, pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The text of a regular file; throws <see cref="UnreadableFileException"/> for a folder or an oversized file.</summary>
    public string ReadText(string path)
    {
        var full = FullPath(path);
        if (Directory.Exists(full)) throw new UnreadableFileException($"{full} is a folder, not a file.");
        var file = new FileInfo(full);
        if (!file.Exists) throw new FileNotFoundException($"Could not find file '{full}'.", full);
        long length = (file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file).Length;
        if (length == 0) return "";
        if (length > MaximumReadBytes) throw new UnreadableFileException($"{full} holds {length} bytes, more than the {MaximumReadBytes} read here.");

        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[length + 1];
        int total = 0, read;
        while (total < bytes.Length && (read = stream.Read(bytes, total, bytes.Length - total)) > 0) total += read;
        // A file that grew since its length was read is refused rather than read without end.
        if (total > MaximumReadBytes) throw new UnreadableFileException($"{full} is larger than the {MaximumReadBytes} bytes read here.");
        return Utf8NoBom.GetString(StripByteOrderMark(bytes.AsSpan(0, total)));
    }

    /// <summary>Writes UTF-8 text without a byte-order mark through a temporary file, so an
    /// interrupted or failed write leaves the old content in place and no temporary file behind.</summary>
    public void WriteText(string path, string text)
    {
        var full = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + TemporaryMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    public void Delete(string path) => File.Delete(FullPath(path));

    /// <summary>Renames a file (or a folder in a file's place) inside the store; an existing target is never replaced.</summary>
    public void Rename(string path, string newPath)
    {
        var from = FullPath(path);
        var to = FullPath(newPath);
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: false);
    }

    /// <summary>
    /// Removes the temporary files that interrupted writes left in the folder, when last written
    /// longer ago than the given age (a write in progress is never that old). Returns how many went.
    /// </summary>
    public int SweepTemporaryFiles(DateTime nowUtc, TimeSpan minimumAge)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(Root)) return 0;
            foreach (var file in new DirectoryInfo(Root).EnumerateFiles("*" + TemporaryMarker + "*"))
            {
                if (!IsTemporaryName(file.Name) || nowUtc - file.LastWriteTimeUtc < minimumAge) continue;
                file.Delete();
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary files in {Root} could not all be removed: {e.Message}");
        }
        if (removed > 0) Log.Info($"Removed {removed} temporary files that interrupted saves left in {Root}.");
        return removed;
    }

    private static bool IsTemporaryName(string name)
    {
        int at = name.LastIndexOf(TemporaryMarker, StringComparison.Ordinal);
        if (at <= 0) return false;
        var suffix = name.AsSpan(at + TemporaryMarker.Length);
        return suffix.Length == 32 && !suffix.ContainsAnyExcept("0123456789abcdef");
    }

    private static ReadOnlySpan<byte> StripByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    private bool TryFullPath(string path, out string full)
    {
        full = "";
        if (path is null || path.Contains('\0')) return false;
        full = Path.GetFullPath(Path.Combine(Root, path));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
