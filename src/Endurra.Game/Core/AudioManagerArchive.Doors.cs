using Endurra.Platform.Conversation;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

// Door sounds by the door object's name, and the one story cue a door can set off.
public partial class AudioManagerArchive
{
    private static readonly HashSet<string> SlidingDoors = new(StringComparer.Ordinal)
    {
        "classroomDoorLeft", "classroomDoorRight", "classroomUpperSmallDoorLeft", "classroomUpperSmallDoorRight",
        "counter_left_door", "counter_right_door", "enteringDoorLeft", "enteringDoorRight",
    };

    private static readonly HashSet<string> OpeningDoors = new(StringComparer.Ordinal)
    {
        "Toilet_Door", "toiletDoor", "toiletDoorInsideLeft", "toiletDoorInsideRight", "PrisonCellDoorWayDoor",
        "libary_door_left", "libary_door_right", "It's locked by a combination lock (1408)", "LockedByLockerCodeKeyCardLevel1",
        "LockedByLockerCodeRisaYuri", "Door_Metal_Gray", "biglocker01open", "Closet_Door_L", "Closet_Door_R", "locker01",
        "IntersectionWallDoor", "Door_L", "Door_R",
    };

    /// <summary>Plays the door's clip at the door (none for an unknown name), then the story cue check.</summary>
    public void playCorrectAudioSound(GameObject curObject)
    {
        var name = curObject.Name;
        AudioClip? clip = null;
        if (SlidingDoors.Contains(name)) clip = audioSlidingDoor1;
        else if (OpeningDoors.Contains(name)) clip = audioOpeningDoor1;
        else if (name is "Door_MetalDark" or "Door_Bronze_OpaqueOneWindow")
        {
            Log.Info("Door_MetalDark");
            clip = audioOpeningDoor2_HighPitchy;
        }
        else if (name == "PrisonGateSingleDoor") clip = doorSoundEffects.slidingDoorGate;
        AtPoint(clip, curObject);
        doSpecialStoryModeSounds(curObject);
    }

    /// <summary>The note locker, opened while the quest "A Note" is active, reveals the dead boy.</summary>
    public void doSpecialStoryModeSounds(GameObject curObject)
    {
        if (curObject.Name != "LockedByLockerCodeNote") return;
        if (ConversationSystem.Current.Lua.GetQuestState("A Note") != "active") return;
        AtPoint(audioDeadBoyFoundOpenedLocker, curObject);
        Vibration.Vibrate();
    }
}
