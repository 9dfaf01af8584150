namespace Endurra.Platform.Rendering;

/// <summary>What one frame's 3D pass drew: draw calls, triangles, and renderers drawn and left out.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int RenderersDrawn, int RenderersCulled);
