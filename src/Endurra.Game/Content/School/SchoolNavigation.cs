using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Content;

/// <summary>The walkable area of the whole grounds, the terrace and the stand included, baked once the rooms stand.</summary>
public static class SchoolNavigation
{
    public static readonly Bounds Area = new(new Vector3(60f, 4f, 45f), new Vector3(170f, 12f, 200f));

    public static void Build(SchoolScene school)
    {
        // Doors open, so the way through them stays walkable; baked shut, a room would be cut off.
        var doors = DoorColliders().Where(c => c.Enabled).ToList();
        foreach (var door in doors) door.Enabled = false;
        NavMesh.Bake(new NavMeshBakeSettings { Area = Area, CellSize = 0.5f, AgentRadius = 0.3f });
        foreach (var door in doors) door.Enabled = true;
    }

    private static IEnumerable<Collider> DoorColliders() =>
        GameObject.FindObjectsOfType<DoorSliding>().Select(d => d.GameObject)
            .Concat(GameObject.FindObjectsOfType<DoorScript>().Select(d => d.GameObject))
            .SelectMany(d => d.GetComponentsInChildren<Collider>())
            .Where(c => !c.IsTrigger);
}
