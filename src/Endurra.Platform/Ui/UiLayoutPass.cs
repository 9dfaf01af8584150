/*
 * Lays out a canvas and fills its DrawList from the root down. BeginPass advances the counter,
 * then Run prepares the root and VisitChildren and Visit recurse through the tree. Each rectangle
 * is sized and placed from its parent's finished values, so parents must come first. Inherited is
 * passed by value, so what a branch changes reaches its descendants but not its siblings.
 */
using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>
/// One top-down pass over a canvas: size fitters, rectangles, layout groups, clipping and group
/// state, and the list of graphics in drawing order. It allocates nothing once the tree is steady.
/// </summary>
internal static class UiLayoutPass
{
    /// <summary>
    /// Clip has a meaning only while Clipped is true.
    /// </summary>
    private struct Inherited
    {
        public RectF Clip;
        public bool Clipped;
        public float Alpha;
        public bool Interactable;
        public bool BlocksRaycasts;
    }

    /// <summary>Counts passes, so a rectangle can tell whether the latest one reached it.</summary>
    public static int Pass { get; private set; }

    public static void BeginPass() => Pass++;

    /// <summary>
    /// At 1920 by 1080 and scale 1.5 the root is 1280 by 720. With a centred pivot, its top-left
    /// corner (-640, 360) becomes (0, 720), then (0, -1080), then pixel (0, 0).
    /// </summary>
    public static void Run(Canvas canvas, int screenWidth, int screenHeight)
    {
        var root = canvas.RectTransform;
        // A screen side of zero counts as 1 here, so the scale is not computed from an empty
        // screen.
        float scale = canvas.ComputeScale(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        root.Size = new Vector2(screenWidth / scale, screenHeight / scale);
        PlaceRootTransform(root, screenWidth, screenHeight, scale);
        // Canvas units (y up, origin at the pivot) to screen pixels (y down, origin top-left).
        root.ToScreen = Matrix3x2.CreateTranslation(root.Pivot * root.Size)
                        * Matrix3x2.CreateScale(scale, -scale)
                        * Matrix3x2.CreateTranslation(0, screenHeight);
        root.Visible = true;
        root.GroupInteractable = root.CanvasGroup?.Interactable ?? true;
        root.LayoutFrame = Pass;

        var list = canvas.DrawList;
        list.Clear();
        var state = new Inherited
        {
            Alpha = root.CanvasGroup?.Alpha ?? 1f,
            Interactable = root.GroupInteractable,
            BlocksRaycasts = root.CanvasGroup?.BlocksRaycasts ?? true,
        };
        root.LayoutGroup?.Arrange(root);
        if (root.Graphic is { } own) Collect(own, state, list);
        if (root.Mask is not null) Clip(ref state, root);
        VisitChildren(root, state, list);
    }

    // The canvas object sits at the screen's pixel position, so world positions of UI objects are pixels from the bottom-left.
    private static void PlaceRootTransform(RectTransform root, int width, int height, float scale)
    {
        var t = root.Transform;
        // A canvas under another object keeps the transform it was given.
        if (t.Parent is not null) return;
        var position = new Vector3(root.Pivot.X * width, root.Pivot.Y * height, 0);
        var scaleVector = new Vector3(scale, scale, 1f);
        // Written only when different, so a steady canvas leaves its transform untouched.
        if (t.LocalPosition != position) t.LocalPosition = position;
        if (t.LocalScale != scaleVector) t.LocalScale = scaleVector;
    }

    private static void VisitChildren(RectTransform parent, Inherited state, List<Graphic> list)
    {
        var children = parent.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A skipped child takes its whole subtree with it, and its LayoutFrame keeps an older
            // pass number.
            if (child.IsDestroyed || !child.GameObject.ActiveSelf) continue;
            var rt = child.GameObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            Visit(rt, parent, state, list);
        }
    }

    private static void Visit(RectTransform rt, RectTransform parent, Inherited state, List<Graphic> list)
    {
        if (rt.Canvas is { Enabled: false })
        {
            rt.Visible = false;
            return;
        }
        // The fitter may change the size, so it runs before the rectangle is computed from it.
        rt.Fitter?.Fit(rt, parent.Size);
        rt.ComputeInParent(parent.Size, parent.Pivot);
        var scale = rt.Transform.LocalScale;
        rt.Visible = scale.X != 0f && scale.Y != 0f;
        rt.LayoutFrame = Pass;
        // A zero scale on either axis leaves nothing to draw, so the children are not visited
        // either.
        if (!rt.Visible) return;
        // The local matrix applies first, then the parent's, which this pass has already set.
        rt.ToScreen = rt.LocalMatrix() * parent.ToScreen;

        if (rt.CanvasGroup is { } group)
        {
            // Alphas multiply, so 0.5 inside 0.5 gives 0.25, while a single false flag holds for
            // everything below.
            state.Alpha *= group.Alpha;
            state.Interactable &= group.Interactable;
            state.BlocksRaycasts &= group.BlocksRaycasts;
        }
        rt.GroupInteractable = state.Interactable;
        rt.ScrollRect?.ClampBeforeLayout();
        // Arranging comes before the children are visited, because each then computes its
        // rectangle from what the group set.
        rt.LayoutGroup?.Arrange(rt);
        // Collected before the mask is applied, so a mask never clips its own graphic, only its
        // descendants.
        if (rt.Graphic is { } graphic) Collect(graphic, state, list);
        if (rt.Mask is not null) Clip(ref state, rt);
        VisitChildren(rt, state, list);
    }

    private static void Collect(Graphic graphic, in Inherited state, List<Graphic> list)
    {
        graphic.ClipRect = state.Clip;
        graphic.Clipped = state.Clipped;
        graphic.GroupAlpha = state.Alpha;
        graphic.BlocksRaycasts = state.BlocksRaycasts;
        list.Add(graphic);
    }

    private static void Clip(ref Inherited state, RectTransform mask)
    {
        var rect = mask.ScreenRect;
        // The first mask is taken as it is, since intersecting with the unset rectangle would
        // leave nothing; nested masks can only narrow the area.
        state.Clip = state.Clipped ? state.Clip.Intersect(rect) : rect;
        state.Clipped = true;
    }
}
