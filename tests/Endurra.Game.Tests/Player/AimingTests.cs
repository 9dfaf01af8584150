/*
 * Exercises the path of a shot: a ray names the body part under the crosshair, the shot turns that
 * into a hit, and the weapon's clip decides whether the fire button works. The constructor builds
 * one scene for each test, and its handlers record dismemberment hits in _hits and remote call
 * names in _calls. Ray tests place a zombie, aim with AimAlongZFrom, then fire with
 * doImpactShooting, which uses the result of that last aim. The barrel and ammunition tests call
 * the manager directly, without a ray.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

/// <summary>
/// Tests here write to AllStaticMemberVariable, which is shared by the whole process. Being in one
/// xunit collection keeps these classes from running at the same time and changing each other's
/// flags.
/// </summary>
[Collection(GlobalState.Collection)]
public sealed class AimingTests : IDisposable
{
    private readonly CarryFixture _f = new();
    private readonly AimingDynamicManager _aim;
    private readonly RaycastRifle _rifle;
    /// <summary>
    /// Hits stay in order of arrival and are not cleared between shots, so a second shot in one
    /// test is read from the end of the list.
    /// </summary>
    private readonly List<(GameObject Zombie, string Part, bool IgnoreRange)> _hits = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// The two Image colours must differ, red for gotcha and white for normal, because the tests
    /// tell a hit from a miss by which one the crosshair has taken. The last step runs a frame with
    /// everything wired before a test acts.
    /// </summary>
    public AimingTests()
    {
        var managerObject = new GameObject("AimingDynamicManager");
        managerObject.AddComponent<DismembermentLogic>().Hit += (z, p, r) => _hits.Add((z, p, r));
        _aim = managerObject.AddComponent<AimingDynamicManager>();
        _aim.RemoteCall += (name, _) => _calls.Add(name);
        _aim.weaponselector = new GameObject("weaponselector").AddComponent<weaponselector>();
        _aim.bloodPrefabs.TinySplatter = new GameObject("TinySplatter");
        _aim.bloodPrefabs.SplatterSmoke = new GameObject("SplatterSmoke");
        _rifle = new GameObject("Pointer").AddComponent<RaycastRifle>();
        _rifle.textHit = new GameObject("textHit").AddComponent<Text>();
        _rifle.crossHair = new GameObject("crossHair");
        _rifle.crossHair.AddComponent<Image>();
        _rifle.gotcha = new GameObject("gotcha").AddComponent<Image>();
        _rifle.gotcha.Color = new Color(1f, 0f, 0f);
        _rifle.normal = new GameObject("normal").AddComponent<Image>();
        _rifle.normal.Color = new Color(1f, 1f, 1f);
        _aim.laserPointer.raycastRifle = _rifle;
        _f.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>A zombie at z with one hit box of that name at its head's height, on a bone with the ragdoll target.</summary>
    private static GameObject Zombie(float z, string part = "Head")
    {
        var zombie = new GameObject("Zombie") { Tag = "RespawnZombie" };
        zombie.Transform.Position = new Vector3(0f, 0f, z);
        var bone = new GameObject("Bone");
        bone.Transform.SetParent(zombie.Transform, false);
        // The collider sits two levels below the zombie, yet the tests expect the root object in a
        // hit. This reference leads from the bone back to that root.
        bone.AddComponent<DummyRagdollTarget>().ai = zombie;
        var box = new GameObject(part) { Tag = "Respawn" };
        box.Transform.SetParent(bone.Transform, false);
        box.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        // Centred at 1.6 and 0.4 high, the box spans heights 1.4 to 1.8: a level ray at 1.6 meets
        // it and one at 3 passes above.
        box.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        return zombie;
    }

    /// <summary>
    /// The rifle is never turned, so it points along +Z. The frame between moving and aiming lets
    /// objects created or destroyed just before take effect in the scene.
    /// </summary>
    private void AimAlongZFrom(float height)
    {
        _rifle.Transform.Position = new Vector3(0f, height, 0f);
        _f.Step();
        _rifle.Aim();
    }

    [Fact]
    public void Crosshair_names_the_aimed_body_part_and_falls_back_to_none()
    {
        var zombie = Zombie(6f);
        AimAlongZFrom(1.6f);
        Assert.Equal("Head ►", _rifle.textHit!.Value);
        Assert.Equal(_rifle.gotcha!.Color, _rifle.crossHair!.GetComponent<Image>()!.Color);
        Assert.Same(zombie, _rifle.NPCtoDestroyParent());

        // The second aim has to undo the first: text, colour and remembered part must all change,
        // or a later shot would still strike the head.
        AimAlongZFrom(3f);
        Assert.Equal("NONE ►", _rifle.textHit.Value);
        Assert.Equal(_rifle.normal!.Color, _rifle.crossHair.GetComponent<Image>()!.Color);
        Assert.Null(_rifle.NPCBodyPartToDestroy());
    }

    [Fact]
    public void A_hit_goes_to_the_dismemberment_with_blood_and_a_shield_hit_without()
    {
        var zombie = Zombie(6f);
        AimAlongZFrom(1.6f);
        _aim.doImpactShooting();
        Assert.Equal([(zombie, "Head", false)], _hits);
        Assert.Contains("RPC_DoHitAndBloodSmoke", _calls);
        // The prefix also matches the prefab made in the constructor, so this number means nothing
        // by itself. It is the baseline that the shield hit must leave unchanged.
        int effects = GameObject.FindObjectsOfType<Transform>().Count(t => t.Name.StartsWith("TinySplatter", StringComparison.Ordinal));

        _calls.Clear();
        // The first zombie stands at 6, in front of the shielded one at 8, and would stop the ray
        // if it stayed.
        EngineObject.Destroy(zombie);
        var shielded = Zombie(8f, "PoliceShield");
        AimAlongZFrom(1.6f);
        _aim.doImpactShooting();
        Assert.Equal((shielded, "PoliceShield", false), _hits[^1]);
        Assert.DoesNotContain("RPC_DoHitAndBloodSmoke", _calls);
        Assert.Equal(effects, GameObject.FindObjectsOfType<Transform>().Count(t => t.Name.StartsWith("TinySplatter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_miss_deals_nothing()
    {
        AimAlongZFrom(1.6f);
        _aim.doImpactShooting();
        Assert.Empty(_hits);
    }

    /// <summary>
    /// The limits belong to the farther band: exactly 2 gives 3 hits, exactly 5 gives 1 and exactly
    /// 10 gives none. Closer than 2, the count still rises, from 6 at 1.9 to 8 at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 8)]
    [InlineData(1.9f, 6)]
    [InlineData(2f, 3)]
    [InlineData(4.9f, 3)]
    [InlineData(5f, 1)]
    [InlineData(9.9f, 1)]
    [InlineData(10f, 0)]
    public void Barrel_hits_are_graded_by_distance(float distance, int hits) =>
        Assert.Equal(hits, AimingDynamicManager.BarrelHits(distance));

    [Fact]
    public void A_barrel_explodes_hitting_near_zombies_torsos_and_is_destroyed()
    {
        var barrel = new GameObject("Barrel");
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(barrel.Transform, false);
        var box = new GameObject("Explosive");
        box.Transform.SetParent(holder.Transform, false);
        // The root is 1.9 from the barrel, which gives 6 hits. Its head box is about 2.5 away and
        // would give only 3, so the expected count also pins which point is measured. The zombie
        // at 12 is out of reach.
        var near = Zombie(1.9f);
        Zombie(12f);
        // The transform passed in is the barrel's grandchild, but the whole barrel has to go, as
        // checked after the next frame.
        _aim.doExplosionAt(box.Transform);
        Assert.Equal(6, _hits.Count);
        Assert.All(_hits, h => Assert.Equal((near, "Torso", true), h));
        _f.Step();
        Assert.True(barrel.IsDestroyed);
    }

    [Fact]
    public void The_fire_button_needs_a_loaded_clip()
    {
        _aim.weaponselector!.currentammo = 0;
        _aim.OnClick_DynamicShooting();
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        _aim.weaponselector!.currentammo = 1;
        _aim.OnClick_DynamicShootingHOLDING();
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
    }

    [Fact]
    public void A_weapon_without_a_first_person_model_is_an_empty_clip_and_needs_no_reload()
    {
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = "PISTOL_1";
        // No first-person model exists for this key yet, so refreshAmmo must overwrite the 9 with
        // zero instead of keeping a stale count.
        _aim.weaponselector!.currentammo = 9;
        _aim.refreshAmmo();
        Assert.Equal((0, 0), (_aim.weaponselector.currentammo, _aim.weaponselector.currentammoLeft));
        Assert.False(_aim.canShouldPlayerReload());

        var script = _f.EgoModel("PISTOL_1");
        // A clip of 5 out of 5 needs no reload, and 4 out of 5 does. The ammo field is 0 in both
        // cases, so it does not decide the answer.
        script.neededStat = new ArmsStats.NeededStat { ammo = 0, currentammo = 5, clipSize = 5 };
        Assert.False(_aim.canShouldPlayerReload());
        script.neededStat.currentammo = 4;
        Assert.True(_aim.canShouldPlayerReload());
    }
}
