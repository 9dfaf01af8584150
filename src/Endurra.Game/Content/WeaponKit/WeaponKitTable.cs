using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Resources;

namespace Endurra.Game.Content;

/// <summary>One weapon key's first-person script, model and tuning, as shipped in the kit table.</summary>
public sealed class WeaponKitRow
{
    public string KEY = "";
    public string script = "genericShooter";
    public string model = "pistol";
    public float fireTime = 0.25f;
    public float reloadTime = 1f;
    public float recoil = 5f;
    public int projectilecount = 1;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float range = 100f;
    public string projectile = "";
}

/// <summary>The kit table of the twenty keys ("json/weapon_kit").</summary>
public sealed class WeaponKitTable
{
    public const string Path = "json/weapon_kit";

    public static readonly IReadOnlyList<string> Scripts = ["genericShooter", "revolver", "shotgun", "sniper", "Thumper", "blaster", "minigun", "pulser"];

    public List<WeaponKitRow> weapons = new();

    /// <summary>The shipped table; an unreadable one logs and gives no rows.</summary>
    public static WeaponKitTable Load()
    {
        var text = Resources.Load<TextAsset>(Path)?.Text;
        if (RecordJson.TryRead<WeaponKitTable>(text, out var table, out var error)) return table;
        Log.Error("The weapon kit table cannot be read: " + error);
        return new WeaponKitTable();
    }

    public WeaponKitRow? Row(string key) => weapons.Find(w => w.KEY == key);
}
