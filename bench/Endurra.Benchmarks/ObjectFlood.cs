/*
 * Drives three peers through a timed script in which the step number decides who acts. Begin
 * connects them, Step creates the room, lets the member join and then sends spawn requests on
 * every step, and End disposes of the peers. Meanwhile the late joiner enters and leaves in a
 * cycle of 500 steps, and the growth of its created-object count gives the figure that Report
 * prints.
 */
using System.Numerics;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Benchmarks;

/// <summary>
/// A master and a member that create objects as fast as they can send (the master also room
/// objects), and a late joiner that comes back every five seconds and counts what it is sent.
/// </summary>
internal sealed class ObjectFlood : HostileAttack
{
    private const string Room = "heap";
    private readonly int _perSecond;
    private readonly HostilePeer _master;
    private readonly HostilePeer _member;
    private readonly HostilePeer _lateJoiner;
    private int _nextOwn = 1;
    private int _nextRoom;
    private long _sent;
    private long _mostReceivedOnJoin;
    private long _createdBeforeJoin;

    public ObjectFlood(string address, int port, int perSecond) : base(address, port)
    {
        _perSecond = perSecond;
        _master = new HostilePeer(address);
        _member = new HostilePeer(address);
        _lateJoiner = new HostilePeer(address);
    }

    public override string Report() =>
        $"object flood from {Address}: {_sent} objects asked for, {_master.Count(MessageType.ObjectCreated)} of the member's and "
        + $"{_member.Count(MessageType.ObjectCreated)} of the master's kept (as each saw the other's); a late joiner was sent at most "
        + $"{_mostReceivedOnJoin} objects in its first second; refusals: {Refusals([_master, _member])}";

    protected override void Begin()
    {
        _master.Connect(Port, "heaper");
        _member.Connect(Port, "heaper2");
        _lateJoiner.Connect(Port, "latecomer");
    }

    protected override void Step(long step)
    {
        // Peers are updated before the counts below are read, so messages handled in this step are
        // included.
        _master.Update(10);
        _member.Update(10);
        _lateJoiner.Update(10);
        if (step == 50) _master.Send(HostilePeer.Message(MessageType.CreateRoom, w =>
            new CreateRoomRequest(false, Room, 8, true, true, new RoomProperties(), Array.Empty<string>()).Write(w)));
        if (step == 100) _member.Send(HostilePeer.Message(MessageType.JoinRoom, w => w.WriteString(Room)));
        if (step < 150) return;
        // Each round sends three requests and a second has 100 steps, hence 300. The division
        // rounds down: 3,000 a second gives 10 rounds, or 30 requests a step.
        for (int i = 0; i < _perSecond / 300; i++)
        {
            // Master and member use the same counter value in separate id ranges, so it moves on
            // only in the member's line. The remainder keeps offsets below 99,000, after which ids
            // repeat.
            _master.Send(Spawn(ViewIds.FirstIdOf(1) + _nextOwn % 99_000, false));
            _master.Send(Spawn(ViewIds.FirstIdOf(0) + _nextRoom++ % 99_000, true));
            _member.Send(Spawn(ViewIds.FirstIdOf(2) + _nextOwn++ % 99_000, false));
            _sent += 3;
        }
        // The late joiner: in for a second, out for four.
        if (step % 500 == 0)
        {
            // Taken before the join is sent, so the difference 100 steps later covers this visit
            // alone: 400 before and 2,400 after count as 2,000.
            _createdBeforeJoin = _lateJoiner.Count(MessageType.ObjectCreated);
            _lateJoiner.Send(HostilePeer.Message(MessageType.JoinRoom, w => w.WriteString(Room)));
        }
        if (step % 500 == 100)
        {
            _mostReceivedOnJoin = Math.Max(_mostReceivedOnJoin, _lateJoiner.Count(MessageType.ObjectCreated) - _createdBeforeJoin);
            _lateJoiner.Send(HostilePeer.Message(MessageType.LeaveRoom));
        }
    }

    protected override void End()
    {
        _master.Dispose();
        _member.Dispose();
        _lateJoiner.Dispose();
    }

    private static byte[] Spawn(int viewId, bool roomOwned) => HostilePeer.Message(MessageType.Instantiate, w =>
        new ObjectSpawn(viewId, 1, roomOwned, "zombies/Zombie", Vector3.Zero, Quaternion.Identity).Write(w));
}
