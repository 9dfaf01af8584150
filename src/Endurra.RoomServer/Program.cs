/*
 * Runs the room server as a console process that blocks its main thread until Ctrl+C or process
 * exit. The exit code is 2 for bad arguments, 1 when starting fails with one of the caught
 * exceptions, and 0 after a stop.
 */
using Endurra.Platform.Logging;
using Endurra.RoomService;
using Endurra.RoomServer;

var arguments = ServerArguments.Parse(args, out string? error);
if (arguments is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServerArguments.Usage);
    return 2;
}

var level = arguments.Verbose ? LogLevel.Debug : LogLevel.Info;
Log.MinimumLevel = level;
Log.AddSink(new ConsoleLogSink(level));

using var server = new RoomServer(arguments.ToOptions());
try
{
    server.Start();
}
catch (Exception e) when (e is InvalidOperationException or System.Net.Sockets.SocketException)
{
    Log.Error($"[room server] {e.Message}");
    return 1;
}

using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Cancels the immediate end of the process, so the main thread gets past Wait and reaches
    // Stop.
    e.Cancel = true;
    stop.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
stop.Wait();
server.Stop();
return 0;
