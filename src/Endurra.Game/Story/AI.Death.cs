/*
 * Turns a walking character into a ragdoll and switches off what only a living one needs.
 * makeThisDie runs once per character: it calls makeThisRigid, which first has makeThisCollider
 * prepare the colliders, then replaces the walking components with bodies and joints;
 * activateRigidBody comes last and sets the parts moving. Bones are found by name through NpcTree,
 * so a renamed bone is silently left out. The heroine's colliders are looked up once per pass and
 * each bone is told to ignore them.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

public partial class AI
{
    /// <summary>
    /// How many leading children makeThisDie removes at most.
    /// </summary>
    public const int AuxiliaryChildren = 4;
    /// <summary>
    /// Mass AddPart gives the pelvis and Spine1.
    /// </summary>
    public const float PartMass = 3.125f;
    public const string ArrestBox = "CubeArrestTrigger";
    /// <summary>
    /// Unlike ArrestBox, this one is no ragdoll part: activateRigidBody switches its colliders off.
    /// </summary>
    public const string ArrestBoxNeeded = "CubeArrestTriggerNeeded";
    public const string DragBox = "DragColliderCube";
    public const string DragBoxCopy = "MyPrefabColliderDrag(Clone)";

    /// <summary>The ragdoll's parts, the arrest box among them.</summary>
    public static readonly string[] RagdollBones =
    {
        "Spine1", "Head", "RightUpLeg", "RightLeg", "LeftUpLeg", "LeftLeg", "LeftArm", "LeftForeArm",
        "RightArm", "RightForeArm", "RightFoot", "LeftFoot", ArrestBox,
    };

    /// <summary>Kills the character once: a ragdoll without walking parts, plate or voice.</summary>
    public void makeThisDie()
    {
        if (iAmDead) return;
        // Set before any work, so a second call returns at once and cannot build the ragdoll
        // twice.
        iAmDead = true;
        makeThisRigid();
        // Removes the first four children, or fewer if there are fewer. With six children the
        // indices run 3, 2, 1, 0 and children 4 and 5 stay, among them the body model, which is
        // the last child. Counting down keeps the remaining indices valid while children go.
        for (int i = Math.Min(AuxiliaryChildren, Transform.ChildCount) - 1; i >= 0; i--)
            Destroy(Transform.GetChild(i).GameObject);
        // makeThisRigid has already asked for these components to be destroyed; whatever can still
        // be found is switched off and stopped here.
        if (GetComponent<AICharacterControl>() is { } follower) follower.Enabled = false;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // A body neither barks nor talks: the talk would find a dead character.
        if (GetComponent<IdleBark>() is { } bark) Destroy(bark);
        foreach (var display in GetComponents<BarkDisplay>()) Destroy(display);
        if (GetComponent<ConversationTrigger>() is { } talk) Destroy(talk);
        foreach (var t in NpcTree.Named(Transform, DragBoxCopy, DragBox))
            if (t.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        // Has to follow makeThisRigid, which adds the bodies this wakes and leaves the capsules
        // switched off.
        activateRigidBody();
    }

    /// <summary>Colliders, bodies and joints on the bones; the walking components go.</summary>
    public void makeThisRigid()
    {
        // Runs first so that the bones have colliders before bodies and joints are put on them.
        makeThisCollider();
        DestroyOwn<AICharacterControl>();
        DestroyOwn<ThirdPersonUserControl>();
        DestroyOwn<NavMeshAgent>();
        DestroyOwn<ThirdPersonCharacter>();
        DestroyOwn<Rigidbody>();
        DestroyOwn<CapsuleCollider>();
        DestroyOwn<Animator>();

        // PelvisRoot is not in RagdollBones, so the loops over the bones pass it by and it gets
        // its box and body here. It must come before Spine1, whose joint connects to the pelvis
        // body.
        pelvis1 = getCorrectChild("PelvisRoot");
        if (pelvis1 is not null)
            AddPart(pelvis1, new Vector3(-0.02383423f, 0.9369478f, 0.007919312f), new Vector3(0.2030029f, 0.1844293f, 0.21f));
        spine1 = getCorrectChild("Spine1");
        if (spine1 is not null)
        {
            AddPart(spine1, new Vector3(-0.02383761f, 0.138328f, -0.015684f), new Vector3(0.203014f, 0.2766564f, 0.2108282f));
            var joint = Add<CharacterJoint>(spine1.GameObject);
            joint.ConnectedBody = pelvis1?.GetComponent<Rigidbody>();
            joint.EnablePreprocessing = false;
            joint.TwistLimitSpring = default;
            // The spine may twist 20 degrees either way and swing 10 degrees on one axis, none on
            // the other.
            joint.LowTwistLimit = new SoftJointLimit(-20f);
            joint.HighTwistLimit = new SoftJointLimit(20f);
            joint.SwingLimitSpring = default;
            joint.Swing1Limit = new SoftJointLimit(10f);
            joint.Swing2Limit = new SoftJointLimit(0f);
        }
        var player = PlayerColliders();
        foreach (var bone in NpcTree.Named(Transform, RagdollBones))
        {
            RagdollJoints.AddBodyAndJoint(this, bone);
            if (bone.GetComponent<CharacterJoint>() is { } joint) joint.EnableProjection = true;
            // Repeated after makeThisCollider because a box that AddPart has just created on
            // Spine1 did not exist during that pass.
            IgnorePlayer(bone, player);
            // The one character named here keeps the kinematic setting its bodies have at this
            // point; activateRigidBody clears it without that exception.
            if (bone.GetComponent<Rigidbody>() is { } body && Name != "Vantelle000_DeadVantelle") body.IsKinematic = false;
            if (bone.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        }
    }

    /// <summary>The parts' colliders, switched off and blind to the heroine until the bodies wake.</summary>
    public void makeThisCollider()
    {
        var player = PlayerColliders();
        foreach (var bone in NpcTree.Named(Transform, RagdollBones)) RagdollJoints.AddCollider(bone);
        // A second pass, because a collision can only be ignored once the colliders exist.
        foreach (var bone in NpcTree.Named(Transform, RagdollBones))
        {
            if (bone.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            if (bone.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
            IgnorePlayer(bone, player);
        }
    }

    /// <summary>Wakes the ragdoll's bodies and colliders; the "needed" arrest boxes go quiet.</summary>
    public void activateRigidBody()
    {
        foreach (var bone in NpcTree.Named(Transform, RagdollBones))
        {
            if (bone.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                if (bone.GetComponent<CharacterJoint>() is { } joint) joint.SwingLimitSpring = default;
            }
            // Of the boxes only the head's is switched on here; makeThisRigid has already enabled
            // the boxes of the bones.
            if (bone.Name == "Head" && bone.GetComponent<BoxCollider>() is { } head) head.Enabled = true;
            if (bone.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = true;
        }
        foreach (var box in NpcTree.Named(Transform, ArrestBoxNeeded))
        {
            if (box.GetComponent<BoxCollider>() is { } b) b.Enabled = false;
            if (box.GetComponent<CapsuleCollider>() is { } c) c.Enabled = false;
        }
    }

    /// <summary>The first active object of that name below the character, itself included.</summary>
    public Transform? getCorrectChild(string name) => NpcTree.First(Transform, name);

    /// <summary>
    /// Reuses a box or body the bone already has, so a second call resizes the box instead of
    /// adding another.
    /// </summary>
    private void AddPart(Transform bone, Vector3 center, Vector3 size)
    {
        var box = Add<BoxCollider>(bone.GameObject);
        box.Center = center;
        box.Size = size;
        Add<Rigidbody>(bone.GameObject).Mass = PartMass;
    }

    /// <summary>
    /// Returns the existing component if it is there and still counts as alive, otherwise a new
    /// one.
    /// </summary>
    internal static T Add<T>(GameObject o) where T : Component, new() => o.GetComponent<T>() is { } c && c ? c : o.AddComponent<T>();

    private void DestroyOwn<T>() where T : Component
    {
        if (GetComponent<T>() is { } c) Destroy(c);
    }

    /// <summary>
    /// Both entries are null without a player object, which turns IgnorePlayer into a no-op.
    /// </summary>
    internal static (BoxCollider? Box, CapsuleCollider? Capsule) PlayerColliders()
    {
        var player = GameObject.Find(StoryObjects.Player);
        return player is null ? (null, null) : (player.GetComponent<BoxCollider>(), player.GetComponent<CapsuleCollider>());
    }

    /// <summary>
    /// Pairs like with like: box with box and capsule with capsule.
    /// </summary>
    internal static void IgnorePlayer(Transform bone, (BoxCollider? Box, CapsuleCollider? Capsule) player)
    {
        if (player.Box is not null && bone.GetComponent<BoxCollider>() is { } box) Physics.IgnoreCollision(box, player.Box);
        if (player.Capsule is not null && bone.GetComponent<CapsuleCollider>() is { } capsule) Physics.IgnoreCollision(capsule, player.Capsule);
    }
}
