/*
 * Reacts to animation events by playing step and breathing clips at the heroine's position and by
 * resetting animator and scene state when a clip ends. The two breathing handlers share a count:
 * DoLightBreathing advances it, and DoLightBreathingWhenIdle only tests and resets it.
 */
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>Handlers the heroine's animation clips call: steps, breathing and the end of a shot.</summary>
public class AnimationEventEnd : Component
{
    public AudioClip? foodStepSound;
    public AudioClip? lightBreathing;
    public AudioClip? heavyBreathing;
    public int miniCounter;
    public int miniCounterForIdle;

    public void DoFootStepsSound(float value)
    {
        var animator = GetComponent<Animator>();
        // A Forward value below 0.1 keeps the step silent, so a walk clip still blending while she
        // stands makes no sound.
        if (animator is not null && animator.GetFloat("Forward") >= 0.1f) PlayHere(foodStepSound);
    }

    public void DoLightBreathing()
    {
        // The test comes before the increment: from 0 the seventh call plays, the counter goes on
        // from 1, and the clip then returns every sixth call (13th, 19th).
        if (miniCounter >= 6)
        {
            miniCounter = 0;
            PlayHere(lightBreathing);
        }
        miniCounter++;
        miniCounterForIdle++;
    }

    public void DoLightBreathingWhenIdle()
    {
        if (miniCounterForIdle < 3) return;
        miniCounterForIdle = 0;
        PlayHere(lightBreathing);
    }

    public void StopShooting() => GetComponent<Animator>()?.SetBool("Shooting", false);

    /// <summary>The end of the bath scene: she stands again beside the tub.</summary>
    public void ResetPostionAfterShow(float value)
    {
        Log.Info("PrintFloat is called with a value of " + value);
        if (GetComponent<ThirdPersonCharacter>() is { } body) body.m_LieDownInPathTub = false;
        AllStaticMemberVariable.playerIsCurrentlyDoingBath = false;
        Transform.SetPositionAndRotation(new System.Numerics.Vector3(-4.084844f, 2.974002f, 18.91675f),
            System.Numerics.Quaternion.Identity);
        // Released last, once the flags are reset and she has been moved.
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;
    }

    private void PlayHere(AudioClip? clip)
    {
        if (clip is not null) AudioSource.PlayClipAtPoint(clip, Transform.Position);
    }
}
