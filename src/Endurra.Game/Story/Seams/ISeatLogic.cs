/*
 * Seats the heroine or a story character on a chair; standing up again is no part of this
 * contract.
 */
using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>The seat logic on "SittingColliderLogic".</summary>
public interface ISeatLogic
{
    /// <summary>
    /// The heroine is no parameter: SittingColliderLogic finds her by name and returns quietly when
    /// she is absent.
    /// </summary>
    void activateSittingLogic(Transform chair, float offset);

    void activateSittingLogicForNPC(GameObject npc, Transform chair);
}
