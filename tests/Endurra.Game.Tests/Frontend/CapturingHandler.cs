using System.Net;

namespace Endurra.Game.Tests.Frontend;

/// <summary>Answers every call with a fixed reply and keeps what was sent.</summary>
internal sealed class CapturingHandler(string reply = "OK", HttpStatusCode status = HttpStatusCode.OK) : HttpMessageHandler
{
    public List<(Uri Url, string Body)> Sent { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (Sent) Sent.Add((request.RequestUri!, body));
        return new HttpResponseMessage(status) { Content = new StringContent(reply) };
    }

    /// <summary>The "typeAd" of every "adsStat" sent, in order.</summary>
    public List<string> Fields(string func, string field)
    {
        lock (Sent)
        {
            return Sent.Select(s => System.Web.HttpUtility.ParseQueryString(s.Body))
                .Where(q => q["func"] == func).Select(q => q[field] ?? "").ToList();
        }
    }
}
