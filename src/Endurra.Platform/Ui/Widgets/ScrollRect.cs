/*
 * Scrolls by shifting the content's AnchoredPosition; no separate offset is stored, so normalized
 * positions are worked out from the current rectangles at each read. Drag and wheel go through
 * Move, positions set from code through SetNormalized. Both shift the content, pull it back with
 * ClampOffset when clamped, and end in Report, which tells the listeners if the position changed.
 * ClampBeforeLayout does the same correction ahead of the content's layout, for sizes that changed
 * without any input.
 */
using System.Numerics;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Ui;

public enum MovementType
{
    /// <summary>
    /// Nothing pulls the content back, so normalized positions can go below 0 or above 1.
    /// </summary>
    Unrestricted,
    Clamped,
}

/// <summary>
/// A scroll view: its content (a child of the viewport) moves under the viewport by drag and wheel,
/// and stays inside it when clamped. Normalized positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public sealed class ScrollRect : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// NaN marks that nothing has been reported yet; see Report.
    /// </summary>
    private Vector2 _lastReported = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Clamped;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsDragging { get; private set; }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis reports by itself, so a change of both can reach the listeners twice,
            // first with the new X and the old Y.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? RectTransform;

    protected override void OnEnable() => RectTransform.ScrollRect = this;

    protected override void OnDisable()
    {
        // Clears the link only while it still points here, so another scroll view's registration
        // survives.
        if (ReferenceEquals(RectTransform.ScrollRect, this)) RectTransform.ScrollRect = null;
        IsDragging = false;
    }

    /// <summary>Stops any motion; with no inertia that is only the drag state.</summary>
    public void StopMovement() => IsDragging = false;

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        float pixels = PixelsPerUnit(View);
        // The drag arrives in screen pixels, the content moves in canvas units: 30 pixels at 2
        // pixels per unit move it 15.
        var delta = eventData.Delta / pixels;
        Move(new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f));
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        float notches = eventData.ScrollDelta.Y;
        // A positive notch lowers the content, which raises the vertical position towards 1, the
        // top. The wheel drives the horizontal axis only when the vertical one is off.
        if (Vertical) Move(new Vector2(0f, -notches * ScrollSensitivity));
        else if (Horizontal) Move(new Vector2(-notches * ScrollSensitivity, 0f));
    }

    /// <summary>Keeps the content inside the viewport before the content is laid out.</summary>
    internal void ClampBeforeLayout()
    {
        if (MovementType == MovementType.Clamped && Content is not null)
        {
            var fix = ClampOffset();
            if (fix != Vector2.Zero) Content.AnchoredPosition += fix;
        }
        // Runs in either movement type, because a new content or view size alone changes the
        // normalized position.
        Report();
    }

    private void Move(Vector2 delta)
    {
        if (Content is null || delta == Vector2.Zero) return;
        Content.AnchoredPosition += delta;
        if (MovementType == MovementType.Clamped) Content.AnchoredPosition += ClampOffset();
        Report();
    }

    // The content's rectangle in the viewport's units; the content is the viewport's child.
    private void Bounds(out Vector2 contentMin, out Vector2 contentSize, out Vector2 viewMin, out Vector2 viewSize)
    {
        var content = Content!;
        var scale = content.Transform.LocalScale;
        var s = new Vector2(scale.X, scale.Y);
        contentMin = content.LocalXY + content.RectMin * s;
        contentSize = content.Size * s;
        viewMin = View.RectMin;
        viewSize = View.Size;
        // Both rectangles must share one space, so content with another parent is measured against
        // that parent's rectangle.
        if (!ReferenceEquals(content.ParentRect, View))
        {
            // Content outside the viewport's children: compare in the content parent's units.
            var parent = content.ParentRect;
            if (parent is null) return;
            viewMin = parent.RectMin;
            viewSize = parent.Size;
        }
    }

    private Vector2 ClampOffset()
    {
        Bounds(out var contentMin, out var contentSize, out var viewMin, out var viewSize);
        var fix = Vector2.Zero;
        // An axis that is switched off gets no correction and stays where it was put.
        if (Horizontal) fix.X = AxisFix(contentMin.X, contentSize.X, viewMin.X, viewSize.X, alignToMax: false);
        else fix.X = 0f;
        if (Vertical) fix.Y = AxisFix(contentMin.Y, contentSize.Y, viewMin.Y, viewSize.Y, alignToMax: true);
        return fix;
    }

    // Content smaller than the view sits at the start (left, or top); larger content may not leave a gap.
    private static float AxisFix(float contentMin, float contentSize, float viewMin, float viewSize, bool alignToMax)
    {
        // With a view from 0 to 100 and content 300 long, a start at 20 gives -20, and a start at
        // -250 (end at 50) gives 50.
        float contentMax = contentMin + contentSize, viewMax = viewMin + viewSize;
        if (contentSize <= viewSize) return alignToMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        Bounds(out var contentMin, out var contentSize, out var viewMin, out var viewSize);
        float hidden = contentSize[axis] - viewSize[axis];
        // With equal sizes the division would blow up, so the answer is just 1 or 0, by whether
        // the content starts before the view.
        if (MathF.Abs(hidden) < 1e-4f) return viewMin[axis] > contentMin[axis] + 1e-4f ? 1f : 0f;
        // Content of 300 in a view of 100 hides 200; starting at -50 it gives 50 / 200 = 0.25.
        return (viewMin[axis] - contentMin[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        if (MovementType == MovementType.Clamped) value = Math.Clamp(value, 0f, 1f);
        Bounds(out var contentMin, out var contentSize, out var viewMin, out var viewSize);
        float hidden = contentSize[axis] - viewSize[axis];
        // The inverse of GetNormalized: 0.25 of 200 hidden units puts the start at -50.
        float wanted = viewMin[axis] - value * hidden;
        var delta = axis == 0 ? new Vector2(wanted - contentMin.X, 0f) : new Vector2(0f, wanted - contentMin.Y);
        if (MathF.Abs(delta[axis]) < 1e-5f) return;
        Content.AnchoredPosition += delta;
        if (MovementType == MovementType.Clamped) Content.AnchoredPosition += ClampOffset();
        Report();
    }

    private void Report()
    {
        if (Content is null) return;
        var now = NormalizedPosition;
        // The first report only records the starting position, without calling the listeners.
        bool first = float.IsNaN(_lastReported.X);
        if (now == _lastReported) return;
        // Stored before the call, so a listener that moves the content is compared with the
        // current position.
        _lastReported = now;
        if (!first) OnValueChanged.Invoke(now);
    }

    private static float PixelsPerUnit(RectTransform rt)
    {
        var m = rt.ToScreen;
        // The length of the transformed X axis, so rotation does not change it; a zero scale
        // becomes 1 to keep OnDrag from dividing by zero.
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        return scale > 0 ? scale : 1f;
    }
}
