using System.Net;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Web;

/// <summary>
/// Form posts and plain GETs. Calls run off the main thread and come back as a
/// <see cref="WebRequest"/> to poll, so the frame never waits for the network. Every call ends
/// done: any failure gives the empty reply and a reason. Only http and https addresses are
/// fetched (redirects included), and a reply body over its limit is refused.
/// </summary>
public sealed class WebServiceClient : IDisposable
{
    private readonly HttpClient _http;

    public WebServiceClient(WebSettings settings, HttpMessageHandler? handler = null)
    {
        Settings = settings;
        // Redirects are followed here, so that each new address is checked before it is asked.
        _http = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false });
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // each call carries its own
    }

    public WebSettings Settings { get; }

    /// <param name="replyLimit">The largest reply body read, in bytes; the setting's when not given.</param>
    public WebRequest Post(Uri url, FormFields fields, long? replyLimit = null) =>
        Send(url, HttpMethod.Post, fields, Settings.Timeout, replyLimit);

    /// <summary>A form post to a path on the web service's host.</summary>
    public WebRequest PostToService(string path, FormFields fields, long? replyLimit = null) => Post(Settings.ServiceUrl(path), fields, replyLimit);

    public WebRequest Get(Uri url, long? replyLimit = null) => Send(url, HttpMethod.Get, null, Settings.Timeout, replyLimit);

    /// <summary>A GET that blocks until its reply, at most <see cref="WebSettings.BlockingTimeout"/>.</summary>
    public WebRequest GetBlocking(Uri url, long? replyLimit = null)
    {
        var request = Send(url, HttpMethod.Get, null, Settings.BlockingTimeout, replyLimit);
        // The caller asked to block (a start-up check that must answer before anything else runs);
        // the wait is bounded even when the call itself hangs past its own time-out.
#pragma warning disable RS0030
        bool done = request.Completion.Wait(Settings.BlockingTimeout);
#pragma warning restore RS0030
        if (!done) Fail(request, TimedOut(Settings.BlockingTimeout));
        return request;
    }

    public void Dispose() => _http.Dispose();

    private WebRequest Send(Uri url, HttpMethod method, FormFields? fields, TimeSpan timeout, long? replyLimit)
    {
        var request = new WebRequest(url);
        long limit = Math.Clamp(replyLimit ?? Settings.MaximumReplyBytes, 0, int.MaxValue);
        // Started on the pool, so not even a handler that blocks before its first await holds the caller.
        _ = Task.Run(() => Run(request, method, fields, timeout, limit));
        return request;
    }

    private async Task Run(WebRequest request, HttpMethod method, FormFields? fields, TimeSpan timeout, long limit)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            var url = request.Url;
            for (int redirects = 0; ; redirects++)
            {
                if (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps)
                {
                    Fail(request, $"Only http and https addresses are fetched, not {url.Scheme}:");
                    return;
                }
                using var message = new HttpRequestMessage(method, url) { Content = fields is null ? null : new FormUrlEncodedContent(fields) };
                using var reply = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (IsRedirect(reply.StatusCode) && reply.Headers.Location is { } location)
                {
                    if (redirects == Settings.MaximumRedirects)
                    {
                        Fail(request, $"More than {Settings.MaximumRedirects} redirects");
                        return;
                    }
                    url = location.IsAbsoluteUri ? location : new Uri(url, location);
                    if (reply.StatusCode == HttpStatusCode.SeeOther || (method == HttpMethod.Post && reply.StatusCode is HttpStatusCode.Moved or HttpStatusCode.Found))
                    {
                        (method, fields) = (HttpMethod.Get, null);
                    }
                    continue;
                }
                if (reply.Content.Headers.ContentLength > limit)
                {
                    Fail(request, $"The reply of {reply.Content.Headers.ContentLength} bytes is over the limit of {limit}");
                    return;
                }
                await reply.Content.LoadIntoBufferAsync(limit, cancel.Token).ConfigureAwait(false);
                var text = await reply.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
                var error = reply.IsSuccessStatusCode ? "" : $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}";
                request.Finish((int)reply.StatusCode, text, error);
                return;
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Fail(request, TimedOut(timeout));
        }
        catch (Exception e)
        {
            // Whatever went wrong (a refused address, a reply over the limit, a handler that threw),
            // the call ends done with the empty reply.
            Fail(request, e.Message);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.Moved or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string TimedOut(TimeSpan timeout) => $"Timed out after {timeout.TotalSeconds:0.###} s";

    private static void Fail(WebRequest request, string error)
    {
        if (request.Finish(0, "", error)) Log.Warning($"Web call to {Address(request.Url)} failed: {error}");
    }

    private static string Address(Uri url) => url.IsAbsoluteUri ? url.GetLeftPart(UriPartial.Path) : url.OriginalString;
}
