using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>One light as the shading sees it: colour already times intensity; a point light's spot cosine is -1.</summary>
public readonly record struct LightView(LightType Type, Vector3 Position, Vector3 Direction, Color Color, float Range, float SpotCosine);

/// <summary>
/// The lights that shade one camera's view this frame: the sun (the first directional light) and
/// the point and spot lights whose reach touches the view, nearest the camera first, up to
/// <see cref="MaxLocalLights"/>.
/// </summary>
public sealed class LightSet
{
    public const int MaxLocalLights = 8;

    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    private readonly List<LightView> _local = new();
    private readonly List<(float Distance, LightView View)> _candidates = new();

    /// <summary>Sunlight when the scene has no directional light: white, from above and behind the left shoulder.</summary>
    public LightView Sun { get; private set; } = new(LightType.Directional, Vector3.Zero, DefaultSunDirection, Color.White, 0f, -1f);

    public IReadOnlyList<LightView> Local => _local;

    public void Gather(Frustum frustum, Vector3 eye, IEnumerable<Light> lights)
    {
        Sun = new LightView(LightType.Directional, Vector3.Zero, DefaultSunDirection, Color.White, 0f, -1f);
        bool hasSun = false;
        _candidates.Clear();
        _local.Clear();
        foreach (var light in lights)
        {
            if (!light.IsActiveAndEnabled) continue;
            var t = light.Transform;
            var color = light.Color * light.Intensity;
            if (light.Type == LightType.Directional)
            {
                if (!hasSun) Sun = new LightView(LightType.Directional, Vector3.Zero, t.Forward, color with { A = 1f }, 0f, -1f);
                hasSun = true;
                continue;
            }
            if (light.Intensity <= 0f || light.Range <= 0f || !frustum.Intersects(t.Position, light.Range)) continue;
            float cosine = light.Type == LightType.Spot ? MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad) : -1f;
            var view = new LightView(light.Type, t.Position, t.Forward, color with { A = 1f }, light.Range, cosine);
            _candidates.Add((MathF.Max(0f, Vector3.Distance(eye, t.Position) - light.Range), view));
        }
        _candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (int i = 0; i < _candidates.Count && i < MaxLocalLights; i++) _local.Add(_candidates[i].View);
    }
}
