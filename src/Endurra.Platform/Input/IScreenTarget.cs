using Endurra.Platform.Rendering;

namespace Endurra.Platform.Input;

/// <summary>
/// Something on screen that the desktop controls press with a finger: the on-screen stick, a HUD
/// button with a key.
/// </summary>
public interface IScreenTarget
{
    /// <summary>The area in pixels from the top-left; false while it is not shown.</summary>
    bool TryGetScreenArea(out RectF area);
}
