#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A belt-fed gun: the last eight cartridges of the belt are visible and leave one by one; a
/// short reload serves a nearly full belt or a thin reserve.
/// </summary>
public class machinegun : WeaponFrame
{
    /// <summary>How many cartridges of the belt the model shows.</summary>
    public const int BeltShown = 8;

    /// <summary>At or below this clip, or with less reserve than this, the short reload serves.</summary>
    public const int ShortReloadLimit = 6;

    public AudioClip? reload2Sound;
    public AnimationClip? reload2Anim;
    public GameObject? bullet1;
    public GameObject? bullet2;
    public GameObject? bullet3;
    public GameObject? bullet4;
    public GameObject? bullet5;
    public GameObject? bullet6;
    public GameObject? bullet7;
    public GameObject? bullet8;

    /// <summary>The cartridge that leaves with the next shot; none while the belt is long.</summary>
    public GameObject? nextbullet;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 5f * dt);
        BlendRotation(step);
        ShowBelt();
        HandleEmptyBelt();
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying)
        {
            nextbullet?.SetActive(true);
            return;
        }
        nextbullet?.SetActive(false);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = local.Z + GameRandom.Range(-0.05f, 0.05f) };
        if (muzzle is not null) StartRoutine(flashthemuzzle());
        cameracontroller?.dorecoil(recoil);
        weaponfirer?.fire();
        if (fireAudioSource is not null)
        {
            fireAudioSource.Pitch = 0.9f + 0.2f * GameRandom.Value;
            fireAudioSource.PlayOneShot(fireSound, 1f);
        }
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (shell is not null) StartRoutine(ejectshell(shellejectdelay));
        if (neededStat.currentammo <= 0) reload();
    }

    public override void reload()
    {
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        int clip = neededStat.currentammo;
        bool shortPair = (clip >= 1 && clip <= ShortReloadLimit) || neededStat.ammo < ShortReloadLimit;
        var clipToPlay = shortPair ? reload2Anim : reloadAnim;
        StartRoutine(WholeClipReload(clipToPlay?.Length ?? 0f, loadAt: 0.35f));
        PlaySound(myAudioSource, shortPair ? reload2Sound : reloadSound);
        PlayClip(clipToPlay);
    }

    /// <summary>Shows as many belt cartridges as the clip holds and marks the one that leaves next.</summary>
    private void ShowBelt()
    {
        int clip = neededStat.currentammo;
        if (clip == BeltShown - 1) return;
        var belt = Belt();
        if (clip >= BeltShown)
        {
            foreach (var bullet in belt) bullet?.SetActive(true);
            nextbullet = null;
            return;
        }
        int left = Math.Max(clip, 0);
        for (int i = left + 1; i < BeltShown; i++) belt[i]?.SetActive(false);
        if (left == 0) belt[0]?.SetActive(false);
        nextbullet = belt[left];
    }

    private readonly GameObject?[] _belt = new GameObject?[BeltShown];

    // Refilled each frame rather than made anew: the belt is read every frame.
    private GameObject?[] Belt()
    {
        (_belt[0], _belt[1], _belt[2], _belt[3]) = (bullet1, bullet2, bullet3, bullet4);
        (_belt[4], _belt[5], _belt[6], _belt[7]) = (bullet5, bullet6, bullet7, bullet8);
        return _belt;
    }

    /// <summary>
    /// The empty belt: reload with a reserve; without one, click while the fire axis is held and
    /// the voice is idle, leaving the request as it is.
    /// </summary>
    private void HandleEmptyBelt()
    {
        if (neededStat.currentammo > 0) return;
        if (neededStat.ammo > 0)
        {
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        if (Input.GetAxis("Fire1") > 0.1f)
        {
            if (myAudioSource is { IsPlaying: false }) myAudioSource.PlayOneShot(emptySound, 1f);
        }
        else canreload = true;
    }
}
