using Endurra.Game.Battlefield;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// Points a character's hit boxes at the bones of the model it dressed in; once it died, hangs its
/// arrest, drag and stealth boxes on the spine (still six levels down), so they go with the body.
/// </summary>
public sealed class SchoolCharacterRig : Component
{
    private AI? _ai;
    private bool _onSpine;

    protected override void Start()
    {
        _ai = GetComponent<AI>();
        var model = Model();
        // What hangs on the bones (restraints, colliders, hair) is placed once the model is on.
        if (model is not null && GetComponent<AIPlaceObjects>() is { } place)
            foreach (var bone in model.GetComponentsInChildren<Transform>()) place.doHair(bone);
        var boxes = Transform.Find(SchoolCharacters.HitBoxesName)?.GetComponent<DummyRagdollTarget>();
        if (model is null || boxes is null) return;
        var r = boxes.ragdollReal;
        r.head = model.FindDeep(MannequinBones.Head);
        r.torso = model.FindDeep(MannequinBones.Spine1);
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

    protected override void Update()
    {
        if (_onSpine || _ai is null || !_ai.iAmDead) return;
        _onSpine = true;
        var rig = Transform.Find(SchoolCharacters.RigName);
        var spine = Model()?.FindDeep(MannequinBones.Spine1);
        if (rig is null || spine is null) return;
        var boxes = rig.FindDeep(SchoolCharacters.RigName + 5);
        if (boxes is null) return;
        for (int i = boxes.ChildCount - 1; i >= 0; i--) boxes.GetChild(i).SetParent(spine, true);
        Destroy(rig.GameObject);
    }

    private Transform? Model() => Transform.ChildCount == 0 ? null : Transform.GetChild(Transform.ChildCount - 1);
}
