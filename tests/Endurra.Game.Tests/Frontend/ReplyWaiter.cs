using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Frontend;

/// <summary>
/// Steps the game while its web calls are answered: before each step it waits for the calls in
/// flight, so the frames see a reply exactly when one arrived, however slow the machine.
/// </summary>
internal sealed class ReplyWaiter : IDisposable
{
    private readonly GameTestHost _host;
    private readonly List<WebRequest> _requests = [];

    public ReplyWaiter(GameTestHost host)
    {
        _host = host;
        ServerCall.Sent += Record;
        InternetCheck.Sent += Record;
    }

    public IReadOnlyList<WebRequest> Requests => _requests;

    private void Record(WebRequest request) => _requests.Add(request);

    /// <summary>Steps in frames of 50 ms until the condition holds; fails after a minute of game time.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 1200; i++)
        {
            foreach (var request in _requests.ToArray())
                Assert.True(request.Completion.Wait(WebServiceBed.Patience), "a web call got no reply in time");
            if (condition()) return;
            _host.Host.StepSeconds(0.05f);
        }
        Assert.Fail("Never reached: " + what);
    }

    public void Dispose()
    {
        ServerCall.Sent -= Record;
        InternetCheck.Sent -= Record;
    }
}
