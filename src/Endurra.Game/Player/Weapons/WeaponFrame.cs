using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The frame every first-person weapon script follows: its links, the ready routine, poses and
/// zoom, the empty clip, the reload in timed phases, grenade throws and the selector's hide and show.
/// </summary>
public abstract partial class WeaponFrame : ArmsStats
{
    public string KEY = "";
    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;
    public float speed = 1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public float smoothdamping = 2f;
    public float recoil = 5f;
    public AnimationClip? fireAnim;
    public float fireAnimSpeed = 1.1f;
    public AnimationClip? reloadAnim;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public GameObject? shell;
    public Transform? shellPos;
    public float shellejectdelay;
    public GameObject? muzzle;
    public GameObject? clipShell;
    public Camera? weaponcamera;
    public Transform? recoilCamera;
    public float runXrotation = 20f;
    public float runYrotation = 0f;
    public Vector3 runposition = Vector3.Zero;
    public float nextField = 0f;
    public float weaponnextfield = 0f;
    public Vector3 wantedrotation = Vector3.Zero;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool retract = false;
    public bool isreloading = false;
    public GameObject? grenadethrower;
    public Transform? rayfirer;
    public Transform? player;
    public raycastfire? weaponfirer;
    public playercontroller? playercontrol;
    public weaponselector? inventory;
    public camerarotate? cameracontroller;
    public Animation? myanimation;

    protected override void Awake()
    {
        var rig = GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>()?.egoWeaponsWithArmsParents;
        weaponcamera = rig?.MainCamera?.GameObject.GetComponent<Camera>();
        recoilCamera = rig?.GameObjectPivot;
        rayfirer = rig?.FPCamera;
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        player = rig?.playerController;
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
    }

    protected override void OnEnable()
    {
        isreloading = false;
        Begin();
    }

    protected override void Start() => Begin();

