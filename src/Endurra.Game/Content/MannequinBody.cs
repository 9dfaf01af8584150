using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The mannequin's own handle on itself: its bones and body-part meshes by name, its material slots,
/// and the switch into a ragdoll.
/// </summary>
public sealed class MannequinBody : Component
{
    /// <summary>The object under which the bone tree hangs.</summary>
    public Transform? Model;

    public bool IsRagdoll { get; private set; }

    /// <summary>Sent by the body-model switcher when another model takes the old one's place.</summary>
    public void OnBodyModelChanged(GameObject model) => Model = model.Transform;

    /// <summary>The ragdoll's bodies, parents first; empty until <see cref="MakeRagdoll"/>.</summary>
    public Rigidbody[] RagdollBodies { get; private set; } = Array.Empty<Rigidbody>();

    public Transform? Bone(string name) => (Model ?? Transform).FindDeep(name);

    /// <summary>The object of one body part's mesh ("Head_Mesh", "RightArm_Mesh", ...).</summary>
    public GameObject? PartMesh(string name) => (Model ?? Transform).FindDeep(name)?.GameObject;

    public IEnumerable<MeshRenderer> Renderers => GetComponentsInChildren<MeshRenderer>(true);

    /// <summary>Gives every part in a slot a fresh material of this colour (the others keep theirs).</summary>
    public void SetSlotColor(string slot, Color color)
    {
        var material = new Material(slot, color);
        foreach (var renderer in Renderers)
            if (renderer.SharedMaterial.Name == slot) renderer.SharedMaterial = material;
    }

    /// <summary>The material one part of the slot draws with, or null.</summary>
    public Material? SlotMaterial(string slot)
    {
        foreach (var renderer in Renderers)
            if (renderer.SharedMaterial.Name == slot) return renderer.SharedMaterial;
        return null;
    }

    /// <summary>
    /// Lets the body fall: the animator, agent and standing capsule stop, and the bones become rigid
    /// bodies on joints that carry on with the body's current velocity. Calling it again does nothing.
    /// </summary>
    public Rigidbody[] MakeRagdoll(Vector3? push = null)
    {
        if (IsRagdoll) return RagdollBodies;
        IsRagdoll = true;
        var velocity = push ?? Vector3.Zero;
        var agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            if (push is null) velocity = agent.Velocity;
            agent.Enabled = false;
        }
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        foreach (var collider in GameObject.GetComponents<Collider>()) collider.Enabled = false;
        var standing = GetComponent<Rigidbody>();
        if (standing is not null)
        {
            if (push is null && !standing.IsKinematic) velocity = standing.Velocity;
            standing.IsKinematic = true;
            standing.DetectCollisions = false;
        }
        RagdollBodies = MannequinRagdoll.Build(Model ?? Transform, velocity);
        return RagdollBodies;
    }
}
