using System.Text;

namespace Endurra.Platform.Device;

/// <summary>
/// Text files under one folder. A path is relative to the folder or absolute inside it; a path
/// that leaves the folder is refused. Writes replace a file whole or not at all.
/// </summary>
public sealed class FileStore
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public FileStore(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The files of the app's data folder.</summary>
    public static FileStore Data => new(DataFolder.Path);

    public string Root { get; }

    /// <summary>Runs between writing the temporary file and putting it in place; tests fail a write there.</summary>
    internal Action<string>? BeforeReplace { get; init; }

    /// <summary>The full path of a path inside the folder; throws when it leaves the folder.</summary>
    public string FullPath(string path) =>
        TryFullPath(path, out var full) ? full : throw new UnauthorizedAccessException($"The path \"{path}\" leaves {Root}.");

    public bool Exists(string path) => TryFullPath(path, out var full) && File.Exists(full);

    /// <summary>Names of the files in a folder inside the store (the store itself by default), sorted.</summary>
    public IReadOnlyList<string> List(string folder = "", string pattern = "*")
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full)) return [];
        return Directory.GetFiles(full, pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
    }

    public string ReadText(string path) => File.ReadAllText(FullPath(path), Encoding.UTF8);

    /// <summary>Writes UTF-8 text without a byte-order mark through a temporary file, so an
    /// interrupted or failed write leaves the old content in place and no temporary file behind.</summary>
    public void WriteText(string path, string text)
    {
        var full = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp-" + Guid.NewGuid().ToString("N");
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

    /// <summary>Renames a file inside the store; an existing target is never replaced.</summary>
    public void Rename(string path, string newPath) => File.Move(FullPath(path), FullPath(newPath), overwrite: false);

    private bool TryFullPath(string path, out string full)
    {
        full = "";
        if (path is null || path.Contains('\0')) return false;
        full = Path.GetFullPath(Path.Combine(Root, path));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
