using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

using Counters = Endurra.Game.Core.AllStaticMemberVariableStorymode;

/// <summary>A handbook chapter stays until it was found, or until the handbook quest is done.</summary>
public class KeyItemOverkeepHandbooks : Component
{
    public const string Quest = "Overkeep Handbooks";

    protected override void Start()
    {
        KeyItemPresence.BeforeDeciding();
        bool found = Name switch
        {
            "OverkeepHandbookChapterIII" => Counters.FoundOverkeepHandbookIII,
            "OverkeepHandbookChapterII" => Counters.FoundOverkeepHandbookII,
            "OverkeepHandbookChapterI" => Counters.FoundOverkeepHandbookI,
            _ => false,
        };
        if (KeyItemStory.Success(Quest) || found) Destroy(GameObject);
    }
}
