/*
 * Gives tests a real HTTP server whose replies come from a delegate. The constructor picks a port,
 * starts the listener and leaves Serve running in the background. Serve starts a Handle for each
 * request without awaiting it, so a held reply does not keep others waiting. The delegate has to
 * complete the response itself, for which Reply is the short way.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Endurra.Platform.Tests.Services.Web;

/// <summary>An HTTP listener on 127.0.0.1 and a free port that answers with a test's handler.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, string, CancellationToken, Task> _handle;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<HttpListenerContext, string, Task> handle)
        : this((context, body, _) => handle(context, body))
    {
    }

    /// <summary>The handler's token is cancelled when the server stops, so a held reply ends.</summary>
    public LoopbackHttpServer(Func<HttpListenerContext, string, CancellationToken, Task> handle)
    {
        _handle = handle;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Serve();
    }

    public int Port { get; }

    public string Host => $"127.0.0.1:{Port}";

    public Uri Url(string path) => new($"http://127.0.0.1:{Port}{path}");

    public static int FreePort()
    {
        // Port 0 lets the system choose. The probe is stopped before returning, since the listener
        // could not take the port otherwise.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static async Task Reply(HttpListenerContext context, string text, int status = 200)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Status and type must be set before the body is written, because the first write sends
        // the headers.
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public void Dispose()
    {
        // Cancelling comes first, so held handlers can end before the listener closes.
        _stop.Cancel();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out
                // of this loop.
                return;
            }
            _ = Handle(context);
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        try
        {
            await _handle(context, body, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
        }
    }
}
