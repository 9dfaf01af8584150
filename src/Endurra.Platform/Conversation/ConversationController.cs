using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Runs one conversation at a time: shows its lines as subtitles for their time (or until
/// continue), runs their Lua scripts, offers the player's lines as a response menu where
/// several may follow, and raises start and end events.
/// </summary>
public sealed class ConversationController
{
    private readonly LuaEnvironment _lua;
    private ConversationRecord? _conversation;
    private List<LineRecord> _followers = new();
    private List<LineRecord> _responses = new();
    private float _remaining;
    private bool _beforeMenu;

    public ConversationController(LuaEnvironment lua) => _lua = lua;

    public ConversationDatabase Database { get; set; } = ConversationDatabase.Empty;

    public SubtitleSettings Subtitles { get; } = new();

    public event Action<ConversationEvent>? ConversationStarted;
    public event Action<ConversationEvent>? ConversationEnded;
    public event Action<Subtitle>? SubtitleShown;

    public bool IsConversationActive => Active is not null;

    /// <summary>The running conversation, or null.</summary>
    public ConversationEvent? Active { get; private set; }

    /// <summary>The line on screen, or null.</summary>
    public Subtitle? CurrentSubtitle { get; private set; }

    /// <summary>The player's lines to choose from; empty unless a menu is open.</summary>
    public IReadOnlyList<Subtitle> Responses => _responses.Select(ToSubtitle).ToList();

    public bool IsWaitingForResponse => _responses.Count > 0;

    /// <summary>A continue is offered for the subtitle on screen.</summary>
    public bool IsContinueOffered => CurrentSubtitle is not null && !IsWaitingForResponse && Subtitles.OffersContinue(_beforeMenu);

    /// <summary>
    /// Starts a conversation by title. Refused (false) while another runs, when the title is
    /// unknown, or when none of its opening lines' conditions holds.
    /// </summary>
    public bool StartConversation(string title, GameObject? actor = null, GameObject? conversant = null)
    {
        if (Active is not null)
        {
            Log.Warning($"Conversation \"{title}\" not started: \"{Active.Title}\" is running");
            return false;
        }
        var conversation = Database.Conversation(title);
        if (conversation is null || conversation.lines.Count == 0)
        {
            Log.Warning($"Conversation \"{title}\" not found or without lines");
            return false;
        }
        _conversation = conversation;
        var opening = conversation.start.Count > 0 ? conversation.start : [conversation.lines[0].id];
        var followers = ValidLines(opening);
        if (followers.Count == 0)
        {
            _conversation = null;
            Log.Info($"Conversation \"{title}\" has no opening line whose condition holds");
            return false;
        }
        Active = new ConversationEvent(title, actor, conversant);
        ConversationStarted?.Invoke(Active);
        if (Active is null) return true; // stopped by a start handler
        MoveOn(followers);
        return true;
    }

    /// <summary>Ends the running conversation now; the end event follows.</summary>
    public void StopConversation()
    {
        var ended = Active;
        if (ended is null) return;
        Active = null;
        _conversation = null;
        CurrentSubtitle = null;
        _followers = new();
        _responses = new();
        ConversationEnded?.Invoke(ended);
    }

    /// <summary>
    /// Raises the end event for a start that was refused, so whoever switched the talk on can
    /// tidy up as after any other end. Nothing runs, nothing is stopped.
    /// </summary>
    public void ReportRefused(ConversationEvent refused)
    {
        Log.Info($"Conversation \"{refused.Title}\" was refused");
        ConversationEnded?.Invoke(refused);
    }

    /// <summary>The player's continue: moves past the subtitle when a continue is offered.</summary>
    public void Continue()
    {
        if (IsContinueOffered) MoveOn(_followers);
    }

    public void ChooseResponse(int index)
    {
        if ((uint)index >= (uint)_responses.Count) return;
        var chosen = _responses[index];
        _responses = new();
        MoveOn([chosen]);
    }

    /// <summary>Advances the subtitle's time; call once a frame with the frame's unscaled seconds.</summary>
    public void Tick(float deltaSeconds)
    {
        if (CurrentSubtitle is null || IsWaitingForResponse) return;
        _remaining -= deltaSeconds;
        if (Countdown.IsUp(_remaining) && !Subtitles.WaitsForContinue(_beforeMenu)) MoveOn(_followers);
    }

    private void MoveOn(List<LineRecord> followers)
    {
        // Lines without text pass on at once; the bound keeps a loop of them from hanging the frame.
        for (var passes = 0; Active is not null; passes++)
        {
            if (followers.Count == 0 || passes > _conversation!.lines.Count)
            {
                StopConversation();
                return;
            }
            var menu = PlayerLines(followers);
            if (menu.Count >= 2)
            {
                _responses = menu;
                return;
            }
            var line = followers[0];
            if (!RunScript(line)) return;
            followers = Followers(line);
            if (line.text.Length == 0) continue;
            Show(line, followers);
            return;
        }
    }

    /// <summary>Runs the line's script; false when that stopped the conversation.</summary>
    private bool RunScript(LineRecord line)
    {
        var running = Active;
        _lua.Run(line.script, $"script of \"{running!.Title}\" line {line.id}");
        return ReferenceEquals(Active, running);
    }

    private void Show(LineRecord line, List<LineRecord> followers)
    {
        _followers = followers;
        _beforeMenu = PlayerLines(followers).Count >= 2;
        _remaining = Subtitles.Duration(line.text);
        CurrentSubtitle = ToSubtitle(line);
        SubtitleShown?.Invoke(CurrentSubtitle);
    }

    private List<LineRecord> Followers(LineRecord line)
    {
        if (line.next.Count > 0) return ValidLines(line.next);
        if (line.end) return new();
        var lines = _conversation!.lines;
        var index = lines.IndexOf(line);
        return index + 1 < lines.Count ? ValidLines([lines[index + 1].id]) : new();
    }

    private List<LineRecord> ValidLines(IEnumerable<int> ids)
    {
        var conversation = _conversation!;
        var valid = new List<LineRecord>();
        foreach (var id in ids)
        {
            var line = conversation.lines.Find(l => l.id == id);
            if (line is null)
                Log.Warning($"Conversation \"{conversation.title}\" links to a missing line {id}");
            else if (_lua.IsTrue(line.condition, $"condition of \"{conversation.title}\" line {id}"))
                valid.Add(line);
        }
        return valid;
    }

    private List<LineRecord> PlayerLines(List<LineRecord> lines) => lines.Where(IsPlayerLine).ToList();

    private bool IsPlayerLine(LineRecord line) =>
        line.actor.Length > 0 && (line.actor == _conversation!.actor || Database.Actor(line.actor)?.isPlayer == true);

    private Subtitle ToSubtitle(LineRecord line)
    {
        var actor = line.actor.Length > 0 ? line.actor : _conversation?.conversant ?? "";
        return new Subtitle(line.id, actor, Database.DisplayName(actor), line.text);
    }
}
