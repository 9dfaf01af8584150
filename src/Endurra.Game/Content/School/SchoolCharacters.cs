using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The one story character template: walking body, follower, talk and barks, hit boxes, the blood
/// rays, the name plate and the arrest, drag and stealth boxes. Children 0 to 3 live only while the
/// character lives; the body model comes last (the character dresses itself when it starts).
/// </summary>
public static class SchoolCharacters
{
    public const string RaysName = "RaycastCube";
    public const string PlateName = "NamePlate";
    public const string HitBoxesName = "HitBoxes";
    public const string RigName = "NpcColliders";
    public const string StealthBox = "StealthKillColliderCube";

    // The speech bubble sits clear above the name on the plate, or the two texts run into each other.
    public const float BubbleHeight = 2.95f;

    // The first line holds the two subjects on lines of their own.
    private static readonly float[] LineHeights = { -0.04f, -0.46f, -0.56f };

    /// <summary>A character of that name; who it is (student, teacher, where it sits) is set by the caller.</summary>
    public static GameObject Build(string name)
    {
        var npc = new GameObject(name) { Tag = StoryObjects.NpcTag };
        Rays(npc.Transform);
        Child(npc.Transform, "BarkAnchor", new Vector3(0f, 2.1f, 0f));
        Plate(npc.Transform);
        Shadow(npc.Transform);
        HitBoxes(npc);
        Rig(npc);

        var capsule = npc.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = Mannequin.Height;
        capsule.Center = new Vector3(0f, Mannequin.Height / 2f, 0f);
        var body = npc.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Height = Mannequin.Height;
        agent.Speed = AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING;
        agent.StoppingDistance = AllStaticMemberVariable.STATIC_STOPPING_DISTANCE_AI;
        agent.AngularSpeed = 360f;
        npc.AddComponent<Animator>().Controller = SchoolCharacterAnimator.Controller;
        npc.AddComponent<ThirdPersonCharacter>();
        npc.AddComponent<AICharacterControl>();
        npc.AddComponent<AI>();
        // The attachment templates: hair, restraints and the stealth and drag boxes it puts on the bones.
        StoryAppearance.StoryAttachments.Equip(npc.AddComponent<AIPlaceObjects>(), Engine.Current);
        npc.AddComponent<SchoolCharacterRig>();
        npc.AddComponent<AIBehaviorLogic>();
        StoryCast.Voice(npc, name);
        npc.AddComponent<BarkDisplay>().Offset = new Vector3(0f, BubbleHeight, 0f);
        npc.AddComponent<TriggerBarking>();
        return npc;
    }

    /// <summary>Child 0: eight ray emitters fanned ahead of the face.</summary>
    private static void Rays(Transform npc)
    {
        var rays = Child(npc, RaysName, new Vector3(0f, 1.55f, 0.2f));
        rays.AddComponent<RaycastCube>();
        for (int i = 0; i < RaycastCube.Emitters; i++)
        {
            var emitter = Child(rays.Transform, "RayEmitter" + i, Vector3.Zero);
            // Two rows of four: level and looking down at the floor ahead.
            float yaw = -36f + 24f * (i % 4);
            float pitch = i < 4 ? 8f : 30f;
            emitter.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        }
    }

    /// <summary>Child 2: the name and three lines under it.</summary>
    private static void Plate(Transform npc)
    {
        var plate = Child(npc, PlateName, new Vector3(0f, 2.6f, 0f));
        var title = plate.AddComponent<TextMesh>();
        title.CharacterSize = 0.03f;
        title.FontSize = 48;
        title.Anchor = TextAnchor.LowerCenter;
        title.Color = new Color(1f, 0.95f, 0.6f);
        title.FacesCamera = true;
        for (int i = 0; i < 3; i++)
        {
            var line = Child(plate.Transform, "PlateLine" + i, new Vector3(0f, LineHeights[i], 0f));
            var text = line.AddComponent<TextMesh>();
            text.CharacterSize = 0.02f;
            text.FontSize = 40;
            text.Anchor = TextAnchor.UpperCenter;
            text.FacesCamera = true;
        }
    }

    private static void Shadow(Transform npc)
    {
        var shadow = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        shadow.Name = "FootShadow";
        if (shadow.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        shadow.Transform.SetParent(npc, false);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        shadow.Transform.LocalScale = new Vector3(0.6f, 0.005f, 0.6f);
        var renderer = shadow.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material("FootShadow", new Color(0f, 0f, 0f, 0.35f));
        renderer.CastShadows = false;
    }

    /// <summary>The person hit boxes; they leave the tree when the character starts and follow its bones.</summary>
    private static void HitBoxes(GameObject npc)
    {
        var holder = Child(npc.Transform, HitBoxesName, Vector3.Zero);
        var target = holder.AddComponent<DummyRagdollTarget>();
        target.ai = npc;
        var d = target.ragdollDummy;
        d.head = Box(holder, "Head");
        d.torso = Box(holder, "Torso");
        d.hips = Box(holder, "Hips");
        d.rightArm = Box(holder, "RightArmUp");
        d.rightArmForearm = Box(holder, "RightArmDown");
        d.leftArm = Box(holder, "LeftArmUp");
        d.leftArmForearm = Box(holder, "LeftArmDown");
        d.rightLegUp = Box(holder, "RightLegUp");
        d.rightLegDown = Box(holder, "RightLegDown");
        d.leftLegUp = Box(holder, "LeftLegUp");
        d.leftLegDown = Box(holder, "LeftLegDown");
    }

    private static GameObject Box(GameObject holder, string name)
    {
        var box = Child(holder.Transform, name, Vector3.Zero);
        box.Tag = StoryObjects.NpcTag;
        box.AddComponent<BoxCollider>().IsTrigger = true;
        return box;
    }

    /// <summary>
    /// The arrest, drag and stealth boxes, six levels below the character at its waist. They hold
    /// still against the walking body (boxes on animated bones would make the physics rebuild the
    /// body every frame); the death moves them onto the spine, so they go with the body.
    /// </summary>
    private static void Rig(GameObject npc)
    {
        var at = Child(npc.Transform, RigName, new Vector3(0f, 1.1f, 0f)).Transform;
        for (int level = 2; level <= 5; level++) at = Child(at, RigName + level, Vector3.Zero).Transform;
        var rig = at.GameObject;
        var arrest = Trigger(rig, AI.ArrestBox, new Vector3(0f, 0f, 0.6f), new Vector3(1f, 1.6f, 0.8f));
        arrest.AddComponent<ArrestTrigger>().parentPlayer = npc;
        Trigger(rig, AI.ArrestBoxNeeded, new Vector3(0f, 0f, 0.6f), new Vector3(0.9f, 1.4f, 0.7f)).AddComponent<TriggerStopTiedUpWalking>();
        var drag = Trigger(rig, AI.DragBox, new Vector3(0f, -0.6f, 0f), new Vector3(2.2f, 1.2f, 2.2f));
        drag.GetComponent<BoxCollider>()!.Enabled = false;
        drag.AddComponent<DragTrigger>();
        Trigger(rig, StealthBox, new Vector3(0f, -0.3f, -0.7f), new Vector3(0.8f, 1.6f, 0.7f)).AddComponent<TriggerStealthKill>();
    }

    private static GameObject Trigger(GameObject parent, string name, Vector3 at, Vector3 size)
    {
        var o = Child(parent.Transform, name, at);
        o.Layer = LayerMask.NameToLayer("Ignore Raycast");
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return o;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        return o;
    }
}
