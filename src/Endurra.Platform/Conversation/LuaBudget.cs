using System.Runtime.CompilerServices;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Debugging;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Counts a run's instructions, memory and call depth. Attached to the script as its debugger, it
/// is asked before every instruction, also inside callbacks that string and table functions make
/// (where a coroutine's automatic yield cannot stop). Once over a limit it stops every further
/// instruction, so no handler in the script can carry on.
/// </summary>
internal sealed class LuaBudget : IDebugger
{
    private readonly LuaLimits _limits;
    private bool _armed;
    private long _instructions;
    private long _startBytes;
    private long _hostBytes;

    public LuaBudget(LuaLimits limits) => _limits = limits;

    /// <summary>Why the current run was stopped; null while within its limits.</summary>
    public string? Exceeded { get; private set; }

    /// <summary>How often the script handed over its bytecode as text (loading costs that each time).</summary>
    public int ByteCodeHandOvers { get; private set; }

    public void Arm()
    {
        _instructions = 0;
        _hostBytes = 0;
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        Exceeded = null;
        _armed = true;
    }

    public void Disarm() => _armed = false;

    /// <summary>Runs a host function; what it allocates is the game's, not the script's.</summary>
    public DynValue Outside(Func<DynValue> hostCall)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return hostCall();
        }
        finally
        {
            _hostBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    public bool IsPauseRequested()
    {
        if (!_armed) return false;
        Exceeded ??= Check();
        if (Exceeded is not null) throw new LuaLimitException(Exceeded);
        return false;
    }

    private string? Check()
    {
        if (++_instructions > _limits.Instructions) return $"it ran past its budget of {_limits.Instructions} instructions";
        if (GC.GetAllocatedBytesForCurrentThread() - _startBytes - _hostBytes > _limits.MemoryBytes)
            return $"it took more than {_limits.MemoryBytes / (1024 * 1024)} MB";
        // Calls made from string and table functions nest on the machine's stack.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack()) return "its calls nested too deep";
        return null;
    }

    public DebuggerCaps GetDebuggerCaps() => 0;

    public void SetDebugService(DebugService debugService)
    {
    }

    public void SetSourceCode(SourceCode sourceCode)
    {
    }

    public void SetByteCode(string[] byteCode) => ByteCodeHandOvers++;

    public bool SignalRuntimeException(ScriptRuntimeException ex) => false;

    public DebuggerAction GetAction(int ip, SourceRef sourceref) => new() { Action = DebuggerAction.ActionType.Run };

    public void SignalExecutionEnded()
    {
    }

    public void Update(WatchType watchType, IEnumerable<WatchItem> items)
    {
    }

    public List<DynamicExpression> GetWatchItems() => [];

    public void RefreshBreakpoints(IEnumerable<SourceRef> refs)
    {
    }
}
