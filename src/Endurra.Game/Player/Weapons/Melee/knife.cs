/*
 * Keeps the knife's stance in isA, which picks the swing list, the hide clip and the switch clip.
 * Attack handles "Aim" before "Fire1", and both give way to a playing clip. Draw resets the stance
 * together with the clip that shows it, so flag and model start out matching.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>
/// The knife: two stances, each with its own swings; "Aim" switches between them, and every
/// draw returns it to stance A.
/// </summary>
public class knife : SwingMelee
{
    public List<AnimationClip?> fireAnimsA = new();
    public List<AnimationClip?> fireAnimsB = new();
    public AnimationClip? readytoA;
    public AnimationClip? readytoB;
    public AnimationClip? hideA;
    public AnimationClip? hideB;
    public AnimationClip? switchA;
    public AnimationClip? switchB;
    public bool isA = true;

    protected override void Awake()
    {
        base.Awake();
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
    }

    protected override void Draw()
    {
        PlayReadySound();
        isA = true;
        PlayClip(readytoA);
    }

    public override void doRetract() => PlayClip(isA ? hideA : hideB);

    protected override void Attack()
    {
        if (Pressed("Aim")) SwitchStance();
        // If both buttons are pressed in one frame, the switch clip has just started and Swing
        // drops the attack.
        if (Pressed("Fire1")) Swing(isA ? fireAnimsA : fireAnimsB);
    }

    protected override bool GrenadeAllowed() => !ClipPlaying && HasGrenade;

    private void SwitchStance()
    {
        if (ClipPlaying) return;
        // The clip is named after the stance it leads to, so it must be chosen before isA flips:
        // leaving A plays switchB.
        PlayClip(isA ? switchB : switchA);
        isA = !isA;
        PlayReadySound();
    }
}
