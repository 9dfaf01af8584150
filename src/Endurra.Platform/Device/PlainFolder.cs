using System.Text;

namespace Endurra.Platform.Device;

/// <summary>
/// The regular files directly in one folder, named by plain file names: a name with a separator,
/// a parent step or a NUL is refused, and so are links, folders, pipes and devices, and files over
/// the size limit (refused unread). For folders that another program fills.
/// </summary>
public sealed class PlainFolder
{
    public PlainFolder(string path, long maximumReadBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumReadBytes, 1);
        Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
        MaximumReadBytes = maximumReadBytes;
    }

    public string Path { get; }

    public long MaximumReadBytes { get; }

    public bool Exists => Directory.Exists(Path);

    /// <summary>Names of the regular files in the folder, sorted; links and folders are left out.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Exists) return [];
        try
        {
            return new DirectoryInfo(Path).EnumerateFiles().Where(IsRegular).Select(f => f.Name)
                .Order(StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Whether the name is one file name with nothing that could lead out of the folder.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name is not ("." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0
        && name == System.IO.Path.GetFileName(name);

    /// <summary>The UTF-8 text of a regular file in the folder, as <see cref="ReadBytes"/> reads it.</summary>
    public string ReadText(string name) => Encoding.UTF8.GetString(ReadBytes(name));

    /// <summary>
    /// The bytes of a regular file in the folder. Throws <see cref="UnreadableFileException"/>
    /// for a name that is not plain, a link, anything but a regular file, or one over the limit.
    /// </summary>
    public byte[] ReadBytes(string name)
    {
        if (!IsPlainName(name)) throw new UnreadableFileException($"\"{name}\" is not a plain file name.");
        var file = new FileInfo(System.IO.Path.Combine(Path, name));
        if (!file.Exists) throw new FileNotFoundException($"There is no file \"{name}\" in {Path}.", file.FullName);
        if (!IsRegular(file)) throw new UnreadableFileException($"\"{name}\" in {Path} is not a regular file.");
        if (file.Length > MaximumReadBytes)
            throw new UnreadableFileException($"\"{name}\" holds {file.Length} bytes, more than the {MaximumReadBytes} read here.");
        if (file.Length == 0) return [];
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[file.Length];
        int total = 0, read;
        while (total < bytes.Length && (read = stream.Read(bytes, total, bytes.Length - total)) > 0) total += read;
        // A file that changed while it was read is taken on the next try, not half now.
        if (total < bytes.Length || stream.ReadByte() >= 0) throw new UnreadableFileException($"\"{name}\" changed while it was read.");
        return bytes;
    }

    // Links and folders are never followed. A pipe or device reports no length, so it reads as
    // empty without being opened and can never block.
    private static bool IsRegular(FileInfo file) =>
        file.LinkTarget is null && (file.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Directory | FileAttributes.Device)) == 0;
}
