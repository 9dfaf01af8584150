using System.Net;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Web;

/// <summary>
/// Form posts and plain GETs. Calls run off the main thread and come back as a
/// <see cref="WebRequest"/> to poll, so the frame never waits for the network.
/// </summary>
public sealed class WebServiceClient : IDisposable
{
    private readonly HttpClient _http;

    public WebServiceClient(WebSettings settings, HttpMessageHandler? handler = null)
    {
        Settings = settings;
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // each call carries its own
    }

    public WebSettings Settings { get; }

    public WebRequest Post(Uri url, FormFields fields) =>
        Send(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, Settings.Timeout);

    /// <summary>A form post to a path on the web service's host.</summary>
    public WebRequest PostToService(string path, FormFields fields) => Post(Settings.ServiceUrl(path), fields);

    public WebRequest Get(Uri url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), Settings.Timeout);

    /// <summary>A GET that blocks until its reply, at most <see cref="WebSettings.BlockingTimeout"/>.</summary>
    public WebRequest GetBlocking(Uri url)
    {
        var request = Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), Settings.BlockingTimeout);
        // The caller asked to block (a start-up check that must answer before anything else runs).
#pragma warning disable RS0030
        request.Completion.Wait();
#pragma warning restore RS0030
        return request;
    }

    public void Dispose() => _http.Dispose();

    private WebRequest Send(Uri url, Func<HttpRequestMessage> message, TimeSpan timeout)
    {
        var request = new WebRequest(url);
        _ = Run(request, message, timeout);
        return request;
    }

    private async Task Run(WebRequest request, Func<HttpRequestMessage> makeMessage, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var message = makeMessage();
            using var reply = await _http.SendAsync(message, cancel.Token).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var error = reply.IsSuccessStatusCode ? "" : $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}";
            request.Finish((int)reply.StatusCode, text, error);
        }
        catch (OperationCanceledException)
        {
            Fail(request, $"Timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or WebException or InvalidOperationException)
        {
            Fail(request, e.Message);
        }
    }

    private static void Fail(WebRequest request, string error)
    {
        Log.Warning($"Web call to {request.Url.GetLeftPart(UriPartial.Path)} failed: {error}");
        request.Finish(0, "", error);
    }
}
