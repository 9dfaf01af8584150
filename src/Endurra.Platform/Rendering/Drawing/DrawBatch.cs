using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>One renderer as drawn: where, in which colours, and how far along the view.</summary>
public struct DrawInstance
{
    public Matrix4x4 World;
    public Color Color;
    public Color Emission;

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public Vector4 UvTransform;

    /// <summary>Distance of the renderer's centre along the camera's forward.</summary>
    public float Depth;
}

/// <summary>Renderers that share a mesh, a texture, a way of blending and of lighting: one instanced draw.</summary>
public sealed class DrawBatch
{
    internal DrawBatch(DrawBatchKey key) => Key = key;

    internal DrawBatchKey Key { get; }
    public PrimitiveType Mesh => Key.Mesh;
    public Texture2D? Texture => Key.Texture;

    /// <summary>Blended over what is behind; drawn after the opaque batches, far to near.</summary>
    public bool Transparent => Key.Transparent;

    /// <summary>Drawn through a mirroring matrix (an odd number of negative scales), so its faces turn the other way.</summary>
    public bool Mirrored => Key.Mirrored;

    /// <summary>
    /// The local lights (bits by their place in <see cref="LightSet.Local"/>) whose reach its renderers
    /// lie in; only these light its pixels one by one. 0: the sun alone shades it.
    /// </summary>
    public int LightMask => Key.LightMask;

    /// <summary>
    /// Its renderers are large (ground, walls): each local light is added in a pass of its own
    /// over only the part of the screen it reaches, rather than in every pixel of the renderer.
    /// </summary>
    public bool Large => Key.Large;

    /// <summary>The mesh's detail: 0 full, 1 coarse, 2 rough for renderers a few pixels across.</summary>
    public int Detail => Key.Detail;

    public List<DrawInstance> Instances { get; } = new();

    public int Triangles => Instances.Count * PrimitiveMeshes.Get(Mesh, Detail).TriangleCount;
}

internal readonly record struct DrawBatchKey(PrimitiveType Mesh, Texture2D? Texture, bool Transparent, bool Mirrored, int LightMask, bool Large, int Detail);
