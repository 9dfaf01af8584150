/*
 * Turns a door's open or closed state into two animator flags and a sound. openDoor, closeDoor and
 * toggleDoor each set both booleans and then call changeAnim, which copies them to the animator.
 * Start looks up the animator and the audio component; while either is null, its calls are skipped
 * without an error. m_DoorCanBeOpened is only stored here, so a caller that respects it has to
 * test it before opening.
 */
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>A sliding door, locker or counter: two animator flags and a sound by door type.</summary>
public class DoorSliding : Component
{
    public const string LockerDoorType = "LockerDoor";

    private static readonly HashSet<string> NeverOpens = ["SlidingDoorFloor2Room1Door2", "BasementDoor"];
    private static readonly HashSet<string> StartsOpen = ["locker01_opened", "counter_opened", "SlidingDoorOpen1", "SlidingDoor"];

    private static readonly HashSet<string> SlidingDoorTypes =
    [
        "SlidingDoorFloor1Room1Door1", "SlidingDoorFloor1Room1Door2", "SlidingDoorFloor1Room2Door1", "SlidingDoorFloor1Room2Door2",
        "SlidingDoorFloor2Room1Door1", "SlidingDoorFloor2Room1Door2", "SlidingDoorFloor2Room2Door1", "SlidingDoorFloor2Room2Door2",
        "SlidingDoor",
    ];

    public bool m_DoorCanBeOpened = true;
    public bool m_DoorOpen;
    public bool m_DoorClose;
    public Animator? m_Animator;
    public AudioManagerArchive? audioManagerArchive;
    public GameObject? audioManager;

    protected override void Start()
    {
        m_Animator = GetComponent<Animator>();
        audioManager = GameObject.Find(AudioManager.ObjectName);
        audioManagerArchive = audioManager?.GetComponent<AudioManagerArchive>();
        if (NeverOpens.Contains(Name)) m_DoorCanBeOpened = false;
        // Comes after the animator lookup, because changeAnim can only pass the flags to an
        // animator that is already found.
        if (StartsOpen.Contains(Name))
        {
            m_DoorOpen = true;
            m_DoorClose = false;
            changeAnim("");
        }
    }

    public void openDoor(string doortype)
    {
        m_DoorOpen = true;
        m_DoorClose = false;
        changeAnim(doortype);
    }

    public void closeDoor(string doortype)
    {
        m_DoorOpen = false;
        m_DoorClose = true;
        changeAnim(doortype);
    }

    public void toggleDoor(string doortype)
    {
        // With both flags false at first, one toggle gives open true and close false, and the next
        // gives the reverse.
        bool wasOpen = m_DoorOpen;
        m_DoorOpen = !wasOpen;
        m_DoorClose = wasOpen;
        changeAnim(doortype);
    }

    public void changeAnim(string doortype)
    {
        m_Animator?.SetBool("opening", m_DoorOpen);
        m_Animator?.SetBool("closing", m_DoorClose);
        // The type affects only the sound, for closing as well as opening. "LockerDoor" is not in
        // the set, so it takes the else branch.
        if (SlidingDoorTypes.Contains(doortype)) audioManagerArchive?.playAudioDoorSliding1();
        else audioManagerArchive?.playAudioToiletDoorInsideOpeningDoor1();
    }

    public void itIsLocked() => audioManagerArchive?.playAudioDoorIsLocked1();
}
