/*
 * Checks that a routine can yield a web request and go on with its outcome once the reply is in.
 * The server holds its reply until the test releases it, so frames can be stepped while the
 * request is surely unfinished.
 */
using System.Collections;
using Endurra.Platform.Web;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Web;

[Collection(GlobalState.Collection)]
public class WebRequestRoutineTests
{
    public class Caller : Component
    {
        public string? Reply;

        public IEnumerator Call(WebRequest request)
        {
            yield return request;
            Reply = request.Succeeded ? request.Text : "failed: " + request.Error;
        }
    }

    [Fact]
    public async Task A_routine_waits_for_its_request_without_blocking_frames()
    {
        var release = new TaskCompletionSource();
        using var server = new LoopbackHttpServer(async (context, _) =>
        {
            await release.Task;
            await LoopbackHttpServer.Reply(context, "OK");
        });
        using var client = new WebServiceClient(new WebSettings { Host = server.Host });
        using var host = new EngineTestHost();
        var caller = new GameObject("Caller").AddComponent<Caller>();

        var request = client.PostToService("/api", new FormFields().Add("func", "ping"));
        caller.StartRoutine(caller.Call(request));
        // The reply is released only further down, so a routine that blocked here would keep Step
        // from returning.
        host.Step(3);
        Assert.Null(caller.Reply);

        release.SetResult();
        // Waiting for completion first makes one more frame enough to resume the routine.
        await request.Completion.WaitAsync(TimeSpan.FromSeconds(10));
        host.Step(1);

        Assert.Equal("OK", caller.Reply);
    }
}
