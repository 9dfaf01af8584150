using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Navigation;
using Endurra.Platform.Routines;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>What a zombie's clips call at their event times: groans every fifth step, the bite sound, the end of an attack.</summary>
public class AnimationEventEndZombie : Component
{
    public AudioClip? foodStepSound;
    public AudioClip? zombieSound1, zombieSound2, zombieSound3, zombieSound4, zombieSound5;
    public AudioClip? zombieEat;
    public SupremeGhoul supremeGhoul = new();
    public int countTo;

    /// <summary>Seconds from the supreme ghoul's roar until it walks.</summary>
    public const float RoarSeconds = 1.7f;

    [Serializable]
    public class SupremeGhoul
    {
        public AudioClip? scarySound;
    }

    public void ResetStates() => GetComponent<ThirdPersonCharacterZombie>()?.resetStates();

    public void resetVariables()
    {
        var body = GetComponent<ThirdPersonCharacterZombie>();
        if (body == null || !body.getAnimatorValueTo("HeadShot")) return;
        body.setAnimatorValueTo("HeadShot", false);
        body.ResetSpeed2();
    }

    public void DoZombieSound()
    {
        GameRandom.InitState(WallClock.Millisecond);
        countTo++;
        if (countTo < 5) return;
        countTo = 0;
        GameRandom.InitState(WallClock.Millisecond);
        PlayAt(GameRandom.Range(0, 5) switch { 0 => zombieSound1, 1 => zombieSound2, 2 => zombieSound3, 3 => zombieSound4, _ => zombieSound5 });
    }

    public void zombieEatSound() => PlayAt(zombieEat);

    /// <summary>The supreme ghoul's heavy step; every seventh brings a groan.</summary>
    public void surpemeZombieWalkingSound()
    {
        countTo++;
        PlayAt(foodStepSound);
        if (countTo < 7) return;
        countTo = 0;
        GameRandom.InitState(WallClock.Millisecond);
        PlayAt(GameRandom.Range(0, 3) switch { 0 => zombieSound1, 1 => zombieSound2, _ => zombieSound3 });
    }

    /// <summary>The supreme ghoul roars, and walks once the roar is over.</summary>
    public void playSupremeScarySound()
    {
        PlayAt(supremeGhoul.scarySound);
        StartRoutine(WalkAfterRoar());
    }

    private IEnumerator WalkAfterRoar()
    {
        yield return new WaitForSeconds(RoarSeconds);
        string type = GetComponent<ZombieLife>()?.zombieType ?? AllStaticMemberVariable.ZOMBIE_TYPES.TYPE_ZOMBIE_SUPREME_GHOUL;
        if (GetComponentInChildren<NavMeshAgent>() is not { } agent) yield break;
        agent.Speed = AllStaticMemberVariable.getNormalSpeed(type);
        // It stood at 0 until now; a flinch or a bite must give back this walk, not the standstill.
        if (GetComponent<ThirdPersonCharacterZombie>() is { } body) body.RememberSpeed = agent.Speed;
    }

    private void PlayAt(AudioClip? clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Transform.Position);
    }
}
