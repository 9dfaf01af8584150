using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The handcuff keys lie about only while they are being looked for.</summary>
public class KeyItemHandcuffsKeys : Component
{
    public const string Quest = "Find the key for your Handcuffs";

    protected override void Start()
    {
        KeyItemPresence.BeforeDeciding();
        if (KeyItemStory.Unassigned(Quest) || KeyItemStory.Success(Quest)) Destroy(GameObject);
    }
}
