/*
 * Handles what a room member sends for the others: new objects, destroyed objects, remote calls
 * and view states. A handler checks the sender's rights against the room, frames a message between
 * BeginShared and EndShared, and queues it for the members; the tick later flushes the outboxes.
 * Object announcements are also kept on the room, because Enter replays them to later joiners.
 * Owner 0 stands for the room itself, and its objects answer to the current master.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

public sealed partial class RoomServer
{
    /// <summary>
    /// Nothing is stored or sent until the rights, id range, id use and cap checks have passed. The
    /// creator gets no ObjectCreated back, so silence means success and a refusal means the object
    /// exists on no other peer.
    /// </summary>
    private void Instantiate(ServerPeer peer, ReadOnlySpan<byte> body)
    {
        var room = peer.Room;
        if (room is null)
        {
            Refuse(peer, "Objects are created in rooms only.");
            return;
        }
        var reader = new WireReader(body);
        var spawn = ObjectSpawn.Read(ref reader);
        reader.ExpectEnd();
        if (spawn.RoomOwned && !room.IsMaster(peer))
        {
            Refuse(peer, "Only the master client creates room objects.");
            return;
        }
        // Room objects take ids from block 0, a player's objects from the block of its actor
        // number, so two senders cannot pick the same id.
        int block = spawn.RoomOwned ? 0 : peer.Actor;
        // The last id is inclusive: a first id of 5 with 3 views gives 5 + 3 - 1 = 7.
        int last = spawn.FirstViewId + spawn.ViewCount - 1;
        if (spawn.FirstViewId < ViewIds.FirstIdOf(block) || last > ViewIds.LastIdOf(block))
        {
            Refuse(peer, $"View ids {spawn.FirstViewId}..{last} are not in the sender's block.");
            return;
        }
        // Destroy and RelayState find objects by view id, so an id must belong to one object at a
        // time.
        if (room.AnyViewTaken(spawn.FirstViewId, spawn.ViewCount))
        {
            Refuse(peer, $"View ids {spawn.FirstViewId}..{last} are already in use.");
            return;
        }
        int owner = spawn.RoomOwned ? 0 : peer.Actor;
        // The cap compares objects already held: with the default of 128, a player's 129th is
        // refused.
        if (ObjectCapRefusal(room, owner) is { } refusal)
        {
            Refuse(peer, refusal);
            return;
        }
        var writer = BeginShared(MessageType.ObjectCreated, out int start);
        new ObjectCreatedMessage(owner, peer.Actor, spawn).Write(writer);
        var framed = EndShared(start);
        // ToArray gives the object its own copy of the framed bytes, which must outlive this
        // message.
        room.Add(new ServerObject(owner, spawn, framed.ToArray()));
        SendTo(room.Members, peer, NetChannel.Reliable, framed);
    }

    private void Destroy(ServerPeer peer, int firstViewId)
    {
        var room = peer.Room;
        var obj = room?.ObjectHolding(firstViewId);
        // An object is destroyed by its first view id alone: one with views 5 to 7 is refused when
        // named by 6.
        if (room is null || obj is null || obj.Spawn.FirstViewId != firstViewId)
        {
            Refuse(peer, $"No object with view id {firstViewId}.");
            return;
        }
        // The master may destroy room objects but not those of another player.
        bool allowed = obj.OwnerActor == 0 ? room.IsMaster(peer) : obj.OwnerActor == peer.Actor;
        if (!allowed)
        {
            Refuse(peer, $"Object {firstViewId} is not the sender's to destroy.");
            return;
        }
        room.Remove(obj);
        AnnounceDestroyed(room, obj, except: peer);
    }

    /// <summary>
    /// RemoveFromRoom calls this for a leaver already out of Members, so everyone remaining is
    /// told. ToList lets the loop remove objects from the room while it runs.
    /// </summary>
    private void DestroyObjectsOf(ServerRoom room, int actor)
    {
        foreach (var obj in room.Objects.Where(o => o.OwnerActor == actor).ToList())
        {
            room.Remove(obj);
            AnnounceDestroyed(room, obj, except: null);
        }
    }

    private void AnnounceDestroyed(ServerRoom room, ServerObject obj, ServerPeer? except)
    {
        var writer = BeginShared(MessageType.ObjectDestroyed, out int start);
        writer.WriteInt32(obj.Spawn.FirstViewId);
        SendTo(room.Members, except, NetChannel.Reliable, EndShared(start));
    }

    /// <summary>
    /// The call is checked in full before it goes anywhere, then relayed as sent with the sender's
    /// actor number in front: the sender cannot speak for anyone else.
    /// </summary>
    private void RelayCall(ServerPeer peer, ReadOnlySpan<byte> body)
    {
        var room = peer.Room;
        if (room is null)
        {
            Refuse(peer, "Remote calls need a room.");
            return;
        }
        var reader = new WireReader(body);
        // The target decides the route below; targetActor matters for the Player target alone.
        var target = RemoteCallMessage.ReadTarget(ref reader, out int targetActor);
        var writer = BeginShared(MessageType.RemoteCallRelay, out int start);
        writer.WriteInt32(peer.Actor);
        writer.WriteRaw(body);
        var framed = EndShared(start);
        // Master is set here because Enter gives the first member that role and RemoveFromRoom
        // passes it on while members remain.
        if (target == RpcTarget.MasterClient)
        {
            // A master calling itself already ran the call.
            if (!room.IsMaster(peer)) room.Master!.Outbox.AppendFramed(NetChannel.Reliable, framed);
            return;
        }
        if (target == RpcTarget.Player)
        {
            // A member that left, or the sender itself, gets nothing.
            var member = room.Members.Find(m => m.Actor == targetActor);
            if (member is not null && !ReferenceEquals(member, peer)) member.Outbox.AppendFramed(NetChannel.Reliable, framed);
            return;
        }
        // To all: the sender ran it already, like to others.
        SendTo(room.Members, peer, NetChannel.Reliable, framed);
    }

    /// <summary>States come only from the view's controller: the owner, or the master for room views.</summary>
    private void RelayState(ServerPeer peer, ReadOnlySpan<byte> body)
    {
        var room = peer.Room;
        // Unlike a call, a state sent outside a room is dropped without a refusal.
        if (room is null) return;
        var reader = new WireReader(body);
        var state = StateMessage.Read(ref reader);
        var obj = room.ObjectHolding(state.ViewId);
        // A view without a known object passes only if it is a scene view and the sender is the
        // master.
        bool allowed = obj is not null
            ? obj.OwnerActor == 0 ? room.IsMaster(peer) : obj.OwnerActor == peer.Actor
            : ViewIds.IsSceneViewId(state.ViewId) && room.IsMaster(peer);
        if (!allowed)
        {
            Note(LogLevel.Debug, peer, "states of others' views", $"[room server] dropped a state of view {state.ViewId} from {peer.Label}: not its controller");
            return;
        }
        // The state was parsed for its view id; the body itself goes on unchanged behind the
        // sender's actor number.
        var writer = BeginShared(MessageType.StateRelay, out int start);
        writer.WriteInt32(peer.Actor);
        writer.WriteRaw(body);
        SendTo(room.Members, peer, NetChannel.Unreliable, EndShared(start));
    }
}
