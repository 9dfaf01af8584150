namespace Endurra.Platform.Json;

/// <summary>A text that could not be read as the asked record.</summary>
public sealed class RecordJsonException : Exception
{
    public RecordJsonException(string message) : base(message)
    {
    }
}
