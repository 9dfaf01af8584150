/*
 * Swings the flashlight through the inherited Swing and fills the time between swings with an idle
 * clip. The idle clip counts as a playing clip, so Attack has to stop it before Swing will accept
 * the request. Once the ready or swing clip has ended and no fire input is held, Attack fades the
 * idle clip in again.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;

namespace Endurra.Game.Player;

/// <summary>The flashlight: swung like a club, and swaying on its slow idle clip in between.</summary>
public class flashlight : SwingMelee
{
    public List<AnimationClip?> fireAnims = new();
    public AnimationClip? idleAnim;
    public float idleAnimSpeed = 0.4f;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;

    protected override bool TellsSelectorNoAmmo => false;

    protected override void Draw()
    {
        PlayClip(readyAnim);
        PlayReadySound();
    }

    public override void doRetract() => PlayClip(hideAnim);

    protected override void Attack()
    {
        // The axis counts only during the idle clip, so a pull of 0.3 cannot cut into the ready
        // clip; the button passes this test at any time, but Swing still waits for the playing
        // clip.
        if (Input.GetButton("Fire1") || (Input.GetAxis("Fire1") > 0.1f && IsPlaying(idleAnim)))
        {
            if (idleAnim is not null) myanimation?.Stop(idleAnim.Name);
            Swing(fireAnims);
        }
        else if (!ClipPlaying)
        {
            WeaponClips.CrossFade(myanimation, idleAnim, idleAnimSpeed);
        }
    }

    protected override bool GrenadeAllowed() => IsPlaying(idleAnim) && HasGrenade;
}
