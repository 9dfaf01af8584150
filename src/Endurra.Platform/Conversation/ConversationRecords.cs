namespace Endurra.Platform.Conversation;

// The conversation database as it is stored in its asset (record JSON: missing keys keep these defaults).

public sealed class ConversationDatabaseRecord
{
    public List<ActorRecord> actors = new();
    public List<ConversationRecord> conversations = new();
    public List<ConversationRecord> barks = new();
    public List<QuestRecord> quests = new();
    public List<VariableRecord> variables = new();
}

public sealed class ActorRecord
{
    public string name = "";
    public bool isPlayer;
    public string displayName = "";
}

/// <summary>
/// A conversation, or a set of barks: lines that link to the lines that may follow. `start`
/// lists the lines it may open with (the first line when empty).
/// </summary>
public sealed class ConversationRecord
{
    public string title = "";
    public string actor = "Player";
    public string conversant = "";
    public List<int> start = new();
    public List<LineRecord> lines = new();
}

/// <summary>
/// One line, spoken by `actor` (the conversant when empty). `condition` is a Lua expression that
/// must hold for the line to be taken; `script` is Lua run when it is spoken. `next` lists the
/// lines that may follow; when it is empty the following line in the list follows, unless `end`
/// is set. A line without text only runs its script and moves on.
/// </summary>
public sealed class LineRecord
{
    public int id;
    public string actor = "";
    public string text = "";
    public string condition = "";
    public string script = "";
    public List<int> next = new();
    public bool end;
}

public sealed class QuestRecord
{
    public string title = "";
    public string description = "";
    public string state = "";
}

public sealed class VariableRecord
{
    public string name = "";
    public bool value;
}
