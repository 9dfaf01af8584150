namespace Endurra.Game.Progression;

/// <summary>One weapon of the story gun shop: fixed prices and stats, shown as one row.</summary>
public sealed record StoryGunShopRow(
    string Key, string Name, int WeaponPrice, int MagazinePrice, int BulletsPerMagazine,
    int FirePower, int Range, int Critical, string Description)
{
    /// <summary>The twenty rows in the order the list shows them.</summary>
    public static readonly IReadOnlyList<StoryGunShopRow> All =
    [
        new("PISTOL_1", "Pistol Starter", 100, 50, 15, 1, 10, 25, "cheap bullets"),
        new("PISTOL_2", "Pistol Medium", 300, 50, 15, 1, 15, 25, "no info"),
        new("PISTOL_3", "Recolver", 500, 50, 15, 1, 2, 25, "no info"),
        new("PISTOL_4", "Pulser", 100, 50, 15, 1, 2, 25, "no info"),
        new("SHOT_GUN_1", "Shotgun - Cut", 100, 50, 15, 1, 2, 25, "no info"),
        new("SHOT_GUN_2", "Shotgun - Regular", 100, 50, 15, 1, 2, 25, "no info"),
        new("SHOT_GUN_3", "Shotgun - Automatic", 100, 50, 15, 1, 2, 25, "no info"),
        new("SHOT_GUN_4", "Shotgun - Automatic", 100, 50, 15, 1, 2, 25, "no info"),
        new("MACHINE_GUN_1", "Machine Gun 1", 100, 50, 15, 1, 2, 25, "no info"),
        new("MACHINE_GUN_2", "Machine Gun 2", 100, 50, 15, 1, 2, 25, "no info"),
        new("MACHINE_GUN_3", "Machine Gun 3", 100, 50, 15, 1, 2, 25, "no info"),
        new("MACHINE_GUN_4", "Machine Gun 4", 100, 50, 15, 1, 2, 25, "no info"),
        new("SNIPER_RIFLE_1", "Sniper Rifle 1", 100, 50, 15, 1, 2, 25, "no info"),
        new("SNIPER_RIFLE_2", "Sniper Rifle 2", 100, 50, 15, 1, 2, 25, "no info"),
        new("SNIPER_RIFLE_3", "Sniper Rifle 3", 100, 50, 15, 1, 2, 25, "no info"),
        new("SNIPER_RIFLE_4", "Sniper Rifle 4", 100, 50, 15, 1, 2, 25, "no info"),
        new("SPECIAL_ARCHER", "Bow", 100, 50, 15, 2000, 2, 25, "no info"),
        new("SPECIAL_CROSSBOW", "Crossbow", 2000, 50, 15, 1, 2, 25, "no info"),
        new("SPECIAL_FLAME_THROWER", "Flame Thrower", 5000, 50, 5, 70, 50, 25, "no info"),
        new("SPECIAL_ROCKET_LAUNCHER", "Rocket Launcher", 10000, 50, 1, 100, 100, 100, "extreme powerful but pricey"),
    ];
}
