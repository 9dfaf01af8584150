/*
 * Floods one peer's calls past the server's message budget, moving the server clock by hand so
 * that refills happen only where the test wants them.
 */
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class RateLimitTests
{
    [Fact]
    public void A_flooding_peer_is_held_to_its_budget_and_the_drop_is_logged()
    {
        using var bed = new MultiPeerBed(o =>
        {
            o.MessagesPerSecond = 10;
            o.MessageBurst = 20;
        });
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");
        var received = bea.View(1);
        bed.ServerMilliseconds += 10_000;
        bed.Settle(ana, bea);

        // The marker above spent one message of the refilled burst.
        bed.ServerMilliseconds += 10_000;
        for (int i = 0; i < 50; i++) ana.Client.Rpc(1, "RPC_ShowMessage", RpcTarget.Others, $"spam {i}");
        bed.Pump();
        bed.PumpUntil(() => bed.Logs.Contains("rate limit: dropped"), "the drop is logged");

        // Refills the budget, or the marker would be dropped too. The clock stood still during the
        // flood, so only the burst of 20 out of 50 got through.
        bed.ServerMilliseconds += 10_000;
        bed.Settle(ana, bea);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"spam {i}"), received.Calls.Select(c => (string)c.Arguments[0]));
    }
}
