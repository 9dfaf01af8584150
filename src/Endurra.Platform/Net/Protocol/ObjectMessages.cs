using System.Numerics;

namespace Endurra.Platform.Net.Protocol;

/// <summary>A networked creation: which view ids, from which template path, where.</summary>
public sealed record ObjectSpawn(int FirstViewId, int ViewCount, bool RoomOwned, string TemplatePath, Vector3 Position, Quaternion Rotation)
{
    public void Write(WireWriter writer)
    {
        writer.WriteInt32(FirstViewId);
        writer.WriteByte((byte)ViewCount);
        writer.WriteBool(RoomOwned);
        writer.WriteString(TemplatePath);
        writer.WriteVector3(Position);
        writer.WriteQuaternion(Rotation);
    }

    public static ObjectSpawn Read(ref WireReader reader)
    {
        int first = reader.ReadInt32();
        int count = reader.ReadByte();
        bool roomOwned = reader.ReadBool();
        string path = reader.ReadString(WireLimits.MaxPathBytes);
        var position = reader.ReadVector3();
        var rotation = reader.ReadQuaternion();
        if (count < 1 || count > WireLimits.MaxViewsPerObject) throw new WireFormatException($"Bad view count {count}.");
        if (first <= 0 || first > int.MaxValue - count) throw new WireFormatException($"Bad view id {first}.");
        if (!IsSafeTemplatePath(path)) throw new WireFormatException($"Bad template path \"{path}\".");
        if (!IsFinite(position) || !IsFinite(rotation)) throw new WireFormatException("Position or rotation is not finite.");
        return new ObjectSpawn(first, count, roomOwned, path, position, rotation);
    }

    /// <summary>
    /// A path that a peer sends names a template by resource path: relative, forward slashes,
    /// no parent steps, so it can never point outside the game's own resources.
    /// </summary>
    public static bool IsSafeTemplatePath(string path)
    {
        if (path.Length == 0 || path[0] == '/' || path.Contains('\\') || path.Contains(':')) return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        foreach (char c in path)
            if (char.IsControl(c)) return false;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}

/// <summary>The server's announcement of a created object: the spawn plus who owns and who made it.</summary>
public sealed record ObjectCreatedMessage(int OwnerActor, int CreatorActor, ObjectSpawn Spawn)
{
    public void Write(WireWriter writer)
    {
        writer.WriteInt32(OwnerActor);
        writer.WriteInt32(CreatorActor);
        Spawn.Write(writer);
    }

    public static ObjectCreatedMessage Read(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        var message = new ObjectCreatedMessage(reader.ReadInt32(), reader.ReadInt32(), ObjectSpawn.Read(ref reader));
        reader.ExpectEnd();
        return message;
    }
}
