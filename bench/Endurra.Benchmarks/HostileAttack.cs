using System.Diagnostics;

namespace Endurra.Benchmarks;

/// <summary>
/// The attacks of the hostile load run, each from its own loopback address and on its own thread,
/// each bounded by its settings and stopped by <see cref="Stop"/>.
/// </summary>
internal abstract class HostileAttack
{
    private const int StepMs = 10;
    private volatile bool _stopping;
    private Thread? _thread;

    protected HostileAttack(string address, int port)
    {
        Address = address;
        Port = port;
    }

    public string Address { get; }

    protected int Port { get; }

    public void Start()
    {
        _thread = new Thread(() =>
        {
            Begin();
            var clock = Stopwatch.StartNew();
            long step = 0;
            while (!_stopping)
            {
                Step(step++);
                int wait = (int)(step * StepMs - clock.ElapsedMilliseconds);
                if (wait > 0) Thread.Sleep(wait);
            }
            End();
        }) { IsBackground = true, Name = GetType().Name };
        _thread.Start();
    }

    public void Stop()
    {
        _stopping = true;
        _thread?.Join();
    }

    /// <summary>One line of figures for the report.</summary>
    public abstract string Report();

    protected virtual void Begin() { }

    /// <summary>Every 10 ms.</summary>
    protected abstract void Step(long step);

    protected virtual void End() { }

    protected static string Refusals(IEnumerable<HostilePeer> peers)
    {
        var counts = new Dictionary<string, long>();
        foreach (var peer in peers)
            foreach (var (text, count) in peer.Refusals) counts[text] = counts.GetValueOrDefault(text) + count;
        return counts.Count == 0 ? "none" : string.Join("; ", counts.OrderByDescending(c => c.Value).Select(c => $"{c.Value} \"{c.Key}...\""));
    }
}
