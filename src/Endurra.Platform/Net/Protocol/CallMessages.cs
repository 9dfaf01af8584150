namespace Endurra.Platform.Net.Protocol;

/// <summary>
/// A remote call as the sender writes it: view, target (with the actor number when it goes to one
/// player), method name, typed arguments.
/// </summary>
public sealed record RemoteCallMessage(int ViewId, RpcTarget Target, string MethodName, object[] Arguments, int TargetActor = 0)
{
    public void Write(WireWriter writer)
    {
        writer.WriteInt32(ViewId);
        writer.WriteByte((byte)Target);
        if (Target == RpcTarget.Player) writer.WriteInt32(TargetActor);
        writer.WriteString(MethodName);
        ValueCodec.WriteArguments(writer, Arguments);
    }

    public static RemoteCallMessage Read(ref WireReader reader)
    {
        int viewId = reader.ReadInt32();
        var target = ReadTargetByte(ref reader);
        int targetActor = target == RpcTarget.Player ? reader.ReadInt32() : 0;
        string method = reader.ReadString(WireLimits.MaxMethodNameBytes);
        if (!IsMethodName(method)) throw new WireFormatException($"Bad method name \"{method}\".");
        var arguments = ValueCodec.ReadArguments(ref reader);
        reader.ExpectEnd();
        return new RemoteCallMessage(viewId, target, method, arguments, targetActor);
    }

    /// <summary>
    /// Checks a whole call as <see cref="Read"/> does but builds nothing: the server relays the
    /// bytes as sent and needs only the target.
    /// </summary>
    public static RpcTarget ReadTarget(ref WireReader reader, out int targetActor)
    {
        reader.ReadInt32();
        var target = ReadTargetByte(ref reader);
        targetActor = target == RpcTarget.Player ? reader.ReadInt32() : 0;
        if (!IsMethodName(reader.ReadUtf8(WireLimits.MaxMethodNameBytes))) throw new WireFormatException("Bad method name.");
        ValueCodec.SkipArguments(ref reader);
        reader.ExpectEnd();
        return target;
    }

    /// <summary>Handlers are found by name, so only plain identifiers are accepted.</summary>
    public static bool IsMethodName(string name)
    {
        if (name.Length == 0 || char.IsDigit(name[0])) return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        return true;
    }

    /// <summary>The same rule on a name's UTF-8 bytes.</summary>
    public static bool IsMethodName(ReadOnlySpan<byte> name)
    {
        if (name.Length == 0 || char.IsAsciiDigit((char)name[0])) return false;
        foreach (byte b in name)
            if (!(char.IsAsciiLetterOrDigit((char)b) || b == '_')) return false;
        return true;
    }

    private static RpcTarget ReadTargetByte(ref WireReader reader)
    {
        var target = (RpcTarget)reader.ReadByte();
        if (!Enum.IsDefined(target)) throw new WireFormatException($"Unknown call target {(int)target}.");
        return target;
    }
}

/// <summary>One state update of a view: a sequence number (newest wins) and the view's own bytes.</summary>
public readonly ref struct StateMessage
{
    public StateMessage(int viewId, ushort sequence, ReadOnlySpan<byte> payload)
    {
        ViewId = viewId;
        Sequence = sequence;
        Payload = payload;
    }

    public int ViewId { get; }

    public ushort Sequence { get; }

    public ReadOnlySpan<byte> Payload { get; }

    public void Write(WireWriter writer)
    {
        writer.WriteInt32(ViewId);
        writer.WriteUInt16(Sequence);
        writer.WriteBlock(Payload);
    }

    public static StateMessage Read(ref WireReader reader)
    {
        int viewId = reader.ReadInt32();
        ushort sequence = reader.ReadUInt16();
        var payload = reader.ReadBlock(WireLimits.MaxStateBytes);
        reader.ExpectEnd();
        return new StateMessage(viewId, sequence, payload);
    }

    /// <summary>True when <paramref name="sequence"/> is newer than <paramref name="last"/>, across wrap-around.</summary>
    public static bool IsNewer(ushort sequence, ushort last) => (short)(sequence - last) > 0;
}
