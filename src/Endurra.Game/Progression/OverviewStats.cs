using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>The statistics overview: names and values side by side, one block per owned weapon.</summary>
public class OverviewStats : Component
{
    public AmmoStats ammoStats = new();

    [Serializable]
    public class AmmoStats
    {
        public Text? weaponNames;
        public Text? weaponValues;
    }
}