    /// <summary>Zoom targets back to normal, clips stopped, then the ready routine.</summary>
    protected void Begin()
    {
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    /// <summary>The ready routine: hand the ray settings over, find the selector, draw the gun.</summary>
    public virtual void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        weaponfirer ??= rayfirer?.GameObject.GetComponent<raycastfire>();
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.damage = damage;
            weaponfirer.projectilecount = projectilecount;
        }
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(neededStat.ammo);
        }
        if (ReadyTouchesCrosshair) inventory?.showAIM(false);
        myanimation?.Stop();
        if (isreloading)
        {
            reload();
            return;
        }
        if (ShowsMagazine) clipShell?.SetActive(true);
        PlaySound(myAudioSource, readySound);
        PlayClip(readyAnim);
        canaim = true;
        canfire = true;
        if (ShowsCrosshairWhenReady && ReadyTouchesCrosshair) inventory?.showAIM(true);
    }

    /// <summary>Whether the ready routine shows or hides the crosshair at all.</summary>
    protected virtual bool ReadyTouchesCrosshair => true;

    /// <summary>Whether the ready routine shows the magazine object.</summary>
    protected virtual bool ShowsMagazine => true;

    /// <summary>Whether the ready routine ends by showing the crosshair.</summary>
    protected virtual bool ShowsCrosshairWhenReady => true;

    protected void BlendZoom(float dt) => FirstPersonPose.BlendZoom(weaponcamera, nextField, weaponnextfield, dt);

    /// <summary>The grenade request; <paramref name="needsStill"/> makes it wait until no clip plays.</summary>
    protected void TryThrowGrenade(bool needsStill = true)
    {
        if (!Input.GetButton("ThrowGrenade") || (needsStill && ClipPlaying) || inventory is null || inventory.grenade < 1) return;
        float now = Time.TimeSinceLevelLoad;
        if (now <= inventory.lastGrenade + 1f) return;
        inventory.lastGrenade = now;
        StartRoutine(setThrowGrenade());
    }

    protected void TakePose(float step, float retractDistance, bool logLines = false, bool runsWhileAiming = false)
    {
        if (retract)
        {
            if (logLines)
            {
                Platform.Logging.Log.Debug("111");
                Platform.Logging.Log.Debug("AllStaticMemberVariable.mirevaIsCurrentlyAiming000: " + (AllStaticMemberVariable.mirevaIsCurrentlyAiming ? "True" : "False"));
            }
            canaim = false;
            canfire = false;
            MoveToward(retractPos, retractDistance);
            TargetsNormal();
        }
        else if (JoystickHelper.isPlayerRunning() && (runsWhileAiming || !AllStaticMemberVariable.mirevaIsCurrentlyAiming))
        {
            canfire = false;
            MoveToward(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            TargetsNormal();
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (AllStaticMemberVariable.mirevaIsCurrentlyAiming && canaim)
            {
                inaccuracy = spreadAim;
                MoveToward(aimposition, step);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
            }
            else
            {
                inaccuracy = spreadNormal;
                MoveToward(normalposition, step);
                TargetsNormal();
            }
        }
    }

    /// <summary>
    /// The frame's empty clip: with no reserve, fall silent until the accessor refills; with one,
    /// reload (the frame raises the reload request first, its variants do not).
    /// </summary>
    protected void HandleEmptyClip(bool raiseRequest = true)
    {
        if (neededStat.currentammo > 0) return;
        if (neededStat.ammo <= 0)
        {
            canfire = false;
            canreload = false;
            if (AllStaticMemberVariable.mirevaIsCurrentlyShooting && myAudioSource is { IsPlaying: false })
            {
                AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
                myAudioSource.PlayOneShot(emptySound, 1f);
            }
            return;
        }
        if (raiseRequest) AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        reload();
    }

    /// <summary>
    /// The empty clip of most variants: with no reserve one click per request while the voice is
    /// idle, else the reload may start again; with a reserve, reload at once.
    /// </summary>
    protected void HandleEmptyClipQuietly()
    {
        if (neededStat.currentammo > 0) return;
        if (neededStat.ammo > 0)
        {
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        if (AllStaticMemberVariable.mirevaIsCurrentlyShooting && myAudioSource is { IsPlaying: false })
        {
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
            myAudioSource.PlayOneShot(emptySound, 1f);
        }
        else canreload = true;
    }

    /// <summary>
    /// The gate before the fire step: hides the crosshair while reloading or unable to fire, else
    /// shows it as <paramref name="crosshair"/> says; true when a raised request may fire.
    /// </summary>
    protected bool MayFire(bool crosshair)
    {
        if (isreloading || !AllStaticMemberVariable.mirevaIsCurrentlyShooting || !canfire)
        {
            inventory?.showAIM(false);
            return false;
        }
        inventory?.showAIM(crosshair);
        return true;
    }

    /// <summary>The frame's shot; a request that arrives while a clip plays is used up without one.</summary>
    protected void FrameShot()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        if (muzzle is not null) StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (shell is not null) StartRoutine(ejectshell(shellejectdelay));
        if (neededStat.currentammo <= 0) reload();
    }

    /// <summary>Kick-back of the model and one recoil step of the view.</summary>
    protected void KickBack()
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = local.Z + GameRandom.Range(-0.05f, -0.01f) };
        cameracontroller?.dorecoil(recoil);
    }

    protected void PlayFireSound()
    {
        if (fireAudioSource is null) return;
        fireAudioSource.Pitch = 0.9f + 0.1f * GameRandom.Value;
        fireAudioSource.PlayOneShot(fireSound, 1f);
    }

    /// <summary>
    /// The first steps of a hit-scan weapon's frame, in their order: a waiting reload, the spread,
    /// the zoom, the shown ammunition and a grenade throw. Weapons whose spread the ready routine
    /// hands over once leave it as it is.
    /// </summary>
    protected void BeginStep(float dt, bool grenadeNeedsStill = true, bool setsSpread = true)
    {
        ServeReloadRequest();
        if (setsSpread && weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        BlendZoom(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        TryThrowGrenade(grenadeNeedsStill);
    }

    /// <summary>The manual reload request, served when the clip is not full and a cartridge is left.</summary>
    protected void ServeReloadRequest()
    {
        if (AllStaticMemberVariable.mirevaIsCurrentlyReloading && neededStat.currentammo != neededStat.clipSize && neededStat.ammo >= 1)
            reload();
    }

    public virtual void reload()
    {
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(setreload(length));
        StartRoutine(deactivateShell(0.5f * length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    /// <summary>The one-piece reload of the magazine variants: a whole fresh clip at the half.</summary>
    protected void StartWholeClipReload(bool withMagazine, bool raiseRequest = true)
    {
        if (ClipPlaying || !canreload || isreloading) return;
        if (raiseRequest) AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(WholeClipReload(length));
        if (withMagazine) StartRoutine(deactivateShell(0.5f * length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    public virtual void doRetract() => PlayClip(hideAnim);

    public void doNormal() => onstart();

    public void pickAmmo(int inventoryAmmo) => neededStat.ammo = inventoryAmmo;

    protected bool ClipPlaying => myanimation is { IsAnyPlaying: true };

    protected void TargetsNormal()
    {
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    protected void MoveToward(Vector3 target, float maxDistance) => FirstPersonPose.MoveToward(Transform, target, maxDistance);

    protected void BlendRotation(float step) => FirstPersonPose.BlendRotation(Transform, wantedrotation, step);

    protected void PlayClip(AnimationClip? clip, float clipSpeed = 1f) => WeaponClips.Play(myanimation, clip, clipSpeed);

    protected static void PlaySound(AudioSource? source, AudioClip? clip) => PlayOnce(source, clip);

    /// <summary>Plays a clip once on a source at full volume, replacing what it played.</summary>
    public static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        source.Clip = clip;
        source.Loop = false;
        source.Volume = 1f;
        source.Play();
    }
}
