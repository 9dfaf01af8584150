/*
 * Supplies a spring hold with fixed strength and damping, and separately runs the crane's own
 * animation and sound. getNewHand starts the hold at once by setting isHolding, while
 * activateHumaneWasteCreane plays the clip and its noise; neither calls the other.
 */
using System.Collections;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>A crane in a scene that lifts a body by one bone, grinding as it goes.</summary>
public class DeadBodyCrane : SpringHold
{
    public const string ClipState = "Take 001";
    public const float ClipSpeed = 0.75f;
    public const float SecondGrind = 2.75f;

    public AudioClip? m_Crane1;
    public AudioClip? m_Crane2;
    public AudioClip? m_Crane3;

    protected override float LinearDamping => 3f;

    protected override float SpringStrength => 7680f;

    public void getNewHand(GameObject? toDragObject)
    {
        npcsHead = toDragObject;
        isHolding = true;
    }

    public void activateHumaneWasteCreane()
    {
        if (GetComponent<Animation>() is { } animation)
        {
            animation.Play();
            if (animation[ClipState] is { } state) state.Speed = ClipSpeed;
        }
        AudioSource.PlayClipAtPoint(m_Crane2, Transform.Position);
        // The same clip sounds twice, now and 2.75 seconds later, the second time from wherever
        // the crane is by then.
        StartRoutine(playClipCarotine(SecondGrind, m_Crane2));
    }

    public IEnumerator playClipCarotine(float waitTime, AudioClip? clip)
    {
        yield return new WaitForSeconds(waitTime);
        AudioSource.PlayClipAtPoint(clip, Transform.Position);
    }
}
