using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The scene objects whose idle barks hold what a character says on finding a body or blood.</summary>
public static class BarkSources
{
    public const string SeenBody = "BARK_AI_HAS_SEEN_BODY";
    public const string SeenBodyWithoutHead = "BARK_AI_HAS_SEEN_BODY_WITHOUT_HEAD";
    public const string SeenBlood = "BARK_AI_HAS_SEEN_BLOOD";

    /// <summary>The conversation of the source's idle bark, or null when the scene has no such source.</summary>
    public static string? ConversationOf(string source) => GameObject.Find(source)?.GetComponent<IdleBark>()?.Conversation;
}
