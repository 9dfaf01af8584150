namespace Endurra.Platform.Rendering;

/// <summary>What the window does for a resolution request: the size, and whether it enters or leaves full screen.</summary>
public readonly record struct WindowModeChange(int Width, int Height, bool EnterFullScreen, bool LeaveFullScreen)
{
    public static WindowModeChange For((int Width, int Height, bool FullScreen) request, bool windowIsFullScreen)
        => new(request.Width, request.Height, request.FullScreen && !windowIsFullScreen, !request.FullScreen && windowIsFullScreen);
}
