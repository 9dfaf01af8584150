using System.Numerics;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Rendering;

/// <summary>
/// A triangle mesh in the engine's space: positions, normals, texture coordinates (v down) and
/// triangles wound clockwise seen from their front.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("every vertex needs a position, a normal and a texture coordinate");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in threes", nameof(indices));
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = positions.Length == 0 ? default : Bounds.FromMinMax(min, max);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }

    /// <summary>The box around the mesh in its own space.</summary>
    public Bounds Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
