/*
 * Runs a bolt-action rifle's pose, shots and reload on top of WeaponFrame. Each frame Update moves
 * the pose and, when MayFire allows it, calls fire, which starts setfire as a routine; an empty
 * clip leads on to reload, which starts setreload. Both routines take their timing from clip
 * lengths, and a clip that is not set counts as zero seconds. ClipPlaying keeps a new shot or
 * reload from starting over a running clip.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Routines;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>A bolt-action rifle: the bolt is worked after every shot but the last and after every reload.</summary>
public class sniper : WeaponFrame
{
    public AnimationClip? ejectshellAnim;

    protected override bool ShowsCrosshairWhenReady => false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The spread stays as the ready routine handed it over.
        BeginStep(dt, setsSpread: false);
        TakePose(speed * dt, 5f * dt);
        BlendRotation(speed * dt);
        HandleEmptyClipQuietly();
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (!ClipPlaying) StartRoutine(setfire());
        if (neededStat.currentammo <= 0) reload();
    }

    public IEnumerator setfire()
    {
        // The count before this shot decides what follows: 5 leaves 4 and works the bolt; 1 leaves
        // 0 and stops before the bolt, which the reload works instead.
        int before = neededStat.currentammo;
        if (before <= 0) reload();
        StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        if (before >= 2)
        {
            PlayFireSound();
            KickBack();
        }
        else
        {
            KickBack();
            PlayFireSound();
        }
        PlayClip(fireAnim);
        neededStat.currentammo--;
        yield return new WaitForSeconds(fireAnim?.Length ?? 0f);
        if (before < 2) yield break;
        PlayClip(ejectshellAnim);
        PlaySound(myAudioSource, readySound);
        StartRoutine(ejectshell(shellejectdelay));
        yield return new WaitForSeconds(ejectshellAnim?.Length ?? 0f);
    }

    public override void reload()
    {
        // setreload raises isreloading, so a second call during a reload is turned away here.
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(setreload());
        StartRoutine(deactivateShell(0.5f * length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    public IEnumerator setreload()
    {
        float length = reloadAnim?.Length ?? 0f;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
        if (playercontrol is not null) playercontrol.canclimb = false;
        int need = neededStat.clipSize - neededStat.currentammo;
        canaim = false;
        // With a reload clip of 2 seconds and a bolt clip of 1, ammunition is topped up at 1
        // second, the bolt starts at 2 and EndReload runs at 3.
        yield return new WaitForSeconds(0.5f * length);
        AmmoRules.TopUp(neededStat, need);
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds(0.5f * length);
        PlaySound(myAudioSource, readySound);
        PlayClip(ejectshellAnim);
        yield return new WaitForSeconds(ejectshellAnim?.Length ?? 0f);
        EndReload();
    }
}
