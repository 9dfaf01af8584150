using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

/// <summary>
/// The root of a screen-space UI: it covers the window and scales its content from a reference
/// resolution, matching the width, the height or a blend of both. Canvases draw over the 3D view,
/// a higher sorting order on top; children draw in hierarchy order, later ones on top.
/// </summary>
public sealed class Canvas : UiComponent
{
    private static int _nextOrder;
    /// <summary>The resolution the screens were laid out for; null keeps one unit per pixel.</summary>
    public Vector2? ReferenceResolution { get; set; } = new Vector2(1280, 720);

    /// <summary>0 matches the width, 1 the height, between blends them.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>Pixels per canvas unit, from the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal readonly List<Graphic> DrawList = new();
    internal int Order;
    internal int LastSortingOrder;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) is null;

    protected override void Awake() => RectTransform.Canvas = this;

    protected override void OnEnable()
    {
        Order = ++_nextOrder;
        GameObject.Engine.Systems.Get<UiSystem>().AddCanvas(this);
    }

    protected override void OnDisable()
    {
        GameObject.Engine.Systems.Get<UiSystem>().RemoveCanvas(this);
        DrawList.Clear();
    }

    internal float ComputeScale(int width, int height)
    {
        if (ReferenceResolution is not { } reference || reference.X <= 0 || reference.Y <= 0) return ScaleFactor = 1f;
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return ScaleFactor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Lays out every canvas now, so that rectangles reflect changes made this frame.</summary>
    public static void ForceUpdateCanvases() => Engine.Current.Systems.Get<UiSystem>().LayoutAll();
}
