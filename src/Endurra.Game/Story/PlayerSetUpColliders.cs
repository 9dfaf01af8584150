/*
 * Puts a fresh copy of the drag anchor on the heroine's active right-hand bone whenever
 * updateHandForDragging is called, and does nothing without a prefab.
 */
using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>On the heroine: the point in her right hand that a dragged body is pulled to.</summary>
public class PlayerSetUpColliders : Component
{
    public const string HandBone = "RightHand";
    public static readonly Vector3 InHand = new(0.105f, -0.047f, 0.01f);

    public GameObject? handForDeadBodyDragging;

    public void updateHandForDragging()
    {
        if (handForDeadBodyDragging is null) return;
        foreach (var hand in GetComponentsInChildren<Transform>(false))
        {
            if (hand.Name != HandBone || !hand.GameObject.ActiveInHierarchy) continue;
            // The old anchor is looked up before the new one is created, so the lookup cannot pick
            // the new one.
            if (GameObject.Find(DeadBody.HandName) is { } old) EngineObject.Destroy(old);
            var anchor = EngineObject.Instantiate(handForDeadBodyDragging, Vector3.Zero, Quaternion.Identity);
            anchor.Transform.SetParent(hand, false);
            // An offset in the bone's own space, so it must follow the parenting.
            anchor.Transform.LocalPosition = InHand;
            anchor.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
