using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Battlefield;

/// <summary>
/// What a removed zombie leaves lying: its body, loose from the zombie, falls as a ragdoll with
/// whatever limbs and equipment it still had, lies still after a while and then goes.
/// </summary>
public class ZombieCorpse : Component
{
    public const string ObjectName = "ZombieCorpse";

    public float lieStillAfterSeconds = 10f;
    public float removeAfterSeconds = 30f;

    /// <summary>The push that topples the body away from this device's view.</summary>
    public const float Push = 60f;

    /// <summary>Turns the zombie's body model into a ragdoll of its own; none when the option clears the field at once.</summary>
    public static GameObject? LeaveBehind(GameObject zombie)
    {
        if (AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS) return null;
        var model = zombie.Transform.Find("Model");
        if (model == null) return null;
        // The animator would pose the bones once more this frame; the body is the physics' now.
        if (zombie.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (zombie.GetComponent<AICharacterControlZombie>()?.targetDummyRagdollTarget is { } parts) KeepEquipment(parts);
        model.SetParent(null, true);
        var body = model.GameObject;
        body.Name = ObjectName;
        SetLayer(model, BattlefieldLayers.Corpse);
        body.AddComponent<tmpRigid>();
        body.AddComponent<ZombieCorpse>();
        var away = Camera.Main?.Transform.Forward ?? zombie.Transform.Forward * -1f;
        away = new Vector3(away.X, 0f, away.Z);
        if (away.LengthSquared() > 1e-6f) away = Vector3.Normalize(away);
        model.FindDeep("Spine1")?.GameObject.GetComponent<Rigidbody>()?.AddForce(Push * away, ForceMode.Impulse);
        return body;
    }

    protected override void Start()
    {
        StartRoutine(LieStill());
        Destroy(GameObject, removeAfterSeconds);
    }

    // Joints first, so no joint is left holding a body that is gone.
    private IEnumerator LieStill()
    {
        yield return new WaitForSeconds(lieStillAfterSeconds);
        foreach (var joint in GetComponentsInChildren<Joint>(true)) Destroy(joint);
        foreach (var rb in GetComponentsInChildren<Rigidbody>(true)) Destroy(rb);
        foreach (var collider in GetComponentsInChildren<Collider>(true)) Destroy(collider);
    }

    // Shields and helmets ride on their anchors on the bones, so they fall with the body.
    private static void KeepEquipment(DummyRagdollTarget parts)
    {
        var pieces = parts.ragdollDummyAdditional;
        var anchors = parts.ragdollRealAdditional;
        Keep(pieces.shield, anchors.shield);
        Keep(pieces.strongShield, anchors.strongShield);
        Keep(pieces.policeShield, anchors.policeShield);
        Keep(pieces.helmedSoldier, anchors.helmedSoldier);
        Keep(pieces.helmedWarrior, anchors.helmedWarrior);
    }

    private static void Keep(GameObject? piece, Transform? anchor)
    {
        if (piece == null || !piece || anchor == null || !anchor || !piece.ActiveSelf) return;
        foreach (var collider in piece.GetComponents<Collider>()) Destroy(collider);
        piece.Transform.SetParent(anchor, true);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
