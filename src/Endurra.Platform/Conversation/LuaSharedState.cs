using MoonSharp.Interpreter;

namespace Endurra.Platform.Conversation;

/// <summary>
/// What every script shares and none may change for the next: the globals and the library tables
/// in them (string, table, math ...). Taken once the environment is set up and put back after every
/// run, so a global a script sets, a library function it replaces and a <c>Variable</c> or
/// <c>Quest</c> table it swaps for its own all end with the script. The contents of the quest and
/// variable tables are the story's state and are left alone.
/// </summary>
internal sealed class LuaSharedState
{
    private readonly List<(Table Table, Dictionary<DynValue, DynValue> Pairs)> _tables = new();

    public LuaSharedState(Script script, params Table[] data)
    {
        Capture(script.Globals);
        foreach (var pair in script.Globals.Pairs)
        {
            if (pair.Value.Type == DataType.Table && !data.Contains(pair.Value.Table)) Capture(pair.Value.Table);
        }
    }

    /// <summary>Puts every shared table back as it was; returns the globals that had been changed.</summary>
    public List<string> Restore()
    {
        var changedGlobals = new List<string>();
        foreach (var (table, pairs) in _tables)
        {
            var added = table.Pairs.Where(p => !pairs.ContainsKey(p.Key)).Select(p => p.Key).ToList();
            foreach (var key in added) table.Set(key, DynValue.Nil);
            foreach (var (key, value) in pairs)
            {
                if (table.Get(key).Equals(value)) continue;
                table.Set(key, value);
                if (ReferenceEquals(table, _tables[0].Table)) changedGlobals.Add(key.ToPrintString());
            }
            if (ReferenceEquals(table, _tables[0].Table)) changedGlobals.AddRange(added.Select(k => k.ToPrintString()));
        }
        return changedGlobals;
    }

    private void Capture(Table table)
    {
        if (_tables.Exists(t => ReferenceEquals(t.Table, table))) return;
        _tables.Add((table, table.Pairs.ToDictionary(p => p.Key, p => p.Value)));
    }
}
