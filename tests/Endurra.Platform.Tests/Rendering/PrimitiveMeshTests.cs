/*
 * Checks the geometry of the built-in primitive meshes without a window or an engine: triangle
 * counts, sizes, winding, closedness and distance from the collider shapes. Each test fetches a
 * mesh from `PrimitiveMeshes.Get` and only reads it. The tests that look at single triangles walk
 * the index list through `Corners`, and positions are compared with a small tolerance because they
 * are computed floats.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added primitive type gets the winding test without an
    /// edit here.
    /// </summary>
    public static TheoryData<PrimitiveType> AllTypes => new(Enum.GetValues<PrimitiveType>());

    /// <summary>
    /// Flat-sided shapes have an exact count, such as 6 faces of 2 triangles = 12 for the cube.
    /// Round ones get a range: the lower end keeps them looking round, the upper end keeps them
    /// cheap.
    /// </summary>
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

    /// <summary>
    /// The flat shapes have no thickness along one axis: Y for the plane, which lies down, and Z
    /// for the quad, which stands up.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Meshes_have_the_engine_sizes_centred_on_the_origin(PrimitiveType type, float x, float y, float z)
    {
        var bounds = PrimitiveMeshes.Get(type).Bounds;
        AssertNear(new Vector3(x, y, z), bounds.Size);
        AssertNear(Vector3.Zero, bounds.Center);
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Front_faces_wind_clockwise_towards_their_normals(PrimitiveType type)
    {
        // The window culls back faces; a triangle wound the wrong way would vanish from the front.
        var mesh = PrimitiveMeshes.Get(type);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            // The third corner comes first in the product, which makes clockwise winding give a
            // vector towards the front. With a = (0,0,0), b = (0,1,0) and c = (1,0,0) it is
            // (1,0,0) x (0,1,0) = (0,0,1), so normals with a positive Z pass.
            var face = Vector3.Cross(mesh.Positions[c] - mesh.Positions[a], mesh.Positions[b] - mesh.Positions[a]);
            // Corner normals differ on curved surfaces, so their sum stands for the whole
            // triangle. It needs no normalising because only the sign of the dot product counts. A
            // triangle without area gives 0 and fails too.
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{type} triangle {t} faces away from its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Solid_meshes_are_closed(PrimitiveType type)
    {
        // Every edge, found by its end points, borders exactly two triangles: no hole shows the inside.
        var mesh = PrimitiveMeshes.Get(type);
        // Keyed by position and not by vertex index, because vertices that share a place but
        // differ in their normal have separate indices, and edges would then look open where faces
        // meet.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var p = Round(mesh.Positions[from]);
                var q = Round(mesh.Positions[to]);
                // Orders the end points by X, then Y, then Z, so that neighbouring triangles
                // walking the same edge in opposite directions count under one key.
                var key = p.X < q.X || (p.X == q.X && (p.Y < q.Y || (p.Y == q.Y && p.Z < q.Z))) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A count of 1 marks the rim of a hole; 3 or more means surfaces that overlap or meet
        // wrongly.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Fact]
    public void Round_surfaces_lie_where_the_colliders_are()
    {
        foreach (var p in PrimitiveMeshes.Get(PrimitiveType.Sphere).Positions) Assert.Equal(0.5f, p.Length(), 4);
        foreach (var p in PrimitiveMeshes.Get(PrimitiveType.Capsule).Positions)
        {
            // The nearest point on the capsule's inner segment, which runs from y -0.5 to 0.5. The
            // tip at y 1 is measured from 0.5, and a side point at y 0.2 from 0.2 on the axis, so
            // both must be 0.5 away.
            var axis = new Vector3(0f, Math.Clamp(p.Y, -0.5f, 0.5f), 0f);
            Assert.Equal(0.5f, Vector3.Distance(p, axis), 4);
        }
    }

    /// <summary>
    /// Indices are stored three to a triangle: triangle 2 reads entries 6, 7 and 8.
    /// </summary>
    private static (int, int, int) Corners(MeshData mesh, int triangle) =>
        (mesh.Indices[triangle * 3], mesh.Indices[triangle * 3 + 1], mesh.Indices[triangle * 3 + 2]);

    /// <summary>
    /// Rounding to four decimals lets corners that differ only by float noise share a key, and
    /// adding 0f turns a negative zero into a positive one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
