using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>A head model; it knows while the heroine carries it.</summary>
public class HeadPreset : Component
{
    public bool isHeadFollowing;
}
