using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Animation = Endurra.Platform.Animation.Animation;

namespace Endurra.Game.Story;

/// <summary>
/// A door or hatch that opens by playing its one clip forwards and closes by playing it backwards,
/// turning back from wherever the clip is when it still moves.
/// </summary>
public class AnimationsDynamic : Component, IAnimationsDynamic
{
    public const string ClipState = "Take 001";
    public const string ToggleDoorTag = "ToggleDoor";

    /// <summary>Objects built open in the scenes.</summary>
    public static readonly string[] StartOpen = ["counter_left_door_open", "counter_right_door", "PrisonGateSingleDoor", "MyPrefabLockDownWindowSliding"];

    public Animation? doorAnimation;
    public bool Opened;

    protected override void Start()
    {
        doorAnimation = GetComponent<Animation>();
        Opened = Array.IndexOf(StartOpen, Name) >= 0;
    }

    public void toggleDoor(Transform curDoor)
    {
        StoryObjects.Sounds?.playCorrectAudioSound(curDoor.GameObject);
        if (Opened) CloseDoor();
        else OpenDoor();
    }

    public void CloseDoor()
    {
        Opened = false;
        if (doorAnimation?[ClipState] is not { } state) return;
        if (state.NormalizedTime > 0f && state.NormalizedTime < 0.98f)
        {
            Log.Info("If");
            state.Speed = -1f;
        }
        else
        {
            Log.Info("Else");
            state.Speed = -1f;
            state.NormalizedTime = 1f;
        }
        Play(state);
    }

    public void OpenDoor()
    {
        Opened = true;
        if (doorAnimation?[ClipState] is not { } state) return;
        Play(state);
        state.Speed = 1f;
    }

    // Playing must not rewind: the door goes on from where its clip stands.
    private void Play(Platform.Animation.AnimationState state)
    {
        float time = state.Time;
        doorAnimation!.Play(ClipState);
        state.Time = time;
    }
}
