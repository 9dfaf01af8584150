using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Blood that characters can find; each character reacts to it once, by name.</summary>
public class AI_Blood : Component
{
    public const string BloodTag = "AI_HAS_BLOOD_DISCOVERD";

    public List<string> bloodWasSeenByAI = new();

    protected override void Start() => bloodWasSeenByAI = new List<string>();

    /// <summary>True the first time a name is given; the name is kept either way.</summary>
    public bool firstTimeSeeingBlood(string curAI)
    {
        if (bloodWasSeenByAI.Contains(curAI, StringComparer.Ordinal)) return false;
        bloodWasSeenByAI.Add(curAI);
        return true;
    }
}
