using System.Runtime.ExceptionServices;

namespace Endurra.Platform.Navigation;

/// <summary>A piece of work split into ranges; <paramref name="worker"/> tells which thread runs a range.</summary>
internal interface ISplitWork
{
    void Run(int worker, int start, int end);
}

/// <summary>
/// A few threads kept waiting for bursts of independent work. Unlike the thread pool's loops, a
/// burst allocates nothing: the threads, their wake signals and the finish signal live as long as
/// the process. The caller works too, as worker 0; one burst runs at a time.
/// </summary>
internal sealed class WorkerCrew
{
    public static readonly WorkerCrew Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 1, 3));

    private readonly object _gate = new();
    private readonly SemaphoreSlim[] _wake;
    private readonly ManualResetEventSlim _finished = new(false);
    private bool _started;
    private ISplitWork? _work;
    private int _count;
    private int _chunk;
    private int _next;
    private int _busy;
    private Exception? _failure;

    private WorkerCrew(int helpers)
    {
        _wake = new SemaphoreSlim[helpers];
        for (int i = 0; i < helpers; i++) _wake[i] = new SemaphoreSlim(0);
    }

    /// <summary>How many threads may run ranges at once, the caller included.</summary>
    public int Workers => _wake.Length + 1;

    /// <summary>Runs <paramref name="count"/> items in ranges of <paramref name="chunk"/> and returns when all are done.</summary>
    public void Run(ISplitWork work, int count, int chunk)
    {
        lock (_gate)
        {
            StartOnce();
            _work = work;
            _count = count;
            _chunk = chunk;
            _next = 0;
            _failure = null;
            _finished.Reset();
            Volatile.Write(ref _busy, _wake.Length);
            foreach (var wake in _wake) wake.Release();
            Drain(0);
            _finished.Wait();
            _work = null;
            if (_failure is { } failure) ExceptionDispatchInfo.Throw(failure);
        }
    }

    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        for (int i = 0; i < _wake.Length; i++)
        {
            int worker = i + 1;
            new Thread(() => Serve(worker)) { IsBackground = true, Name = $"Worker crew {worker}" }.Start();
        }
    }

    private void Serve(int worker)
    {
        var wake = _wake[worker - 1];
        while (true)
        {
            wake.Wait();
            Drain(worker);
            if (Interlocked.Decrement(ref _busy) == 0) _finished.Set();
        }
    }

    private void Drain(int worker)
    {
        try
        {
            while (true)
            {
                int start = Interlocked.Add(ref _next, _chunk) - _chunk;
                if (start >= _count) return;
                _work!.Run(worker, start, Math.Min(start + _chunk, _count));
            }
        }
        catch (Exception e)
        {
            // The first failure is the one reported; the others stop taking ranges.
            Interlocked.CompareExchange(ref _failure, e, null);
            Volatile.Write(ref _next, _count);
        }
    }
}
