using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}

/// <summary>Hooks for other engine parts (physics adds colliders to primitives).</summary>
public static class Primitives
{
    public static Action<GameObject, PrimitiveType>? OnPrimitiveCreated { get; set; }
}
