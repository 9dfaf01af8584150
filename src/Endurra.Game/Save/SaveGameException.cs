namespace Endurra.Game.Save;

/// <summary>The save file could not be read or written.</summary>
public class SaveGameException : Exception
{
    public SaveGameException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}

/// <summary>
/// A save text that is no save record: too short, not Base64, a wrong key or bad padding, or not a
/// record. When it came from the save file, the file has been moved to <see cref="SetAsideFile"/>.
/// </summary>
public sealed class UnreadableSaveException : SaveGameException
{
    public UnreadableSaveException(string message, Exception? inner = null) : base(message, inner)
    {
    }

    /// <summary>Full path of the unreadable file after it was moved aside; null when it was not.</summary>
    public string? SetAsideFile { get; init; }
}
