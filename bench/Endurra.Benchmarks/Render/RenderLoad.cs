using System.Diagnostics;
using System.Globalization;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Raylib;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks.Render;

/// <summary>
/// Render run: the battlefield-sized scene in the window with the frame cap off, each frame stepping
/// the game by a fixed 1/60 s. After a warm-up it times N frames and prints the median and 95th
/// percentile frame time, the draw calls and triangles per frame. Under Xvfb:
/// `xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Endurra.Benchmarks -- --render`
/// [--frames 600] [--warmup 60] [--width 1280] [--height 720] [--screenshot FILE] [--scene NAME] (a game scene, offline).
/// </summary>
public static class RenderLoad
{
    public sealed record Settings(int Frames = 600, int WarmUp = 60, int Width = 1280, int Height = 720, string? Screenshot = null, string? Scene = null);

    public static int Run(string[] args)
    {
        var settings = Parse(args);
        if (settings is null)
        {
            Console.Error.WriteLine("usage: --render [--frames 600] [--warmup 60] [--width 1280] [--height 720] [--screenshot FILE] [--scene NAME]");
            return 2;
        }
        Log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        using var host = new RaylibHost(new HostOptions { Width = settings.Width, Height = settings.Height, Title = "Endurra render run" })
        {
            Uncapped = true,
            FixedDelta = 1f / 60f,
        };
        host.WindowOpened += RaylibUi.Attach;
        try
        {
            host.Open();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        if (settings.Scene is null)
        {
            host.Engine.Scenes.Register(BattlefieldLoadScene.Name, BattlefieldLoadScene.Build);
            host.Engine.Scenes.LoadScene(BattlefieldLoadScene.Name);
        }
        // A scene of the game itself, offline, as `--scene` opens it on the desktop.
        else Endurra.Game.Core.GameScenes.StartAt(host.Engine, settings.Scene);

        var recorder = new FrameRecorder(settings.WarmUp);
        host.FrameEnded += recorder.OnFrame;
        if (settings.Screenshot is not null) host.CaptureScreenshot(settings.Screenshot, settings.WarmUp + settings.Frames);
        host.Run(settings.WarmUp + settings.Frames);
        Console.WriteLine(recorder.Report(settings));
        return 0;
    }

    private static Settings? Parse(string[] args)
    {
        var settings = new Settings();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--screenshot")
            {
                settings = settings with { Screenshot = args[i + 1] };
                continue;
            }
            if (args[i] == "--scene")
            {
                settings = settings with { Scene = args[i + 1] };
                continue;
            }
            if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0) return null;
            settings = args[i] switch
            {
                "--frames" => settings with { Frames = value },
                "--warmup" => settings with { WarmUp = value },
                "--width" => settings with { Width = value },
                "--height" => settings with { Height = value },
                _ => null,
            };
            if (settings is null) return null;
        }
        return args.Length % 2 == 0 ? settings : null;
    }

    /// <summary>
    /// Times each frame from the end of the one before, leaving out the warm-up frames. It also sums
    /// the processor time of all the program's threads (software GL draws on many): unlike the frame
    /// time, that figure hardly moves when other programs load the machine.
    /// </summary>
    private sealed class FrameRecorder(int warmUp)
    {
        private readonly Stopwatch _watch = new();
        private readonly List<double> _milliseconds = new();
        private readonly List<RenderStats> _stats = new();
        private TimeSpan _processorAtStart, _processorAtEnd;
        private int _frames;

        public void OnFrame(RaylibHost host)
        {
            _frames++;
            if (_frames == warmUp) _processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            if (_frames > warmUp)
            {
                _milliseconds.Add(_watch.Elapsed.TotalMilliseconds);
                _stats.Add(host.Stats);
                _processorAtEnd = Process.GetCurrentProcess().TotalProcessorTime;
            }
            _watch.Restart();
        }

        private static string LoadAverage()
        {
            try
            {
                return File.ReadAllText("/proc/loadavg").Split(' ')[0];
            }
            catch (IOException)
            {
                return "unknown";
            }
        }

        public string Report(Settings settings)
        {
            if (_milliseconds.Count == 0) return "no frames were timed";
            var sorted = _milliseconds.Order().ToArray();
            double Percentile(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
            var c = CultureInfo.InvariantCulture;
            return string.Join('\n',
                $"render run: {settings.Scene ?? BattlefieldLoadScene.Name}, {sorted.Length} frames at {settings.Width}x{settings.Height}, frame cap off",
                string.Format(c, "frame time: median {0:F2} ms, 95th percentile {1:F2} ms, mean {2:F2} ms, worst {3:F2} ms", Percentile(0.5), Percentile(0.95), sorted.Average(), sorted[^1]),
                string.Format(c, "processor time: {0:F1} ms a frame over all threads ({1} processors, load {2})",
                    (_processorAtEnd - _processorAtStart).TotalMilliseconds / sorted.Length, Environment.ProcessorCount, LoadAverage()),
                string.Format(c, "per frame: {0:F0} draw calls, {1:F0} triangles, {2:F0} renderers drawn, {3:F0} culled",
                    _stats.Average(s => s.DrawCalls), _stats.Average(s => s.Triangles), _stats.Average(s => s.RenderersDrawn), _stats.Average(s => s.RenderersCulled)));
        }
    }
}
