using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent),
/// pivot, anchored position and size delta, in canvas units with y up. The object's transform keeps
/// the local scale (0 hides it), the rotation (drawn as seen from the front) and the local position, which stays in step
/// with the anchored position: a direct write of the local position moves the rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _syncedLocal;

    // Results of the last layout pass.
    internal Matrix3x2 ToScreen;
    internal bool Visible;
    internal bool GroupInteractable = true;
    internal int LayoutFrame = -1;

    // Parts of this object the layout pass looks at, set while they are enabled.
    internal Graphic? Graphic;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    internal RectMask2D? Mask;
    internal CanvasGroup? CanvasGroup;
    internal Canvas? Canvas;
    internal ScrollRect? ScrollRect;
    internal LayoutElement? LayoutElement;

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalXY;
            return local == _syncedLocal ? _anchoredPosition : local - AnchorReference(ParentSize(), ParentPivot());
        }
        set
        {
            _anchoredPosition = value;
            WriteLocal(AnchorReference(ParentSize(), ParentPivot()) + value);
        }
    }

    /// <summary>Width and height from the last layout pass, in canvas units.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>The lower-left corner relative to the pivot.</summary>
    public Vector2 RectMin => -_pivot * Size;

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>Whether the last layout pass found the object shown (active, scale not 0, inside a drawn canvas).</summary>
    public bool IsShown => Visible && LayoutFrame >= 0 && GameObject.ActiveInHierarchy;

    /// <summary>Stretches the rectangle over the whole parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Sets anchors and pivot to one point of the parent (0..1 each) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        if (axis == 0) _sizeDelta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
    }

    /// <summary>The drawn rectangle in screen pixels from the top-left (its bounding box when rotated).</summary>
    public RectF ScreenRect
    {
        get
        {
            var min = RectMin;
            var max = min + Size;
            var a = Vector2.Transform(min, ToScreen);
            var b = Vector2.Transform(max, ToScreen);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), ToScreen);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), ToScreen);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Turns a screen point (pixels from the top-left) into this rectangle's local units; false when it is not shown.</summary>
    public bool ScreenToLocal(Vector2 screenTopLeft, out Vector2 local)
    {
        local = default;
        if (!Visible || !Matrix3x2.Invert(ToScreen, out var inverse)) return false;
        local = Vector2.Transform(screenTopLeft, inverse);
        return true;
    }

    /// <summary>True when the screen point (pixels from the top-left) lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenTopLeft)
    {
        if (!ScreenToLocal(screenTopLeft, out var local)) return false;
        var min = RectMin;
        return local.X >= min.X && local.Y >= min.Y && local.X < min.X + Size.X && local.Y < min.Y + Size.Y;
    }

    /// <summary>The parent's rectangle, when the parent is a UI object.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    internal Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Places the rectangle inside a parent of the given size and pivot (one step of the layout pass).</summary>
    internal void ComputeInParent(Vector2 parentSize, Vector2 parentPivot)
    {
        var reference = AnchorReference(parentSize, parentPivot);
        var local = LocalXY;
        if (local != _syncedLocal) _anchoredPosition = local - reference;
        Size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        WriteLocal(reference + _anchoredPosition);
    }

    /// <summary>The matrix from this rectangle's local units to the parent's local units.</summary>
    internal Matrix3x2 LocalMatrix()
    {
        var t = Transform;
        var scale = t.LocalScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = t.LocalRotation;
        if (rotation != Quaternion.Identity)
        {
            // Drawn flat and seen straight on: a turn about z turns the rectangle, a turn about x
            // or y squashes it along y or x by the cosine of the angle, as it looks on screen.
            var xAxis = Vector3.Transform(Vector3.UnitX, rotation);
            var yAxis = Vector3.Transform(Vector3.UnitY, rotation);
            m *= new Matrix3x2(xAxis.X, xAxis.Y, yAxis.X, yAxis.Y, 0f, 0f);
        }
        return m * Matrix3x2.CreateTranslation(LocalXY);
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + _sizeDelta * _pivot;
    }

    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
        => -parentPivot * parentSize + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 ParentPivot() => ParentRect?._pivot ?? new Vector2(0.5f);

    private void WriteLocal(Vector2 value)
    {
        _syncedLocal = value;
        var t = Transform;
        var current = t.LocalPosition;
        if (current.X != value.X || current.Y != value.Y) t.LocalPosition = new Vector3(value, current.Z);
    }
}
