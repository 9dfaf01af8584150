/*
 * Pose works out whether the bow should be drawn, AfterPose compares that with the frame before,
 * and a change starts the Draw routine, which plays the clip and sets canfire only once it has
 * ended. A start outside a reload and the start of a reload both put canfire down, and Pose
 * restores whatever value stood before the base posed the bow.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>A bow: it shoots only while drawn, and drawing and lowering it take their clips.</summary>
public class bow : LauncherFrame
{
    public AudioClip? aimSound;
    public GameObject? arrow;
    public AnimationClip? aimAnim;
    public AnimationClip? unaimAnim;
    public bool isaiming;
    public bool lastaiming;

    protected override GameObject? Loaded => arrow;

    protected override (float Before, float After) ReloadWaits => (0.6f, 0.4f);

    public override void onstart()
    {
        base.onstart();
        if (!isreloading) canfire = false;
    }

    protected override void Pose(float dt)
    {
        // The poses never touch canfire: only the draw does.
        bool couldFire = canfire;
        base.Pose(dt);
        canfire = couldFire;
        isaiming = AllStaticMemberVariable.mirevaIsCurrentlyAiming && canaim && !retract && !JoystickHelper.isPlayerRunning();
    }

    protected override void AfterPose()
    {
        // Only a change starts the routine, so aim held for a hundred frames plays the draw clip
        // once.
        if (isaiming != lastaiming && canaim) StartRoutine(Draw(isaiming));
        lastaiming = isaiming;
    }

    // Never shows the crosshair.
    protected override void ShowCrosshairWhileFiring() { }

    protected override void OnReloadStart() => canfire = false;

    private IEnumerator Draw(bool drawn)
    {
        // A change that comes during a reload or the fire clip ends here, with no clip played and
        // canfire untouched.
        if (isreloading || (fireAnim is not null && myanimation is not null && myanimation.IsPlaying(fireAnim.Name))) yield break;
        var clip = drawn ? aimAnim : unaimAnim;
        PlayClip(clip);
        myAudioSource?.PlayOneShot(aimSound, 1f);
        yield return new WaitForSeconds(clip?.Length ?? 0f);
        canfire = drawn;
    }
}
