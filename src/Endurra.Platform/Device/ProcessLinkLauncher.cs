using System.Diagnostics;

namespace Endurra.Platform.Device;

/// <summary>Hands a link to the desktop's opener (xdg-open, open, explorer) as one argument.</summary>
public sealed class ProcessLinkLauncher : ILinkLauncher
{
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
    }
}
