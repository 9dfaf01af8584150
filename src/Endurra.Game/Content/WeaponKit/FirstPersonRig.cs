using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The first-person rig of the weapon kit: the carry manager with its rig record, the recoil
/// pivot, the main and weapon cameras, the ray firer with the impact effects, the controller
/// with the selector, and every weapon of the kit table under <c>gunSpring</c>.
/// </summary>
public static class FirstPersonRig
{
    public sealed record Built(WeaponCarryManager Carry, weaponselector Selector, IReadOnlyList<WeaponFrame> Weapons, raycastfire Firer);

    public static Built Build(Vector3 position, WeaponKitTable table)
    {
        var carry = new GameObject("WeaponCarryManager").AddComponent<WeaponCarryManager>();
        var controller = new GameObject("playerController");
        controller.Transform.Position = position;
        var selector = controller.AddComponent<weaponselector>();
        var control = controller.AddComponent<playercontroller>();
        // The pain flash fades to 1 - alpha: with the code's 0 it would cover the view.
        control.alpha = 1f;
        Footsteps(control);
        controller.AddComponent<playerrotate>();

        var pivot = new GameObject("GameObjectPivot");
        pivot.Transform.SetParent(controller.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        pivot.AddComponent<camerarotate>();

        var main = new GameObject("MainCamera") { Tag = "MainCamera" };
        main.Transform.SetParent(pivot.Transform, false);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.BackgroundColor = new Color(0.5f, 0.62f, 0.78f);
        main.AddComponent<Platform.Audio.AudioListener>();

        var fpCamera = new GameObject("FPCamera");
        fpCamera.Transform.SetParent(pivot.Transform, false);
        var firer = fpCamera.AddComponent<raycastfire>();
        firer.mask = ~LayerMask.GetMask("Ignore Raycast");
        ImpactEffects.Fill(firer);

        var spring = new GameObject("gunSpring");
        spring.Transform.SetParent(main.Transform, false);
        var sway = spring.AddComponent<gunSpring>();
        sway.yrotator = controller.Transform;
        sway.xrotator = pivot.Transform;

        var rig = carry.egoWeaponsWithArmsParents;
        rig.GameObjectPivot = pivot.Transform;
        rig.MainCamera = main.Transform;
        rig.FPCamera = fpCamera.Transform;
        rig.gunSpring = spring.Transform;
        rig.playerController = controller.Transform;

        var thrower = GrenadeArm(main.Transform);
        var shell = KitTemplates.Shell();
        var weapons = new List<WeaponFrame>();
        foreach (var row in table.weapons)
        {
            var script = WeaponModels.Build(row, spring.Transform, shell);
            script.grenadethrower = thrower;
            // The bottle and the bomb take their player from the scene, not from the carry manager.
            script.player = controller.Transform;
            selector.Weapons.Add(script.Transform);
            weapons.Add(script);
        }
        return new Built(carry, selector, weapons, firer);
    }

    // The step loops and the landing; the reduced controller plays them from the body's measured velocity.
    private static void Footsteps(playercontroller control)
    {
        control.myAudioSource = control.GameObject.AddComponent<Platform.Audio.AudioSource>();
        control.myAudioSource.PlayOnAwake = false;
        var oneShots = new GameObject("footsounds");
        oneShots.Transform.SetParent(control.Transform, false);
        control.myAudioSource2 = oneShots.AddComponent<Platform.Audio.AudioSource>();
        control.myAudioSource2.PlayOnAwake = false;
        control.walkloop = GeneratedSounds.Get("walkloop", () => SoundRecipes.Ratchet("walkloop", 2, 0.45f, 160f));
        control.runloop = GeneratedSounds.Get("runloop", () => SoundRecipes.Ratchet("runloop", 3, 0.28f, 190f));
        control.crouchloop = GeneratedSounds.Get("crouchloop", () => SoundRecipes.Ratchet("crouchloop", 1, 0.7f, 130f));
        control.climbloop = GeneratedSounds.Get("climbloop", () => SoundRecipes.Ratchet("climbloop", 2, 0.5f, 420f));
        control.landclip = GeneratedSounds.Get("landclip", () => SoundSynth.Impact(13));
        control.jumpclip = GeneratedSounds.Get("jumpclip", () => SoundSynth.Blip(300f, 600f, 0.12f));
    }

    // The left arm that comes up to lob a grenade while the gun is pulled back.
    internal static GameObject GrenadeArm(Transform camera)
    {
        var arm = new GameObject("grenadethrower");
        arm.Transform.SetParent(camera, false);
        arm.Transform.LocalPosition = new Vector3(-0.2f, -0.15f, 0.5f);
        var sleeve = new GameObject("sleeve");
        sleeve.AddComponent<MeshRenderer>().SharedMaterial = new Material("sleeve", new Color(0.25f, 0.2f, 0.35f));
        sleeve.Transform.SetParent(arm.Transform, false);
        sleeve.Transform.LocalScale = new Vector3(0.07f, 0.07f, 0.3f);
        var clips = arm.AddComponent<Platform.Animation.Animation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new Platform.Animation.AnimationClip("throwAnim", 0.8f));
        var voice = arm.AddComponent<Platform.Audio.AudioSource>();
        voice.PlayOnAwake = false;
        var lob = arm.AddComponent<throwgrenade>();
        lob.projectile = KitTemplates.Grenade();
        lob.throwSound = Platform.Audio.SoundSynth.Click(0.5f);
        lob.myAudioSource = voice;
        lob.ejectdelay = 0.35f;
        lob.throwforce = 250f;
        arm.SetActive(false);
        return arm;
    }
}
