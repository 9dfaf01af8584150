/*
 * Cross-checks the authored conversation data against the names that the story code knows, without
 * playing any conversation. Load reads the database, Chunks turns its conditions and scripts into
 * labelled pieces of Lua, and the regular expressions pull the called functions, quests and
 * variables out of them. The first two tests gather findings in a list and assert that it is empty
 * at the end, so one run reports them all.
 */
using System.Text.RegularExpressions;
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using MoonSharp.Interpreter;

namespace Endurra.Game.Tests.Story;

/// <summary>The authored conversation database holds to what the story code handles.</summary>
[Collection(GlobalState.Collection)]
public partial class StoryDatabaseTests
{
    /// <summary>
    /// Calls also matches a keyword in front of a bracket, as in "not (x)" or "and (y)"; names in
    /// this set are therefore not reported as unknown functions.
    /// </summary>
    private static readonly HashSet<string> LuaWords =
        ["and", "or", "not", "if", "then", "else", "end", "true", "false", "nil", "Quest", "Variable", "return", "tostring"];

    [GeneratedRegex(@"\b([A-Za-z_]\w*)\s*\(")]
    private static partial Regex Calls();

    /// <summary>
    /// Finds only literal keys in double quotes: Quest["Title"] yields Title, while a key held in a
    /// variable is not seen.
    /// </summary>
    [GeneratedRegex(@"Quest\[""([^""]+)""\]")]
    private static partial Regex QuestUses();

    [GeneratedRegex(@"Variable\[""([^""]+)""\]")]
    private static partial Regex VariableUses();

    private static ConversationDatabase Load()
    {
        // The host lives only while the resources are read; callers use the returned database
        // after it has been disposed.
        using var game = new GameTestHost();
        return ConversationDatabase.Load(Engine.Current.Resources, StorySceneParts.DatabasePath);
    }

    /// <summary>
    /// Covers barks as well as conversations. A condition is a bare expression, which Lua does not
    /// accept as a chunk, so "return " is put in front; empty conditions and scripts are dropped.
    /// </summary>
    private static IEnumerable<(string where, string code)> Chunks(ConversationDatabase db) =>
        db.Record.conversations.Concat(db.Record.barks).SelectMany(c => c.lines.SelectMany(l => new[]
        {
            ($"{c.title} {l.id} condition", l.condition.Length > 0 ? "return " + l.condition : ""),
            ($"{c.title} {l.id} script", l.script),
        })).Where(x => x.Item2.Length > 0);

    [Fact]
    public void Every_chunk_compiles_and_calls_only_handled_names()
    {
        var db = Load();
        // Names that are registered but listed as unhandled count as problems too, since a script
        // calling one would get no effect the story relies on.
        var handled = MyLuaFunctions.RegisteredNames.Except(MyLuaFunctions.UnhandledNames).Append(StorySceneParts.ShowAlertName).ToHashSet();
        var problems = new List<string>();
        foreach (var (where, code) in Chunks(db))
        {
            // LoadString compiles the chunk without running it, so syntax errors surface while no
            // script function is called.
            try { new Script(CoreModules.None).LoadString(code); }
            catch (SyntaxErrorException e) { problems.Add($"{where}: {e.Message}"); }
            foreach (Match call in Calls().Matches(code))
                if (!handled.Contains(call.Groups[1].Value) && !LuaWords.Contains(call.Groups[1].Value))
                    problems.Add($"{where}: calls {call.Groups[1].Value}");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Openings_have_an_unconditioned_line_and_quests_and_variables_are_known()
    {
        var db = Load();
        var titles = QuestManager.DefaultQuests.Select(q => q.title).Concat(QuestManager.InformationQuests).ToHashSet();
        var variables = QuestManager.StoryVariables.Concat(db.Record.variables.Select(v => v.name)).ToHashSet();
        var problems = new List<string>();
        foreach (var c in db.Record.conversations)
        {
            // A conversation without a start list opens with its first line.
            var opening = c.start.Count > 0 ? c.start : [c.lines[0].id];
            // At least one opening line must be free of conditions, or the talk could find nothing
            // to say. Single throws if a start id matches no line or several, so a broken id fails
            // the test as well.
            if (!opening.Any(id => c.lines.Single(l => l.id == id).condition.Length == 0)) problems.Add($"{c.title}: every opening is conditioned");
        }
        foreach (var (where, code) in Chunks(db))
        {
            problems.AddRange(QuestUses().Matches(code).Select(m => m.Groups[1].Value).Where(t => !titles.Contains(t)).Select(t => $"{where}: quest {t}"));
            problems.AddRange(VariableUses().Matches(code).Select(m => m.Groups[1].Value).Where(v => !variables.Contains(v)).Select(v => $"{where}: variable {v}"));
        }
        Assert.Empty(problems);
        // SetEquals works in both directions: a quest missing from the database fails, and so does
        // one that the code does not know.
        Assert.True(titles.SetEquals(db.Quests.Select(q => q.title)));
        Assert.All(db.Quests, q => Assert.True(q.state.Length == 0 && q.description.Length > 0, q.title));
    }

    [Fact]
    public void Every_named_character_has_a_talk_and_barks()
    {
        var db = Load();
        // Everyone the school gives a voice, so no "Start Dialogue" leads to silence.
        foreach (var name in SchoolCharactersCast.All.Select(r => r.Name))
        {
            Assert.NotNull(db.Conversation(StoryCast.ConversationOf(name)));
            Assert.NotNull(db.Barks(StoryCast.BarksOf(name)));
        }
        Assert.NotNull(db.Conversation(StoryCast.Monologue));
        Assert.NotNull(db.Conversation(StoryCast.Investigate));
    }
}
