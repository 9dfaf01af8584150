namespace Endurra.Platform.Conversation;

/// <summary>
/// What one run of a conversation script or condition may use. The conversations need a few
/// hundred instructions and short strings; the bounds stop a script that loops, recurses or
/// builds strings without end long before the frame or the process suffers.
/// </summary>
public sealed record LuaLimits
{
    /// <summary>Lua instructions per run, nested calls included.</summary>
    public long Instructions { get; init; } = 200_000;

    /// <summary>Bytes a run may allocate (host functions it calls not counted).</summary>
    public long MemoryBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>Longest string that the repeating and joining string functions may make, in characters.</summary>
    public int StringLength { get; init; } = 1024 * 1024;
}
