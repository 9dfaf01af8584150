using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// Base of every first-person weapon script: it only owns the ammunition record, which the
/// script accessor swaps for a fresh one whenever it hands the weapon its cartridges.
/// </summary>
public class ArmsStats : Component
{
    public NeededStat neededStat = new();

    /// <summary>Reserve and clip of one weapon; a clip of 0 or less is empty.</summary>
    [Serializable]
    public class NeededStat
    {
        public int ammo;
        public int currentammo;
        public int clipSize;
    }
}
