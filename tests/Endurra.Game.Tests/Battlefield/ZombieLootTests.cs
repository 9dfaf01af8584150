/*
 * Checks what dying zombies, destroyed eggs and ammunition boxes leave behind, and how it reaches
 * the player. Loot is dropped by calling ZombieLoot directly on bare objects, counted by name
 * among the live objects, and followed into the save through the manager of a SaveOperationsHost.
 * The host's clock and steps drive the timed and random parts.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Tests.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class ZombieLootTests
{
    /// <summary>
    /// Adds the loot templates and the resource container to a save host, both needed before a
    /// drop. The caller disposes of the host.
    /// </summary>
    private static SaveOperationsHost Host()
    {
        var host = new SaveOperationsHost();
        LootTemplates.Register(host.Game.Engine);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        return host;
    }

    /// <summary>
    /// A bare object with only the two components a drop needs; the type, set before ZombieLoot is
    /// added, decides the loot.
    /// </summary>
    private static ZombieLoot Dropper(string type)
    {
        var zombie = new GameObject("Zombie");
        zombie.AddComponent<ZombieLife>().zombieType = type;
        return zombie.AddComponent<ZombieLoot>();
    }

    /// <summary>
    /// Matches the exact name and leaves out objects waiting to be destroyed, so a bar already
    /// picked up is not counted.
    /// </summary>
    private static int Live(string name) => GameObject.FindObjectsOfType<Transform>().Count(t => t.Name == name && !t.GameObject.IsDestroyPending);

    [Fact]
    public void A_plain_zombie_always_drops_a_gold_bar_and_a_boss_six_to_eleven_rolls()
    {
        using var host = Host();
        Dropper("ZOMBIE").makeDestroy();
        Assert.Equal(1, Live("GoldbarItem"));

        Dropper("ZOMBIEBOSS").makeDestroy();
        // One is taken off for the plain zombie's bar, which is still lying there.
        Assert.InRange(Live("GoldbarItem") - 1, 6, 11);
        Assert.Equal(0, Live("BlackItem"));
    }

    [Fact]
    public void An_egg_pays_its_extra_loot_once()
    {
        using var host = Host();
        var egg = Dropper("ZOMBIEEGG");
        egg.makeEggDestroymentNotHatcing();
        int first = Live("GoldbarItem");
        // A second call on the same egg must add nothing, so the count stays at the first 12 to
        // 17.
        egg.makeEggDestroymentNotHatcing();
        Assert.InRange(first, 12, 17);
        Assert.Equal(first, Live("GoldbarItem"));
    }

    [Fact]
    public void Touching_a_gold_bar_pays_it_into_the_save_and_an_untouched_one_pays_itself_later()
    {
        using var host = Host();
        var player = new GameObject("Player_Me") { Tag = "Player" };
        var stranger = new GameObject("NotAPlayer");
        long before = host.Manager.getJSON().jsonHashStats.gold;
        Dropper("ZOMBIE").makeDestroy();
        // The bar gets one step before its amount is read.
        host.Game.Host.Step(1);
        var bar = GameObject.Find("GoldbarItem")!.GetComponent<TriggerPickUpRessources>()!;
        int amount = bar.goldAmount;
        Assert.InRange(amount, AllStaticMemberVariable.getMinimumGoldValue(), AllStaticMemberVariable.getMaximumGoldValue());

        // Only an object tagged "Player" is paid: the stranger's touch leaves the gold alone and
        // the bar still there for the player.
        bar.logicOnTriggerEnter(stranger);
        Assert.Equal(before, host.Manager.getJSON().jsonHashStats.gold);
        bar.logicOnTriggerEnter(player);
        Assert.Equal(before + amount, host.Manager.getJSON().jsonHashStats.gold);
        Assert.True(host.Writes > 0);

        Dropper("ZOMBIE").makeDestroy();
        host.Game.Host.Step(1);
        // Single also proves that the first bar is gone or about to go after its payment.
        var second = GameObject.FindObjectsOfType<TriggerPickUpRessources>().Single(t => !t.GameObject.IsDestroyPending && t.Name == "GoldbarItem");
        long secondAmount = second.goldAmount;
        // Nothing is paid after 3.9 seconds; at 9.1 seconds in all the bar has paid itself exactly
        // once.
        host.Game.Host.StepSeconds(3.9f);
        Assert.Equal(before + amount, host.Manager.getJSON().jsonHashStats.gold);
        host.Game.Host.StepSeconds(5.2f);
        Assert.Equal(before + amount + secondAmount, host.Manager.getJSON().jsonHashStats.gold);
    }
}

[Collection(GlobalState.Collection)]
public class AmmoLootTests
{
    [Fact]
    public void A_box_mostly_vanishes_and_otherwise_shows_one_owned_weapon_whose_ammunition_the_player_takes()
    {
        using var host = new SaveOperationsHost();
        LootTemplates.Register(host.Game.Engine);
        // With just PISTOL_2 owned, a box that stays can show no other weapon.
        foreach (var w in host.Manager.getJSONEventWeapons()) w.inPossession = w.key == "PISTOL_2";
        var template = host.Game.Engine.Templates.Get("loot/AmmoParent")!;
        var player = new GameObject("Player_Me") { Tag = "Player" };
        int kept = 0;
        // Tries 143 boxes, each at another millisecond of the clock, to get different draws in a
        // repeatable way.
        for (int ms = 0; ms < 1000; ms += 7)
        {
            host.Game.Clock.Now = new DateTime(2026, 3, 14, 9, 0, 0, ms);
            var box = EngineObject.Instantiate(template);
            box.SetActive(true);
            host.Game.Host.Step(1);
            // A box that vanished has nothing to check, so only those that stay are counted.
            if (box.IsDestroyPending || box == null) continue;
            kept++;
            var shown = box.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name).ToList();
            Assert.Equal(["PISTOL_2"], shown);
            Assert.InRange(box.GetComponent<AmmoLoot>()!.AMMO_VALUE, 15, 34);
            // Picking up the ammunition must use up the whole box, not just the weapon shown in
            // it.
            box.Transform.Find("PISTOL_2")!.GetComponent<TriggerAmmoLoot>()!.PickUp(player);
            host.Game.Host.Step(1);
            Assert.True(box == null);
        }
        // Boxes stay about one time in ten, fewer when only one weapon is owned.
        Assert.InRange(kept, 1, 30);
    }
}
