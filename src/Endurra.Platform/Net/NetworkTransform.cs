using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Net;

/// <summary>
/// Streams the object's world position and rotation from its controlling peer; the other peers
/// glide between the received poses (see <see cref="SnapshotBuffer"/>).
/// </summary>
public sealed class NetworkTransform : Component, INetworkObservable
{
    private readonly SnapshotBuffer _buffer = new();
    private NetworkView? _view;

    /// <summary>A jump longer than this snaps (spawn points, respawns) instead of gliding.</summary>
    public float TeleportDistance = 5f;

    protected override void Awake()
    {
        _view = GetComponent<NetworkView>();
    }

    protected override void Update()
    {
        if (_view is null || _view.IsMine) return;
        if (_buffer.TrySample(GameObject.Engine.Time.UnscaledTimeAsDouble, out var position, out var rotation))
            Transform.SetPositionAndRotation(position, rotation);
    }

    public void WriteState(WireWriter writer)
    {
        writer.WriteVector3(Transform.Position);
        writer.WriteQuaternion(Transform.Rotation);
    }

    public void ReadState(ref WireReader reader, RoomPlayer sender)
    {
        var position = reader.ReadVector3();
        var rotation = reader.ReadQuaternion();
        if (!float.IsFinite(position.X + position.Y + position.Z) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            throw new WireFormatException("A streamed pose is not finite.");
        _buffer.TeleportDistance = TeleportDistance;
        _buffer.Add(GameObject.Engine.Time.UnscaledTimeAsDouble, position, rotation);
    }
}
