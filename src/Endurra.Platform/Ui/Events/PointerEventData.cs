using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

/// <summary>One finger (or the mouse) as the UI sees it. Positions are pixels from the bottom-left, like touches.</summary>
public sealed class PointerEventData
{
    public int FingerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The object under the finger when it went down.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The screen position in pixels from the top-left, how the UI is laid out on screen.</summary>
    public Vector2 ScreenTopLeft => new(Position.X, ScreenHeight - Position.Y);

    internal float ScreenHeight;
}
