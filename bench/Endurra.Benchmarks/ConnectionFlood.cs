namespace Endurra.Benchmarks;

/// <summary>Connections from one address until the server refuses; the refused try again each second.</summary>
internal sealed class ConnectionFlood(string address, int port, int connections) : HostileAttack(address, port)
{
    private readonly List<HostilePeer> _peers = new();
    private readonly Dictionary<HostilePeer, long> _refusedAt = new();
    private long _retries;

    public override string Report()
    {
        int connected = _peers.Count(p => p.State == HostilePeer.PeerState.Connected);
        var reasons = _peers.Select(p => p.RefusalMessage).OfType<string>().Distinct().Select(r => $"\"{r}\"");
        return $"connection flood from {Address}: {connections} connections tried, {connected} held at the end, "
            + $"{_peers.Count(p => p.State == HostilePeer.PeerState.Refused)} refused ({string.Join(", ", reasons)}), {_retries} retries";
    }

    protected override void Begin()
    {
        for (int i = 0; i < connections; i++)
        {
            var peer = new HostilePeer(Address);
            peer.Connect(Port, $"flood{i}");
            _peers.Add(peer);
        }
    }

    protected override void Step(long step)
    {
        foreach (var peer in _peers)
        {
            peer.Update(10);
            if (peer.State != HostilePeer.PeerState.Refused) continue;
            if (!_refusedAt.TryGetValue(peer, out long at)) _refusedAt[peer] = at = step;
            if (step - at < 100) continue;
            _refusedAt.Remove(peer);
            _retries++;
            peer.Connect(Port, "flood");
        }
    }

    protected override void End()
    {
        foreach (var peer in _peers) peer.Dispose();
    }
}
