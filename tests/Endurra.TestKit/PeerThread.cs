using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Endurra.TestKit;

/// <summary>A thread of its own that runs the work handed to it, one piece at a time, while the caller waits.</summary>
public sealed class PeerThread : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public PeerThread(string name)
    {
        _thread = new Thread(() =>
        {
            foreach (var work in _work.GetConsumingEnumerable()) work();
        })
        { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Runs the work on the thread and hands back its result or its exception.</summary>
    public T Run<T>(Func<T> work)
    {
        if (Thread.CurrentThread == _thread) return work();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        // Not disposed here: work that outlives the patience still sets it when it ends.
        var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(Patience)) throw new TimeoutException($"{_thread.Name} did not finish its work within {Patience.TotalSeconds} s.");
        failure?.Throw();
        return result;
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(Patience);
        _work.Dispose();
    }
}
