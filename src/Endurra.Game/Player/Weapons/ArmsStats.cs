using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>Base of every weapon script: it owns the weapon's ammunition record.</summary>
public class ArmsStats : Component
{
    public NeededStat neededStat = new();

    /// <summary>Reserve, clip and clip capacity of one weapon.</summary>
    public class NeededStat
    {
        public int ammo;
        public int currentammo;
        public int clipSize;
    }
}
