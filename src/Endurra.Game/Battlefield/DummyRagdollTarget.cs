using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A character's invisible hit boxes, one per body part and named by its key, kept on the animated
/// bones every seventh frame; plus the visible equipment pieces that follow their anchors.
/// </summary>
public class DummyRagdollTarget : Component
{
    public GameObject? ai;
    public int thirdFrame;
    public RagdollZombieParts ragdollZombieParts = new();
    public RagdollDummy ragdollDummy = new();
    public RagdollReal ragdollReal = new();
    public RagdollDummyAdditional ragdollDummyAdditional = new();
    public RagdollRealAdditional ragdollRealAdditional = new();

    [Serializable]
    public class RagdollZombieParts
    {
        public GameObject? head, torso1, torso2, torso3, torso4, hips1, hips2, leftHand, rightHand;
        public GameObject? leftArm, leftArmForearm, rightArm, rightArmForearm, leftLegUp, leftLegDown, rightLegUp, rightLegDown;
    }

    [Serializable]
    public class RagdollDummy
    {
        public GameObject? head, torso, hips, leftArm, leftArmForearm, rightArm, rightArmForearm, leftLegUp, leftLegDown, rightLegUp, rightLegDown;
    }

    [Serializable]
    public class RagdollReal
    {
        public Transform? head, torso, hips, leftArmUp, leftArmDown, rightArmUp, rightArmDown, leftLegUp, leftLegDown, rightLegUp, rightLegDown;
    }

    [Serializable]
    public class RagdollDummyAdditional
    {
        public GameObject? shield, strongShield, policeShield, helmedSoldier, helmedWarrior;
    }

    [Serializable]
    public class RagdollRealAdditional
    {
        public Transform? shield, strongShield, policeShield, helmedSoldier, helmedWarrior;
    }

    private bool IsZombie => (ai ?? GameObject).CompareTag("RespawnZombie");

    protected override void Start()
    {
        // The boxes stand in the scene on their own: moved with the walking body they would cost
        // physics work every frame; aligned every seventh frame they lag a little, as intended.
        // Characters that stand still keep their boxes in their own tree.
        if (ai != null && Transform.Parent != null && ai.GetComponent<Platform.Navigation.NavMeshAgent>() != null) Transform.SetParent(null, true);
        bool zombie = IsZombie;
        var d = ragdollDummy;
        foreach (var leg in new[] { d.leftLegUp, d.leftLegDown, d.rightLegUp, d.rightLegDown }) modifyDummy(leg, new Vector3(0.15f, 0.5f, 0.15f));
        foreach (var forearm in new[] { d.leftArmForearm, d.rightArmForearm }) modifyDummy(forearm, new Vector3(0.1f, zombie ? 0.5f : 0.35f, 0.1f));
        foreach (var arm in new[] { d.leftArm, d.rightArm }) modifyDummy(arm, new Vector3(0.1f, 0.3f, 0.1f));
        modifyDummy(d.hips, new Vector3(zombie ? 0.3f : 0.25f, 0.2f, 0.2f));
        modifyDummy(d.torso, zombie ? new Vector3(0.3f, 0.45f, 0.2f) : new Vector3(0.25f, 0.4f, 0.2f));
        modifyDummy(d.head, new Vector3(0.2f, 0.2f, 0.2f));
        Align();
    }

    protected override void Update()
    {
        if (ai == null)
        {
            // The character is gone; its boxes go with it.
            Destroy(GameObject);
            return;
        }
        thirdFrame++;
        if (thirdFrame < 7) return;
        thirdFrame = 0;
        Align();
    }

    /// <summary>Puts every hit box on its bone now.</summary>
    public void Align()
    {
        bool zombie = IsZombie;
        var r = ragdollReal;
        var d = ragdollDummy;
        updateTransform(r.head, d.head, Offset(r.head, zombie ? (0.05f, -0.075f, 0f) : (0.05f, 0f, 0f)));
        updateTransform(r.torso, d.torso, Offset(r.torso, zombie ? (0f, 0f, 0f) : (0.15f, 0f, 0f)));
        updateTransform(r.hips, d.hips, Vector3.Zero);
        updateTransform(r.leftArmUp, d.leftArm, Offset(r.leftArmUp, zombie ? (0f, 0f, 0f) : (0f, -0.1f, 0f)));
        updateTransform(r.leftArmDown, d.leftArmForearm, Offset(r.leftArmDown, zombie ? (0f, 0f, 0f) : (0f, -0.2f, 0f)));
        updateTransform(r.rightArmUp, d.rightArm, Offset(r.rightArmUp, zombie ? (0f, 0f, 0f) : (0f, 0.1f, 0f)));
        updateTransform(r.rightArmDown, d.rightArmForearm, Offset(r.rightArmDown, zombie ? (0f, 0f, 0f) : (0f, 0.2f, 0f)));
        // Listed one by one: an array of pairs here would be garbage every few frames per character.
        var leg = zombie ? (0f, -0.25f, 0f) : (-0.25f, 0f, 0f);
        updateTransform(r.leftLegUp, d.leftLegUp, Offset(r.leftLegUp, leg));
        updateTransform(r.leftLegDown, d.leftLegDown, Offset(r.leftLegDown, leg));
        updateTransform(r.rightLegUp, d.rightLegUp, Offset(r.rightLegUp, leg));
        updateTransform(r.rightLegDown, d.rightLegDown, Offset(r.rightLegDown, leg));
        if (!zombie) return;
        var a = ragdollRealAdditional;
        var p = ragdollDummyAdditional;
        updateTransform(a.shield, p.shield, Offset(a.shield, (0.18f, -0.07f, -0.11f)));
        var piece = (0.2f, -0.2f, -0.2f);
        updateTransform(a.strongShield, p.strongShield, Offset(a.strongShield, piece));
        updateTransform(a.policeShield, p.policeShield, Offset(a.policeShield, piece));
        updateTransform(a.helmedSoldier, p.helmedSoldier, Offset(a.helmedSoldier, piece));
        updateTransform(a.helmedWarrior, p.helmedWarrior, Offset(a.helmedWarrior, piece));
    }

    public void modifyDummy(GameObject? box, Vector3 scale)
    {
        if (box == null) return;
        if (box.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        box.Transform.LocalScale = scale;
    }

    public void updateTransform(Transform? bone, GameObject? box, Vector3 offset)
    {
        if (bone == null || !bone || box == null || !box) return;
        box.Transform.Position = bone.Position + offset;
        box.Transform.Rotation = bone.Rotation;
    }

    /// <summary>Removes every equipment piece that is not in the kept list.</summary>
    public void KeepOnlyEquipment(IReadOnlyCollection<string> kept)
    {
        var p = ragdollDummyAdditional;
        RemoveUnless(ref p.shield, ZombieParts.VikingShield);
        RemoveUnless(ref p.strongShield, ZombieParts.StrongShield);
        RemoveUnless(ref p.policeShield, ZombieParts.PoliceShield);
        RemoveUnless(ref p.helmedSoldier, ZombieParts.HelmetSoldier);
        RemoveUnless(ref p.helmedWarrior, ZombieParts.HelmetWarrior);

        void RemoveUnless(ref GameObject? piece, string key)
        {
            if (piece == null || kept.Contains(key)) return;
            Destroy(piece);
            piece = null;
        }
    }

    // Offsets along the bone's own up, right and forward directions.
    private static Vector3 Offset(Transform? bone, (float up, float right, float forward) o) =>
        bone == null ? Vector3.Zero : bone.Up * o.up + bone.Right * o.right + bone.Forward * o.forward;
}
