using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Net;

/// <summary>
/// Streams the listed animator parameters of the object from its controlling peer. Triggers are
/// events, not state: set them through <see cref="SetTrigger"/> and they travel as reliable calls.
/// </summary>
public sealed class NetworkAnimator : Component, INetworkObservable
{
    public List<string> FloatParameters = new();
    public List<string> IntegerParameters = new();
    public List<string> BoolParameters = new();

    private IAnimatorParameters? _animator;
    private NetworkView? _view;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<IAnimatorParameters>(true);
        _view = GetComponent<NetworkView>();
        if (_animator is null) Log.Warning($"[room client] \"{Name}\" streams an animator it does not have");
    }

    /// <summary>Sets the trigger here and on every other peer (controlling peer only).</summary>
    public void SetTrigger(string name)
    {
        _animator?.SetTrigger(name);
        if (_view is not null && _view.IsMine) _view.Rpc(nameof(ReceiveAnimatorTrigger), RpcTarget.Others, name);
    }

    public void WriteState(WireWriter writer)
    {
        foreach (var name in FloatParameters) writer.WriteSingle(_animator?.GetFloat(name) ?? 0f);
        foreach (var name in IntegerParameters) writer.WriteInt32(_animator?.GetInteger(name) ?? 0);
        foreach (var name in BoolParameters) writer.WriteBool(_animator?.GetBool(name) ?? false);
    }

    public void ReadState(ref WireReader reader, RoomPlayer sender)
    {
        foreach (var name in FloatParameters)
        {
            float value = reader.ReadSingle();
            if (float.IsFinite(value)) _animator?.SetFloat(name, value);
        }
        foreach (var name in IntegerParameters) _animator?.SetInteger(name, reader.ReadInt32());
        foreach (var name in BoolParameters) _animator?.SetBool(name, reader.ReadBool());
    }

    [RemoteCallable]
    private void ReceiveAnimatorTrigger(string name, RemoteCall call)
    {
        // Only the view's controller sets its triggers.
        if (_view?.Owner is { } owner && owner.ActorNumber != call.Sender.ActorNumber) return;
        _animator?.SetTrigger(name);
    }
}
