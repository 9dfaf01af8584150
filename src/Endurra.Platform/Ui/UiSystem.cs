using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The UI of one engine: its canvases, the layout passes (before the frame's callbacks, for the
/// pointer, and after LateUpdate, for drawing), pointer routing, the keyboard selection, and the
/// overlay that draws the canvases and the immediate GUI over the 3D view.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly PointerRouter _router;
    private bool _orderDirty = true;
    private Component? _selected;

    internal UiSystem(Engine engine) : base(FramePhase.UiEvents, FramePhase.Drawing)
    {
        _engine = engine;
        _router = new PointerRouter(this);
        // The canvases and the immediate GUI are the first layer over the 3D view.
        engine.Overlays.Add(Draw);
    }

    /// <summary>The UI of this thread's engine.</summary>
    public static UiSystem Current => Engine.Current.Systems.Get<UiSystem>();

    internal Engine Engine => _engine;

    internal GuiFrame Gui { get; } = new();

    /// <summary>The root canvases in drawing order (bottom first), from the last layout.</summary>
    public IReadOnlyList<Canvas> RootCanvases => _roots;

    /// <summary>The widget that has the keyboard (an input field being edited), if any.</summary>
    public Component? Selected => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Whether the finger is owned by the UI this frame (it went down on a UI element).</summary>
    public bool IsFingerOverUi(int fingerId) => _router.IsFingerOverUi(fingerId);

    public void SetSelected(Component? component)
    {
        var previous = Selected;
        if (ReferenceEquals(previous, component)) return;
        _selected = component;
        if (previous is IDeselectHandler handler) handler.OnDeselect();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _roots.Remove(canvas);
        _orderDirty = true;
    }

    public override void Run(FramePhase phase)
    {
        // Before the callbacks the layout places the widgets for the pointer; before drawing, for the eye.
        LayoutAll();
        if (phase == FramePhase.UiEvents) _router.Route(_engine.Input, _engine.Screen.Height);
    }

    /// <summary>Lays out every root canvas for the current screen size.</summary>
    public void LayoutAll()
    {
        RefreshRoots();
        UiLayoutPass.BeginPass();
        var screen = _engine.Screen;
        for (int i = 0; i < _roots.Count; i++) UiLayoutPass.Run(_roots[i], screen.Width, screen.Height);
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point (pixels from the top-left).</summary>
    public Graphic? Raycast(Vector2 screenTopLeft)
    {
        for (int c = _roots.Count - 1; c >= 0; c--)
        {
            var list = _roots[c].DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i].TakesPointerAt(screenTopLeft)) return list[i];
        }
        return null;
    }

    /// <summary>Draws the canvases bottom first, then the immediate GUI of the frame.</summary>
    public void Draw(IPainter2D painter)
    {
        for (int i = 0; i < _roots.Count; i++) CanvasPainter.Draw(_roots[i], painter);
        Gui.Draw(painter, _engine.Time.FrameCount);
    }

    private void RefreshRoots()
    {
        bool changed = _orderDirty;
        if (!changed)
        {
            for (int i = 0; i < _roots.Count; i++)
                if (!_roots[i].IsRootCanvas || _roots[i].SortingOrder != _roots[i].LastSortingOrder) { changed = true; break; }
        }
        if (!changed) return;
        _orderDirty = false;
        _roots.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) _roots.Add(canvas);
        _roots.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Order.CompareTo(b.Order));
        foreach (var canvas in _roots) canvas.LastSortingOrder = canvas.SortingOrder;
    }
}
