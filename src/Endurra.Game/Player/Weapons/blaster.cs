#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Routines;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A magazine gun that pumps after every shot; a request raised while it pumps is used up
/// without a shot. Its reload puts in a whole clip.
/// </summary>
public class blaster : WeaponFrame
{
    public AudioClip? pumpSound;
    public AnimationClip? pumpAnim;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 2f * step);
        BlendRotation(step);
        HandleEmptyClip(raiseRequest: false);
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        StartRoutine(setfire());
        if (neededStat.currentammo <= 0) reload();
    }

    /// <summary>The shot, then the pump that throws its case.</summary>
    public IEnumerator setfire()
    {
        if (muzzle is not null) StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        PlayFireSound();
        PlayClip(fireAnim);
        neededStat.currentammo--;
        yield return new WaitForSeconds(fireAnim?.Length ?? 0f);
        PlaySound(myAudioSource, pumpSound);
        PlayClip(pumpAnim);
        if (shell is not null) StartRoutine(ejectshell(shellejectdelay));
        yield return new WaitForSeconds(pumpAnim?.Length ?? 0f);
    }

    public override void reload() => StartWholeClipReload(withMagazine: true);
}
