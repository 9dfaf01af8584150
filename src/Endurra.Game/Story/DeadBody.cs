/*
 * Gives the SpringHold base its body part, its hand and its spring and damping values, which stay
 * adjustable through public fields.
 */
using Endurra.Game.Player.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The heroine's hold on a dragged body: the bone follows her right hand.</summary>
public class DeadBody : SpringHold, IDragHolder
{
    public const string HandName = "HandForDeadBodyDragging(Clone)";

    public Animator? animator;
    public float floatSpring = 8888f;
    public float floatDrag = 3f;

    protected override float LinearDamping => floatDrag;

    protected override float SpringStrength => floatSpring;

    /// <summary>
    /// This sets what is held without touching isHolding; a toAnim that is not an Animator leaves
    /// animator null.
    /// </summary>
    public void getNewHand(GameObject? toDragObject, Component? toAnim)
    {
        npcsHead = toDragObject;
        animator = toAnim as Animator;
    }

    protected override void FindHand()
    {
        // A hand already found is kept; the search by name runs only without one.
        if (playersHand is null || !playersHand) playersHand = GameObject.Find(HandName)?.Transform;
    }
}
