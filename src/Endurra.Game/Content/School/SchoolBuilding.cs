using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The main building: the corridor along the south and the four classrooms north of it, each with
/// its desks, chairs, teacher's desk and blackboard, entered through a sliding door.
/// </summary>
public static class SchoolBuilding
{
    public const float CorridorEnd = 92f;
    public const float CorridorDepth = 4f;
    public const float ClassWidth = 12f;
    public const float ClassDepth = 10f;
    private static readonly float[] DeskRows = [0.4f, -1.1f];
    private static readonly float[] DeskColumns = [-3.6f, -1.2f, 0f, 1.2f, 3.6f];

    public static readonly string[] Classes = ["CLASS-3-1", "CLASS-3-2", "CLASS-2-1", "CLASS-2-2"];

    /// <summary>Where the corridor's south wall opens: to the yard, the shower and the storage room.</summary>
    public const float YardDoorX = 20f, ShowerDoorX = 56f, StorageDoorX = 66f;

    private static readonly Color CorridorFloor = new(0.62f, 0.6f, 0.56f);
    private static readonly Color ClassFloor = new(0.6f, 0.45f, 0.3f);
    private static readonly Color ChairBlue = new(0.3f, 0.36f, 0.52f);

    public static void Build(SchoolScene school)
    {
        Corridor();
        for (int i = 0; i < Classes.Length; i++) Classroom(Classes[i], i * ClassWidth);
    }

    /// <summary>The south-west corner of a classroom.</summary>
    public static Vector2 ClassCorner(string className) => new(Array.IndexOf(Classes, className) * ClassWidth, CorridorDepth);

    private static void Corridor()
    {
        var corridor = SchoolBlocks.Group("Corridor", new Vector3(CorridorEnd / 2f, 0f, CorridorDepth / 2f));
        SchoolBlocks.Block("Corridor_Floor", new Vector3(CorridorEnd / 2f, 0.01f, CorridorDepth / 2f), new Vector3(CorridorEnd, 0.02f, CorridorDepth), CorridorFloor, corridor);
        SchoolBlocks.Wall("Corridor_WallSouth", 0f, CorridorEnd, 0f, corridor, YardDoorX, ShowerDoorX, StorageDoorX);
        SchoolBlocks.Block("Corridor_WallWest", new Vector3(0f, SchoolBlocks.WallHeight / 2f, CorridorDepth / 2f), new Vector3(SchoolBlocks.WallThickness, SchoolBlocks.WallHeight, CorridorDepth), SchoolBlocks.Plaster, corridor);
        SchoolBlocks.Block("Corridor_WallEast", new Vector3(CorridorEnd, SchoolBlocks.WallHeight / 2f, CorridorDepth / 2f), new Vector3(SchoolBlocks.WallThickness, SchoolBlocks.WallHeight, CorridorDepth), SchoolBlocks.Plaster, corridor);
    }

    private static void Classroom(string name, float x0)
    {
        float door = x0 + 2f;
        var room = SchoolBlocks.Room(name, new Vector2(x0, CorridorDepth), new Vector2(x0 + ClassWidth, CorridorDepth + ClassDepth), ClassFloor, door);
        StoryDoorTemplates.Place(StoryDoorTemplates.SlidingDoorPath, "SlidingDoor_" + name, new Vector3(door, 0f, CorridorDepth), 0f);
        float north = CorridorDepth + ClassDepth;
        SchoolBlocks.Block(name + "_Blackboard", new Vector3(x0 + ClassWidth / 2f, 1.6f, north - 0.12f), new Vector3(4f, 1.2f, 0.04f), new Color(0.12f, 0.25f, 0.18f), room);
        SchoolBlocks.Block(name + "_TeacherDesk", new Vector3(x0 + ClassWidth / 2f, 0.45f, north - 1.6f), new Vector3(1.6f, 0.9f, 0.7f), SchoolBlocks.Wood, room);
        // The students bring their own seats to the middle two rows; desks stand before them and
        // free chairs fill the outer columns.
        var centre = new Vector3(x0 + ClassWidth / 2f, 0f, CorridorDepth + ClassDepth / 2f);
        foreach (float z in DeskRows)
            foreach (float x in DeskColumns)
            {
                SchoolBlocks.Block("desk", centre + new Vector3(x, 0.38f, z + 0.55f), new Vector3(0.9f, 0.76f, 0.45f), SchoolBlocks.Wood, room);
                if (MathF.Abs(x) > 2f) Chair(centre + new Vector3(x, 0f, z), room);
            }
    }

    /// <summary>A free chair facing the blackboard, its seat at <paramref name="at"/>, built as the students' own.</summary>
    private static void Chair(Vector3 at, Transform room)
    {
        var chair = SchoolProps.Chair(at - new Vector3(0f, 0f, SittingColliderLogic.SeatForward), Quaternion.Identity, ChairBlue);
        chair.Transform.SetParent(room, true);
    }
}
