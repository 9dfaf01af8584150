/*
 * Moves objects between the world, the heroine's hands and the shopping cart. Picking up parents
 * the object to a hand bone, removes its physics and raises the shared holding flag. Placing moves
 * it under the cart, while dropping detaches it and gives it physics again. Both find the held
 * object by its name among her children, so an object with another name is not found.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

// Objects the heroine carries in her hands or puts in the shopping cart. The interaction reader
// names the held object "xxxxxxxxxx".
public partial class ThirdPersonCharacter
{
    public const string HeldObjectName = "xxxxxxxxxx";

    /// <summary>
    /// Position and rotation relative to the hand bone, shared by the ball and the head.
    /// </summary>
    private static readonly Vector3 LeftHandPosition = new(-1.526f, 0.147f, -0.663f);
    private static readonly Vector3 LeftHandEuler = new(280.7f, -0.0000828f, 244.2f);

    public void pickUpVolleyball(Transform t)
    {
        // Parenting comes first because it keeps the world position and so recomputes the local
        // one; the local values set below would otherwise be lost.
        ParentToEvery(t, "LeftHand");
        // Without a rigid body and collider the object follows the hand and neither falls nor
        // pushes against her.
        RemoveComponent<Rigidbody>(t);
        RemoveComponent<SphereCollider>(t);
        t.LocalPosition = LeftHandPosition;
        t.LocalEulerAngles = LeftHandEuler;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = true;
    }

    public void pickUpHead(Transform t)
    {
        Log.Info("pickUpHead");
        ParentToEvery(t, "LeftHand");
        // The head is told it is being carried; LetGoOfHead takes this back.
        if (t.GetComponent<HeadPreset>() is { } head) head.isHeadFollowing = true;
        RemoveComponent<Rigidbody>(t);
        RemoveComponent<CapsuleCollider>(t);
        RemoveComponent<BoxCollider>(t);
        t.LocalPosition = LeftHandPosition;
        t.LocalEulerAngles = LeftHandEuler;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = true;
    }

    public void takeSponge(Transform t)
    {
        Log.Info("pickUpSponge");
        ParentToEvery(t, "RightHand");
        RemoveComponent<Rigidbody>(t);
        RemoveComponent<BoxCollider>(t);
        t.LocalPosition = new Vector3(-0.076f, -0.0255f, 0f);
        t.LocalEulerAngles = Vector3.Zero;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = true;
    }

    public void handcuffVantelleBaldy(bool state)
    {
        // UpdateAnimator does not send this flag, so the animator is told here and the field only
        // records the state.
        setAnimatorValueTo("HandcuffedBadly", state);
        m_badlyHandcuffed = state;
    }

    /// <summary>Puts the cart (the parent of the handle) in front of her and starts pushing.</summary>
    public void pushShoppingCart(Transform t)
    {
        Log.Info("pushShoppingCart");
        // A handle without a parent moves nothing, but pushing still starts.
        if (t.Parent is { } cart) cart.SetPositionAndRotation(Transform.Position + Transform.Forward * 1.1f, Transform.Rotation);
        if (GetComponent<MoveShoppingCart>() is { } mover)
        {
            mover.Enabled = true;
            // The mover gets the handle, not the cart that was moved above.
            mover.shoppingCart = t;
        }
        m_ShoppingCart = true;
    }

    /// <summary>Lays the held object into a slot of the cart; with nothing held nothing happens.</summary>
    public void placeHoldingObjectIntoTheShoppingCart(int position)
    {
        Log.Info("dropHead");
        var held = HeldObjects().LastOrDefault();
        if (held is null) return;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = false;
        var cart = GameObject.Find("ShoppingCartDec3");
        if (cart is null) return;
        held.SetParent(cart.Transform, true);
        // A number outside 1 to 14 has no slot: the object still becomes the cart's child but
        // stays where it was in the world.
        if (ShoppingCartSlots.Of(position) is { } slot)
        {
            held.LocalPosition = slot.Position;
            held.LocalEulerAngles = slot.Euler;
        }
    }

    public void emptyShoppingCart(Transform t)
    {
        Log.Info("emptyShoppingCart");
        // Drop detaches the item, so each search finds the next one and the loop ends when none is
        // left.
        while (t.Find(HeldObjectName) is { } item)
        {
            LetGoOfHead(item);
            Drop(item);
            // Moved 0.4 units along its own right side, away from where it lay.
            item.Position += item.Right * 0.4f;
        }
    }

    /// <summary>Lets the last held object fall in front of the heroine.</summary>
    public void dropHead()
    {
        var all = HeldObjects().ToList();
        // All held heads stop following, though only the last held object is dropped below.
        foreach (var item in all) LetGoOfHead(item);
        var held = all.LastOrDefault();
        if (held is null) return;
        // Without an object named "Player" this character's own place is used.
        var player = GameObject.Find("Player")?.Transform ?? Transform;
        Drop(held);
        // Drop has already detached the object, so these are plain world values: 0.6 units ahead
        // of her, turned as she is.
        held.Position = player.Position + player.Forward * 0.6f;
        held.Rotation = player.Rotation;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = false;
    }

    public GameObject? getPlayersRightHand() =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.Name == "RightHand")?.GameObject;

    /// <summary>
    /// The search covers inactive children and also returns this object's own transform, which the
    /// last test leaves out.
    /// </summary>
    private IEnumerable<Transform> HeldObjects() =>
        GetComponentsInChildren<Transform>(true).Where(t => t.Name == HeldObjectName && t != Transform);

    // Parented to each bone of that name in turn, so it ends under the last.
    private void ParentToEvery(Transform t, string bone)
    {
        // The list is complete before the first move, since reparenting changes the hierarchy
        // being searched. Without a bone of that name the object keeps its parent.
        foreach (var b in GetComponentsInChildren<Transform>(true).Where(x => x.Name == bone).ToList()) t.SetParent(b, true);
    }

    private static void Drop(Transform item)
    {
        item.SetParent(null, true);
        // The rigid body is added only where none is present; the capsule and box below have the
        // same fixed sizes for whatever is dropped.
        if (item.GetComponent<Rigidbody>() is null) item.GameObject.AddComponent<Rigidbody>();
        var capsule = item.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 3.87f, 0.0149778f);
        capsule.Radius = 0.2781718f;
        capsule.Height = 0.5556886f;
        var box = item.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.0130846f, 3.537924f, 0.009744077f);
        box.Size = new Vector3(0.3606499f, 0.119701f, 0.4815127f);
    }

    private static void LetGoOfHead(Transform item)
    {
        if (item.GetComponent<HeadPreset>() is { } head) head.isHeadFollowing = false;
    }

    /// <summary>
    /// Removes the first component of the type and does nothing when there is none.
    /// </summary>
    private static void RemoveComponent<T>(Transform t) where T : Component
    {
        if (t.GetComponent<T>() is { } component) Destroy(component);
    }
}
