using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Input;

/// <summary>
/// The plain mapping for checking touch paths by hand: the left mouse button is finger 0, and
/// holding Ctrl while it is down adds finger 1 mirrored across the middle of the screen, at the
/// same height, so that a drag near the bottom is a pinch where the zoom looks for one.
/// </summary>
internal static class TouchEmulation
{
    public static void Feed(InputState input, FingerSet fingers, ScreenState screen)
    {
        if (!input.GetKey(KeyCode.Mouse0)) return;
        var mouse = input.MousePosition;
        fingers.Hold(0, mouse);
        if (input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl))
            fingers.Hold(1, new Vector2(screen.Width - mouse.X, mouse.Y));
    }
}
