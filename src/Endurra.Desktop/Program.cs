/*
 * Turns the command line into a run and an exit code. The companion file tool is checked first and
 * ends the process; otherwise the arguments are parsed, and the static settings and log sinks are
 * put in place before a host exists, so the scenes opened by GameStart.Begin start with them. The
 * run then goes through a headless host or a window. The code is 0 after a run, 1 when no window
 * is available and 2 for refused arguments.
 */
using Endurra.Desktop;
using Endurra.Game.Content;
using Endurra.Platform.Device;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Logging;
using Endurra.Platform.Raylib;
using Endurra.Platform.Time;

// The tool is recognised only as the first argument; in a later place Parse refuses it as unknown.
if (args.Length > 0 && args[0] == CompanionFileTool.Option) return CompanionFileTool.Run(args[1..]);

DesktopArguments arguments;
try
{
    arguments = DesktopArguments.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("usage: Endurra.Desktop [--headless] [--demo [all|ui|world]] [--frames N] [--screenshot FILE] [--width W] [--height H] [--fullscreen] [--touch] [--scene NAME] [--web-service HOST[:PORT]] [--internet-check URL] [--map-card FIELD=N,...]");
    return 2;
}

if (arguments.WebService is { } webService)
{
    try
    {
        Endurra.Game.Core.GameSettings.Current = new Endurra.Game.Core.GameSettings { WebServiceHost = webService };
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

Endurra.Game.Battlefield.BattlefieldMapCards.DevValues = arguments.MapCard;

if (arguments.InternetCheck is { } page)
    Endurra.Game.Frontend.FrontendSettings.Current = new Endurra.Game.Frontend.FrontendSettings { FirstPublicPage = page, SecondPublicPage = page };

Log.AddSink(new ConsoleLogSink(LogLevel.Info));
using var fileLog = new FileLogSink();
Log.AddSink(fileLog);
// What killed saves left behind; a save still being written is never an hour old.
FileStore.Data.SweepTemporaryFiles(SystemWallClock.Read().ToUniversalTime(), TimeSpan.FromHours(1));
var options = arguments.ToHostOptions();

if (arguments.Headless)
{
    using var host = new HeadlessHost(options);
    GameStart.Begin(host.Engine, arguments.Demo, arguments.Scene);
    host.Run(arguments.Frames ?? 600);
    return 0;
}

using (var host = new RaylibHost(options))
{
    host.WindowOpened += RaylibUi.Attach;
    host.Engine.Input.Mode = arguments.Touch ? InputMode.Touch : InputMode.Desktop;
    if (arguments.FullScreen) host.Engine.Screen.RequestedResolution = (arguments.Width, arguments.Height, true);
    if (arguments.Screenshot is not null) host.CaptureScreenshot(arguments.Screenshot, arguments.Frames ?? 30);
    try
    {
        host.Open();
    }
    catch (WindowUnavailableException e)
    {
        Log.Error(e.Message);
        return 1;
    }
    // The scenes begin only after Open has succeeded, so a failed window ends with 1 before the
    // game is started.
    GameStart.Begin(host.Engine, arguments.Demo, arguments.Scene);
    // With a screenshot, the frame number has already gone to CaptureScreenshot (30 if none is
    // given), so it does not limit the run here.
    host.Run(arguments.Screenshot is null ? arguments.Frames ?? int.MaxValue : int.MaxValue);
}
return 0;
