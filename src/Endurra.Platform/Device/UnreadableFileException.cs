namespace Endurra.Platform.Device;

/// <summary>Something at a file's path that is not read: a folder, or a file over the size limit.</summary>
public sealed class UnreadableFileException : IOException
{
    public UnreadableFileException(string message) : base(message)
    {
    }
}
