using System.Diagnostics;
using System.Globalization;
using Endurra.Platform.Logging;
using LiteNetLib;

namespace Endurra.Platform.Net;

/// <summary>
/// LiteNetLib writes to the console unless given a logger, one line per bad datagram: anyone who
/// can send us UDP could fill the console. Its lines go through our log instead, held back per
/// kind of line. The logger is one for the process (LiteNetLib keeps it in a static field).
/// </summary>
public static class LiteNetLog
{
    /// <summary>Routes LiteNetLib's lines from now on, held back on the given clock (milliseconds).</summary>
    public static void Route(Func<long> clock) => NetDebug.Logger = new Router(new LogThrottle("[litenetlib]", clock));

    /// <summary>Routes LiteNetLib's lines unless they are routed already (a client beside a server keeps the server's).</summary>
    public static void RouteIfUnset()
    {
        if (NetDebug.Logger is not Router) Route(() => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency);
    }

    /// <summary>Writes the counts of held-back lines whose window is over.</summary>
    public static void Flush() => (NetDebug.Logger as Router)?.Throttle.Flush();

    private sealed class Router(LogThrottle throttle) : INetLogger
    {
        public LogThrottle Throttle { get; } = throttle;

        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            var ours = level switch
            {
                NetLogLevel.Error or NetLogLevel.Warning => LogLevel.Warning,
                NetLogLevel.Info => LogLevel.Info,
                _ => LogLevel.Debug,
            };
            // The text before any number or address names the kind of line; formatting waits
            // until the line is known to be written.
            if (!Throttle.Admit(ours, KindOf(str), "the network")) return;
            string line = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
            Log.Write(ours, $"[litenetlib] {line}");
        }

        private static string KindOf(string text)
        {
            int end = text.AsSpan().IndexOfAny("0123456789{");
            if (end < 0) end = text.Length;
            return text[..Math.Min(end, 80)].Trim();
        }
    }
}
