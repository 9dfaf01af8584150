using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One row of the story gun shop: its buttons, its bars and texts, and its key and prices.</summary>
public class WeaponTemplate : Component
{
    public ButtonsToDo buttonsToDo = new();
    public WeaponsStats weaponsStats = new();
    public string IDENTIFIER = "";
    public int ammoCosts;
    public int magazineCount;
    public int weaponCosts;

    [Serializable]
    public class ButtonsToDo
    {
        public GameObject? preview;
        public GameObject? buyAmmo;
        public GameObject? buyWeapon;
    }

    /// <summary>
    /// A bar group's first child holds the back bar, its first child the front bar, and that
    /// one's first child the value label.
    /// </summary>
    [Serializable]
    public class WeaponsStats
    {
        public GameObject? firepower;
        public GameObject? range;
        public GameObject? critical;
        public Text? weaponsPrice;
        public Text? weaponsName;
        public Text? weaponsDescription;
        public Text? ammoPossess;
        public Text? ammoAmount;
        public Text? ammoPrice;
    }
}
