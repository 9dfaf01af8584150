using System.Numerics;

namespace Endurra.Platform.Rendering;

/// <summary>A flat four-cornered piece of the world (a particle, a sprite): corners top-left, top-right, bottom-right, bottom-left, and colour.</summary>
public readonly record struct WorldQuad(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Vector3 BottomLeft, Color Color);
