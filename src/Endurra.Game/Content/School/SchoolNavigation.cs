using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Physics;

namespace Endurra.Game.Content;

/// <summary>The walkable area of the whole grounds, the terrace and the stand included, baked once the rooms stand.</summary>
public static class SchoolNavigation
{
    public static readonly Bounds Area = new(new Vector3(60f, 4f, 45f), new Vector3(170f, 12f, 200f));

    public static void Build(SchoolScene school) =>
        NavMesh.Bake(new NavMeshBakeSettings { Area = Area, CellSize = 0.5f, AgentRadius = 0.3f });
}
