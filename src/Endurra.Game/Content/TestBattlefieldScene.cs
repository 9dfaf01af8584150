using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// A small walled yard where the heroine can walk, run, crawl and jump, pick up the twenty weapons
/// laid out in a row, switch and drop them and aim at a training dummy and a barrel. It stands in
/// for a battlefield until the real maps are built.
/// </summary>
public static class TestBattlefieldScene
{
    /// <summary>The yard is its own scene until the heroine moves onto the battlefields.</summary>
    public const string Name = "HeroineTestYard";

    public const float YardHalfSize = 14f;

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.42f, 0.52f, 0.62f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45f, -35f, 0f);
        SceneBasics.Managers();

        Yard();
        var heroine = ArmedHeroine(camera, new Vector3(0f, 0.05f, -6f));
        LayOutWeapons(heroine.Transform.Position);
        TrainingDummy(new Vector3(-3f, 0f, 6f));
        Barrel(new Vector3(4f, 0f, 7f));
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    private static void Yard()
    {
        Block("Ground", new Vector3(0f, -0.25f, 0f), new Vector3(YardHalfSize * 2f, 0.5f, YardHalfSize * 2f), new Color(0.36f, 0.42f, 0.3f));
        var wall = new Color(0.55f, 0.5f, 0.45f);
        Block("WallNorth", new Vector3(0f, 1f, YardHalfSize), new Vector3(YardHalfSize * 2f, 2f, 0.4f), wall);
        Block("WallSouth", new Vector3(0f, 1f, -YardHalfSize), new Vector3(YardHalfSize * 2f, 2f, 0.4f), wall);
        Block("WallEast", new Vector3(YardHalfSize, 1f, 0f), new Vector3(0.4f, 2f, YardHalfSize * 2f), wall);
        Block("WallWest", new Vector3(-YardHalfSize, 1f, 0f), new Vector3(0.4f, 2f, YardHalfSize * 2f), wall);
        var crate = new Color(0.62f, 0.45f, 0.24f);
        Block("Crate1", new Vector3(6f, 0.5f, -3f), Vector3.One, crate);
        Block("Crate2", new Vector3(6.6f, 0.5f, -1.8f), Vector3.One, crate);
        Block("Crate3", new Vector3(-7f, 0.75f, 2f), new Vector3(1.5f, 1.5f, 1.5f), crate);
        // A low table to crawl under.
        Block("LowCover", new Vector3(-6f, 0.95f, -4f), new Vector3(3f, 0.15f, 2f), new Color(0.3f, 0.3f, 0.34f));
    }

    private static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }

    /// <summary>
    /// The heroine with her follow camera, her HUD, the weapon carrier and the aiming manager, as
    /// she stands in the yard.
    /// </summary>
    public static GameObject ArmedHeroine(Camera camera, Vector3 at)
    {
        var heroine = Heroine.Build();
        heroine.Transform.Position = at;
        var follow = camera.GameObject.AddComponent<ThirdPersonFollowCamera>();
        follow.target = heroine.Transform;
        camera.Transform.Position = heroine.Transform.Position + follow.shoulder;

        var hud = BattlefieldTestHud.Build();
        var (carrier, aim) = Arm(heroine, camera, YardMount(camera.Transform), hud);
        hud.Bind(carrier, aim);
        HeldWeaponKit.Wire(carrier, aim);
        return heroine;
    }

    /// <summary>Where the first-person weapons hang: the recoil pivot, the camera they zoom, the ray firer, the gun mount and its laser.</summary>
    public sealed record EgoMount(Transform Pivot, Transform Camera, Transform FPCamera, Transform GunSpring, GameObject Laser)
    {
        /// <summary>The arm that comes up to lob a grenade, where the scene has one.</summary>
        public GameObject? GrenadeThrower { get; init; }
    }

    /// <summary>The weapon carrier and the aiming manager of the heroine, aiming through <paramref name="aimCamera"/>.</summary>
    public static (WeaponCarryManager Carrier, AimingDynamicManager Aim) Arm(GameObject heroine, Camera aimCamera, EgoMount mount, HeroineHudParts hud)
    {
        var carrier = CarryManager(heroine, mount, hud);
        return (carrier, Aiming(heroine, aimCamera, hud, carrier));
    }

    // The camera chain the notices and weapons look for: the third-person camera rig and the first-person pivot under it.
    private static EgoMount YardMount(Transform camera)
    {
        var rig = new GameObject("FINAL_Camera").Transform;
        rig.SetParent(camera, false);
        new GameObject("FINAL_Camera_1").Transform.SetParent(rig, false);
        var pivot = new GameObject("GameObjectPivot").Transform;
        pivot.SetParent(camera, false);
        pivot.GameObject.AddComponent<camerarotate>();
        var fpCamera = new GameObject("FPCamera").Transform;
        fpCamera.SetParent(pivot, false);
        return Mount(pivot, camera, fpCamera, fpCamera);
    }

    /// <summary>The ray firer and the gun mount in front of an aiming camera whose pivot takes the recoil.</summary>
    public static EgoMount AimingMount(Transform pivot, Transform camera)
    {
        pivot.GameObject.AddComponent<camerarotate>();
        var fpCamera = new GameObject("FPCamera").Transform;
        fpCamera.SetParent(camera, false);
        var arm = FirstPersonRig.GrenadeArm(camera);
        var mount = Mount(pivot, camera, fpCamera, camera) with { GrenadeThrower = arm };
        mount.GunSpring.GameObject.AddComponent<GrenadeThrowerLink>().grenadethrower = arm;
        return mount;
    }

    private static EgoMount Mount(Transform pivot, Transform camera, Transform fpCamera, Transform springParent)
    {
        // The kit's weapon scripts fire through this ray firer, which hands each shot to the aiming manager.
        var firer = fpCamera.GameObject.AddComponent<raycastfire>();
        firer.mask = ~LayerMask.GetMask("Ignore Raycast");
        ImpactEffects.Fill(firer);
        var gunSpring = new GameObject("gunSpring").Transform;
        gunSpring.SetParent(springParent, false);
        var laser = WeaponWorldModels.Laser();
        laser.Transform.SetParent(gunSpring, false);
        return new EgoMount(pivot, camera, fpCamera, gunSpring, laser);
    }

    private static WeaponCarryManager CarryManager(GameObject heroine, EgoMount mount, HeroineHudParts hud)
    {
        var holder = new GameObject("WeaponCarryManager");
        holder.AddComponent<WeaponCarryManagerGeneric>();
        return SceneObjects.Wired<WeaponCarryManager>(holder, m =>
        {
            m.targetPlayer = heroine;
            m.LASER = mount.Laser;
            m.equippedWeaponInfo = hud.Stats;
            m.egoWeaponsWithArmsParents.GameObjectPivot = mount.Pivot;
            m.egoWeaponsWithArmsParents.MainCamera = mount.Camera;
            m.egoWeaponsWithArmsParents.FPCamera = mount.FPCamera;
            m.egoWeaponsWithArmsParents.gunSpring = mount.GunSpring;
            for (int i = 0; i < hud.SkillIcons.Length; i++) m.uiSkillbarIcons.Set(i, hud.SkillIcons[i]);
            m.uiSkillbarIcons.colorDefault = hud.IconDefault;
            m.uiSkillbarIcons.colorHighlight = hud.IconHighlight;
            m.uIActionButtons.DYNAMIC_WEAPON = hud.DynamicWeapon;
        });
    }

    private static AimingDynamicManager Aiming(GameObject heroine, Camera camera, HeroineHudParts hud, WeaponCarryManager carrier)
    {
        var holder = new GameObject("AimingDynamicManager");
        holder.AddComponent<DismembermentLogic>();
        var rifle = camera.GameObject.AddComponent<RaycastRifle>();
        rifle.shooter = heroine;
        rifle.crossHair = hud.CrossHair;
        rifle.gotcha = hud.Gotcha;
        rifle.normal = hud.Normal;
        rifle.textHit = hud.CrossHairText;
        var selector = new GameObject("weaponselector").AddComponent<weaponselector>();
        selector.ammotext = hud.AmmoText;
        selector.grenadetext = hud.GrenadeText;
        carrier.egoWeaponsWithArmsParents.playerController = selector.Transform;
        if (carrier.egoWeaponsWithArmsParents.gunSpring?.GetComponent<GrenadeThrowerLink>()?.grenadethrower?.GetComponent<throwgrenade>() is { } lob)
            lob.inventory = selector;
        return SceneObjects.Wired<AimingDynamicManager>(holder, a =>
        {
            a.targetPlayer = heroine;
            a.weaponselector = selector;
            a.laserPointer.raycastRifle = rifle;
            a.bloodPrefabs.TinySplatter = BattlefieldEffects.Splatter("TinySplatter", new Color(0.6f, 0.03f, 0.03f), 30);
            a.bloodPrefabs.SplatterSmoke = BattlefieldEffects.Splatter("SplatterSmoke", new Color(0.35f, 0.05f, 0.05f, 0.6f), 12);
            a.bloodPrefabs.SplatterProImpact = BattlefieldEffects.Splatter("SplatterProImpact", new Color(0.7f, 0.02f, 0.02f), 60);
            a.explosion.explosion = BattlefieldEffects.Explosion();
        });
    }

    /// <summary>The first pistol where she stands, so she starts armed; the other nineteen in a row ahead.</summary>
    private static void LayOutWeapons(Vector3 start)
    {
        var keys = AllStaticMemberVariable.WeaponKeys;
        WeaponWorldModels.World(keys[0]).Transform.Position = start + new Vector3(0f, 0.12f, 0f);
        for (int i = 1; i < keys.Count; i++)
        {
            var weapon = WeaponWorldModels.World(keys[i]);
            weapon.Transform.Position = new Vector3(-10f + i, 0.12f, -1f);
            weapon.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        }
    }

    /// <summary>A standing mannequin whose body parts are hit boxes, to aim at.</summary>
    private static void TrainingDummy(Vector3 at)
    {
        var dummy = Mannequin.Build(new MannequinOptions { Name = "TrainingDummy", UniformColor = new Color(0.45f, 0.5f, 0.3f) });
        dummy.Tag = "RespawnZombie";
        dummy.Transform.Position = at;
        dummy.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // The crosshair names the part by its box: the body-part keys the zombies' boxes use.
        HitBox(dummy, MannequinBones.Head, "Head", new Vector3(0.22f, 0.26f, 0.24f), new Vector3(0f, 0.1f, 0f));
        HitBox(dummy, MannequinBones.Spine1, "Torso", new Vector3(0.38f, 0.5f, 0.24f), new Vector3(0f, 0.1f, 0f));
        HitBox(dummy, MannequinBones.Hips, "Hips", new Vector3(0.36f, 0.2f, 0.22f), new Vector3(0f, -0.02f, 0f));
        foreach (var (side, sign) in new[] { ("Right", 1f), ("Left", -1f) })
        {
            HitBox(dummy, side + "Arm", side + "ArmUp", new Vector3(0.28f, 0.12f, 0.12f), new Vector3(sign * 0.14f, 0f, 0f));
            HitBox(dummy, side + "ForeArm", side + "ArmDown", new Vector3(0.3f, 0.1f, 0.1f), new Vector3(sign * 0.15f, 0f, 0f));
            HitBox(dummy, side + "UpLeg", side + "LegUp", new Vector3(0.15f, 0.42f, 0.15f), new Vector3(0f, -0.21f, 0f));
            HitBox(dummy, side + "Leg", side + "LegDown", new Vector3(0.13f, 0.4f, 0.13f), new Vector3(0f, -0.2f, 0f));
        }
    }

    private static void HitBox(GameObject owner, string boneName, string partName, Vector3 size, Vector3 offset)
    {
        var bone = owner.GetComponentsInChildren<Transform>(true).First(t => t.Name == boneName);
        if (bone.GetComponent<DummyRagdollTarget>() is null) bone.GameObject.AddComponent<DummyRagdollTarget>().ai = owner;
        var box = new GameObject(partName) { Tag = "Respawn" };
        box.Transform.SetParent(bone, false);
        box.Transform.LocalPosition = offset;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
    }

    private static void Barrel(Vector3 at) => ExplosiveBarrel.Build().Transform.Position = at;
}
