using Endurra.Platform.Routines;

namespace Endurra.Platform.Web;

/// <summary>
/// A web call in flight. A routine yields it (or polls <see cref="IsDone"/>) and resumes on
/// the main thread once the reply or the failure is in.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _finished;

    internal WebRequest(Uri url) => Url = url;

    public Uri Url { get; }

    public bool IsDone => _done.Task.IsCompleted;

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>A reply with a success status arrived.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The reply body; empty when no reply arrived.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Why the call failed; empty when it succeeded.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The reply's HTTP status, 0 when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Completes when the call is done; for code that can await.</summary>
    public Task Completion => _done.Task;

    /// <summary>The first outcome stands: a reply that arrives after its call was given up changes nothing.</summary>
    internal bool Finish(int statusCode, string text, string error)
    {
        if (Interlocked.Exchange(ref _finished, 1) == 1) return false;
        StatusCode = statusCode;
        Text = text;
        Error = error;
        Succeeded = error.Length == 0;
        _done.TrySetResult();
        return true;
    }
}
