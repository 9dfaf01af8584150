using System.Globalization;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>On each of the three hiding places: only the drawn one keeps its handcuffs, and none once they were found.</summary>
public class KeyItemHandcuffs : Component
{
    public const string FoundQuest = "Mireva's Handcuffs";

    protected override void Start()
    {
        KeyItemPresence.BeforeDeciding();
        int place = AllStaticMemberVariableStorymode.drawHandcuffsHidingPlace(GameObject.Scene);
        if (Name != "handcuffs" + place.ToString(CultureInfo.InvariantCulture)) Destroy(GameObject);
        if (KeyItemStory.Success(FoundQuest)) Destroy(GameObject);
    }
}
