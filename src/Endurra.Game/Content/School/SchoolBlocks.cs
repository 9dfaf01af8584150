using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The coloured boxes the school is built of, and rooms made of them.</summary>
public static class SchoolBlocks
{
    public const float WallHeight = 3f;
    public const float WallThickness = 0.2f;
    public const float DoorGap = 1.3f;

    public static readonly Color Plaster = new(0.88f, 0.86f, 0.8f);
    public static readonly Color Wood = new(0.45f, 0.3f, 0.18f);

    public static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour, Transform? parent = null)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        if (parent is not null) block.Transform.SetParent(parent, false);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }

    /// <summary>An empty object that groups a room's pieces under the room's name.</summary>
    public static Transform Group(string name, Vector3 at)
    {
        var group = new GameObject(name).Transform;
        group.Position = at;
        return group;
    }

    /// <summary>
    /// A room from <paramref name="min"/> to <paramref name="max"/> on the ground (x, z): a floor of
    /// its own colour and four walls, the south one with a door gap centred at <paramref name="doorX"/>
    /// (none when null). Returns the room's group.
    /// </summary>
    public static Transform Room(string name, Vector2 min, Vector2 max, Color floor, float? doorX, bool doorNorth = false)
    {
        var centre = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        var room = Group(name, centre);
        float width = max.X - min.X, depth = max.Y - min.Y, y = WallHeight / 2f;
        Block(name + "_Floor", new Vector3(centre.X, 0.01f, centre.Z), new Vector3(width, 0.02f, depth), floor, room);
        Block(name + "_WallWest", new Vector3(min.X, y, centre.Z), new Vector3(WallThickness, WallHeight, depth), Plaster, room);
        Block(name + "_WallEast", new Vector3(max.X, y, centre.Z), new Vector3(WallThickness, WallHeight, depth), Plaster, room);
        Wall(name + (doorNorth ? "_WallSouth" : "_WallNorth"), min.X, max.X, doorNorth ? min.Y : max.Y, null, room);
        Wall(name + (doorNorth ? "_WallNorth" : "_WallSouth"), min.X, max.X, doorNorth ? max.Y : min.Y, doorX, room);
        return room;
    }

    /// <summary>A wall along x at <paramref name="z"/>, with a door gap centred at each of <paramref name="doors"/>.</summary>
    public static void Wall(string name, float fromX, float toX, float z, float? door, Transform? parent = null) =>
        Wall(name, fromX, toX, z, parent, door is { } x ? [x] : []);

    public static void Wall(string name, float fromX, float toX, float z, Transform? parent, params float[] doors)
    {
        float y = WallHeight / 2f, at = fromX;
        int piece = 0;
        foreach (float door in doors.Order())
        {
            float end = door - DoorGap / 2f;
            Block(name + piece++, new Vector3((at + end) / 2f, y, z), new Vector3(end - at, WallHeight, WallThickness), Plaster, parent);
            at = door + DoorGap / 2f;
        }
        Block(name + piece, new Vector3((at + toX) / 2f, y, z), new Vector3(toX - at + (doors.Length == 0 ? WallThickness : 0f), WallHeight, WallThickness), Plaster, parent);
    }
}
