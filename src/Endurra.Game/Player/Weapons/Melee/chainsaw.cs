/*
 * Drives the saw from the shared fire request, with no swing and no delayed blow. Each Attack
 * either uses up the request and turns blade, sound, chain and clip to cutting, or turns all four
 * back to idling. Draw and a pose that forbids attacking switch the blade off as well, so it does
 * not go on cutting outside the sawing branch.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>
/// The chainsaw: it saws for exactly as long as the fire request is raised anew every frame; then
/// the blade cuts, the chain runs and the saw loop plays. Otherwise it idles.
/// </summary>
public class chainsaw : MeleeWeapon
{
    public AudioClip? fireSound;
    public AnimationClip? fireAnim;
    public float fireAnimSpeed = 1f;
    public AnimationClip? idleAnim;
    public float idleAnimSpeed = 0.2f;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public bool canfire = true;
    public Transform? bladecollider;
    public Transform? blade;

    public chainsaw() => speed = 1f;

    protected override bool StopsClipsAfterBlade => true;

    protected override void Draw()
    {
        SetBlade(false);
        myanimation?.Stop();
        PlayReadySound();
        PlayClip(readyAnim);
        canfire = true;
    }

    public override void doRetract() => PlayClip(hideAnim);

    /// <summary>
    /// The blade goes off here at once, without waiting for the idle branch of Attack.
    /// </summary>
    protected override void PoseAllowsAttack(bool allowed)
    {
        canfire = allowed;
        if (!allowed) SetBlade(false);
    }

    protected override void Attack()
    {
        // While the ready or hide clip plays, neither branch runs, so the idle cross-fade cannot
        // cut that clip short.
        if (IsPlaying(readyAnim) || IsPlaying(hideAnim)) return;
        if (AllStaticMemberVariable.mirevaIsCurrentlyShooting && canfire)
        {
            // Lowering the request makes sawing last one frame per raise: if nothing raises it
            // again, the next Attack takes the idle branch.
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
            SetBlade(true);
            SoundLoop.StartWhenIdle(fireAudioSource, fireSound);
            SetPanning(1f);
            WeaponClips.CrossFade(myanimation, fireAnim, fireAnimSpeed);
        }
        else
        {
            SetBlade(false);
            fireAudioSource?.Stop();
            WeaponClips.CrossFade(myanimation, idleAnim, idleAnimSpeed);
            SetPanning(0f);
        }
    }

    /// <summary>
    /// Only the saw clip blocks a throw; a test for any playing clip would also be stopped by the
    /// idle clip.
    /// </summary>
    protected override bool GrenadeAllowed() => !IsPlaying(fireAnim);

    private void SetBlade(bool on)
    {
        var cut = bladecollider?.GameObject.GetComponent<triggerdamage>();
        if (cut is not null) cut.setOn = on;
    }

    // The blade's chain runs on its material's panning.
    private void SetPanning(float value) => blade?.GameObject.GetComponent<MeshRenderer>()?.Material.SetFloat(Material.Panning, value);
}
