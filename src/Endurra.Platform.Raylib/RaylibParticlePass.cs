using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>Draws the particles as soft discs on camera-facing squares, all in one batch.</summary>
internal sealed class RaylibParticlePass : IDisposable
{
    private readonly Raylib_cs.Texture2D _disc;

    public RaylibParticlePass()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    /// <summary>Queues the squares and draws them; returns the triangles drawn.</summary>
    public int Draw(IReadOnlyList<WorldQuad> quads)
    {
        if (quads.Count == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        // Blended specks neither hide each other nor care which way they face.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var q in quads)
        {
            var c = RaylibSpace.ToRaylib(q.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(q.TopLeft, 0f, 0f);
            Corner(q.BottomLeft, 0f, 1f);
            Corner(q.BottomRight, 1f, 1f);
            Corner(q.TopRight, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return quads.Count * 2;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_disc);
}
