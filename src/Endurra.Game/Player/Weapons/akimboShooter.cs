#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// Two pistols that fire in turn. The fire request stays raised after a shot, so it fires on,
/// side after side, each time a fire clip ends, until something else clears the request.
/// </summary>
public class akimboShooter : WeaponFrame
{
    public AudioSource? fireAudioSource1;
    public AudioSource? fireAudioSource2;
    public AnimationClip? fireAnim1;
    public AnimationClip? fireAnim2;
    public Transform? shellPos1;
    public Transform? shellPos2;
    public GameObject? muzzle1;
    public GameObject? muzzle2;

    /// <summary>The side of the next shot: false for the first gun.</summary>
    public bool fireleft = false;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    public override void onstart()
    {
        fireAudioSource1?.Stop();
        fireAudioSource2?.Stop();
        base.onstart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, step, runsWhileAiming: true);
        BlendRotation(step);
        HandleEmptyClipQuietly();
        if (MayFire(true)) fire();
    }

    /// <summary>One shot from the side <see cref="fireleft"/> names; the request is left raised.</summary>
    public void fire()
    {
        if (ClipPlaying) return;
        KickBack();
        bool second = fireleft;
        StartRoutine(second ? flashthemuzzle2() : flashthemuzzle1());
        weaponfirer?.fire();
        var voice = second ? fireAudioSource2 : fireAudioSource1;
        if (voice is not null)
        {
            voice.Pitch = 0.9f + 0.1f * GameRandom.Value;
            voice.PlayOneShot(fireSound, 1f);
        }
        PlayClip(second ? fireAnim2 : fireAnim1, fireAnimSpeed);
        neededStat.currentammo--;
        StartRoutine(second ? ejectshell2(shellejectdelay) : ejectshell1(shellejectdelay));
        fireleft = !second;
        if (neededStat.currentammo <= 0) reload();
    }

    public IEnumerator flashthemuzzle1() => FlashMuzzle(muzzle1);

    public IEnumerator flashthemuzzle2() => FlashMuzzle(muzzle2);

    public IEnumerator ejectshell1(float waitTime) => EjectShellAt(shellPos1, waitTime);

    public IEnumerator ejectshell2(float waitTime) => EjectShellAt(shellPos2, waitTime);

    public override void doRetract()
    {
        base.doRetract();
        TargetsNormal();
    }

    public override void reload() => StartWholeClipReload(withMagazine: false);
}
