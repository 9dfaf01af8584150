namespace Endurra.Platform.Hosts;

/// <summary>The machine could not give the game a window (no display, no graphics driver).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message) { }
}
