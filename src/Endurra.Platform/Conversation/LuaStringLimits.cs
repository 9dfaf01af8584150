using MoonSharp.Interpreter;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Puts a length check in front of the library functions that can make a string far larger than
/// their arguments in one call (string.rep, string.gsub, string.format, table.concat): the size
/// they would make is worked out first, and one over the limit is a Lua error instead of
/// gigabytes taken before the per-instruction memory check could see them.
/// </summary>
internal static class LuaStringLimits
{
    public static void Install(Script script, int limit)
    {
        var strings = script.Globals.Get("string").Table;
        Guard(strings, "rep", limit, RepeatLength);
        Guard(strings, "gsub", limit, SubstituteLength);
        Guard(strings, "format", limit, FormatLength);
        Guard(script.Globals.Get("table").Table, "concat", limit, ConcatLength);
    }

    private static void Guard(Table library, string name, int limit, Func<CallbackArguments, long> length)
    {
        var original = library.Get(name).Callback;
        library[name] = DynValue.NewCallback((context, args) =>
        {
            if (length(args) > limit) throw new ScriptRuntimeException($"'{name}' would make a string longer than {limit} characters");
            return original.ClrCallback(context, args);
        }, name);
    }

    // Arguments of the wrong type are left for the function itself to refuse: they count as empty.
    private static long Length(DynValue value) => value.Type is DataType.String or DataType.Number ? value.CastToString().Length : 0;

    private static long RepeatLength(CallbackArguments args)
    {
        double times = args[1].CastToNumber() ?? 0;
        if (times < 1) return 0;
        // Worked out in doubles: a count of 1e300 must not wrap round to a small number.
        double length = (Length(args[0]) + Length(args[2])) * Math.Floor(times);
        return length >= long.MaxValue ? long.MaxValue : (long)length;
    }

    // Each of at most length + 1 matches is replaced by the replacement text, in which every "%"
    // may bring in a capture as long as the subject.
    private static long SubstituteLength(CallbackArguments args)
    {
        long subject = Length(args[0]);
        var replacement = args[2];
        long perMatch = replacement.Type switch
        {
            DataType.String or DataType.Number => Length(replacement) + replacement.CastToString().Count(c => c == '%') * subject,
            DataType.Table => replacement.Table.Values.Select(Length).DefaultIfEmpty(0).Max(),
            _ => 0, // a function's results are counted by the memory check as it runs
        };
        long matches = subject + 1;
        if (args[3].CastToNumber() is { } most && most >= 0 && most < matches) matches = (long)most;
        return subject + matches * perMatch;
    }

    // A conversion is at most 99 wide, and every argument may be written whole.
    private static long FormatLength(CallbackArguments args)
    {
        long length = Length(args[0]) * 100;
        for (int i = 1; i < args.Count; i++) length += Length(args[i]);
        return length;
    }

    private static long ConcatLength(CallbackArguments args)
    {
        if (args[0].Type != DataType.Table) return 0;
        var table = args[0].Table;
        long separator = Length(args[1]);
        double first = args[2].CastToNumber() ?? 1;
        double last = args[3].CastToNumber() ?? table.Length;
        long length = 0;
        // Stops at the first hole (the function then refuses the table) or once past any limit.
        for (double i = first; i <= last && length <= int.MaxValue; i++)
        {
            var item = table.Get(i);
            if (item.Type is not (DataType.String or DataType.Number)) break;
            length += Length(item) + (i > first ? separator : 0);
        }
        return length;
    }
}
