/*
 * Draws a frame's batches with instancing. Draw packs all instances into one array, uploads it to
 * a shared vertex buffer, and then runs the opaque, added-light and blended passes over the same
 * data. The passes find a batch's instances through the start index recorded while packing, so
 * packing and uploading must come first. Small or blended batches get their local lights inside
 * one shader, while large opaque ones are redrawn once per light that reaches them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

/// <summary>
/// Draws a draw list with one instanced call per batch: every instance of the frame goes into one
/// vertex buffer, and each batch points the mesh's instance attributes at its own part of it.
/// </summary>
internal sealed unsafe class RaylibMeshPass : IDisposable
{
    /// <summary>
    /// Field order and size are the vertex format: 64 bytes of matrix and three 16-byte vectors
    /// make 112 bytes, which PointInstances reads as consecutive four-float attributes. Change it
    /// together with the shader's inputs.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Matrix4x4 Model;
        public Vector4 Color;
        public Vector4 Emission;
        public Vector4 Uv;
    }

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RaylibMeshes _meshes;
    private readonly RaylibTextures _textures;
    /// <summary>
    /// The index is the number of local lights the shader handles, hence one more entry than
    /// MaxLights.
    /// </summary>
    private readonly RaylibMeshShader[] _shaded = Enumerable.Range(0, RaylibMeshShader.MaxLights + 1).Select(n => new RaylibMeshShader(MeshLighting.Lit, n)).ToArray();
    private readonly RaylibMeshShader _lightPass = new(MeshLighting.LightPass, 1);
    private Instance[] _instances = new Instance[256];
    /// <summary>
    /// Keyed by object identity, so two batches with equal contents still keep separate start
    /// indices.
    /// </summary>
    private readonly Dictionary<DrawBatch, int> _firstInstance = new(ReferenceEqualityComparer.Instance);
    private uint _buffer;
    private int _bufferBytes;

    public RaylibMeshPass(RaylibMeshes meshes, RaylibTextures textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    /// <summary>Draw calls and triangles of the last list drawn.</summary>
    public (int DrawCalls, int Triangles) Drawn { get; private set; }

    /// <summary>
    /// Draws the opaque batches, adds each local light's share to the large ones inside the screen
    /// area the light reaches, then draws the blended batches.
    /// </summary>
    public void Draw(DrawList list, Matrix4x4 viewProjection, LightSet lights, IReadOnlyList<RectF?> lightAreas, int screenHeight)
    {
        Drawn = (0, 0);
        int count = Pack(list);
        if (count == 0) return;
        // Flushes what raylib has queued so far, before the GL state is changed directly.
        Rlgl.DrawRenderBatchActive();
        Upload(count);
        Rlgl.ActiveTextureSlot(0);
        // Opaque batches go first because they write the depth that the light passes and the
        // blended batches are then tested against.
        DrawShaded(list, viewProjection, lights, transparent: false);
        if (lights.Local.Count > 0) AddLights(list, viewProjection, lights, lightAreas, screenHeight);
        DrawShaded(list, viewProjection, lights, transparent: true);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    // Each batch with the shader of as many local lights as reach it (none for large ones, whose lights come in passes).
    private void DrawShaded(DrawList list, Matrix4x4 viewProjection, LightSet lights, bool transparent)
    {
        // Goes through the list once per light count, so batches sharing a shader are drawn
        // together; Begin still runs for each batch because the light mask differs.
        for (int n = 0; n <= RaylibMeshShader.MaxLights; n++)
        {
            int lightCount = n;
            foreach (var batch in list.Batches)
            {
                if (batch.Transparent != transparent || LightsIn(batch) != lightCount) continue;
                _shaded[n].Begin(viewProjection, lights, batch.LightMask);
                DrawBatch(batch);
            }
        }
    }

    /// <summary>
    /// A mask of 0b1011 counts as three lights, capped at MaxLights. Large blended batches count
    /// theirs too, since AddLights leaves them out.
    /// </summary>
    private static int LightsIn(DrawBatch batch) =>
        batch.Large && !batch.Transparent ? 0 : Math.Min(System.Numerics.BitOperations.PopCount((uint)batch.LightMask), RaylibMeshShader.MaxLights);

    private void AddLights(DrawList list, Matrix4x4 viewProjection, LightSet lights, IReadOnlyList<RectF?> areas, int screenHeight)
    {
        // The opaque pass has already written these surfaces' depth; here only colour is added on
        // top. The state is put back below because the blended pass needs alpha blending and the
        // whole screen.
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.EnableScissorTest();
        for (int i = 0; i < lights.Local.Count; i++)
        {
            // The index i ties together the light, its screen area and its bit in LightMask; a
            // light with no area is skipped.
            if (areas[i] is not { } area) continue;
            int bit = 1 << i;
            // GL measures the scissor from the bottom edge: on a 720-pixel-high screen, an area
            // whose Bottom is 300 starts at 420.
            Rlgl.Scissor((int)area.X, screenHeight - (int)area.Bottom, (int)area.Width, (int)area.Height);
            _lightPass.Begin(viewProjection, lights, bit);
            foreach (var batch in list.Batches)
                if (batch.Large && !batch.Transparent && (batch.LightMask & bit) != 0) DrawBatch(batch);
        }
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private void DrawBatch(DrawBatch batch)
    {
        var mesh = _meshes.Get(batch.Mesh, batch.Detail);
        Rlgl.EnableTexture(_textures.Get(batch.Texture).Id);
        Rlgl.SetCullFace(batch.Mirrored ? CullFront : CullBack);
        // Blended surfaces don't write depth, so they can't hide others drawn after them.
        if (batch.Transparent) Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(mesh.VaoId);
        // Needs the mesh's vertex array bound, as the attribute settings are stored in it.
        PointInstances(_firstInstance[batch]);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Instances.Count);
        Rlgl.DisableVertexArray();
        if (batch.Transparent) Rlgl.EnableDepthMask();
        // A 12-triangle mesh with 5 instances adds one call and 60 triangles.
        Drawn = (Drawn.DrawCalls + 1, Drawn.Triangles + mesh.TriangleCount * batch.Instances.Count);
    }

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    // The engine's world is left-handed; the window's is right-handed, so every model is mirrored in z.
    private int Pack(DrawList list)
    {
        int count = 0;
        foreach (var batch in list.Batches) count += batch.Instances.Count;
        // At least doubles, so slowly growing scenes rarely reallocate: 300 instances turn 256
        // slots into 512. The array never shrinks, so entries past count are stale.
        if (_instances.Length < count) _instances = new Instance[Math.Max(count, _instances.Length * 2)];
        int i = 0;
        _firstInstance.Clear();
        foreach (var batch in list.Batches)
        {
            // A batch's instances lie contiguously from this index, in list order.
            _firstInstance[batch] = i;
            foreach (var d in batch.Instances)
            {
                _instances[i++] = new Instance
                {
                    Model = d.World * Mirror,
                    Color = new Vector4(d.Color.R, d.Color.G, d.Color.B, d.Color.A),
                    Emission = new Vector4(d.Emission.R, d.Emission.G, d.Emission.B, 0f),
                    Uv = d.UvTransform,
                };
            }
        }
        return count;
    }

    private void Upload(int count)
    {
        int bytes = count * sizeof(Instance);
        fixed (Instance* data = _instances)
        {
            // Sized for the whole instance array, so the buffer is replaced only when the data
            // outgrows it: with 512 slots it takes 57,344 bytes.
            if (bytes > _bufferBytes)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _bufferBytes = Math.Max(bytes, _instances.Length * sizeof(Instance));
                _buffer = Rlgl.LoadVertexBuffer(null, _bufferBytes, true);
            }
            Rlgl.UpdateVertexBuffer(_buffer, data, bytes, 0);
        }
    }

    // The instance attributes live in the mesh's vertex array; they step once per instance.
    private void PointInstances(int first)
    {
        // An attribute remembers the buffer bound when it is set. This is repeated for each batch
        // because the same mesh may be drawn with another start index.
        Rlgl.EnableVertexBuffer(_buffer);
        int stride = sizeof(Instance);
        for (int v = 0; v < RaylibMeshShader.InstanceVectors; v++)
        {
            uint location = (uint)(RaylibMeshShader.InstanceLocation + v);
            // For first = 10 and v = 2 the offset is 10 * 112 + 32 = 1152 bytes.
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, stride, first * stride + v * 16);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }

    /// <summary>
    /// Frees the instance buffer and the shaders created here; the meshes and textures were passed
    /// in and are left alone.
    /// </summary>
    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        foreach (var shader in _shaded) shader.Dispose();
        _lightPass.Dispose();
    }
}
