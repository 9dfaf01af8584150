/*
 * Builds the first-person weapon rig that weapon tests share and offers short calls to drive it.
 * The constructor assembles the camera pivot, the controller and an inactive weapon model whose
 * script has its clips, sounds and ammunition filled in. A test then calls Ready to show the
 * model, Pull to raise the shared trigger flag and Step or StepSeconds to let the weapon react.
 * Disposing the fixture disposes the game host it owns.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>
/// The first-person rig (pivot, cameras, ray firer, controller with its selector) and one
/// `genericShooter` model on it, with fixture clip lengths: fire 0.2 s, reload 1 s, ready 0.3 s.
/// </summary>
internal sealed class WeaponFixture(int clip = 12, int reserve = 40, int clipSize = 12, bool withAimingManager = true)
    : WeaponFixture<genericShooter>(clip, reserve, clipSize, withAimingManager);

/// <summary>The rig with a model carrying the weapon script <typeparamref name="T"/>.</summary>
internal class WeaponFixture<T> : IDisposable where T : WeaponFrame, new()
{
    /// <summary>
    /// These lengths feed the weapon's clips, and tests wait for the same constants plus a small
    /// margin, so changing one keeps both sides in agreement.
    /// </summary>
    public const float FireLength = 0.2f;
    public const float ReloadLength = 1f;
    public const float ReadyLength = 0.3f;

    public WeaponFixture(int clip = 12, int reserve = 40, int clipSize = 12, bool withAimingManager = true)
    {
        // Aiming stays null when the manager is left out, so tests that ask for that must not read
        // it.
        if (withAimingManager) Aiming = new GameObject("AimingDynamicManager").AddComponent<ImpactProbe>();
        var carry = new GameObject("WeaponCarryManager").AddComponent<WeaponCarryManager>();
        Pivot = new GameObject("GameObjectPivot");
        Recoil = Pivot.AddComponent<camerarotate>();
        var mainCamera = new GameObject("MainCamera");
        WeaponCamera = mainCamera.AddComponent<Camera>();
        mainCamera.Transform.SetParent(Pivot.Transform, false);
        var fpCamera = new GameObject("FPCamera");
        fpCamera.Transform.SetParent(Pivot.Transform, false);
        Firer = fpCamera.AddComponent<raycastfire>();
        var controller = new GameObject("playerController");
        Selector = controller.AddComponent<weaponselector>();
        Controller = controller.AddComponent<playercontroller>();
        // The carry manager is given its references to the rig by hand, from the objects built
        // above.
        var rig = carry.egoWeaponsWithArmsParents;
        rig.GameObjectPivot = Pivot.Transform;
        rig.MainCamera = mainCamera.Transform;
        rig.FPCamera = fpCamera.Transform;
        rig.playerController = controller.Transform;

        Model = new GameObject("ARMS_PISTOL_1");
        // The model stays inactive while it is put together, so the weapon script has its clips,
        // sounds and ammunition before Ready activates it.
        Model.SetActive(false);
        Clips = Model.AddComponent<Animation>();
        // Automatic playback is off here and on both audio sources, so that what plays comes from
        // the weapon script and not from activating the model.
        Clips.PlayAutomatically = false;
        Voice = Model.AddComponent<AudioSource>();
        Voice.PlayOnAwake = false;
        var fireVoiceObject = new GameObject("fire");
        fireVoiceObject.Transform.SetParent(Model.Transform, false);
        FireVoice = fireVoiceObject.AddComponent<AudioSource>();
        FireVoice.PlayOnAwake = false;
        Muzzle = new GameObject("muzzle");
        Muzzle.Transform.SetParent(Model.Transform, false);
        Muzzle.SetActive(false);
        Magazine = new GameObject("magazine");
        Magazine.Transform.SetParent(Model.Transform, false);

        // The script is added after the animation, the audio sources and the child objects it is
        // handed below.
        Gun = Model.AddComponent<T>();
        Gun.KEY = "PISTOL_1";
        Gun.myAudioSource = Voice;
        Gun.fireAudioSource = FireVoice;
        Gun.fireAnim = new AnimationClip("fire", FireLength);
        Gun.reloadAnim = new AnimationClip("reload", ReloadLength);
        Gun.readyAnim = new AnimationClip("ready", ReadyLength);
        Gun.hideAnim = new AnimationClip("hide", 0.15f);
        Gun.fireAnimSpeed = 1f;
        Gun.fireSound = Tone("fireSound");
        Gun.reloadSound = Tone("reloadSound");
        Gun.readySound = Tone("readySound");
        Gun.emptySound = Tone("emptySound");
        Gun.muzzle = Muzzle;
        Gun.clipShell = Magazine;
        // Each fixture gets its own ammunition object, so rounds spent in one test do not carry
        // over to another.
        Gun.neededStat = new ArmsStats.NeededStat { currentammo = clip, ammo = reserve, clipSize = clipSize };
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the host is up before the first
    /// GameObject is created. Moving this assignment to the end of the constructor would break that
    /// order.
    /// </summary>
    public GameTestHost Host { get; } = new();
    public ImpactProbe? Aiming { get; }
    public GameObject Pivot { get; }
    public camerarotate Recoil { get; }
    public Camera WeaponCamera { get; }
    public raycastfire Firer { get; }
    public weaponselector Selector { get; }
    public playercontroller Controller { get; }
    public GameObject Model { get; }
    public Animation Clips { get; }
    public AudioSource Voice { get; }
    public AudioSource FireVoice { get; }
    public GameObject Muzzle { get; }
    public GameObject Magazine { get; }
    public T Gun { get; }

    /// <summary>
    /// Reads through the gun on each access, so it still shows the current counts if the weapon's
    /// stat object is replaced.
    /// </summary>
    public ArmsStats.NeededStat Ammo => Gun.neededStat;

    /// <summary>Shows the model and lets its ready clip run out.</summary>
    public WeaponFixture<T> Ready()
    {
        Model.SetActive(true);
        // The extra 0.05 s carries time past the end of the 0.3 s ready clip, so the weapon is not
        // still being raised when the test goes on.
        Host.Host.StepSeconds(ReadyLength + 0.05f);
        return this;
    }

    public void Step(int frames = 1) => Host.Host.Step(frames);

    public void StepSeconds(float seconds) => Host.Host.StepSeconds(seconds);

    /// <summary>
    /// Only raises a static flag; nothing is fired until a later frame lets the weapon read it, so
    /// a Step has to follow.
    /// </summary>
    public void Pull() => AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;

    public void Dispose() => Host.Dispose();

    /// <summary>Names of the clips that played, oldest first.</summary>
    public IEnumerable<string> Played => AudioSystem.Current.Recorder.Plays.Select(p => p.ClipName);

    /// <summary>
    /// A silent mono clip of 2205 samples at 44100 per second, which lasts 0.05 s. The name matters
    /// most, since Played reports sounds by it.
    /// </summary>
    private static AudioClip Tone(string name) => new(name, new float[2205], 1, 44100);
}
