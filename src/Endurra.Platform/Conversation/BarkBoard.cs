using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Picks bark lines (the next one in turn whose condition holds), runs their scripts and keeps
/// the barks on screen until their time runs out; a speaker has one bark at a time. A speaker
/// passes over a line that another speaker is saying right now, so neighbours sharing a bark set
/// do not say the same words side by side.
/// </summary>
public sealed class BarkBoard
{
    private readonly LuaEnvironment _lua;
    private readonly Func<ConversationDatabase> _database;
    private readonly SubtitleSettings _subtitles;
    private readonly Dictionary<string, int> _turn = new(StringComparer.Ordinal);
    private readonly List<Bark> _shown = new();

    public BarkBoard(LuaEnvironment lua, Func<ConversationDatabase> database, SubtitleSettings subtitles)
    {
        _lua = lua;
        _database = database;
        _subtitles = subtitles;
    }

    public IReadOnlyList<Bark> Current => _shown;

    /// <summary>Shows the next bark of a set; null when the set is unknown or no line's condition holds.</summary>
    public Bark? Bark(string title, GameObject? speaker = null)
    {
        var barks = _database().Barks(title);
        if (barks is null || barks.lines.Count == 0)
        {
            Log.Warning($"Bark set \"{title}\" not found or without lines");
            return null;
        }
        var first = _turn.GetValueOrDefault(title);
        for (var i = 0; i < barks.lines.Count; i++)
        {
            var index = (first + i) % barks.lines.Count;
            var line = barks.lines[index];
            if (speaker is not null && SaidByAnother(line.text, speaker)) continue;
            if (!_lua.IsTrue(line.condition, $"condition of bark \"{title}\" line {line.id}")) continue;
            _turn[title] = index + 1;
            _lua.Run(line.script, $"script of bark \"{title}\" line {line.id}");
            var actor = line.actor.Length > 0 ? line.actor : barks.conversant;
            if (speaker is not null) _shown.RemoveAll(b => ReferenceEquals(b.Speaker, speaker));
            var bark = new Bark(speaker, actor, line.text, _subtitles.Duration(line.text));
            _shown.Add(bark);
            return bark;
        }
        return null;
    }

    private bool SaidByAnother(string text, GameObject speaker)
    {
        foreach (var bark in _shown)
            if (!ReferenceEquals(bark.Speaker, speaker) && bark.Text == text) return true;
        return false;
    }

    public void Tick(float deltaSeconds)
    {
        foreach (var bark in _shown) bark.Remaining -= deltaSeconds;
        _shown.RemoveAll(b => Countdown.IsUp(b.Remaining) || b.Speaker is { IsDestroyed: true });
    }

    public void Clear(GameObject speaker) => _shown.RemoveAll(b => ReferenceEquals(b.Speaker, speaker));
}
