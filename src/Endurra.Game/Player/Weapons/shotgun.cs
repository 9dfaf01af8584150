/*
 * Fires and reloads a gun that is loaded shell by shell. Update poses the weapon and calls fire()
 * when MayFire allows, and the shot itself runs in the setfire routine, which waits out the firing
 * clip before pumping. reload() checks its guards and starts setreload, which repeats one loading
 * step until the clip is full or the reserve is empty, then ends with EndReload. Both routines
 * share the ammo counts in neededStat.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A pump gun: it pumps after every shot but the last and loads one shell per step; the same
/// script drives the two-barrel gun, whose clip of two must never overfill.
/// </summary>
public class shotgun : WeaponFrame
{
    public GameObject? handshell;
    public AudioClip? pumpSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? pumpAnim;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    public override void onstart()
    {
        // A loading step cut short after showing the hand shell would leave it visible, since
        // otherwise only setreload hides it.
        handshell?.SetActive(false);
        base.onstart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 2f * step);
        BlendRotation(step);
        HandleEmptyClipQuietly();
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        // The request is used up even when a playing clip refuses the shot, so it does not fire
        // later.
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        StartRoutine(setfire());
        if (neededStat.currentammo <= 0) reload();
    }

    /// <summary>The shot and, unless it was the last shell, the pump that throws its case.</summary>
    public IEnumerator setfire()
    {
        // Kept from before the shot, so ammo changes during the wait cannot alter the pump
        // decision below.
        int before = neededStat.currentammo;
        if (before <= 0) reload();
        StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        PlayFireSound();
        PlayClip(fireAnim);
        neededStat.currentammo--;
        yield return new WaitForSeconds(fireAnim?.Length ?? 0f);
        // With 2 shells before the shot one is left to pump in; with 1 the chamber has nothing to
        // follow, so the routine stops here.
        if (before < 2) yield break;
        PlaySound(myAudioSource, pumpSound);
        PlayClip(pumpAnim);
        StartRoutine(ejectshell(shellejectdelay));
        yield return new WaitForSeconds(pumpAnim?.Length ?? 0f);
    }

    public override void reload()
    {
        // The isreloading test keeps two loading loops from drawing on the same reserve.
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        StartRoutine(setreload());
    }

    public IEnumerator setreload()
    {
        // This routine does not undo these settings itself before calling EndReload(), so an added
        // early exit would skip that last step.
        isreloading = true;
        canaim = false;
        if (inventory is not null) inventory.canswitch = false;
        if (playercontrol is not null) playercontrol.canclimb = false;
        PlayClip(toreloadAnim);
        yield return new WaitForSeconds(toreloadAnim?.Length ?? 0f);
        float once = reloadonceAnim?.Length ?? 0f;
        // At or above its size the clip takes no more: a shell never goes in past it.
        while (neededStat.currentammo < neededStat.clipSize && neededStat.ammo > 0)
        {
            PlayClip(reloadonceAnim);
            PlaySound(myAudioSource, reloadonceSound);
            handshell?.SetActive(true);
            // The hand shell shows for the first 0.4 of the clip, then the counts change and the
            // rest plays out. A step cut off before that point costs no ammo. A clip of 2 holding
            // 1 with 5 in reserve takes one step and ends at 2 and 4.
            yield return new WaitForSeconds(0.4f * once);
            neededStat.ammo--;
            neededStat.currentammo++;
            handshell?.SetActive(false);
            if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
            yield return new WaitForSeconds(0.6f * once);
        }
        PlaySound(myAudioSource, reloadlastSound);
        PlayClip(reloadlastAnim);
        // Runs once per reload, however many shells went in; a last shot, which skips the pump,
        // has its case thrown here.
        StartRoutine(ejectshell(1.5f * shellejectdelay));
        yield return new WaitForSeconds(reloadlastAnim?.Length ?? 0f);
        EndReload();
    }
}
