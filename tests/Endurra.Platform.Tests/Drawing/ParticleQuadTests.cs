/*
 * Checks that ParticleQuads turns particles into camera-facing squares, sorted for blending and
 * without those that cannot be seen. The camera is yawed by 90 degrees so that squares built along
 * the world axes would fail.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

public class ParticleQuadTests
{
    [Fact]
    public void Particles_become_squares_facing_the_camera_far_ones_first()
    {
        var rotation = MathUtil.Euler(new Vector3(0f, 90f, 0f));
        var view = new Frustum(Vector3.Zero, rotation, 60f, 1f, 0.3f, 100f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var particles = new[]
        {
            new ParticleView(forward * 4f, 0.5f, Color.Red),
            new ParticleView(forward * 9f, 1f, Color.Green),
            new ParticleView(-forward * 3f, 1f, Color.Blue),
            new ParticleView(forward * 5f, 1f, Color.Clear),
        };
        var quads = new ParticleQuads();

        quads.Build(particles, Vector3.Zero, rotation, view);

        // The blue particle is behind the camera and the clear one is invisible, so both are
        // dropped. Distance 9 comes before 4, so nearer squares blend over farther ones.
        Assert.Equal(new[] { Color.Green, Color.Red }, quads.Quads.Select(q => q.Color).ToArray());
        var near = quads.Quads[1];
        // A particle's size is the full side of its square, not half of it.
        Assert.Equal(0.5f, Vector3.Distance(near.TopLeft, near.TopRight), 4);
        Assert.Equal(0.5f, Vector3.Distance(near.TopRight, near.BottomRight), 4);
        Assert.Equal(0f, Vector3.Dot(near.TopRight - near.TopLeft, forward), 4);
        Assert.Equal(0f, Vector3.Dot(near.TopLeft - near.BottomLeft, forward), 4);
        Assert.True(near.TopLeft.Y > near.BottomLeft.Y);
        Assert.Equal(forward * 4f, (near.TopLeft + near.BottomRight) / 2f);
    }
}
