using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>Where the quest puts its handcuffed girl: behind the storage room's gate.</summary>
public static class SchoolQuestPlaces
{
    public static readonly Vector3 GirlWaypoint = new(66f, 0f, -5.5f);

    public static void Build(SchoolScene school)
    {
        var waypoint = new GameObject(QuestNPC.WaypointName);
        waypoint.Transform.Position = GirlWaypoint;
        waypoint.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    }
}
