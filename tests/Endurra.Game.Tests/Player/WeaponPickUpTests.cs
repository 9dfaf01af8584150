/*
 * Checks when a weapon lying in the level is taken by whoever touches its trigger. LyingWeapon
 * prepares the weapon, and the tests call TryPickUp directly with a collider, so no physics step
 * is needed. A successful pick-up ends with the weapon in her hand and its trigger collider off,
 * and a refused one leaves the weapon without a parent.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class WeaponPickUpTests : IDisposable
{
    private readonly CarryFixture _f = new();
    private readonly CapsuleCollider _heroineCapsule;

    /// <summary>
    /// The trigger judges the body by the collider it is given, so the heroine needs one. Field
    /// initialisers run before this constructor, so the fixture is ready.
    /// </summary>
    public WeaponPickUpTests() => _heroineCapsule = _f.Heroine.AddComponent<CapsuleCollider>();

    public void Dispose() => _f.Dispose();

    private static (GameObject Weapon, TriggerPickUpWeapon Trigger) LyingWeapon(string key)
    {
        var weapon = CarryFixture.WorldWeapon(key);
        // The trigger is a child the weapon must already have under this fixed name; a missing
        // child would fail here and not later in a test.
        var trigger = weapon.Transform.Find(TriggerPickUpWeapon.TriggerName)!.GameObject;
        trigger.AddComponent<BoxCollider>().IsTrigger = true;
        return (weapon, trigger.AddComponent<TriggerPickUpWeapon>());
    }

    [Fact]
    public void Walking_into_a_weapon_carries_it_and_draws_a_weapon()
    {
        var (weapon, trigger) = LyingWeapon("PISTOL_3");
        Assert.True(trigger.TryPickUp(_heroineCapsule));
        Assert.Equal("RightHand", weapon.Transform.Parent!.Name);
        Assert.False(trigger.GetComponent<BoxCollider>()!.Enabled);
        // Angles read back between 0 and 360, so a turn of -2.88 is stored as 357.12 and 360 is
        // taken off before comparing.
        Assert.Equal(-2.88f, weapon.Transform.GetChild(1).LocalEulerAngles.Y - 360f, 3);
        Assert.Equal("PISTOL_3", AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);
    }

    [Fact]
    public void The_aiming_view_and_other_bodies_pick_nothing_up()
    {
        var (weapon, trigger) = LyingWeapon("PISTOL_1");
        // Hiding her meshes is how the test puts her into the aiming view, so TryPickUp depends on
        // the renderers' state.
        foreach (var mesh in _f.Heroine.GetComponentsInChildren<MeshRenderer>()) mesh.Enabled = false;
        Assert.False(trigger.TryPickUp(_heroineCapsule));
        var zombie = new GameObject("Zombie") { Tag = "RespawnZombie" }.AddComponent<CapsuleCollider>();
        Assert.False(trigger.TryPickUp(zombie));
        Assert.Null(weapon.Transform.Parent);
    }

    [Fact]
    public void A_second_weapon_of_a_carried_key_stays_in_the_level()
    {
        var (first, firstTrigger) = LyingWeapon("PISTOL_1");
        var (second, secondTrigger) = LyingWeapon("PISTOL_1");
        Assert.True(firstTrigger.TryPickUp(_heroineCapsule));
        Assert.False(secondTrigger.TryPickUp(_heroineCapsule));
        Assert.Same(first, AllStaticMemberVariable.PISTOL_1);
        Assert.Null(second.Transform.Parent);
        // The refused trigger stays enabled, so the weapon can still be picked up later.
        Assert.True(secondTrigger.GetComponent<BoxCollider>()!.Enabled);
    }
}
