/*
 * Checks how a game call becomes a form post and how its reply text gets back to the game, along
 * with the helpers that split, compare and log replies. A test that sends calls takes a host, a
 * component and a fake handler from Start, attaches a ReplyWaiter, posts through ServerCall.Post
 * and steps frames until the component has recorded its replies. The remaining tests call
 * ServerReply or ServerCall directly, with no host. The client and the call address are static, so
 * the host must exist before they are set, and the class joins the GlobalState collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using Endurra.TestKit;
using System.Collections;
using HttpStatusCode = System.Net.HttpStatusCode;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class ServerCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<(string Text, int Thread)> Replies = [];

        public IEnumerator Handle(WebRequest request)
        {
            // The coroutine is suspended here until the request is done, so the text is read after
            // the reply is in. The thread id is kept so that a test can tell where the handler
            // resumed.
            yield return request;
            Replies.Add((request.Text, Environment.CurrentManagedThreadId));
        }
    }

    private static (GameTestHost Host, Caller Caller, CapturingHandler Handler) Start(string reply = "OK", HttpStatusCode status = HttpStatusCode.OK)
    {
        // The host comes first because creating it resets the global state; a client or address
        // set earlier would be lost. The test that calls Start has to dispose the host.
        var host = new GameTestHost();
        var handler = new CapturingHandler(reply, status);
        ServerCall.Client = new WebServiceClient(new WebSettings(), handler);
        AllStaticMemberVariable.CALL_URL = "http://127.0.0.1:9/api/endurraVPS/mySQL_Multiplayer_2_0.php";
        return (host, new GameObject("Caller").AddComponent<Caller>(), handler);
    }

    [Fact]
    public void The_form_puts_func_first_keeps_the_order_and_repeats_and_encodes_the_dagger_in_UTF8()
    {
        var (host, caller, handler) = Start();
        using var _ = host;
        // The waiter learns of requests from the Sent events, so it must be attached before the
        // first Post; otherwise its steps would not wait for that call.
        using var waiter = new ReplyWaiter(host);
        ServerCall.Post(caller, "archiveChatMessageGlobal", caller.Handle, ("user_name", "nova"), ("last_seen", "Host \u2020Room"), ("user_name", "nova"));
        ServerCall.Post(caller, "archiveChatMessageGlobal", caller.Handle, ("user_name", "nova"), ("last_seen", "Host \u2020Room"), ("user_name", "nova"));
        waiter.StepUntil(() => caller.Replies.Count == 2, "both replies");

        Assert.Equal(2, handler.Sent.Count); // nothing merges the same call sent twice
        // The dagger U+2020 becomes the three UTF-8 bytes E2 80 A0, the space becomes a plus, and
        // the second user_name stays at the end instead of replacing the first.
        Assert.Equal("func=archiveChatMessageGlobal&user_name=nova&last_seen=Host+%E2%80%A0Room&user_name=nova", handler.Sent[0].Body);
        Assert.Equal("/api/endurraVPS/mySQL_Multiplayer_2_0.php", handler.Sent[0].Url.AbsolutePath);
        // The frames are stepped on the test's own thread, so equal ids show that the handler
        // resumed inside a frame and may touch game objects.
        Assert.All(caller.Replies, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void The_body_is_the_reply_whatever_the_status_and_a_failed_transport_is_the_empty_text()
    {
        var (host, caller, _) = Start("OK", HttpStatusCode.InternalServerError);
        using var _host = host;
        using var waiter = new ReplyWaiter(host);
        ServerCall.Post(caller, "adsStat", caller.Handle);
        waiter.StepUntil(() => caller.Replies.Count == 1, "the reply");
        Assert.Equal("OK", caller.Replies[0].Text);

        // This text does not parse as an absolute address. The handler must still run, with an
        // empty text, or a coroutine waiting for the reply would never go on.
        AllStaticMemberVariable.CALL_URL = "not an address";
        ServerCall.Post(caller, "adsStat", caller.Handle);
        waiter.StepUntil(() => caller.Replies.Count == 2, "the failure");
        Assert.Equal("", caller.Replies[1].Text);
    }

    /// <summary>
    /// The first field must equal the status, and the reply must have at least the given number of
    /// fields: "OK" has one, so asking for two fails, while "OK", dagger, "name" has two and
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("OK", "OK", 1, true)]
    [InlineData("OK\n", "OK", 1, false)]
    [InlineData("ok", "OK", 1, false)]
    [InlineData("OK", "OK", 2, false)]
    [InlineData("OK\u2020name", "OK", 2, true)]
    [InlineData("", "OK", 1, false)]
    [InlineData("FAIL\u2020OK", "OK", 1, false)]
    public void Status_words_compare_whole_and_exact_and_need_every_position_read(string reply, string status, int positions, bool recognised) =>
        Assert.Equal(recognised, ServerReply.HasStatus(reply, status, positions));

    [Fact]
    public void Fields_keep_empty_ones_in_place_and_phrases_do_not_trim()
    {
        // Two daggers in a row enclose an empty field, so "x" keeps index 2. An empty reply gives
        // one empty field, not an empty list, so index 0 can be read.
        Assert.Equal(["OK", "", "x"], ServerReply.Fields("OK\u2020\u2020x"));
        Assert.Equal([""], ServerReply.Fields(""));
        Assert.False(ServerReply.Is("Conncetion: Okay - Device-ID found ", "Conncetion: Okay - Device-ID found"));
        Assert.Null(ServerReply.Json<Dictionary<string, string>>(""));
    }

    /// <summary>
    /// A warning takes three things together: plain http, a host that is not this machine, and a
    /// password field. Each row that expects false lacks at least one of them.
    /// </summary>
    [Theory]
    [InlineData("http://game.example.org/api", "user_password", true)]
    [InlineData("https://game.example.org/api", "user_password", false)]
    [InlineData("http://127.0.0.1:8087/api", "user_password", false)]
    [InlineData("http://localhost:8087/api", "newPassword", false)]
    [InlineData("http://game.example.org/api", "user_name", false)]
    public void A_password_over_plain_http_to_another_host_is_warned_about(string url, string field, bool warned) =>
        Assert.Equal(warned, ServerCall.SendsPasswordInClear(new Uri(url), ServerCall.Form("f", [(field, "x")])));

    [Fact]
    public void Replies_with_personal_data_are_logged_without_it()
    {
        var (host, caller, _) = Start("OK\u2020heroine\u2020female\u20201\u2020her@example.org\u20203");
        using var _host = host;
        using var waiter = new ReplyWaiter(host);
        var request = ServerCall.Post(caller, "getBasicInformation", caller.Handle);
        waiter.StepUntil(() => caller.Replies.Count == 1, "the reply");
        ServerReply.LogReply("getBasicInformation", request, personal: true);
        // The reply has six dagger-separated parts, and the log shows the status word and that
        // count in place of the values.
        Assert.True(host.Logs.Contains("getBasicInformation: OK (6 fields)"));
        Assert.False(host.Logs.Contains("her@example.org"));
        Assert.False(host.Logs.Contains("heroine"));
    }
}
