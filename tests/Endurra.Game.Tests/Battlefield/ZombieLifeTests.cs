/*
 * Checks how a zombie's lives are rolled, reduced, severed, regrown and copied from the master,
 * along with its labels, armour draws and egg hatching time. Most tests spawn a zombie in a
 * ZombieFixture and call ZombieLife directly, comparing its total life and the values of its body
 * parts before and after. The rolled values are random, so tests use ranges or read the rolled
 * value first and build the damage from it.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class ZombieLifeTests
{
    [Fact]
    public void A_new_zombie_rolls_its_level_and_part_lives()
    {
        using var fx = new ZombieFixture();
        var life = fx.Spawn().GetComponent<ZombieLife>()!;

        // The maximum is exclusive: with a maximum of 5 the level is 1 to 4.
        Assert.InRange(life.randomLevel, 1, AllStaticMemberVariable.MP_CLASS.getZombieLevelMax() - 1);
        Assert.Equal(ZombieParts.All.Select(p => p.Key), life.bodyParts.Select(p => p.KEY));
        Assert.All(life.bodyParts, p => Assert.True(p.VALUE >= 1));
        // Equipment is left out of the sum, so armour adds nothing to the total life. The cast
        // then cuts the fraction: a sum of 101 with a factor of 1.5 would give 151.
        long bodyTotal = life.bodyParts.Where(p => !AllStaticMemberVariable.doExtraZombieEquipmentDamage(p.KEY)).Sum(p => p.VALUE);
        Assert.Equal((long)(AllStaticMemberVariable.MP_CLASS.getLifeFactor() * bodyTotal), life.TOTAL_LIFE);
        Assert.Equal(life.TOTAL_LIFE, life.TOTAL_LIFE_TO_DEATH);
        Assert.Equal("Level " + life.randomLevel, life.zombieName!.Text);
    }

    [Fact]
    public void The_level_and_life_labels_face_the_camera_whichever_way_the_zombie_turns()
    {
        using var fx = new ZombieFixture();
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.2f, 0f);
        var life = fx.Spawn().GetComponent<ZombieLife>()!;
        // Turns the zombie half round after it was spawned; the labels have to make up for it in
        // the next step.
        life.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        fx.Game.Host.Step(1);
        foreach (var label in new[] { life.zombieName!, life.zombieLife! })
            Assert.True(Quaternion.Dot(camera.Transform.Rotation, label.Transform.Rotation) > 0.9999f, label.GameObject.Name);
    }

    [Fact]
    public void A_boss_is_forty_levels_up_and_wears_no_equipment()
    {
        using var fx = new ZombieFixture();
        var life = fx.Spawn(ZombieController.ZombieBossPath).GetComponent<ZombieLife>()!;
        // The usual range of 1 to maximum minus 1, moved up by 40.
        Assert.InRange(life.randomLevel, 41, 40 + AllStaticMemberVariable.MP_CLASS.getZombieLevelMax() - 1);
        Assert.Equal(0, life.zombieVariation);
        fx.Game.Host.Step(1);
        var pieces = life.GetComponent<AICharacterControlZombie>()!.targetDummyRagdollTarget!.ragdollDummyAdditional;
        Assert.True(pieces.shield == null && pieces.strongShield == null && pieces.policeShield == null && pieces.helmedSoldier == null && pieces.helmedWarrior == null);
    }

    [Fact]
    public void Equipment_absorbs_damage_and_its_severing_extra_never_reaches_the_life()
    {
        using var fx = new ZombieFixture();
        var life = fx.Spawn().GetComponent<ZombieLife>()!;
        long before = life.TOTAL_LIFE_TO_DEATH;
        var shield = life.bodyParts.Find(p => p.KEY == "StrongShield")!;

        // One point less than the shield holds: a shield of 50 would take 49 and keep 1, so
        // nothing is severed and the extra 500 does not count.
        Assert.False(life.dealDamage("StrongShield", shield.VALUE - 1, 500));
        Assert.Equal(before, life.TOTAL_LIFE_TO_DEATH);
        Assert.Contains(fx.HitTexts(), t => t.StartsWith("(absorbed) +"));

        // The last point severs the shield. The shot is recorded as 1 + 500 = 501, yet the
        // zombie's life stays as it was.
        Assert.True(life.dealDamage("StrongShield", 1, 500));
        Assert.Equal(before, life.TOTAL_LIFE_TO_DEATH);
        Assert.Equal(501, life.LAST_SHOT_DAMAGE);
    }

    [Fact]
    public void The_first_severed_part_grows_back_once_and_a_severed_part_never_severs_again()
    {
        using var fx = new ZombieFixture();
        var life = fx.Spawn().GetComponent<ZombieLife>()!;
        // A large life keeps the zombie alive through all the hits, and makes the subtractions
        // easy to follow.
        life.TOTAL_LIFE_TO_DEATH = 1_000_000;
        var torso = life.bodyParts.Find(p => p.KEY == "Torso")!;

        // Severing is reported as true although the torso stays on: it is given a new value of at
        // least 2, and the flag for the first severing is used up.
        Assert.True(life.dealDamage("Torso", torso.VALUE, 10));
        Assert.True(torso.NOT_DECAPITATED);
        Assert.False(life.torsusFirstNotDestroyed);
        Assert.True(torso.VALUE >= 2);
        Assert.Equal(1_000_000 - life.LAST_SHOT_DAMAGE, life.TOTAL_LIFE_TO_DEATH);

        // The torso has used the one regrowth, so the leg stays off, with a value of 0.
        var leg = life.bodyParts.Find(p => p.KEY == "LeftLegDown")!;
        Assert.True(life.dealDamage("LeftLegDown", leg.VALUE, 0));
        Assert.False(leg.NOT_DECAPITATED);
        long lifeBefore = life.TOTAL_LIFE_TO_DEATH;
        // The stump goes from 0 to -5 and the life drops by the same 5. The extra 100 is not
        // charged, because nothing is severed this time.
        Assert.False(life.dealDamage("LeftLegDown", 5, 100));
        Assert.Equal(-5, leg.VALUE);
        Assert.Equal(lifeBefore - 5, life.TOTAL_LIFE_TO_DEATH);
    }

    /// <summary>
    /// In these cases a first draw of 1 to 5 settles the variation alone. From 6 to 20 the second
    /// draw decides by steps, so 12 with 10 gives 11 while 12 with 9 gives none. A first draw of 21
    /// gives none even with 99.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(5, 0, 4)]
    [InlineData(6, 80, 5)]
    [InlineData(20, 70, 6)]
    [InlineData(12, 60, 7)]
    [InlineData(12, 50, 8)]
    [InlineData(12, 30, 9)]
    [InlineData(12, 20, 10)]
    [InlineData(12, 10, 11)]
    [InlineData(12, 9, 0)]
    [InlineData(21, 99, 0)]
    public void Armour_variation_follows_the_two_draws(int a, int b, int variation) =>
        Assert.Equal(variation, ZombieParts.VariationFor(a, () => b));

    /// <summary>
    /// More players mean earlier hatching and a narrower range: 30 to 44 seconds with none, 20 to
    /// 24 with twenty, and with thirty only 15 is left. With sixty the result is 0 and not
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 45)]
    [InlineData(20, 20, 25)]
    [InlineData(30, 15, 16)]
    [InlineData(60, 0, 1)]
    public void An_egg_hatches_within_its_range_which_never_inverts(int players, int low, int highExclusive)
    {
        using var fx = new ZombieFixture();
        // Sets the clock to 28 different milliseconds, from 0 to 999, and the range must hold at
        // each one.
        for (int ms = 0; ms < 1000; ms += 37)
        {
            fx.Game.Clock.Now = new DateTime(2026, 3, 14, 9, 0, 0, ms);
            Assert.InRange(ZombieLife.hatchSeconds(players), low, highExclusive - 1);
        }
    }

    [Fact]
    public void A_snapshot_applies_the_masters_lives_and_one_from_another_peer_changes_nothing()
    {
        using var fx = new ZombieFixture();
        var life = fx.Spawn().GetComponent<ZombieLife>()!;
        var snapshot = ZombieLife2.Of(life);
        snapshot.TOTAL_LIFE = 999;
        snapshot.TOTAL_LIFE_TO_DEATH = 998;
        snapshot.bodyParts[0].VALUE = 77;
        string json = RecordJson.Write(snapshot);
        // Pins the field names and their order, since peers exchange this text.
        Assert.StartsWith("{\"bodyParts\":[{\"KEY\":\"RightLegDown\",\"VALUE\":77,\"NOT_DECAPITATED\":true}", json);

        // The text is valid and would change the life; only the sender not being the master stops
        // it.
        life.RPC_RefreshZombiesLife(json, senderIsMaster: false);
        Assert.NotEqual(999, life.TOTAL_LIFE);
        // Broken text from the master must be dropped without an exception and without touching
        // the lives.
        life.RPC_RefreshZombiesLife("{not json", senderIsMaster: true);
        Assert.NotEqual(999, life.TOTAL_LIFE);

        life.RPC_RefreshZombiesLife(json, senderIsMaster: true);
        Assert.Equal((999L, 998L, 77L), (life.TOTAL_LIFE, life.TOTAL_LIFE_TO_DEATH, life.bodyParts[0].VALUE));
    }
}
