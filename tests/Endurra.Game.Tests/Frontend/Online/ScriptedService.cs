using System.Net;

namespace Endurra.Game.Tests.Frontend.Online;

/// <summary>
/// The web service as a script: each server function answers what the test set (a queue is
/// used up in order, the last reply then stays), "" when nothing was set. Keeps every call with
/// its fields in the order posted.
/// </summary>
internal sealed class ScriptedService : HttpMessageHandler
{
    private readonly Dictionary<string, Queue<string>> _replies = new();
    private readonly List<(string Func, List<(string Name, string Value)> Fields)> _calls = [];

    public void Reply(string func, params string[] replies) => _replies[func] = new Queue<string>(replies);

    public IReadOnlyList<(string Func, List<(string Name, string Value)> Fields)> Calls
    {
        get
        {
            lock (_calls) return _calls.ToList();
        }
    }

    public List<List<(string Name, string Value)>> CallsOf(string func) => Calls.Where(c => c.Func == func).Select(c => c.Fields).ToList();

    public string Field(string func, string name, int call = -1)
    {
        var calls = CallsOf(func);
        var fields = calls[call < 0 ? calls.Count + call : call];
        return fields.First(f => f.Name == name).Value;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        var fields = body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
        {
            var parts = pair.Split('=', 2);
            return (Decode(parts[0]), parts.Length > 1 ? Decode(parts[1]) : "");
        }).ToList();
        string func = fields.FirstOrDefault(f => f.Item1 == "func").Item2 ?? "";
        string reply;
        lock (_calls)
        {
            _calls.Add((func, fields.Where(f => f.Item1 != "func").ToList()));
            reply = _replies.TryGetValue(func, out var queue) && queue.Count > 0 ? (queue.Count > 1 ? queue.Dequeue() : queue.Peek()) : "";
        }
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
    }

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
