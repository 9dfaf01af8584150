/*
 * Checks that a web call ends done, failed and without text when the other side misbehaves:
 * redirects to foreign schemes or in a loop, oversized replies, exceptions and hangs. Most tests
 * use a loopback server whose path and query select the reply. The last two swap the transport for
 * HostileHandler, so no connection is made. AssertFailedEmpty states what every failure must look
 * like, whichever way it came about.
 */
using HttpStatusCode = System.Net.HttpStatusCode;
using Endurra.Platform.Web;

namespace Endurra.Platform.Tests.Services.Web;

using static WebCalls;

public class HostileReplyTests
{
    private static void AssertFailedEmpty(WebRequest request, string reason)
    {
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal("", request.Text);
        Assert.Contains(reason, request.Error);
    }

    /// <summary>Redirects to where the query names ("/to?file:///etc/passwd"), in a loop at "/loop", and otherwise answers with a body of the asked size.</summary>
    private static LoopbackHttpServer Server() => new((context, _) =>
    {
        var url = context.Request.Url!;
        if (url.AbsolutePath is "/to" or "/loop")
        {
            context.Response.StatusCode = 302;
            // Query starts with "?", which [1..] drops. The target is unescaped because the tests
            // escape it to carry its own "?" and slashes through the query.
            context.Response.RedirectLocation = url.AbsolutePath == "/loop" ? "/loop" : Uri.UnescapeDataString(url.Query[1..]);
            context.Response.Close();
            return Task.CompletedTask;
        }
        // A chunked reply carries no Content-Length, so its size shows only while it is being
        // read.
        if (url.AbsolutePath == "/chunked") context.Response.SendChunked = true;
        // The number after "?" is the body's size in bytes, as each x takes one byte in UTF-8:
        // "/?7" answers with seven.
        return LoopbackHttpServer.Reply(context, new string('x', int.Parse(url.Query[1..])));
    });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("gopher://127.0.0.1/x")]
    public async Task Only_http_and_https_addresses_are_fetched_directly_or_by_a_redirect(string address)
    {
        using var server = Server();
        using var client = new WebServiceClient(new WebSettings());

        AssertFailedEmpty(await Done(client.Get(new Uri(address))), "Only http and https");
        // Here the first address is plain http and is answered. The refusal has to come when the
        // redirect names the second one.
        AssertFailedEmpty(await Done(client.Get(server.Url("/to?" + Uri.EscapeDataString(address)))), "Only http and https");
        AssertFailedEmpty(client.GetBlocking(new Uri(address)), "Only http and https");
    }

    [Fact]
    public async Task Redirects_inside_the_web_are_followed_a_few_times_and_a_loop_fails()
    {
        using var server = Server();
        using var client = new WebServiceClient(new WebSettings());

        // The target is this server's "/?7", so a text of seven x shows that the redirect was
        // followed to its end.
        var followed = await Done(client.Post(server.Url("/to?" + Uri.EscapeDataString(server.Url("/?7").ToString())), new FormFields().Add("a", "b")));
        var loop = await Done(client.Get(server.Url("/loop")));

        Assert.True(followed.Succeeded, followed.Error);
        Assert.Equal("xxxxxxx", followed.Text);
        AssertFailedEmpty(loop, "More than 5 redirects");
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/chunked")] // no length given ahead
    public async Task A_reply_over_its_limit_is_refused_and_one_at_the_limit_is_read(string path)
    {
        using var server = Server();
        using var client = new WebServiceClient(new WebSettings { MaximumReplyBytes = 4096 });

        // The limit is inclusive: 4096 bytes are read whole, and one more fails the call.
        var atLimit = await Done(client.Get(server.Url(path + "?4096")));
        var over = await Done(client.Get(server.Url(path + "?4097")));
        // replyLimit holds for this one call: 81 bytes are far below the client's 4096 but over
        // the 80 given here.
        var startUpCheck = await Done(client.Get(server.Url(path + "?81"), replyLimit: 80));

        Assert.Equal(4096, atLimit.Text.Length);
        AssertFailedEmpty(over, "");
        AssertFailedEmpty(startUpCheck, "");
    }

    /// <summary>
    /// The function runs inside SendAsync itself. One that throws therefore throws straight at the
    /// caller instead of giving a failed task, and one that waits blocks the calling thread,
    /// whatever the token says.
    /// </summary>
    private sealed class HostileHandler(Func<HttpResponseMessage> reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(reply());
    }

    [Fact]
    public async Task A_handler_that_throws_anything_still_ends_the_call_done()
    {
        // FormatException is not among the errors an HTTP call usually raises, so handling only
        // the usual ones would let it escape.
        using var client = new WebServiceClient(new WebSettings(), new HostileHandler(() => throw new FormatException("odd")));

        AssertFailedEmpty(await Done(client.Get(new Uri("http://127.0.0.1/"))), "odd");
        AssertFailedEmpty(client.GetBlocking(new Uri("http://127.0.0.1/")), "odd");
    }

    [Fact]
    public void A_blocking_fetch_returns_at_its_time_out_even_when_the_call_hangs_without_heeding_it()
    {
        using var release = new ManualResetEventSlim();
        using var client = new WebServiceClient(new WebSettings { BlockingTimeout = TimeSpan.FromMilliseconds(200) }, new HostileHandler(() =>
        {
            release.Wait(); // ignores every cancellation
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("late") };
        }));
        try
        {
            var request = client.GetBlocking(new Uri("http://127.0.0.1/"));

            AssertFailedEmpty(request, "Timed out");
        }
        finally
        {
            // Runs before the client and the event are disposed, and also when the assertion
            // fails, so the thread held in Wait is let go in either case.
            release.Set();
        }
    }
}
