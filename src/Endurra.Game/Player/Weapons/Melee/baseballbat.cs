/*
 * Swings the bat on a press of "Fire1" while canfire is set, through the inherited Swing, which
 * ignores the press while a clip plays, so the ready clip started by Draw has to end first.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>The bat: one stance, heavy swings; it comes back from a grenade throw quickly.</summary>
public class baseballbat : SwingMelee
{
    public List<AnimationClip?> fireAnimsA = new();
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public bool canfire = true;

    protected override void Draw()
    {
        PlayReadySound();
        PlayClip(readyAnim);
        canfire = true;
    }

    public override void doRetract() => PlayClip(hideAnim);

    protected override float RetractStep(float dt) => 5f * dt;

    protected override void PoseAllowsAttack(bool allowed) => canfire = allowed;

    protected override void Attack()
    {
        if (canfire && Pressed("Fire1")) Swing(fireAnimsA);
    }

    /// <summary>
    /// The ready, hide and swing clips each hold a throw back until they have ended.
    /// </summary>
    protected override bool GrenadeAllowed() => !ClipPlaying && HasGrenade;
}
