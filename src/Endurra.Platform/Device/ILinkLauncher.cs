namespace Endurra.Platform.Device;

/// <summary>Starts a program with arguments, never through a shell.</summary>
public interface ILinkLauncher
{
    void Launch(string program, IReadOnlyList<string> arguments);
}
