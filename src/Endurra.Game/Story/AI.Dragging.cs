/*
 * Prepares a ragdoll for being dragged, leaves decals behind it and finally takes it apart. Each
 * get...ForDragging method first stills the bodies through resetAllVelocity, then sets masses and
 * returns the object to pull, or null when the bone is missing. The hips variant also starts the
 * countdown that removes the physics parts. The trail runs as a routine of its own and ends by
 * itself once the drag flags say the drag is over.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

public partial class AI
{
    /// <summary>
    /// Seconds between two decals of the trail.
    /// </summary>
    public const float TrailInterval = 0.75f;
    /// <summary>
    /// Seconds from taking the hips until the ragdoll's physics parts are removed.
    /// </summary>
    public const float HipsRagdollLife = 20f;

    private static readonly string[] ResetBones =
    {
        "Head", "Spine1", "RightUpLeg", "RightLeg", "LeftUpLeg", "LeftLeg", "LeftArm", "LeftForeArm",
        "RightForeArm", ArrestBox, "RightFoot", "LeftFoot",
    };

    /// <summary>
    /// The running trail, kept so that createBloodTrails can stop it before starting the next.
    /// </summary>
    [NotCopied] private Routine? _trail;

    /// <summary>The ragdoll's bodies awake and still, and blind to the heroine.</summary>
    public void resetAllVelocity()
    {
        var player = PlayerColliders();
        foreach (var bone in NpcTree.Named(Transform, ResetBones))
        {
            if (bone.GetComponent<Rigidbody>() is not { } body) continue;
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            IgnorePlayer(bone, player);
        }
    }

    /// <summary>
    /// Brings the right forearm back to mass 1, for instance from the 10 that RightArmForDragging
    /// gives it.
    /// </summary>
    public void resetHandsMass()
    {
        resetAllVelocity();
        foreach (var arm in NpcTree.Named(Transform, "RightForeArm"))
            if (arm.GetComponent<Rigidbody>() is { } body) body.Mass = 1f;
    }

    /// <summary>The bone the heroine's drag pulls: the right forearm or, as often, the right leg.</summary>
    public GameObject? getHandForDragging()
    {
        resetAllVelocity();
        // A common light base for every body, set first because the spine and the chosen limb
        // override it below.
        foreach (var part in NpcTree.Active(Transform))
            if (part.GetComponent<Rigidbody>() is { } body)
            {
                body.Mass = 1f;
                body.AngularDrag = 3f;
            }
        if (getCorrectChild("Spine1")?.GetComponent<Rigidbody>() is { } spine) spine.Mass = 3f;

        GameRandom.InitState(WallClock.Millisecond);
        // A draw of 1 takes the arm and anything else the leg; the generator is seeded from the
        // clock just before.
        int draw = GameRandom.Range(1, 3);
        return draw == 1 ? RightArmForDragging() : RightLegForDragging();
    }

    /// <summary>
    /// Weights the upper arm with 7 and the forearm with 10, and hands back the forearm as the part
    /// to pull.
    /// </summary>
    private GameObject? RightArmForDragging()
    {
        foreach (var arm in NpcTree.Named(Transform, "RightArm"))
            if (arm.GetComponent<Rigidbody>() is { } body) body.Mass = 7f;
        var fore = getCorrectChild("RightForeArm");
        if (fore?.GetComponent<Rigidbody>() is { } foreBody) foreBody.Mass = 10f;
        return fore?.GameObject;
    }

    private GameObject? RightLegForDragging()
    {
        foreach (var part in NpcTree.Named(Transform, "RightLeg", "RightFoot"))
        {
            if (part.GetComponent<Rigidbody>() is { } body)
            {
                if (part.Name == "RightLeg") body.Mass = 25f;
                else
                {
                    body.AngularDrag = 5f;
                    body.Mass = 1250f;
                }
            }
            // Returns on the first part found, so only one is weighted: if RightLeg comes first it
            // gets 25 and the foot keeps its base mass of 1.
            return part.GameObject;
        }
        return null;
    }

    /// <summary>The head, heavy enough to hang by.</summary>
    public GameObject? getNeckForDragging()
    {
        resetAllVelocity();
        var head = getCorrectChild("Head");
        if (head?.GetComponent<Rigidbody>() is { } body) body.Mass = 600f;
        return head?.GameObject;
    }

    /// <summary>
    /// Despite the name, the part returned is Spine1, with mass 75.
    /// </summary>
    public GameObject? getHipsForDragging()
    {
        resetAllVelocity();
        resetHandsMass();
        squirtSound();
        StartRoutine(RemoveRagDolls(HipsRagdollLife));
        var spine = getCorrectChild("Spine1");
        if (spine?.GetComponent<Rigidbody>() is { } body) body.Mass = 75f;
        return spine?.GameObject;
    }

    public Transform? getSpine1() => getCorrectChild("Spine1");

    /// <summary>
    /// Starts the decal trail. A new trail replaces this body's running one, so toggling the drag
    /// off and on never runs two.
    /// </summary>
    public void createBloodTrails(GameObject? template)
    {
        StopRoutine(_trail);
        _trail = StartRoutine(DoBloodTrailsRoutine(TrailInterval, template));
    }

    public IEnumerator DoBloodTrailsRoutine(float waitTime, GameObject? template)
    {
        while (true)
        {
            // Waiting comes first, so the first decal falls after one interval, and the drag flags
            // need to be set only by then.
            yield return new WaitForSeconds(waitTime);
            // A heroine who stands still leaves no decals, but the trail goes on.
            if (JoystickHelper.isPlayerRunning())
            {
                if (getSpine1() is { } spine)
                {
                    if (template is not null && template) Instantiate(template, spine.Position, Quaternion.Identity);
                }
                else Log.Error("No Spine 1 Found 9999");
            }
            // Both the global flag and this body's own must hold. The test follows the drop, so a
            // drag that ends during the wait can still leave one last decal.
            if (!AllStaticMemberVariable.currentlyDragging || !isBeingDragged) yield break;
        }
    }

    /// <summary>After a while the ragdoll's parts go, and with them the drag.</summary>
    public IEnumerator RemoveRagDolls(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        Log.Info("RemoveRagDolls");
        // Only components are destroyed, the objects stay. Joints go before the bodies they
        // connect, and the list is fixed before anything is removed.
        foreach (var part in NpcTree.Active(Transform).ToList())
        {
            foreach (var c in part.GetComponents<CharacterJoint>()) Destroy(c);
            foreach (var c in part.GetComponents<FixedJoint>()) Destroy(c);
            foreach (var c in part.GetComponents<Rigidbody>()) Destroy(c);
            foreach (var c in part.GetComponents<BoxCollider>()) Destroy(c);
            foreach (var c in part.GetComponents<CapsuleCollider>()) Destroy(c);
        }
        // The flag and the label are shared by the whole game, not kept per body.
        AllStaticMemberVariable.canDrag = false;
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.textDragKill is { } label) label.Value = "";
    }
}
