namespace Endurra.Platform.Conversation;

/// <summary>
/// Ends a run that went over its limits. Not a Lua error on purpose: <c>pcall</c> cannot catch it,
/// so the script stops however it is written.
/// </summary>
internal sealed class LuaLimitException : Exception
{
    public LuaLimitException(string reason) : base(reason)
    {
    }
}
