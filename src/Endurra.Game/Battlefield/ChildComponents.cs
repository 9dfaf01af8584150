using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Battlefield;

/// <summary>The parts of a player object that others see: the name plate, the life bar and the weapon in its hand.</summary>
public class ChildComponents : Component
{
    public const string NoWeapon = "NONE";

    public string rememberWeaponKey = NoWeapon;
    public SubComponents subComponents = new();
    public LastWeapons lastWeapons = new();

    [Serializable]
    public class SubComponents
    {
        public TextMesh? Nameplate;
        public GameObject? LifeSpan;
    }

    [Serializable]
    public class LastWeapons
    {
        public GameObject? lastWeaponEquipped;
    }

    public void setNameplate(string name)
    {
        if (subComponents.Nameplate is not null) subComponents.Nameplate.Text = name;
    }

    public string getNameplate() => subComponents.Nameplate?.Text ?? "";

    public void setRememberWeaponKey(string key) => rememberWeaponKey = key;

    public string getRememberWeaponKey() => rememberWeaponKey;
}
