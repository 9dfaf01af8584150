/*
 * Checks the Lua side of conversations: which libraries scripts may reach, how quests and
 * variables are shared with C#, and how host functions are registered and called. Each test gets a
 * fresh LuaEnvironment and a captured log, because failures come back as false plus a log entry,
 * not as exceptions. State written through the C# methods is read back in Lua and the other way
 * round, which shows that both sides work on the same data.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Tests.Services.Conversation;

public sealed class LuaEnvironmentTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private readonly LuaEnvironment _lua = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("os.execute('touch /tmp/endurra-lua-escape')")]
    [InlineData("io.open('/etc/passwd')")]
    [InlineData("require('os')")]
    [InlineData("dofile('/etc/passwd')")]
    [InlineData("loadfile('/etc/passwd')")]
    [InlineData("load('return 1')()")]
    [InlineData("debug.getinfo(1)")]
    [InlineData("os.remove('/tmp/x')")]
    [InlineData("os.exit(1)")]
    public void The_sandbox_refuses_file_os_and_module_access(string code)
    {
        // Run reports the refusal by returning false, and the error log line proves that something
        // was actually attempted and failed.
        Assert.False(_lua.Run(code));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error);
        // Looks for the file the first case would create, so a command that ran despite the false
        // result would still be caught.
        Assert.False(File.Exists("/tmp/endurra-lua-escape"));
    }

    [Fact]
    public void Plain_lua_still_works_in_the_sandbox()
    {
        // The 7 is the length of "a, b, c": three letters and two separators of two characters.
        Assert.Equal("HELLO 3 7", _lua.Evaluate("string.upper('hello') .. ' ' .. math.floor(3.7) .. ' ' .. #table.concat({'a','b','c'}, ', ')"));
        // os itself is still present with its clock; it is execute, remove and exit that the
        // sandbox test above expects to fail.
        Assert.True(_lua.IsTrue("type(os.time()) == 'number'"));
    }

    [Fact]
    public void Quest_fields_are_read_and_written_by_title_from_both_sides()
    {
        _lua.SetQuestState("Catch all pussycats!", "active");
        _lua.SetQuestField("Vizazu's Lost", "Description", "Find her");
        // Neither quest was set from C# before, so assigning a field in Lua is enough to create
        // one.
        _lua.Run("Quest[\"Help Durad Veva\"].State = \"success\"; Quest[\"Counted\"].Entries = 3");

        Assert.Equal("active", _lua.GetQuestState("Catch all pussycats!"));
        Assert.True(_lua.IsTrue("Quest[\"Catch all pussycats!\"].State == \"active\""));
        Assert.Equal("success", _lua.GetQuestState("Help Durad Veva"));
        Assert.Equal("Find her", _lua.GetQuestField("Vizazu's Lost", "Description"));
        // The script stored the number 3, yet C# reads quest fields as text.
        Assert.Equal("3", _lua.GetQuestField("Counted", "Entries"));
        Assert.Equal("", _lua.GetQuestState("Never given"));
        // Reading a field of an unknown quest gives a value that can be compared, not an error for
        // indexing nil.
        Assert.False(_lua.IsTrue("Quest[\"Never given either\"].State == \"active\""));
        // The titles come back sorted, not in the order written, and the two that were merely read
        // are not among them.
        Assert.Equal(["Catch all pussycats!", "Counted", "Help Durad Veva", "Vizazu's Lost"], _lua.QuestTitles());
    }

    [Fact]
    public void Variables_read_false_until_set_true()
    {
        Assert.False(_lua.GetVariable("DuradIsDead"));
        // An unset variable equals false in Lua, not nil, so conditions written with "== false"
        // hold from the start.
        Assert.True(_lua.IsTrue("Variable[\"DuradIsDead\"] == false"));

        _lua.SetVariable("DuradIsDead", true);
        _lua.Run("Variable[\"TUESDAY\"] = true; Variable[\"Count\"] = 1");

        Assert.True(_lua.GetVariable("DuradIsDead"));
        Assert.True(_lua.GetVariable("TUESDAY"));
        // Count holds 1, which Lua itself treats as true, but GetVariable accepts nothing but a
        // real true.
        Assert.False(_lua.GetVariable("Count"));
        Assert.True(_lua.IsTrue("Variable[\"DuradIsDead\"]"));
    }

    [Fact]
    public void Host_functions_receive_numbers_as_doubles_and_strings_as_text()
    {
        var chats = new List<string>();
        double? level = null;
        // The handler keeps its own memory: the first call adds the name and answers false, the
        // second finds it and answers true.
        _lua.RegisterFunction("PlayerHasAlreadyChitChattedWith", (Func<string, bool>)(name =>
        {
            if (chats.Contains(name)) return true;
            chats.Add(name);
            return false;
        }));
        // Storing the argument shows that 3.5 arrives unrounded; the result 3.5 > 2 travels back
        // to the condition.
        _lua.RegisterFunction("MercenariesAccomplishedLevel", (Func<double, bool>)(l => { level = l; return l > 2; }));

        Assert.False(_lua.IsTrue("PlayerHasAlreadyChitChattedWith(\"Deza Zad\")"));
        Assert.True(_lua.IsTrue("PlayerHasAlreadyChitChattedWith(\"Deza Zad\")"));
        Assert.True(_lua.IsTrue("MercenariesAccomplishedLevel(3.5)"));
        Assert.Equal(3.5, level);
    }

    [Fact]
    public void A_name_registered_twice_keeps_its_first_function_with_a_warning()
    {
        var calls = new List<string>();
        Assert.True(_lua.RegisterFunction("LookAtOwn", (Action)(() => calls.Add("first"))));
        // The return value tells the caller that the name was taken, and the earlier handler stays
        // in place.
        Assert.False(_lua.RegisterFunction("LookAtOwn", (Action)(() => calls.Add("second"))));

        _lua.Run("LookAtOwn()");

        Assert.Equal(["first"], calls);
        Assert.True(_log.Contains("LookAtOwn is already registered"));
    }

    [Fact]
    public void An_unregistered_function_can_no_longer_be_called()
    {
        var calls = 0;
        _lua.RegisterFunction("RemoveBlur", (Action)(() => calls++));
        _lua.UnregisterFunction("RemoveBlur");

        Assert.False(_lua.Run("RemoveBlur()"));
        Assert.False(_lua.IsFunctionRegistered("RemoveBlur"));
        Assert.Equal(0, calls);
        // Unregistering frees the name, so registering it again succeeds instead of being turned
        // down as a duplicate.
        Assert.True(_lua.RegisterFunction("RemoveBlur", (Action)(() => calls++)));
    }

    [Fact]
    public void A_name_registered_without_a_handler_only_warns_when_called()
    {
        // A null handler still reserves the name, so scripts that mention it run to their end with
        // a warning; as a condition the call counts as false.
        _lua.RegisterFunction("HasPlayerFlirtAbility", null);

        Assert.True(_lua.Run("HasPlayerFlirtAbility()"));
        Assert.False(_lua.IsTrue("HasPlayerFlirtAbility()"));
        Assert.True(_log.Contains("HasPlayerFlirtAbility has no handler"));
    }

    [Fact]
    public void A_failing_host_function_or_bad_code_is_logged_not_thrown()
    {
        _lua.RegisterFunction("Broken", (Action)(() => throw new InvalidOperationException("boom")));

        Assert.False(_lua.Run("Broken()"));
        // A condition that throws counts as false, so a line guarded by it would simply not be
        // chosen.
        Assert.False(_lua.IsTrue("Broken()"));
        // This one fails while being parsed and not while running, and it is reported the same
        // way.
        Assert.False(_lua.Run("this is not lua"));
        Assert.True(_log.Contains("boom"));
    }

    [Fact]
    public void Reset_forgets_quests_and_variables_but_keeps_host_functions()
    {
        var calls = 0;
        _lua.RegisterFunction("TakeThis", (Action)(() => calls++));
        _lua.SetQuestState("A Note", "success");
        _lua.SetVariable("MirevaHasHandcuffs", true);

        // Reset clears the story data but not the registrations, so a host need not register its
        // functions again.
        _lua.Reset();
        _lua.Run("TakeThis()");

        Assert.Equal("", _lua.GetQuestState("A Note"));
        Assert.False(_lua.GetVariable("MirevaHasHandcuffs"));
        Assert.Equal(1, calls);
    }
}
