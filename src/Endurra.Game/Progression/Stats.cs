namespace Endurra.Game.Progression;

/// <summary>A catalogue weapon's shop data and its upgradable properties.</summary>
public class Stats
{
    /// <summary>Catalogue number; the game does not read it.</summary>
    public int id;

    /// <summary>False: announced but not on sale yet (no shop row, "coming soon" in the overview).</summary>
    public bool active;

    /// <summary>One of the twenty weapon keys.</summary>
    public string key = "";

    public string name = "";

    public string description = "";

    /// <summary>Gold paid to buy the weapon.</summary>
    public int price;

    /// <summary>Platin base price of one property level; level L+1 costs priceUpgrade × (L + 1).</summary>
    public int priceUpgrade;

    /// <summary>The game does not read it.</summary>
    public int cooldown;

    /// <summary>The weapon carries a laser sight.</summary>
    public bool laser;

    public List<WeaponProperty> listWeaponProperty = new();

    /// <summary>The weapon's highest total level: the property maxima summed.</summary>
    public int getMaxLevel() => WeaponProperty.SumOfMaxima(listWeaponProperty);

    /// <summary>One upgradable property; the same record serves outfit buffs and pet abilities.</summary>
    public class WeaponProperty
    {
        public string key = "";

        public string name = "";

        /// <summary>The value at level 0.</summary>
        public int value;

        /// <summary>Added per level: the stat at level L is value + valueUpgrade × L.</summary>
        public int valueUpgrade;

        public int levelMax;

        internal static int SumOfMaxima(List<WeaponProperty>? properties)
        {
            int sum = 0;
            if (properties is null) return sum;
            foreach (var property in properties) sum += property.levelMax;
            return sum;
        }
    }
}
