using System.Diagnostics;

namespace Endurra.Platform.Tests.Services.Device;

/// <summary>Things that are not regular files, made where a file is expected.</summary>
internal static class OddFiles
{
    public const string Fifo = "fifo";
    public const string DeviceLink = "device link";
    public const string Folder = "folder";

    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case DeviceLink:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Runs code that must not block on a pipe. A watchdog, not a wait: should the code block after
    /// all, the pipe is opened from the other end so the test fails instead of hanging the run.
    /// </summary>
    public static async Task<T> WithoutHanging<T>(string pipe, Func<T> code)
    {
        var run = Task.Run(code);
        if (await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(30))) != run)
        {
            if (File.Exists(pipe)) using (new FileStream(pipe, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("Blocked on the pipe at " + pipe);
        }
        return await run;
    }
}
