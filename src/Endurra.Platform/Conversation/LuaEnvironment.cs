using System.Globalization;
using System.Reflection;
using Endurra.Platform.Logging;
using MoonSharp.Interpreter;

namespace Endurra.Platform.Conversation;

/// <summary>
/// The Lua state of the conversations: quests in the table <c>Quest[title][field]</c>, story
/// variables in <c>Variable[name]</c> (unset reads false), and host functions by name. The
/// sandbox has no file, OS, module loading or metatable access. Every run is held to its
/// <see cref="LuaLimits"/>, and what it did to the globals and library tables is undone after it;
/// only quest fields and variables carry over from one script to the next.
/// </summary>
public sealed class LuaEnvironment
{
    public const string QuestTable = "Quest";
    public const string VariableTable = "Variable";
    public const string StateField = "State";

    // No io, os.execute, load/dofile/require, debug or dynamic evaluation; os keeps only its clock.
    // No metatables either: through them a script could reach the shared string metatable, or make
    // loops inside the interpreter that no instruction count sees (a __tostring that is tostring).
    private const CoreModules Sandbox = CoreModules.Preset_SoftSandbox & ~CoreModules.Dynamic & ~CoreModules.Metatables;

    private const int MaximumCachedChunks = 4096;
    private const int MaximumPrintedCharacters = 1000;

