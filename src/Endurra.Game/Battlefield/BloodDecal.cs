using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Battlefield;

/// <summary>A flat dark-red stain: a root that takes the turn and a thin disc child that takes the size.</summary>
public static class BloodDecal
{
    public static GameObject Make()
    {
        var root = new GameObject("BloodSplatter");
        // The stain lies in its own x-y plane, so a size of (a, b, 1) spreads it over the ground.
        var stain = new GameObject("Stain");
        stain.Transform.SetParent(root.Transform, false);
        stain.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var disc = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        disc.Name = "StainDisc";
        EngineObject.Destroy(disc.GetComponent<Platform.Physics.Collider>());
        disc.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("BloodDecal", new Color(0.4f, 0.02f, 0.02f));
        disc.Transform.SetParent(stain.Transform, false);
        disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        disc.Transform.LocalScale = new Vector3(0.5f, 0.01f, 0.5f);
        return root;
    }
}
