/*
 * Checks the damage arithmetic of DealDamageLogic: range fall-off, buffs, black damage, severing,
 * deathmatch boosts and pets. Rig puts the logic and a weapon on one object; a test then adds
 * buffs, a pet or ammunition and calls DealtDamage, which returns the total and leaves its parts
 * in baseDamage, baseBlackDamage and extraDamage. Later calls overwrite those fields, so each is
 * asserted before the next hit. Pet tests use SaveOperationsHost, because the worn pet is set
 * through its Manager.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class DealDamageLogicTests
{
    /// <summary>
    /// Black and extra damage default to 0 and range to 100, so a test names just the figures it is
    /// about.
    /// </summary>
    private static (DealDamageLogic logic, EquippedWeaponInfo weapon) Rig(long damage, long black = 0, long extra = 0, long range = 100)
    {
        var holder = new GameObject("AimingManager");
        var logic = holder.AddComponent<DealDamageLogic>();
        var weapon = holder.AddComponent<EquippedWeaponInfo>();
        weapon.dealDamageInfo = new EquippedWeaponInfo.DealDamageInfo { damage = damage, blackDamage = black, extradamage = extra, range = range };
        return (logic, weapon);
    }

    /// <summary>
    /// Dividing by 0.7 cancels the scaling, so the first five rows sit exactly on the upper edge of
    /// a band, which still belongs to that band. For example, 200 / 0.7 is about 285.7, scales back
    /// to 200 and gives 0.5 × 1000 = 500, while 501 falls into the last band at 0.1.
    /// </summary>
    [Theory]
    // squared distance × 0.7 against the range 100
    [InlineData(100f / 0.7f, 1000)]
    [InlineData(150f / 0.7f, 800)]
    [InlineData(200f / 0.7f, 500)]
    [InlineData(300f / 0.7f, 300)]
    [InlineData(500f / 0.7f, 200)]
    [InlineData(501f / 0.7f, 100)]
    public void Base_damage_falls_off_with_the_scaled_squared_distance(float squaredDistance, long expected)
    {
        using var host = new GameTestHost();
        var (logic, weapon) = Rig(1000);
        logic.DealtDamage(squaredDistance, weapon, ignoreRange: false);
        Assert.Equal(expected, logic.baseDamage);
        // The same distance with ignoreRange set must give full damage, whatever the band.
        logic.DealtDamage(squaredDistance, weapon, ignoreRange: true);
        Assert.Equal(1000, logic.baseDamage);
    }

    [Fact]
    public void Buffs_scale_base_extra_and_range_and_black_damage_is_added_unscaled()
    {
        using var host = new GameTestHost();
        var (logic, weapon) = Rig(100, black: 7, range: 100);
        // Buff values are percentages added to 100: DAMAGE 50 turns 100 into 150, and RANGE 100
        // turns a range of 100 into 200.
        logic.buffManager = new GameObject("Buffs").AddComponent<BuffManager>();
        logic.buffManager.buffItems.Add(Item("DAMAGE", 50));
        logic.buffManager.buffItems.Add(Item("RANGE", 100));
        // 0.7 × 250 = 175 lies inside the doubled range, so no fall-off.
        long total = logic.DealtDamage(250f, weapon, false);
        // baseDamage already includes the black damage, so the total adds only extraDamage to it.
        Assert.Equal(7 + 150, logic.baseDamage);
        Assert.Equal(7, logic.baseBlackDamage);
        Assert.Equal(logic.baseDamage + logic.extraDamage, total);

        // Without the range buff the same hit falls off to 0.5; black damage stays whole.
        logic.buffManager.buffItems.RemoveAt(1);
        // Now 175 is measured against 100 and lands in the 0.5 band: 100 × 1.5 × 0.5 = 75, plus 7
        // black.
        logic.DealtDamage(250f, weapon, false);
        Assert.Equal(7 + 75, logic.baseDamage);
    }

    [Fact]
    public void A_weapon_without_damage_still_deals_two_and_an_empty_buff_list_counts_as_no_buff()
    {
        using var host = new GameTestHost();
        var (logic, weapon) = Rig(0);
        logic.buffManager = new GameObject("Buffs").AddComponent<BuffManager>();
        // The buff manager is present but holds no items, which must not fail or alter the minimum
        // of 2.
        long total = logic.DealtDamage(0f, weapon, false);
        Assert.Equal(2, logic.baseDamage);
        Assert.Equal(2 + logic.extraDamage, total);
    }

    [Fact]
    public void Huge_values_stay_at_the_largest_damage_instead_of_wrapping()
    {
        using var host = new GameTestHost();
        // Half the maximum times 11 (a 1000 percent buff) already exceeds long, and the black
        // damage comes on top. Both the base and the total must stop at long.MaxValue, as a
        // wrapped sum would turn negative or small.
        var (logic, weapon) = Rig(long.MaxValue / 2, black: long.MaxValue / 2 + 10);
        logic.buffManager = new GameObject("Buffs").AddComponent<BuffManager>();
        logic.buffManager.buffItems.Add(Item("DAMAGE", 1000));
        long total = logic.DealtDamage(0f, weapon, true);
        Assert.Equal(long.MaxValue, logic.baseDamage);
        Assert.Equal(long.MaxValue, total);
    }

    [Theory]
    [InlineData("Head", 25)]
    [InlineData("Torso", 5)]
    [InlineData("Hips", 5)]
    [InlineData("LeftLegDown", 7)]
    [InlineData("RightArmUp", 7)]
    [InlineData("VikingShield", 0)]
    [InlineData("HelmetWarrior", 0)]
    public void Severing_extra_multiplies_the_last_extra(string key, long multiplier)
    {
        using var host = new GameTestHost();
        var (logic, _) = Rig(1);
        // The method works from the extraDamage field, so setting it stands in for an earlier hit.
        // Head then gives 3 × 25 = 75, and shield or helmet give 0.
        logic.extraDamage = 3;
        Assert.Equal(3 * multiplier, logic.ExtraDamageDecapitaed(key));
    }

    /// <summary>
    /// Rows pair kills with draws around a threshold, starting from an extra of 10. At 10 kills a
    /// draw of 94 leaves it at 10 and 95 doubles it; 9 kills get nothing even at 100. The needed
    /// draw does not simply fall as kills rise: 30 suffices at 8000, but 10000 needs 35.
    /// </summary>
    [Theory]
    [InlineData(9, 100, 10)]
    [InlineData(10, 94, 10)]
    [InlineData(10, 95, 20)]
    [InlineData(99, 90, 20)]
    [InlineData(200, 79, 10)]
    [InlineData(200, 80, 30)]
    [InlineData(8000, 30, 40)]
    [InlineData(10000, 35, 50)]
    [InlineData(10000, 34, 10)]
    public void Deathmatch_kills_boost_the_extra_when_the_draw_reaches_the_threshold(int kills, int draw, long expected)
    {
        using var host = new GameTestHost();
        var (logic, _) = Rig(1);
        AllStaticMemberVariable.DEATH_MATCH_KILLS = kills;
        // The clock must be set before the boost runs, since its draw depends on the current
        // millisecond.
        host.Clock.Now = MillisecondDrawing(host, draw);
        Assert.Equal(expected, logic.deathMatchBoostLogic(10));
    }

    public static TheoryData<string, string, long, long> PetRows => new()
    {
        // A multiplying row at level 0 multiplies by 1 instead of wiping the damage out.
        { "SHOT_GUN_GOAT", "SHOT_GUN_1", 100, 100 },
        { "EMERGENCY_LAMA", "PISTOL_1", 100, 100 },
        { "SCARY_RABBIT", "PISTOL_1", 100, 100 },
        { "DUCK", "PISTOL_1", 100, 100 },
        { "POOR_DOG", "PISTOL_1", 100, 40 },
        { "CAT", "PISTOL_1", 100, 10000 },
        { "CASH_COW", "PISTOL_1", 100, 100 },
    };

    [Theory]
    [MemberData(nameof(PetRows))]
    public void The_worn_pet_changes_the_base_damage(string pet, string weapon, long damage, long expectedBase)
    {
        using var host = new SaveOperationsHost();
        // The pet and the equipped weapon key are global state, so both are set before DealtDamage
        // reads them.
        host.Manager.updatePet(pet);
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = weapon;
        var (logic, info) = Rig(damage);
        // Supplies the ammunition directly, so no weaponselector is needed in the scene. The
        // leading 1 is what lets the CAT row reach 100 × 100 = 10000.
        logic.weaponAmmo = () => (1, 200);
        logic.DealtDamage(0f, info, false);
        Assert.Equal(expectedBase, logic.baseDamage);
    }

    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 100)]
    public void The_cat_reads_the_magazine_from_the_scenes_weapon_selector(int inMagazine, long expectedBase)
    {
        using var host = new SaveOperationsHost();
        host.Manager.updatePet("CAT");
        // Here weaponAmmo is left alone, so the count has to come from this scene object. One
        // round left multiplies by 100; two leave the damage at 100.
        var selector = new GameObject("weaponselector").AddComponent<weaponselector>();
        selector.currentammo = inMagazine;
        var (logic, info) = Rig(100);
        logic.DealtDamage(0f, info, false);
        Assert.Equal(expectedBase, logic.baseDamage);
    }

    [Fact]
    public void A_lucky_pig_without_dice_levels_deals_no_extra()
    {
        using var host = new SaveOperationsHost();
        host.Manager.updatePet("LUCKY_PIG");
        var (logic, info) = Rig(10, extra: 1000);
        logic.DealtDamage(0f, info, false);
        // The weapon's extra of 1000 must vanish completely while the base of 10 stays untouched.
        Assert.Equal(0, logic.extraDamage);
        Assert.Equal(10, logic.baseDamage);
    }

    /// <summary>
    /// Makes a buff on an object of its own; the caller adds it to buffItems, where its position
    /// matters to RemoveAt.
    /// </summary>
    private static BuffItem Item(string key, long value)
    {
        var item = new GameObject("BuffItem").AddComponent<BuffItem>();
        item.KEY = key;
        item.VALUE = value;
        return item;
    }

    // The boost draws from a generator seeded by the millisecond; find the millisecond that gives the draw.
    private static DateTime MillisecondDrawing(GameTestHost host, int draw)
    {
        for (int ms = 0; ms < 1000; ms++)
        {
            // Only the millisecond varies. The bounds 3 and 101 must match those of the boost's
            // own draw, or the millisecond found would give it another number.
            host.Clock.Now = new DateTime(2026, 3, 14, 9, 26, 53, ms);
            if (AllStaticMemberVariable.getRandomValueFromTo(3, 101) == draw) return host.Clock.Now;
        }
        // Failing loudly keeps a row from silently running with a draw other than the one it
        // names.
        throw new InvalidOperationException("no millisecond draws " + draw);
    }
}
