using Endurra.Game.Content;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Tests.Save;

namespace Endurra.Game.Tests.Progression;

/// <summary>
/// A loaded save with a small weapon catalogue behind the asset lookup and the shop screen of
/// "Main" built over it.
/// </summary>
internal sealed class ShopCounterHost : IDisposable
{
    public ShopCounterHost(JSONWeapons? catalogue = null)
    {
        Save = new SaveOperationsHost();
        Save.WithCatalogues(weapons: catalogue ?? Catalogue());
        Counter = ShopScreen.Build();
        Canvas = Counter.counterManagerCanvas!;
    }

    public SaveOperationsHost Save { get; }
    public CounterManager Counter { get; }
    public CounterManagerCanvas Canvas { get; }
    public SpinTheWheel Wheel => Counter.ammo.siderbarParentWheel!.Transform.Parent!.GameObject.GetComponent<SpinTheWheel>()!;

    /// <summary>The shop open on its wheel tab, where the wheel turns.</summary>
    public SpinTheWheel OpenWheel()
    {
        // A frame first, so that the counter's start has set the panels out as the scene begins.
        Save.Game.Step();
        Endurra.Game.Content.ShopScreen.Open(Canvas);
        Canvas.OnClick_SwitchInfo("VIDEO");
        return Wheel;
    }
    public SaveGameManager Manager => Save.Manager;

    public WeaponListing Row(string key) => Counter.listWeaponListing.Single(r => r.KEY == key);

    public JSONEventWeapons.EventWeapon Saved(string key) => Manager.getJSONEventWeaponByKey(key)!;

    /// <summary>
    /// Two active pistols (one hour and thirty minutes between deliveries) and an inactive
    /// shotgun, each with a full bar per interval; the first pistol has damage 10 (+5 a level, 5 levels) and range 100.
    /// </summary>
    public static JSONWeapons Catalogue() => new()
    {
        jsonWeaponList =
        [
            Weapon("PISTOL_1", "Starter", true, 500, 100, barMax: 60,
                new Stats.WeaponProperty { key = "DAMAGE", name = "Damage", value = 10, valueUpgrade = 5, levelMax = 5 },
                new Stats.WeaponProperty { key = "RANGE", name = "Range", value = 100, valueUpgrade = 10, levelMax = 3 }),
            Weapon("PISTOL_2", "Second", true, 2000, 40, barMax: 30,
                new Stats.WeaponProperty { key = "DAMAGE", name = "Damage", value = 20, valueUpgrade = 4, levelMax = 4 }),
            Weapon("SHOT_GUN_1", "Soon", false, 9000, 50, barMax: 30),
        ],
    };

    private static JSONWeapon Weapon(string key, string name, bool active, int price, int priceUpgrade, int barMax,
        params Stats.WeaponProperty[] properties)
    {
        var weapon = new JSONWeapon();
        weapon.stats.key = key;
        weapon.stats.name = name;
        weapon.stats.active = active;
        weapon.stats.price = price;
        weapon.stats.priceUpgrade = priceUpgrade;
        weapon.stats.listWeaponProperty.AddRange(properties);
        weapon.eventWeapon.barMax = barMax;
        weapon.eventWeapon.barDivider = barMax;
        weapon.eventWeapon.ammoGiven = 25;
        return weapon;
    }

    public void Dispose() => Save.Dispose();
}
