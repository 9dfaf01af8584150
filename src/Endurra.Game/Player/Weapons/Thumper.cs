/*
 * Runs a launcher whose shots go out through the ray firer and whose reload moves cartridges from
 * the reserve in half-clip steps. Update serves requests, poses the weapon, deals with an empty
 * clip and only then asks MayFire, which reads the canfire flag the earlier steps have set. The
 * reload routines lock aiming, switching and climbing through StartFlags and release them through
 * the inherited EndReload, so each routine has to reach that last call.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A two-barrel launcher that fires by ray from alternating muzzles and loads half a clip per
/// loading step: twice from empty, once when partly full.
/// </summary>
public class Thumper : WeaponFrame
{
    public AudioClip? reload2Sound;
    public AnimationClip? reload2Anim;
    public GameObject? muzzleLeft;
    public GameObject? muzzleRight;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 2f * step);
        BlendRotation(step);
        // Must follow TakePose, which sets canfire again in the normal and aimed poses and would
        // undo the block on an empty clip.
        HandleEmptyClipQuietly();
        // The crosshair shows only while the weapon camera is not heading for its aim zoom: with
        // the default values, shown at 32 and hidden at 20.
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        // The muzzle is chosen before the count drops: with a clip of two, the shot at 2 flashes
        // left and the shot at 1 flashes right.
        StartRoutine(Flash(neededStat.currentammo == 1 ? muzzleRight : muzzleLeft));
        weaponfirer?.fire();
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        // The fire clip started above normally makes this call return at once;
        // HandleEmptyClipQuietly then retries each frame until the clip ends.
        if (neededStat.currentammo <= 0) reload();
    }

    public override void reload()
    {
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        StartRoutine(dropCases());
        bool empty = neededStat.currentammo <= 0;
        var clip = empty ? reloadAnim : reload2Anim;
        PlaySound(myAudioSource, empty ? reloadSound : reload2Sound);
        PlayClip(clip);
        StartRoutine(empty ? FullReload(clip?.Length ?? 0f) : PartialReload(clip?.Length ?? 0f));
    }

    /// <summary>One loading step: half a clip, or what is left of the reserve.</summary>
    public void LoadHalf()
    {
        // The reserve caps the step, so it cannot go below zero: with a clip of 2 and 1 in
        // reserve, the first step moves 1 and a second moves 0.
        int k = Math.Min(neededStat.ammo, neededStat.clipSize / 2);
        neededStat.currentammo += k;
        neededStat.ammo -= k;
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
    }

    /// <summary>
    /// The waits add up to the clip's length: for 2 s, loads come at 1.0 s and 1.4 s, and the locks
    /// open at 2.0 s.
    /// </summary>
    private IEnumerator FullReload(float length)
    {
        StartFlags();
        yield return new WaitForSeconds(0.5f * length);
        LoadHalf();
        yield return new WaitForSeconds(0.2f * length);
        LoadHalf();
        yield return new WaitForSeconds(0.3f * length);
        EndReload();
    }

    private IEnumerator PartialReload(float length)
    {
        StartFlags();
        yield return new WaitForSeconds(0.5f * length);
        LoadHalf();
        yield return new WaitForSeconds(0.5f * length);
        EndReload();
    }

    private void StartFlags()
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        canaim = false;
    }

    private IEnumerator dropCases()
    {
        yield return new WaitForSeconds(shellejectdelay);
        if (shell is null || shellPos is null) yield break;
        // Counted after the delay, so the delay has to end before the first LoadHalf for the
        // number to match the spent cartridges.
        int missing = neededStat.clipSize - neededStat.currentammo;
        for (int i = 0; i < missing; i++) Instantiate(shell, shellPos.Position, shellPos.Rotation);
    }

    private IEnumerator Flash(GameObject? flash)
    {
        if (flash is null) yield break;
        flash.Transform.LocalEulerAngles = new(0f, 0f, GameRandom.Range(0f, 360f));
        flash.SetActive(true);
        yield return new WaitForSeconds(0.05f);
        flash.SetActive(false);
    }
}
