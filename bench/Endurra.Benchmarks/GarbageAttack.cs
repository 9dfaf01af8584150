using System.Net;
using System.Net.Sockets;

namespace Endurra.Benchmarks;

/// <summary>Datagrams of random bytes, as fast as the settings allow.</summary>
internal sealed class GarbageAttack(string address, int port, int perSecond) : HostileAttack(address, port)
{
    private readonly Random _random = new(22);
    private UdpClient? _udp;
    private long _sent;

    public override string Report() => $"garbage from {Address}: {_sent} datagrams of random bytes";

    protected override void Begin() => _udp = new UdpClient(new IPEndPoint(IPAddress.Parse(Address), 0));

    protected override void Step(long step)
    {
        var target = new IPEndPoint(IPAddress.Loopback, Port);
        for (int i = 0; i < perSecond / 100; i++)
        {
            var bytes = new byte[_random.Next(1, 200)];
            _random.NextBytes(bytes);
            try
            {
                _udp!.Send(bytes, bytes.Length, target);
                _sent++;
            }
            catch (SocketException)
            {
                // The kernel's buffer is full: the datagram is lost, as on a real network.
            }
        }
    }

    protected override void End() => _udp?.Dispose();
}
