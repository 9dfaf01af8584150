using System.Globalization;
using Endurra.Platform.Logging;
using MoonSharp.Interpreter;

namespace Endurra.Platform.Conversation;

/// <summary>
/// The Lua state of the conversations: quests in the table <c>Quest[title][field]</c>, story
/// variables in <c>Variable[name]</c> (unset reads false), and host functions by name. The
/// sandbox has no file, OS or module loading.
/// </summary>
public sealed class LuaEnvironment
{
    public const string QuestTable = "Quest";
    public const string VariableTable = "Variable";
    public const string StateField = "State";

    // No io, os.execute, load/dofile/require, debug or dynamic evaluation; os keeps only its clock.
    private const CoreModules Sandbox = CoreModules.Preset_SoftSandbox & ~CoreModules.Dynamic;

    private readonly Dictionary<string, Delegate?> _hostFunctions = new(StringComparer.Ordinal);
    private Script _script = null!;

    public LuaEnvironment() => Reset();

    /// <summary>Forgets every quest field and variable; host functions stay registered.</summary>
    public void Reset()
    {
        _script = new Script(Sandbox);
        _script.Options.DebugPrint = text => Log.Debug("Lua: " + text);
        // An unknown quest reads as an empty entry that a script may fill; an unknown variable reads false.
        _script.DoString(
            $"{QuestTable} = setmetatable({{}}, {{ __index = function(t, k) local q = {{}} rawset(t, k, q) return q end }})\n" +
            $"{VariableTable} = setmetatable({{}}, {{ __index = function() return false end }})");
        foreach (var (name, handler) in _hostFunctions) _script.Globals[name] = HostFunction(name, handler);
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
        foreach (var pair in Table(QuestTable).Pairs)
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
        var value = Table(VariableTable).RawGet(name);
        return value is { Type: DataType.Boolean, Boolean: true };
    }

    public void SetVariable(string name, bool value) => Table(VariableTable)[name] = value;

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
        return true;
    }

    public void UnregisterFunction(string name)
    {
        if (!_hostFunctions.Remove(name)) return;
        _script.Globals[name] = DynValue.Nil;
    }

    public bool IsFunctionRegistered(string name) => _hostFunctions.ContainsKey(name);

    /// <summary>Runs a chunk of Lua; an error is logged and reported as false.</summary>
    public bool Run(string? code, string context = "script")
    {
        if (string.IsNullOrWhiteSpace(code)) return true;
        try
        {
            _script.DoString(code, null, context);
            return true;
        }
        catch (Exception e)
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
            return _script.DoString("return " + condition, null, context).CastToBool();
        }
        catch (Exception e)
        {
            Log.Error($"Lua {context} failed: {Describe(e)}\n{condition}");
            return false;
        }
    }

    /// <summary>Evaluates a Lua expression to text ("" for nil), for tools and tests.</summary>
    public string Evaluate(string expression) => Text(_script.DoString("return " + expression));

    private DynValue HostFunction(string name, Delegate? handler) => handler is null
        ? DynValue.NewCallback((_, _) =>
        {
            Log.Warning($"Lua function {name} has no handler");
            return DynValue.Nil;
        }, name)
        : DynValue.FromObject(_script, handler);

    private Table Table(string name) => _script.Globals.Get(name).Table;

    private Table? QuestEntry(string title, bool create)
    {
        var quests = Table(QuestTable);
        var entry = quests.RawGet(title);
        if (entry is { Type: DataType.Table }) return entry.Table;
        if (!create) return null;
        var table = new Table(_script);
        quests[title] = table;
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
