using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The damage number of one hit of the local player's weapon on a zombie: buffs, distance fall-off,
/// the worn pet, black damage and the deathmatch boost.
/// </summary>
public class DealDamageLogic : Component
{
    public BuffManager? buffManager;

    /// <summary>Bullets in the magazine and in reserve; by default the scene's weapon selector's.</summary>
    public Func<(int currentammo, int currentammoLeft)>? weaponAmmo;

    public long baseBlackDamage;
    public long baseDamage;
    public long extraDamage;

    private static readonly int[] LuckyPigDiceBounds = [2, 3, 4, 5, 6, 7, 8, 19, 16, 17, 18, 19];

    /// <summary>
    /// One hit. <paramref name="range"/> is the squared distance between shooter and zombie;
    /// <paramref name="ignoreRange"/> (blasts) skips the fall-off.
    /// </summary>
    public long DealtDamage(float range, EquippedWeaponInfo equippedWeaponInfo, bool ignoreRange)
    {
        var info = equippedWeaponInfo.dealDamageInfo;
        long d = Percent("DAMAGE"), e = Percent("EXTRADAMAGE"), r = Percent("RANGE");

        GameRandom.InitState(WallClock.Millisecond);
        long baseValue = info.damage;
        long extra = DamageMath.Truncate(GameRandom.Range(0f, info.extradamage + 1f));
        baseBlackDamage = info.blackDamage;

        baseValue = DamageMath.Truncate((d / 100f + 1f) * baseValue);
        extra = DamageMath.Truncate((e / 100f + 1f) * extra);

        float s = 0.7f * range;
        float ownRange = (r / 100f + 1f) * info.range;
        float f = ignoreRange ? 1f : gimmeRangeFactor(s, ownRange);
        baseValue = DamageMath.Truncate(f * baseValue);
        extra = DamageMath.Truncate(f * extra);

        ApplyPet(ref baseValue, ref extra, s, f, info);

        baseValue = DamageMath.Plus(baseBlackDamage, baseValue);
        if (baseValue == 0) baseValue = 2;
        extra = deathMatchBoostLogic(extra);

        baseDamage = baseValue;
        extraDamage = extra;
        return DamageMath.Plus(baseValue, extra);
    }

    /// <summary>The fall-off for a scaled squared distance against the buffed range.</summary>
    public float gimmeRangeFactor(float range, float ownRange)
    {
        if (range <= ownRange) return 1f;
        if (1.5 * ownRange >= range) return 0.8f;
        if (2f * ownRange >= range) return 0.5f;
        if (3f * ownRange >= range) return 0.3f;
        if (5f * ownRange >= range) return 0.2f;
        return 0.1f;
    }

    /// <summary>The extra damage severing that part adds to the last hit; 0 for equipment.</summary>
    public long ExtraDamageDecapitaed(string key) => key switch
    {
        "Head" => DamageMath.Times(extraDamage, 25),
        "Torso" or "Hips" => DamageMath.Times(extraDamage, 5),
        "RightArmUp" or "RightArmDown" or "LeftArmUp" or "LeftArmDown"
            or "RightLegUp" or "RightLegDown" or "LeftLegUp" or "LeftLegDown" => DamageMath.Times(extraDamage, 7),
        _ => 0,
    };

    /// <summary>A chance, growing with the deathmatch kill total, of multiplying the extra damage.</summary>
    public long deathMatchBoostLogic(long extra)
    {
        int t = AllStaticMemberVariable.getRandomValueFromTo(3, 101);
        var (multiplier, threshold) = DeathMatchBoost(AllStaticMemberVariable.DEATH_MATCH_KILLS);
        return multiplier > 1 && t >= threshold ? DamageMath.Times(extra, multiplier) : extra;
    }

