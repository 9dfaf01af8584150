/*
 * Runs a revolver from firing to a reload that can stop at any number of cartridges. Update poses
 * the weapon, redraws the cylinder and fires when MayFire allows; fire() counts the shot and asks
 * for a reload once the clip is empty. The reload is a timed routine that opens the cylinder,
 * starts ejectSpentCases beside itself, loads chamber by chamber and closes with EndReload. The
 * cylinder is drawn from bulletactivator, not from currentammo, and only the reload changes that
 * number.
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
/// A six-chamber revolver: the cylinder shows its live cartridges, the spent cases leave at the
/// reload, and cartridges go in one at a time.
/// </summary>
public class revolver : WeaponFrame
{
    /// <summary>
    /// Bounds both the loading loop and the drawing, apart from clipSize; ChamberClip has a clip
    /// for just this many steps.
    /// </summary>
    public const int Chambers = 6;

    public AudioClip? toreloadSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? reloadB1Anim;
    public AnimationClip? reloadB2Anim;
    public AnimationClip? reloadB3Anim;
    public AnimationClip? reloadB4Anim;
    public AnimationClip? reloadB5Anim;
    public AnimationClip? reloadB6Anim;
    public GameObject? bullet1;
    public GameObject? bullet2;
    public GameObject? bullet3;
    public GameObject? bullet4;
    public GameObject? bullet5;
    public GameObject? bullet6;
    /// <summary>
    /// Number of cartridges shown, 0 to 6. Shots leave it alone, which is why fired cases stay
    /// visible.
    /// </summary>
    public int bulletactivator = 6;

    /// <summary>
    /// A constructor body runs after the base class has set its own defaults, so this value
    /// replaces the inherited one.
    /// </summary>
    public revolver() => recoil = 10f;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        BeginStep(dt);
        TakePose(step, 2f * step);
        BlendRotation(step);
        ShowCylinder();
        HandleEmptyClipQuietly();
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    /// <summary>One shot; the case stays in the cylinder until the reload.</summary>
    public void fire()
    {
        // Cleared before the clip test, so a request made during a clip is dropped, not kept for
        // later.
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (neededStat.currentammo <= 0) reload();
    }

    public override void reload()
    {
        // A second routine beside the first would move ammo twice, so a running reload refuses
        // another.
        if (ClipPlaying || !canreload || isreloading) return;
        StartRoutine(setreload());
    }

    public IEnumerator setreload()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        isreloading = true;
        canaim = false;
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        PlaySound(myAudioSource, toreloadSound);
        PlayClip(toreloadAnim);
        float opening = toreloadAnim?.Length ?? 0f;
        yield return new WaitForSeconds(0.6f * opening);
        StartRoutine(ejectSpentCases());
        // A cylinder holds no fewer than no cartridges; a count below that would reload forever.
        if (neededStat.currentammo < 0) neededStat.currentammo = 0;
        // With the cylinder 0.6 open, the view drops from the old count to the live cartridges.
        // Holding 2 with 3 in reserve, the loop then shows 3, 4 and 5 and ends with 5 loaded and 0
        // left.
        bulletactivator = neededStat.currentammo;
        yield return new WaitForSeconds(0.4f * opening);
        // A cylinder has six chambers: once none is left to fill, the loading ends.
        while (neededStat.currentammo != neededStat.clipSize && neededStat.ammo > 0
               && bulletactivator is >= 0 and < Chambers)
        {
            var chamber = ChamberClip(bulletactivator);
            PlayClip(chamber);
            PlaySound(myAudioSource, reloadonceSound);
            // Raised after its old value chose the clip and before the wait, so the cartridge
            // appears as its clip starts, while the ammo counts change only once the clip has
            // ended.
            bulletactivator++;
            yield return new WaitForSeconds(chamber?.Length ?? 0f);
            neededStat.ammo--;
            neededStat.currentammo++;
            if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        }
        PlaySound(myAudioSource, reloadlastSound);
        PlayClip(reloadlastAnim);
        yield return new WaitForSeconds(reloadlastAnim?.Length ?? 0f);
        EndReload();
    }

    /// <summary>The loading clip of the next empty chamber, by the number of cartridges shown.</summary>
    public AnimationClip? ChamberClip(int shown) => shown switch
    {
        0 => reloadB5Anim,
        1 => reloadB6Anim,
        2 => reloadB3Anim,
        3 => reloadB4Anim,
        4 => reloadB2Anim,
        5 => reloadB1Anim,
        _ => null,
    };

    private IEnumerator ejectSpentCases()
    {
        yield return new WaitForSeconds(shellejectdelay);
        if (shell is null || shellPos is null) yield break;
        // The count is read after the delay: a clip of 6 holding 2 throws four cases, but one
        // fewer if a cartridge has gone in by then.
        for (int made = 0; made < neededStat.clipSize - neededStat.currentammo; made++)
            Instantiate(shell, shellPos.Position, shellPos.Rotation);
    }

    private void ShowCylinder()
    {
        if (bulletactivator is < 0 or > Chambers) return;
        // The filling order is 5, 6, 3, 4, 2, 1 and must match the clips in ChamberClip: with 2
        // shown, bullets 5 and 6 are visible and the next clip is reloadB3Anim, which goes with
        // bullet3.
        bullet1?.SetActive(bulletactivator >= 6);
        bullet2?.SetActive(bulletactivator >= 5);
        bullet3?.SetActive(bulletactivator >= 3);
        bullet4?.SetActive(bulletactivator >= 4);
        bullet5?.SetActive(bulletactivator >= 1);
        bullet6?.SetActive(bulletactivator >= 2);
    }
}
