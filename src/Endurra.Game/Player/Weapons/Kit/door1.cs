/*
 * Counts the player's colliders in the trigger callbacks and lets Update flip opendoor on the
 * button while that count is above zero. The slide does not depend on the count: each frame the
 * door steps from where it stands toward the place opendoor selects. The move sound then follows
 * from whether that step changed the position.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A sliding door: the player standing in its trigger opens or closes it with "Action"; it slides
/// at its speed with its move sound running.
/// </summary>
public class door1 : Component
{
    public Transform? door;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? moveSound;
    public AudioClip? actionsound;
    public bool canOpen = true;
    public float speed = 2f;
    public Vector3 moveposition = Vector3.Zero;
    public Vector3 oldposition;
    public Vector3 currentposition;
    public Vector3 startposition;
    public Vector3 doorvelocity;
    public bool opendoor;

    // Players inside the trigger; several colliders may enter at once.
    private int _inside;

    protected override void Start()
    {
        // The position the door is placed at counts as closed, and the open one is measured from
        // it.
        if (door is not null) startposition = currentposition = oldposition = door.LocalPosition;
    }

    protected override void Update()
    {
        if (_inside > 0 && canOpen && Input.GetButtonDown("Action"))
        {
            myAudioSource2?.PlayOneShot(actionsound);
            opendoor = !opendoor;
        }
        if (door is null) return;
        oldposition = door.LocalPosition;
        // moveposition is an offset in local space, not a destination; flipping opendoor midway
        // reverses the slide from where the door is.
        var wanted = opendoor ? startposition + moveposition : startposition;
        currentposition = MathUtil.MoveTowards(oldposition, wanted, speed * Time.DeltaTime);
        door.LocalPosition = currentposition;
        // A frame with zero delta reports no velocity, since the division would have no finite
        // result.
        doorvelocity = Time.DeltaTime > 0f ? (currentposition - oldposition) / Time.DeltaTime : Vector3.Zero;
        MoveSound(currentposition != oldposition);
    }

    private void MoveSound(bool moving)
    {
        if (moving) SoundLoop.StartWhenIdle(myAudioSource, moveSound);
        else myAudioSource?.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) _inside++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Floored at zero, so an exit without a counted entry can't cancel out the next entry.
        if (other.CompareTag("Player")) _inside = Math.Max(0, _inside - 1);
    }
}
