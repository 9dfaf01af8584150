/*
 * Mirrors the heroine's presence in the volume into the static isPlayerinCorrectPostion, with
 * entry and exit both going through Mark.
 */
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Tells the HUD the heroine stands where she can act on the character.</summary>
public class TriggerStopTiedUpWalking : Component
{
    protected override void OnTriggerEnter(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        // Tested before logging and writing, so other bodies crossing the volume neither fill the
        // log nor change the flag.
        if (other.GameObject.Name != StoryObjects.Player) return;
        Log.Info("other name : " + other.GameObject.Name);
        AllStaticMemberVariable.isPlayerinCorrectPostion = inside;
    }
}
