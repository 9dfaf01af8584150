/*
 * Checks that a script cannot hang the game, exhaust its memory or damage what later scripts rely
 * on. Runaway code is run both as a statement and as a condition, and has to end in a logged
 * failure with the story's variables and quests intact. Further tests cover the boundary between
 * one script and the next: globals and library changes vanish, while values stored in the Variable
 * and Quest tables remain. The last one watches how chunks are loaded.
 */
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Tests.Services.Conversation;

public sealed class LuaLimitTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private readonly LuaEnvironment _lua = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The cases cover endless loops (also inside library callbacks and behind pcall, which must
    /// not swallow the stop), unbounded recursion, oversized strings and memory use. Joining 5000
    /// strings of a million characters would give five thousand million. The '%0%0' case would
    /// yield just 40,000 characters, below the limit of 1,048,576, so gsub's check is stricter than
    /// the finished length. An empty reason matches any message; those recursions only have to
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("while true do end", "budget of 200000 instructions")]
    [InlineData("string.gsub('x', '.', function() while true do end end)", "budget of 200000 instructions")]
    [InlineData("table.sort({3, 2, 1}, function(a, b) while true do end end)", "budget of 200000 instructions")]
    [InlineData("while true do pcall(function() while true do end end) end", "budget of 200000 instructions")]
    [InlineData("local function f() string.gsub('x', '.', f) end f()", "stopped")]
    [InlineData("local function f() table.sort({1, 2, 3}, function(a, b) f() return a < b end) end f()", "stopped")]
    [InlineData("local function f() return 1 + f() end f()", "")]
    [InlineData("local function f(...) return f(1, 2, 3, 4, 5, 6, 7, 8, ...) end f()", "")]
    [InlineData("local s = string.rep('x', 1e9)", "'rep' would make a string longer than 1048576 characters")]
    [InlineData("local s = ('x'):rep(2^40, 'y')", "'rep' would make a string longer")]
    [InlineData("local s = 'x' for i = 1, 40 do s = s .. s end", "took more than 32 MB")]
    [InlineData("local t, s = {}, string.rep('x', 1e6) for i = 1, 5000 do t[i] = s end table.concat(t)", "'concat' would make")]
    [InlineData("local s = string.rep('x', 20000) string.gsub(s, '.', s)", "'gsub' would make")]
    [InlineData("local s = string.rep('x', 20000) string.gsub(s, '.', '%0%0')", "'gsub' would make")]
    [InlineData("local t = {} for i = 1, 1e6 do t[i] = coroutine.create(function() end) end", "took more than 32 MB")]
    public void A_runaway_script_is_stopped_with_one_log_line_and_the_story_state_survives(string code, string reason)
    {
        // Stored before the runaway code so that the end of the test can tell a stopped script
        // from a wiped environment.
        _lua.SetVariable("TUESDAY", true);
        _lua.SetQuestState("A Note", "active");

        Assert.False(_lua.Run(code, "attack"));
        // IsTrue takes an expression, so the code is wrapped in a function called on the spot. The
        // "return true" would make the condition hold if the code ever got to its end.
        Assert.False(_lua.IsTrue($"(function() {code} return true end)()", "attack condition"));

        var errors = _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // One error from Run and one from IsTrue: a failure must not log twice or flood the log.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains(reason, e));
        Assert.StartsWith("Lua attack failed: ", errors[0]);
        Assert.True(_lua.GetVariable("TUESDAY"));
        Assert.Equal("active", _lua.GetQuestState("A Note"));
        // Beyond keeping old values, the environment must still run new code after a forced stop.
        Assert.True(_lua.Run("Variable['Later'] = Quest['A Note'].State == 'active'"));
        Assert.True(_lua.GetVariable("Later"));
    }

    [Fact]
    public void What_a_host_function_allocates_is_not_the_script_s()
    {
        // The 64 MB array is twice the 32 MB a script may take, so the call passes only if memory
        // allocated by the host is left out of the count.
        _lua.RegisterFunction("LoadScene", (Func<double>)(() => new byte[64 * 1024 * 1024].Length));

        Assert.True(_lua.IsTrue("LoadScene() > 0"));
    }

    [Fact]
    public void Globals_and_library_changes_end_with_the_script_but_variables_and_quest_fields_carry_over()
    {
        _lua.RegisterFunction("Hint", (Func<string>)(() => "from the host"));
        // Order matters in this script: Kept is written while Variable is still the story's table,
        // whereas AlsoLost goes into the replacement and disappears with it. Hint and tostring are
        // set to nil to show that host functions and built-ins come back too.
        Assert.True(_lua.Run("""
            helper = 1
            _G.other = 2
            string.upper = function() return "broken" end
            tostring = nil
            Hint = nil
            Variable.Kept = true
            Quest["A Note"].State = "success"
            Variable = { Lost = true }
            Quest = {}
            Variable.AlsoLost = true
            """, "meddler"));

        // Runs as a separate chunk, so the two nils mean the globals are gone, and the rest shows
        // that tostring, upper and Hint work again.
        Assert.Equal("nil nil HELLO from the host", _lua.Evaluate("tostring(helper) .. ' ' .. tostring(other) .. ' ' .. ('hello'):upper() .. ' ' .. Hint()"));
        Assert.True(_lua.GetVariable("Kept"));
        Assert.False(_lua.GetVariable("Lost"));
        Assert.False(_lua.GetVariable("AlsoLost"));
        Assert.Equal("success", _lua.GetQuestState("A Note"));
        Assert.True(_lua.IsTrue("Variable.Kept and Variable.Unknown == false and Quest['A Note'].State == 'success'"));
        Assert.True(_log.Contains("Lua meddler replaced the Variable table; the story's own stays"));
        Assert.True(_log.Contains("Lua meddler replaced the Quest table; the story's own stays"));
    }

    /// <summary>
    /// The string metatable is shared by all strings, so changing its __index would break calls
    /// such as ('hello'):upper() in later scripts. rawset would write to Variable past its
    /// metatable.
    /// </summary>
    [Theory]
    [InlineData("getmetatable('').__index = {}")]
    [InlineData("setmetatable({}, { __tostring = tostring })")]
    [InlineData("rawset(Variable, 'x', true)")]
    public void Scripts_have_no_metatable_access(string code)
    {
        Assert.False(_lua.Run(code));
        Assert.Equal("HELLO", _lua.Evaluate("('hello'):upper()"));
    }

    [Fact]
    public void Each_chunk_is_loaded_once_and_loading_never_hands_over_the_bytecode_again()
    {
        // 50 rounds give 100 different chunk texts, and the second IsTrue repeats one already
        // loaded; the counter must still stand at one afterwards.
        for (int i = 0; i < 50; i++)
        {
            Assert.True(_lua.Run($"Variable['v{i}'] = true"));
            Assert.True(_lua.IsTrue($"Variable['v{i}']"));
            Assert.True(_lua.IsTrue($"Variable['v{i}']"));
        }

        Assert.Equal(1, _lua.ByteCodeHandOvers);
    }
}
