/*
 * Keeps log output in memory: the provider gives each logger the same queue, whatever its
 * category, so Lines holds the output of all of them in the order it arrived.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Endurra.Game.Tests.WebService;

/// <summary>Every line the service logs, formatted, for tests that look for what must not be there.</summary>
internal sealed class ServiceLogLines : ILoggerProvider
{
    /// <summary>
    /// Concurrent because requests may log from several threads at once.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Logger(_lines);

    public void Dispose()
    {
    }

    private sealed class Logger(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Formatters commonly leave the exception out, so its full text is added here.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception) + " " + exception);
    }
}
