using System.Globalization;
using Endurra.Platform.Hosts;
using Endurra.Platform.Time;

namespace Endurra.Desktop;

/// <summary>
/// The command line: --headless, --demo [all|ui|world|weapons], --frames N, --screenshot FILE, --width W,
/// --height H, --fullscreen, --touch (plain touch emulation in place of the desktop controls) and
/// --scene NAME (open that scene of the game at once, offline, to look at it) and --web-service HOST[:PORT]
/// (the web service to call in place of the setting's) and --internet-check URL (the page the start-up's
/// internet check fetches, for a machine without the internet) and --map-card FIELD=N,... (dev only: replaces
/// values of every co-op map card, e.g. killsForEgg=3 to see an egg soon).
/// </summary>
internal sealed record DesktopArguments(bool Headless, string? Demo, int? Frames, string? Screenshot, int Width, int Height,
    bool FullScreen = false, bool Touch = false, string? Scene = null, string? WebService = null, string? InternetCheck = null,
    IReadOnlyDictionary<string, int>? MapCard = null)
{
    public static DesktopArguments Parse(string[] args)
    {
        bool headless = false;
        string? demo = null;
        int? frames = null;
        string? screenshot = null;
        int width = 1280, height = 720;
        bool fullScreen = false, touch = false;
        string? scene = null;
        string? webService = null;
        string? internetCheck = null;
        IReadOnlyDictionary<string, int>? mapCard = null;
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--demo":
                    demo = i + 1 < args.Length && args[i + 1] is "all" or "ui" or "world" or "weapons" ? args[++i] : "all";
                    break;
                case "--frames": frames = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--screenshot": screenshot = Value(); break;
                case "--width": width = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--height": height = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--fullscreen": fullScreen = true; break;
                case "--touch": touch = true; break;
                case "--scene": scene = Value(); break;
                case "--web-service": webService = Value(); break;
                case "--internet-check": internetCheck = Value(); break;
                case "--map-card": mapCard = Game.Battlefield.BattlefieldMapCards.ParseDevValues(Value()); break;
                default: throw new ArgumentException($"Unknown argument {args[i]}");
            }
        }
        return new DesktopArguments(headless, demo, frames, screenshot, width, height, fullScreen, touch, scene, webService, internetCheck, mapCard);
    }

    /// <summary>
    /// How the run's host is set up. The clock is the machine's, in the window and headless alike:
    /// a headless run writes the player's real save, so its dates must be real (only tests fix it).
    /// </summary>
    public HostOptions ToHostOptions() => new() { Width = Width, Height = Height, Clock = new SystemWallClock() };
}