    // MoonSharp hands an attached debugger all the bytecode as text at every chunk it loads, which
    // makes loading slower with each chunk. The budget needs none of it, so once the processor has
    // the budget the script is made to forget it (the processor still asks it at every instruction).
    private static readonly FieldInfo? ScriptDebugger = typeof(Script).GetField("m_Debugger", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly Dictionary<string, Delegate?> _hostFunctions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DynValue> _chunks = new(StringComparer.Ordinal);
    private Script _script = null!;
    private LuaBudget _budget = null!;
    private LuaSharedState _shared = null!;
    private Table _quests = null!;
    private Table _variables = null!;
    private int _depth;

    public LuaEnvironment(LuaLimits? limits = null)
    {
        Limits = limits ?? new LuaLimits();
        Reset();
    }

    public LuaLimits Limits { get; }

    /// <summary>How often loading handed the budget the bytecode as text; stays at one.</summary>
    internal int ByteCodeHandOvers => _budget.ByteCodeHandOvers;

    /// <summary>Forgets every quest field and variable; host functions stay registered.</summary>
    public void Reset()
    {
        _script = new Script(Sandbox);
        _script.Options.DebugPrint = text => Log.Debug("Lua: " + (text.Length > MaximumPrintedCharacters ? text[..MaximumPrintedCharacters] + "…" : text));
        _budget = new LuaBudget(Limits);
        _script.AttachDebugger(_budget);
        ScriptDebugger?.SetValue(_script, null);
        _chunks.Clear();
        LuaStringLimits.Install(_script, Limits.StringLength);

        // An unknown quest reads as an empty entry that a script may fill; an unknown variable reads false.
        _quests = new Table(_script) { MetaTable = new Table(_script) };
        _quests.MetaTable["__index"] = DynValue.NewCallback((_, args) =>
        {
            var quest = DynValue.NewTable(_script);
            args[0].Table.Set(args[1], quest);
            return quest;
        }, "Quest index");
        _variables = new Table(_script) { MetaTable = new Table(_script) };
        _variables.MetaTable["__index"] = DynValue.NewCallback((_, _) => DynValue.False, "Variable index");
        _script.Globals[QuestTable] = _quests;
        _script.Globals[VariableTable] = _variables;
        foreach (var (name, handler) in _hostFunctions) _script.Globals[name] = HostFunction(name, handler);
        _shared = new LuaSharedState(_script, _quests, _variables);
    }

    public string GetQuestField(string title, string field)
    {
        var quest = QuestEntry(title, create: false);
        return quest is null ? "" : Text(quest.Get(field));
    }

    public void SetQuestField(string title, string field, string value) => QuestEntry(title, create: true)![field] = value;

    /// <summary>The quest's "State" ("unassigned", "active", "success"); "" when never set.</summary>
    public string GetQuestState(string title) => GetQuestField(title, StateField);

    public void SetQuestState(string title, string state) => SetQuestField(title, StateField, state);

    /// <summary>Titles of every quest that has a field set, sorted.</summary>
    public IReadOnlyList<string> QuestTitles()
    {
        var titles = new List<string>();
        foreach (var pair in _quests.Pairs)
        {
            if (pair.Key.Type == DataType.String && pair.Value.Type == DataType.Table && pair.Value.Table.Pairs.Any())
                titles.Add(pair.Key.String);
        }
        titles.Sort(StringComparer.Ordinal);
        return titles;
    }

    /// <summary>A story variable; true only when it holds the Lua value true.</summary>
    public bool GetVariable(string name)
    {
        var value = _variables.RawGet(name);
        return value is { Type: DataType.Boolean, Boolean: true };
    }

    public void SetVariable(string name, bool value) => _variables[name] = value;

    /// <summary>
    /// Makes a host function callable from Lua by name. A name already registered keeps its
    /// first function (with a warning). A missing handler registers a function that only warns.
    /// </summary>
    public bool RegisterFunction(string name, Delegate? handler)
    {
        if (_hostFunctions.ContainsKey(name))
        {
            Log.Warning($"Lua function {name} is already registered");
            return false;
        }
        _hostFunctions.Add(name, handler);
        _script.Globals[name] = HostFunction(name, handler);
        _shared = new LuaSharedState(_script, _quests, _variables);
        return true;
    }

    public void UnregisterFunction(string name)
    {
        if (!_hostFunctions.Remove(name)) return;
        _script.Globals[name] = DynValue.Nil;
        _shared = new LuaSharedState(_script, _quests, _variables);
    }

    public bool IsFunctionRegistered(string name) => _hostFunctions.ContainsKey(name);

    /// <summary>The handler registered under the name, so an owner can tell its own registrations.</summary>
    public Delegate? RegisteredHandler(string name) => _hostFunctions.GetValueOrDefault(name);

    /// <summary>Runs a chunk of Lua; an error or a run over its limits is logged and reported as false.</summary>
    public bool Run(string? code, string context = "script")
    {
        if (string.IsNullOrWhiteSpace(code)) return true;
        try
        {
            Execute(code, context);
            return true;
        }
        catch (InterpreterException e)
        {
            Log.Error($"Lua {context} failed: {Describe(e)}\n{code}");
            return false;
        }
    }

    /// <summary>Evaluates a Lua condition; an empty one holds, a failing one does not.</summary>
    public bool IsTrue(string? condition, string context = "condition")
    {
        if (string.IsNullOrWhiteSpace(condition)) return true;
        try
        {
            return Execute("return " + condition, context).CastToBool();
        }
        catch (InterpreterException e)
        {
            Log.Error($"Lua {context} failed: {Describe(e)}\n{condition}");
            return false;
        }
    }

    /// <summary>Evaluates a Lua expression to text ("" for nil), for tools and tests; a Lua error is thrown.</summary>
    public string Evaluate(string expression) => Text(Execute("return " + expression, "expression"));

    /// <summary>
    /// Runs a chunk within the limits. Lua errors come out as <see cref="InterpreterException"/>;
    /// so do a run over its limits and any failure inside the interpreter itself, once the state
    /// has been made whole again.
    /// </summary>
    private DynValue Execute(string code, string context)
    {
        var chunk = Chunk(code, context);
        // A host function that starts a conversation runs its lines inside the running script:
        // they share its budget, and the outermost run alone checks and restores.
        if (_depth > 0) return _script.Call(chunk);

        _depth++;
        _budget.Arm();
        try
        {
            return _script.Call(chunk);
        }
        catch (LuaLimitException e)
        {
            Rebuild();
            throw new ScriptRuntimeException("stopped, " + e.Message);
        }
        catch (Exception e) when (e is not InterpreterException)
        {
            Rebuild();
            throw new ScriptRuntimeException($"{e.GetType().Name} inside the interpreter: {e.Message} (the Lua state was made anew with its quests and variables)");
        }
        finally
        {
            _budget.Disarm();
            _depth--;
            foreach (var name in _shared.Restore())
            {
                if (name is QuestTable or VariableTable) Log.Warning($"Lua {context} replaced the {name} table; the story's own stays");
            }
        }
    }

    // The same few conditions run again and again; the interpreter keeps every chunk it loads, so
    // each text is loaded once.
    private DynValue Chunk(string code, string context)
    {
        if (_chunks.TryGetValue(code, out var chunk)) return chunk;
        chunk = _script.LoadString(code, null, context);
        if (_chunks.Count == MaximumCachedChunks) _chunks.Clear();
        _chunks[code] = chunk;
        return chunk;
    }

    /// <summary>
    /// A new interpreter with the quest fields and variables of the old one: after a failure
    /// inside the interpreter (its stacks overflowed, or a stopped run left them mid-call) the
    /// old one cannot be trusted.
    /// </summary>
    private void Rebuild()
    {
        var quests = _quests.Pairs
            .Where(p => p.Key.Type == DataType.String && p.Value.Type == DataType.Table)
            .Select(p => (Title: p.Key.String, Fields: p.Value.Table.Pairs.Where(f => IsPlain(f.Key) && IsPlain(f.Value)).ToList()))
            .ToList();
        var variables = _variables.Pairs.Where(p => IsPlain(p.Key) && IsPlain(p.Value)).ToList();
        Reset();
        foreach (var (title, fields) in quests)
        {
            var quest = QuestEntry(title, create: true)!;
            foreach (var field in fields) quest.Set(Copy(field.Key), Copy(field.Value));
        }
        foreach (var variable in variables) _variables.Set(Copy(variable.Key), Copy(variable.Value));
    }

    private static bool IsPlain(DynValue value) => value.Type is DataType.Boolean or DataType.Number or DataType.String;

    private static DynValue Copy(DynValue value) => value.Type switch
    {
        DataType.Boolean => DynValue.NewBoolean(value.Boolean),
        DataType.Number => DynValue.NewNumber(value.Number),
        _ => DynValue.NewString(value.String),
    };

    private DynValue HostFunction(string name, Delegate? handler)
    {
        if (handler is null)
        {
            return DynValue.NewCallback((_, _) =>
            {
                Log.Warning($"Lua function {name} has no handler");
                return DynValue.Nil;
            }, name);
        }
        var call = DynValue.FromObject(_script, handler).Callback;
        return DynValue.NewCallback((context, args) => _budget.Outside(() => call.ClrCallback(context, args)), name);
    }

    private Table? QuestEntry(string title, bool create)
    {
        var entry = _quests.RawGet(title);
        if (entry is { Type: DataType.Table }) return entry.Table;
        if (!create) return null;
        var table = new Table(_script);
        _quests[title] = table;
        return table;
    }

    private static string Text(DynValue value) => value.Type switch
    {
        DataType.Nil or DataType.Void => "",
        DataType.String => value.String,
        DataType.Boolean => value.Boolean ? "true" : "false",
        DataType.Number => value.Number.ToString(CultureInfo.InvariantCulture),
        _ => value.ToPrintString(),
    };

    private static string Describe(Exception e) => e is InterpreterException lua ? lua.DecoratedMessage ?? lua.Message : $"{e.GetType().Name}: {e.Message}";
}
