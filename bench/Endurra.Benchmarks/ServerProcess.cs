using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Endurra.Benchmarks;

/// <summary>
/// The room server program, built in Release and run as a child process on a free loopback port.
/// It counts what the server logs, so a run can tell how much an attack made it write.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    public const string Version = "108";

    private readonly Process _process;
    private long _logLines;
    private long _logBytes;

    private ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    /// <summary>Lines the server has written to its output and error streams so far.</summary>
    public long LogLines => Interlocked.Read(ref _logLines);

    /// <summary>Their size in bytes (UTF-8, with line ends).</summary>
    public long LogBytes => Interlocked.Read(ref _logBytes);

    /// <param name="arguments">More options for the server, as "--tick-ms 4".</param>
    /// <param name="echoErrors">Shows the server's warnings and errors on this console.</param>
    public static ServerProcess Start(string arguments, bool echoErrors)
    {
        string root = RepositoryRoot();
        string project = Path.Combine(root, "src", "Endurra.RoomServer");
        Run("dotnet", $"build \"{project}\" -c Release -nologo -v q");
        string dll = Path.Combine(project, "bin", "Release", "net10.0", "Endurra.RoomServer.dll");
        int port = FreePort();
        var start = new ProcessStartInfo("dotnet", $"\"{dll}\" --port {port} --address 127.0.0.1 --game-version {Version} {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        var server = new ServerProcess(process, port);
        using var listening = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            server.Count(e.Data);
            if (e.Data.Contains("listening")) listening.Set();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            server.Count(e.Data);
            if (echoErrors) Console.Error.WriteLine($"server: {e.Data}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!listening.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the room server did not start");
        return server;
    }

    public (TimeSpan User, TimeSpan Kernel) Cpu()
    {
        _process.Refresh();
        return (_process.UserProcessorTime, _process.PrivilegedProcessorTime);
    }

    public long Memory()
    {
        _process.Refresh();
        return _process.WorkingSet64;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Count(string line)
    {
        Interlocked.Increment(ref _logLines);
        Interlocked.Add(ref _logBytes, System.Text.Encoding.UTF8.GetByteCount(line) + 1);
    }

    private static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Endurra.slnx"))) return dir.FullName;
        throw new InvalidOperationException("run the load from inside the repository");
    }

    private static void Run(string file, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments))!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed");
    }
}
