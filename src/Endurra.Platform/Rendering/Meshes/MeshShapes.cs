using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>Builds the round and flat shapes the primitives are made of.</summary>
public static class MeshShapes
{
    /// <summary>One ring of a shape turned about the y axis: its radius, height and the normal's outward and upward parts.</summary>
    public readonly record struct Ring(float Radius, float Y, float NormalOut, float NormalUp);

    /// <summary>A box of the given size, centred, with flat faces.</summary>
    public static MeshData Box(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new Builder();
        // Each face: its normal, then its right and up as seen from outside, so textures read the right way round.
        Face(builder, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return builder.Build();
    }

    /// <summary>A flat rectangle through the origin facing along the normal, with its right and up as seen from the front.</summary>
    public static MeshData Rectangle(Vector3 normal, Vector3 right, Vector3 up, Vector2 size)
    {
        var builder = new Builder();
        Corners(builder, Vector3.Zero, normal, right * size.X * 0.5f, up * size.Y * 0.5f);
        return builder.Build();
    }

    /// <summary>
    /// A shape turned about the y axis from rings listed top to bottom; a ring of radius 0 is a pole.
    /// With <paramref name="capped"/>, flat discs close the first and last rings.
    /// </summary>
    public static MeshData Lathe(IReadOnlyList<Ring> rings, int segments, bool capped = false)
    {
        var builder = new Builder();
        // A pole is one vertex: software drawing pays for every vertex it shades.
        var first = new int[rings.Count];
        for (int r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            float v = rings.Count == 1 ? 0f : r / (float)(rings.Count - 1);
            first[r] = builder.Count;
            if (ring.Radius <= 0f)
            {
                builder.Vertex(Vector3.UnitY * ring.Y, Vector3.UnitY * MathF.Sign(ring.NormalUp), new Vector2(0.5f, v));
                continue;
            }
            for (int s = 0; s <= segments; s++)
            {
                float angle = s / (float)segments * MathF.Tau;
                var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                var normal = Vector3.Normalize(outward * ring.NormalOut + Vector3.UnitY * ring.NormalUp);
                builder.Vertex(outward * ring.Radius + Vector3.UnitY * ring.Y, normal, new Vector2(s / (float)segments, v));
            }
        }
        int At(int r, int s) => rings[r].Radius <= 0f ? first[r] : first[r] + s;
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = At(r, s), b = At(r, s + 1), c = At(r + 1, s), d = At(r + 1, s + 1);
                if (rings[r].Radius > 0f) builder.Triangle(a, c, b);
                if (rings[r + 1].Radius > 0f) builder.Triangle(b, c, d);
            }
        }
        if (capped)
        {
            Disc(builder, rings[0].Radius, rings[0].Y, segments, up: true);
            Disc(builder, rings[^1].Radius, rings[^1].Y, segments, up: false);
        }
        return builder.Build();
    }

    /// <summary>A sphere of the given radius in <paramref name="bands"/> bands from pole to pole.</summary>
    public static MeshData Sphere(float radius, int bands, int segments)
    {
        var rings = new List<Ring>();
        for (int i = 0; i <= bands; i++)
        {
            float latitude = MathF.PI / 2f - i * MathF.PI / bands;
            float c = i == 0 || i == bands ? 0f : MathF.Cos(latitude);
            float s = MathF.Sin(latitude);
            rings.Add(new Ring(radius * c, radius * s, c, s));
        }
        return Lathe(rings, segments);
    }

    /// <summary>
    /// A capsule along y: a tube of the given radius between y = ±<paramref name="halfTube"/> closed by
    /// half spheres of <paramref name="capBands"/> bands each, all in one mesh.
    /// </summary>
    public static MeshData Capsule(float radius, float halfTube, int capBands, int segments)
    {
        var rings = new List<Ring>();
        for (int i = 0; i <= capBands; i++) rings.Add(CapRing(radius, halfTube, MathF.PI / 2f - i * MathF.PI / 2f / capBands));
        for (int i = 0; i <= capBands; i++) rings.Add(CapRing(radius, -halfTube, -i * MathF.PI / 2f / capBands));
        return Lathe(rings, segments);
    }

    private static Ring CapRing(float radius, float centreY, float latitude)
    {
        bool pole = MathF.Abs(MathF.Abs(latitude) - MathF.PI / 2f) < 1e-5f;
        float c = pole ? 0f : MathF.Cos(latitude);
        float s = MathF.Sin(latitude);
        return new Ring(radius * c, centreY + radius * s, c, s);
    }

    private static void Disc(Builder builder, float radius, float y, int segments, bool up)
    {
        int first = builder.Count;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        for (int s = 0; s < segments; s++)
        {
            float angle = s / (float)segments * MathF.Tau;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            builder.Vertex(at * radius + Vector3.UnitY * y, normal, new Vector2(0.5f + at.X * 0.5f, 0.5f - at.Z * 0.5f));
        }
        for (int s = 1; s + 1 < segments; s++)
        {
            if (up) builder.Triangle(first, first + s, first + s + 1);
            else builder.Triangle(first, first + s + 1, first + s);
        }
    }

    private static void Face(Builder builder, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        static float Along(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(axis, half));
        Corners(builder, normal * Along(normal, half), normal, right * Along(right, half), up * Along(up, half));
    }

    // A rectangle from its centre and half axes; u runs along right, v down from the top.
    private static void Corners(Builder builder, Vector3 centre, Vector3 normal, Vector3 right, Vector3 up)
    {
        int first = builder.Count;
        builder.Vertex(centre - right + up, normal, new Vector2(0f, 0f));
        builder.Vertex(centre + right + up, normal, new Vector2(1f, 0f));
        builder.Vertex(centre + right - up, normal, new Vector2(1f, 1f));
        builder.Vertex(centre - right - up, normal, new Vector2(0f, 1f));
        builder.Triangle(first, first + 2, first + 1);
        builder.Triangle(first, first + 3, first + 2);
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<ushort> _indices = new();

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        public void Triangle(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        public MeshData Build() => new(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
    }
}
