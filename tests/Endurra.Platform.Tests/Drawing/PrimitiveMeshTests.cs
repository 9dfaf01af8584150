/*
 * Checks the built-in primitive meshes at their levels of detail: triangle counts, sizes, winding,
 * closed surfaces and agreement with the collider shapes. Theory data supplies the type and
 * detail, the mesh comes from PrimitiveMeshes.Get, and the geometric tests walk its index list
 * through Corners. Positions are compared with a small tolerance because the round shapes carry
 * float error.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Built from the enum and the Details count, so a new shape or level is tested without editing
    /// this list.
    /// </summary>
    public static TheoryData<PrimitiveType, int> AllMeshes()
    {
        var data = new TheoryData<PrimitiveType, int>();
        foreach (var type in Enum.GetValues<PrimitiveType>())
            for (int detail = 0; detail < PrimitiveMeshes.Details; detail++) data.Add(type, detail);
        return data;
    }

    /// <summary>
    /// Plane and Quad are left out: they are open sheets, and their border edges belong to a single
    /// triangle.
    /// </summary>
    public static TheoryData<PrimitiveType, int> SolidMeshes()
    {
        var data = new TheoryData<PrimitiveType, int>();
        foreach (var type in new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder })
            for (int detail = 0; detail < PrimitiveMeshes.Details; detail++) data.Add(type, detail);
        return data;
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 12, 12)]
    [InlineData(PrimitiveType.Sphere, 100, 200)]
    [InlineData(PrimitiveType.Capsule, 100, 150)]
    [InlineData(PrimitiveType.Cylinder, 30, 60)]
    [InlineData(PrimitiveType.Plane, 2, 2)]
    [InlineData(PrimitiveType.Quad, 2, 2)]
    public void Round_meshes_stay_within_their_triangle_budget(PrimitiveType type, int least, int most)
    {
        int triangles = PrimitiveMeshes.Get(type).TriangleCount;
        Assert.InRange(triangles, least, most);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere, 40, 100)]
    [InlineData(PrimitiveType.Capsule, 40, 80)]
    [InlineData(PrimitiveType.Cylinder, 20, 40)]
    public void Coarse_meshes_cost_about_half_and_rough_ones_no_more(PrimitiveType type, int least, int most)
    {
        int coarse = PrimitiveMeshes.Get(type, detail: 1).TriangleCount;
        Assert.InRange(coarse, least, most);
        // The roughest level may equal the coarse one but not exceed it, and keeps at least the 12
        // triangles of a cube.
        Assert.InRange(PrimitiveMeshes.Get(type, detail: 2).TriangleCount, 12, coarse);
        // A cube has nothing to simplify, so its levels share one mesh object.
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Cube), PrimitiveMeshes.Get(PrimitiveType.Cube, detail: 2));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Meshes_have_the_engine_sizes_centred_on_the_origin_in_every_detail(PrimitiveType type, float x, float y, float z)
    {
        // The size must not vary with detail, or an object would visibly grow or shrink when its
        // level changes.
        for (int detail = 0; detail < PrimitiveMeshes.Details; detail++)
        {
            var bounds = PrimitiveMeshes.Get(type, detail).Bounds;
            AssertNear(new Vector3(x, y, z), bounds.Size);
            AssertNear(Vector3.Zero, bounds.Center);
        }
    }

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void Front_faces_wind_clockwise_towards_their_normals(PrimitiveType type, int detail)
    {
        // The window culls back faces; a triangle wound the wrong way would vanish from the front.
        var mesh = PrimitiveMeshes.Get(type, detail);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            // The edge to c comes first, which suits clockwise winding. With a = (0,0,0), b =
            // (0,1,0) and c = (1,0,0) the result is (0,0,1), so the normals must point towards +Z.
            var face = Vector3.Cross(mesh.Positions[c] - mesh.Positions[a], mesh.Positions[b] - mesh.Positions[a]);
            // The sum is not normalised, as the test needs just the sign of the dot product.
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{type} triangle {t} faces away from its normals");
        }
    }

    [Theory]
    [MemberData(nameof(SolidMeshes))]
    public void Solid_meshes_are_closed(PrimitiveType type, int detail)
    {
        // Every edge, found by its end points, borders exactly two triangles: no hole shows the inside.
        var mesh = PrimitiveMeshes.Get(type, detail);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // Edges are matched by position and not by index, because vertices at one point
                // may be stored several times with different normals.
                var p = Round(mesh.Positions[from]);
                var q = Round(mesh.Positions[to]);
                // Sorts the two ends by X, then Y, then Z, so both triangles at an edge find the
                // same key whichever way they run along it. (1,0,0) to (0,0,0) is stored as
                // (0,0,0), (1,0,0).
                var key = p.X < q.X || (p.X == q.X && (p.Y < q.Y || (p.Y == q.Y && p.Z < q.Z))) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A count of 1 means a hole, and 3 or more means surfaces that overlap or meet wrongly.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Round_surfaces_lie_where_the_colliders_are(int detail)
    {
        foreach (var p in PrimitiveMeshes.Get(PrimitiveType.Sphere, detail).Positions) Assert.Equal(0.5f, p.Length(), 4);
        foreach (var p in PrimitiveMeshes.Get(PrimitiveType.Capsule, detail).Positions)
        {
            // The nearest point on the capsule's inner segment, which runs from y = -0.5 to 0.5.
            // The tip at y = 1 clamps to 0.5 and so lies at the radius of 0.5.
            var axis = new Vector3(0f, Math.Clamp(p.Y, -0.5f, 0.5f), 0f);
            Assert.Equal(0.5f, Vector3.Distance(p, axis), 4);
        }
    }

    private static (int, int, int) Corners(MeshData mesh, int triangle) =>
        (mesh.Indices[triangle * 3], mesh.Indices[triangle * 3 + 1], mesh.Indices[triangle * 3 + 2]);

    /// <summary>
    /// Rounding merges corners that differ by float error. Adding 0f turns a negative zero into a
    /// positive one, so both make the same key.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
