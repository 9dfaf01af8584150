using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// Once a character has dressed, hangs its arrest, drag and stealth boxes on the spine of its body
/// model (six levels below the character) and points its hit boxes at the model's bones.
/// </summary>
public sealed class SchoolCharacterRig : Component
{
    protected override void Start()
    {
        var rig = Transform.Find(SchoolCharacters.RigName);
        if (Transform.ChildCount == 0) return;
        var model = Transform.GetChild(Transform.ChildCount - 1);
        var spine = model.FindDeep(MannequinBones.Spine1);
        if (rig is not null && spine is not null && model != rig)
        {
            for (int i = rig.ChildCount - 1; i >= 0; i--) rig.GetChild(i).SetParent(spine, false);
            Destroy(rig.GameObject);
        }
        var boxes = Transform.Find(SchoolCharacters.HitBoxesName)?.GetComponent<DummyRagdollTarget>();
        if (boxes is null) return;
        var r = boxes.ragdollReal;
        r.head = model.FindDeep(MannequinBones.Head);
        r.torso = spine;
        r.hips = model.FindDeep(MannequinBones.Hips);
        r.rightArmUp = model.FindDeep(MannequinBones.RightArm);
        r.rightArmDown = model.FindDeep(MannequinBones.RightForeArm);
        r.leftArmUp = model.FindDeep(MannequinBones.LeftArm);
        r.leftArmDown = model.FindDeep(MannequinBones.LeftForeArm);
        r.rightLegUp = model.FindDeep(MannequinBones.RightUpLeg);
        r.rightLegDown = model.FindDeep(MannequinBones.RightLeg);
        r.leftLegUp = model.FindDeep(MannequinBones.LeftUpLeg);
        r.leftLegDown = model.FindDeep(MannequinBones.LeftLeg);
    }
}
