using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>
/// The primitive meshes in the engine's sizes (cube 1, sphere 1 across, capsule and cylinder 2 high
/// and 1 wide, plane 10 x 10 facing up, quad 1 x 1 facing -z), coarse where a player cannot tell:
/// software drawing pays for every triangle, and a mannequin is a dozen round parts. Round meshes
/// come in three details: the full one, a coarser one for renderers a few dozen pixels across, and
/// a rough one for those a few pixels across.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Details of each mesh: 0 full, 1 coarse, 2 rough.</summary>
    public const int Details = 3;

    private static readonly MeshData Cube = MeshShapes.Box(Vector3.One);
    private static readonly MeshData Plane = MeshShapes.Rectangle(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new Vector2(10f, 10f));
    private static readonly MeshData Quad = MeshShapes.Rectangle(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Vector2.One);

    // Segments run in multiples of four and sphere bands are even, so that the round meshes reach as far as their colliders.
    private static readonly MeshData[] Sphere = { MeshShapes.Sphere(0.5f, 8, 12), MeshShapes.Sphere(0.5f, 6, 8), MeshShapes.Sphere(0.5f, 4, 8) };
    private static readonly MeshData[] Capsule = { MeshShapes.Capsule(0.5f, 0.5f, 3, 12), MeshShapes.Capsule(0.5f, 0.5f, 2, 8), MeshShapes.Capsule(0.5f, 0.5f, 1, 8) };
    private static readonly MeshData[] Cylinder = { Tube(12), Tube(8), Tube(8) };

    public static MeshData Get(PrimitiveType type, int detail = 0)
    {
        detail = Math.Clamp(detail, 0, Details - 1);
        return type switch
        {
            PrimitiveType.Cube => Cube,
            PrimitiveType.Sphere => Sphere[detail],
            PrimitiveType.Capsule => Capsule[detail],
            PrimitiveType.Cylinder => Cylinder[detail],
            PrimitiveType.Plane => Plane,
            PrimitiveType.Quad => Quad,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    private static MeshData Tube(int segments) =>
        MeshShapes.Lathe(new MeshShapes.Ring[] { new(0.5f, 1f, 1f, 0f), new(0.5f, -1f, 1f, 0f) }, segments, capped: true);
}
