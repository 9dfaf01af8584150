using Endurra.Platform.Physics;

namespace Endurra.Platform.Navigation;

using Physics = Endurra.Platform.Physics.Physics;

/// <summary>How the walkable area is baked from the scene's colliders.</summary>
public sealed class NavMeshBakeSettings
{
    /// <summary>The area to bake; by default the box around every collider without a rigid body.</summary>
    public Bounds? Area { get; init; }

    /// <summary>The side of one grid cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Ground closer than this to a wall is not walkable.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>The head room an agent needs above the ground.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step between neighbouring ground an agent walks up.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>The steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Layers whose colliders count as ground and obstacles.</summary>
    public int LayerMask { get; init; } = Physics.DefaultRaycastLayers;

    /// <summary>Walkable surfaces kept above each other in one cell (floors of a building).</summary>
    public int MaxLayers { get; init; } = 4;

    /// <summary>The largest grid baked, in cells, so that a huge scene cannot eat the memory.</summary>
    public int MaxCells { get; init; } = 1_000_000;
}
