/*
 * Checks the web client's ordinary paths over real loopback connections: form posts, gets,
 * time-outs, error statuses and blocking calls. Each test starts a server with its own handler,
 * lets the client call it and inspects the finished request. Asynchronous calls go through Done,
 * which bounds the wait, so a request that never completes fails the test instead of hanging it.
 */
using System.Web;
using Endurra.Platform.Web;

namespace Endurra.Platform.Tests.Services.Web;

using static WebCalls;

public class WebServiceClientTests
{
    [Fact]
    public async Task A_form_post_sends_its_fields_in_order_with_repeated_names_and_returns_the_reply()
    {
        // The handler fills these on the server's side before it replies. They are read only after
        // Done, when the reply has arrived.
        string? method = null, contentType = null, body = null, path = null;
        using var server = new LoopbackHttpServer(async (context, received) =>
        {
            (method, contentType, body, path) = (context.Request.HttpMethod, context.Request.ContentType, received, context.Request.Url!.AbsolutePath);
            await LoopbackHttpServer.Reply(context, "SUCCESS†name†7");
        });
        using var client = new WebServiceClient(new WebSettings { Host = server.Host });
        // One name is used twice, and one value contains a blank, "&", "=" and a character outside
        // ASCII, which would break the form apart if sent unescaped.
        var fields = new FormFields().Add("func", "login").Add("item", "a").Add("item", "b & c=†").Add("empty", "");

        var request = await Done(client.PostToService("/api/endurraVPS/mySQL_Multiplayer_2_0.php", fields));

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("SUCCESS†name†7", request.Text);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("POST", method);
        Assert.Equal("/api/endurraVPS/mySQL_Multiplayer_2_0.php", path);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);
        // Splits before decoding, so only the separators count. Decoding first would turn the "&"
        // and "=" inside "b & c=†" into separators too.
        var pairs = body!.Split('&').Select(p => p.Split('=')).Select(kv => (HttpUtility.UrlDecode(kv[0]), HttpUtility.UrlDecode(kv[1])));
        Assert.Equal([("func", "login"), ("item", "a"), ("item", "b & c=†"), ("empty", "")], pairs);
    }

    [Fact]
    public async Task A_plain_get_returns_the_reply_text()
    {
        // Echoes method, path and query, so the reply text itself shows what the client sent.
        using var server = new LoopbackHttpServer((context, _) =>
            LoopbackHttpServer.Reply(context, context.Request.HttpMethod + " " + context.Request.Url!.PathAndQuery));
        using var client = new WebServiceClient(new WebSettings());

        var request = await Done(client.Get(server.Url("/store?id=1")));

        Assert.True(request.Succeeded);
        Assert.Equal("GET /store?id=1", request.Text);
    }

    [Fact]
    public async Task A_reply_that_never_comes_is_a_timeout_failure()
    {
        // The delay ends only when the server is disposed and cancels the token, long after the
        // client's 200 milliseconds have run out.
        using var server = new LoopbackHttpServer((_, _, stopping) => Task.Delay(Timeout.Infinite, stopping));
        using var client = new WebServiceClient(new WebSettings { Host = server.Host, Timeout = TimeSpan.FromMilliseconds(200) });

        var request = client.PostToService("/x", new FormFields().Add("func", "ping"));
        // The call returns before any reply, with the request still running; completion comes
        // later, through the time-out.
        Assert.False(request.IsDone);
        await Done(request);

        Assert.False(request.Succeeded);
        Assert.Contains("Timed out", request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public async Task No_listener_is_a_transport_failure()
    {
        using var client = new WebServiceClient(new WebSettings());

        // FreePort has stopped its probe, so nothing answers at this address. With no HTTP reply
        // there is no status to report, and StatusCode stays 0.
        var request = await Done(client.Get(new Uri($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/")));

        Assert.False(request.Succeeded);
        Assert.NotEmpty(request.Error);
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public async Task An_error_status_fails_but_keeps_the_reply_text()
    {
        using var server = new LoopbackHttpServer((context, _) => LoopbackHttpServer.Reply(context, "gone", 404));
        using var client = new WebServiceClient(new WebSettings());

        var request = await Done(client.Get(server.Url("/")));

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        // An answered request keeps its text even though it failed, unlike a time-out, which
        // leaves the text empty. Callers can thus still read what the server said.
        Assert.Equal("gone", request.Text);
        Assert.StartsWith("HTTP 404", request.Error);
    }

    [Fact]
    public void A_blocking_get_returns_done_and_is_bounded_by_its_short_timeout()
    {
        using var server = new LoopbackHttpServer((context, _, stopping) =>
            context.Request.Url!.AbsolutePath == "/slow" ? Task.Delay(Timeout.Infinite, stopping) : LoopbackHttpServer.Reply(context, "online"));
        // The answered call gets time to spare, so a busy machine cannot make it late.
        using var patient = new WebServiceClient(new WebSettings { BlockingTimeout = Patience });
        // Used only for the path that never answers, so the short limit cannot fail the call that
        // should succeed.
        using var client = new WebServiceClient(new WebSettings { BlockingTimeout = TimeSpan.FromMilliseconds(200) });

        var quick = patient.GetBlocking(server.Url("/"));
        var slow = client.GetBlocking(server.Url("/slow"));

        // Nothing is awaited in this test: a blocking call has to hand back a request that is
        // already done, whether it was answered or timed out.
        Assert.True(quick.IsDone);
        Assert.Equal("online", quick.Text);
        Assert.True(slow.IsDone);
        Assert.False(slow.Succeeded);
        Assert.Contains("Timed out", slow.Error);
    }

    /// <summary>
    /// The host setting may carry a port, which must appear unchanged in the address; the scheme is
    /// http in both cases.
    /// </summary>
    [Theory]
    [InlineData("example.org", "/api/a.php", "http://example.org/api/a.php")]
    [InlineData("127.0.0.1:8080", "/api/a.php", "http://127.0.0.1:8080/api/a.php")]
    public void The_service_address_is_built_from_the_host_setting(string host, string path, string url)
    {
        Assert.Equal(url, new WebSettings { Host = host }.ServiceUrl(path).ToString());
    }
}
