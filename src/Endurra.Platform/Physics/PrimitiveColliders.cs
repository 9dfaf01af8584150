/*
 * Hooks primitive creation as the module loads and adds a collider chosen by shape type to each
 * new primitive of a listed type.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

/// <summary>Gives every primitive shape object the collider that matches its mesh.</summary>
internal static class PrimitiveColliders
{
#pragma warning disable CA2255 // The hook must be in place before the first primitive is made, whoever makes it.
    /// <summary>
    /// The runtime calls this once by itself; another call would subscribe the handler twice and
    /// give each primitive two colliders.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => Primitives.OnPrimitiveCreated += AddCollider;

    private static void AddCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                go.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Plane:
                // A thin box lying flat: 10 by 10 across X and Z, 0.01 along Y.
                go.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.01f, 10f);
                break;
            case PrimitiveType.Quad:
                // Here the thin side is Z, so the box stands upright.
                go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.01f);
                break;
        }
    }
}
