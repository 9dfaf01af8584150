using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The storage-room key lies about only while it is being looked for.</summary>
public class KeyItemStorageRoomKey : Component
{
    public const string Quest = "Find Storage Room Key B";

    protected override void Start()
    {
        KeyItemPresence.BeforeDeciding();
        if (KeyItemStory.Unassigned(Quest) || KeyItemStory.Success(Quest)) Destroy(GameObject);
    }
}
