using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>What a zombie's clips call at their event times: groans every fifth step, the bite sound, the end of an attack.</summary>
public class AnimationEventEndZombie : Component
{
    public AudioClip? foodStepSound;
    public AudioClip? zombieSound1, zombieSound2, zombieSound3, zombieSound4, zombieSound5;
    public AudioClip? zombieEat;
    public int countTo;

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

    private void PlayAt(AudioClip? clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Transform.Position);
    }
}
