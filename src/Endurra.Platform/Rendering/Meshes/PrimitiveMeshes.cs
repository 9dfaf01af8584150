using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>
/// The primitive meshes in the engine's sizes (cube 1, sphere 1 across, capsule and cylinder 2 high
/// and 1 wide, plane 10 x 10 facing up, quad 1 x 1 facing -z), coarse where a player cannot tell:
/// software drawing pays for every triangle, and a mannequin is a dozen round parts.
/// </summary>
public static class PrimitiveMeshes
{
    public const int SphereBands = 8;
    public const int SphereSegments = 12;
    public const int CapsuleCapBands = 3;
    public const int CapsuleSegments = 12;
    public const int CylinderSegments = 12;

    private static readonly MeshData Cube = MeshShapes.Box(Vector3.One);
    private static readonly MeshData Sphere = MeshShapes.Sphere(0.5f, SphereBands, SphereSegments);
    private static readonly MeshData Capsule = MeshShapes.Capsule(0.5f, 0.5f, CapsuleCapBands, CapsuleSegments);
    private static readonly MeshData Cylinder = MeshShapes.Lathe(
        new MeshShapes.Ring[] { new(0.5f, 1f, 1f, 0f), new(0.5f, -1f, 1f, 0f) }, CylinderSegments, capped: true);
    private static readonly MeshData Plane = MeshShapes.Rectangle(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new Vector2(10f, 10f));
    private static readonly MeshData Quad = MeshShapes.Rectangle(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Vector2.One);

    public static MeshData Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
