/*
 * Keeps two shared flags in step with the heroine entering and leaving the trigger around a
 * character. Colliders of other names are ignored, and the drag flag is touched only if the
 * character is dead at that crossing.
 */
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Tells the HUD the heroine stands by the character; by a dead one she may drag it.</summary>
public class ArrestTrigger : Component
{
    public GameObject? parentPlayer;

    /// <summary>
    /// False as well when parentPlayer is unset, destroyed or carries no AI component.
    /// </summary>
    private bool Dead => parentPlayer is not null && parentPlayer && parentPlayer.GetComponent<AI>() is { iAmDead: true };

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player) return;
        AllStaticMemberVariable.isPlayerinCorrectPostion = true;
        if (Dead) AllStaticMemberVariable.canDrag = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player) return;
        Log.Info("other name : " + other.GameObject.Name);
        AllStaticMemberVariable.isPlayerinCorrectPostion = false;
        if (Dead) AllStaticMemberVariable.canDrag = false;
    }
}
