/*
 * Each Build call filters the views, sorts the rest by depth and expands them into world-space
 * quads; it refills the same lists, so a reference taken from Quads changes with the next Build.
 */
using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>
/// Turns the live particles into camera-facing squares, far ones first so that blending comes out
/// right, for the window to draw in one batch.
/// </summary>
public sealed class ParticleQuads
{
    private readonly List<(float Depth, ParticleView View)> _sorted = new();
    private readonly List<WorldQuad> _quads = new();

    public IReadOnlyList<WorldQuad> Quads => _quads;

    public void Build(IReadOnlyList<ParticleView> particles, Vector3 eye, Quaternion cameraRotation, Frustum frustum)
    {
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        _sorted.Clear();
        _quads.Clear();
        foreach (var p in particles)
        {
            float half = p.Size * 0.5f;
            if (half <= 0f || p.Color.A <= 0f || !frustum.Intersects(p.Position, half)) continue;
            // Depth is measured along the camera's forward axis, not straight from the eye: an
            // offset of (3, 0, 4) with forward +z gives 4, not 5.
            _sorted.Add((Vector3.Dot(p.Position - eye, forward), p));
        }
        // Comparing b to a sorts descending: 2, 9, 5 becomes 9, 5, 2.
        _sorted.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, p) in _sorted)
        {
            float half = p.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            // Corners go top left, top right, bottom right, bottom left along the camera's axes.
            _quads.Add(new WorldQuad(p.Position - r + u, p.Position + r + u, p.Position + r - u, p.Position - r - u, p.Color));
        }
    }
}