    /// <summary>The multiplier a kill total earns and the lowest roll (of 3..100) that gets it.</summary>
    public static (int multiplier, int threshold) DeathMatchBoost(long kills) => kills switch
    {
        >= 10000 => (5, 35),
        >= 8000 => (4, 30),
        >= 4000 => (3, 45),
        >= 2000 => (3, 55),
        >= 1000 => (3, 65),
        >= 500 => (3, 75),
        >= 200 => (3, 80),
        >= 100 => (2, 80),
        >= 50 => (2, 90),
        >= 10 => (2, 95),
        _ => (1, 101),
    };

    // A buff list that the outfit dashboard has not filled yet counts each missing key as 0 %.
    private long Percent(string key) => buffManager?.PercentOf(key) ?? 0;

    private void ApplyPet(ref long baseValue, ref long extra, float s, float f, EquippedWeaponInfo.DealDamageInfo info)
    {
        var save = SaveGameManager.Instance;
        if (save == null) return;
        string pet = save.getSelectedPet();
        string weapon = AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON;
        // Multiplying rows use at least 1, so a pet whose ability is still at level 0 never wipes out the damage.
        long Factor(string property) => Math.Max(1, save.getCurrentLevelTimesUpgradeValuePet(pet, property));

        switch (pet)
        {
            case "SHOT_GUN_GOAT" when weapon is "SHOT_GUN_1" or "SHOT_GUN_2" or "SHOT_GUN_3" or "SHOT_GUN_4":
                baseValue = DamageMath.Times(baseValue, Factor("SHOTGUNX"));
                extra = DamageMath.Times(extra, Factor("SHOTGUNX"));
                break;
            case "POOR_DOG":
                baseValue = DamageMath.Truncate(0.4f * baseValue);
                extra = DamageMath.Truncate(0.4f * extra);
                break;
            case "EMERGENCY_LAMA":
                long alive = GameObject.FindGameObjectsWithTag("RespawnZombie").Length;
                baseValue = DamageMath.Times(DamageMath.Times(baseValue, Factor("ENEMIESY")), Math.Max(1, alive / 3));
                break;
            case "CAT" when Ammo()?.currentammo == 1:
                baseValue = DamageMath.Times(baseValue, 100);
                break;
            case "LUCKY_PIG":
                extra = LuckyPigDice(save.getCurrentLevelTimesUpgradeValuePet(pet, "DICEX"), f, info.extradamage);
                break;
            case "REVOLVER_SHEEP" when weapon is "PISTOL_1" or "PISTOL_2" or "PISTOL_3" or "PISTOL_4":
                long bonus = save.getCurrentLevelTimesUpgradeValuePet(pet, "REVOVLERX");
                Log.Debug("revovlerX " + bonus);
                baseValue = DamageMath.Plus(baseValue, bonus);
                extra = DamageMath.Plus(extra, bonus);
                break;
            case "SCARY_RABBIT":
                baseValue = DamageMath.Times(DamageMath.Times(baseValue, Factor("FACTORY")), Math.Max(1, DamageMath.Truncate(s / 200f)));
                break;
            case "DUCK" when Ammo() is { } ammo && ammo.currentammoLeft % 100 == 0:
                baseValue = DamageMath.Times(baseValue, Factor("LASTBULLETX"));
                break;
            case "SCARY_CHICKEN" when weapon is "SNIPER_RIFLE_1" or "SNIPER_RIFLE_2" or "SNIPER_RIFLE_3" or "SNIPER_RIFLE_4":
                extra = DamageMath.Times(extra, Factor("DICEX"));
                break;
        }
    }

    private (int currentammo, int currentammoLeft)? Ammo()
    {
        if (weaponAmmo != null) return weaponAmmo();
        var selector = GameObject.FindObjectOfType<weaponselector>();
        return selector == null ? null : (selector.currentammo, selector.currentammoLeft);
    }

    private static long LuckyPigDice(long k, float f, long extradamage)
    {
        if (k < 1) return 0;
        long sum = 0;
        long dice = Math.Min(k, 12);
        for (int i = 0; i < dice; i++)
            sum = DamageMath.Plus(sum, DamageMath.Truncate(GameRandom.Range(0f, (float)(extradamage + LuckyPigDiceBounds[i]))));
        return DamageMath.Truncate(2f * f * sum);
    }
}
