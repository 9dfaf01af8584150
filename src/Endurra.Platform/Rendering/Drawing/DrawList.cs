using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>
/// What one camera draws of the mesh renderers this frame: the renderers in view, grouped into
/// batches by mesh, texture, blending and the local lights that reach them; opaque batches first
/// with their renderers near to far, then blended ones far to near. Built anew each frame; the
/// batches are kept for reuse.
/// </summary>
public sealed class DrawList
{
    private readonly Dictionary<DrawBatchKey, DrawBatch> _byKey = new();
    private readonly List<DrawBatch> _batches = new();
    private readonly List<DrawBatch> _ordered = new();

    public IReadOnlyList<DrawBatch> Batches => _batches;

    /// <summary>Renderers in view this frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>Renderers left out because the camera could not see them.</summary>
    public int Culled { get; private set; }

    public int Triangles
    {
        get
        {
            int sum = 0;
            foreach (var batch in _batches) sum += batch.Triangles;
            return sum;
        }
    }

    /// <summary>
    /// Fills the list with what the camera sees of the renderers; <paramref name="time"/> drives
    /// texture panning, and the lights decide which renderers are lit pixel by pixel.
    /// </summary>
    public void Build(Camera camera, IEnumerable<MeshRenderer> renderers, float time, IReadOnlyList<LightView>? localLights = null)
    {
        var t = camera.Transform;
        Build(Frustum.Of(camera), t.Position, t.Forward, camera.CullingMask, renderers, time, localLights, ViewScale.Of(camera));
    }

    /// <summary>Renderers that show smaller than this many pixels across are drawn with the coarse mesh.</summary>
    public const float CoarseBelowPixels = 24f;

    /// <summary>Renderers that show smaller than this many pixels across are drawn with the rough mesh.</summary>
    public const float RoughBelowPixels = 10f;

    public void Build(Frustum frustum, Vector3 eye, Vector3 forward, int cullingMask, IEnumerable<MeshRenderer> renderers, float time,
        IReadOnlyList<LightView>? localLights = null, ViewScale? scale = null)
    {
        localLights ??= Array.Empty<LightView>();
        foreach (var batch in _batches) batch.Instances.Clear();
        Drawn = Culled = 0;
        foreach (var renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled || (cullingMask & (1 << renderer.GameObject.Layer)) == 0) continue;
            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = Frustum.Transform(PrimitiveMeshes.Get(renderer.Mesh).Bounds, world);
            if (!frustum.Intersects(bounds))
            {
                Culled++;
                continue;
            }
            Drawn++;
            var material = renderer.SharedMaterials[0];
            float depth = Vector3.Dot(bounds.Center - eye, forward);
            var key = new DrawBatchKey(renderer.Mesh, material.MainTexture, material.Color.A < 0.999f || material.MainTexture?.HasTransparency == true, world.GetDeterminant() < 0f,
                Reaching(bounds, localLights), IsLarge(bounds), Detail(bounds, depth, scale));
            if (!_byKey.TryGetValue(key, out var target))
            {
                target = new DrawBatch(key);
                _byKey[key] = target;
                _batches.Add(target);
            }
            target.Instances.Add(new DrawInstance
            {
                World = world,
                Color = material.Color,
                Emission = material.EmissionColor,
                UvTransform = UvTransform(material, time),
                Depth = depth,
            });
        }
        Order();
        foreach (var batch in _batches)
        {
            if (batch.Transparent) batch.Instances.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            else batch.Instances.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        }
    }

    /// <summary>Renderers wider than this, in metres, count as large.</summary>
    public const float LargeSize = 4f;

    private static int Detail(Physics.Bounds bounds, float depth, ViewScale? scale)
    {
        if (scale is not { } view) return 0;
        float size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        float pixels = view.Pixels(size, depth);
        return pixels < RoughBelowPixels ? 2 : pixels < CoarseBelowPixels ? 1 : 0;
    }

    private static bool IsLarge(Physics.Bounds bounds) => MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) > LargeSize;

    private static int Reaching(Physics.Bounds bounds, IReadOnlyList<LightView> lights)
    {
        int mask = 0;
        for (int i = 0; i < lights.Count && i < 31; i++)
        {
            var light = lights[i];
            if (Vector3.DistanceSquared(bounds.ClosestPoint(light.Position), light.Position) < light.Range * light.Range) mask |= 1 << i;
        }
        return mask;
    }

    // Drops the batches nothing used this frame and puts the blended ones after the opaque ones.
    private void Order()
    {
        _ordered.Clear();
        foreach (var batch in _batches)
            if (batch.Instances.Count > 0 && !batch.Transparent) _ordered.Add(batch);
        foreach (var batch in _batches)
            if (batch.Instances.Count > 0 && batch.Transparent) _ordered.Add(batch);
        foreach (var batch in _batches)
            if (batch.Instances.Count == 0) _byKey.Remove(batch.Key);
        _batches.Clear();
        _batches.AddRange(_ordered);
    }

    private static Vector4 UvTransform(Material material, float time)
    {
        var offset = material.MainTextureOffset;
        float panning = material.GetFloat(Material.Panning);
        if (panning != 0f)
        {
            float u = offset.X + panning * time;
            offset.X = u - MathF.Floor(u);
        }
        var scale = material.MainTextureScale;
        return new Vector4(scale.X, scale.Y, offset.X, offset.Y);
    }
}
