/*
 * Assembles ready-to-use widgets from plain objects. CreateObject makes the object with its
 * rectangle, Image and Text put a graphic on it, and the larger widgets stack these as children
 * and add the behaviour component last, wired to the parts it drives. Child order matters:
 * UiLayoutPass lists a parent before its children and siblings in order, so later parts are drawn
 * over earlier ones. Sizes and insets are in canvas units, and the ones set here are defaults the
 * caller may change afterwards.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>
/// Builds the standard widgets out of objects, rectangles and graphics, the way screens are put
/// together in code. Each returns its main component; place it with its RectTransform.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// An alpha of 0.85 lets a little of what lies behind a panel show through.
    /// </summary>
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.12f, 0.85f);
    public static readonly Color WidgetColor = new(0.24f, 0.27f, 0.34f);
    /// <summary>
    /// Light, so text placed on it uses DarkText instead of LabelColor.
    /// </summary>
    public static readonly Color FieldColor = new(0.95f, 0.95f, 0.97f);
    public static readonly Color AccentColor = new(0.98f, 0.66f, 0.16f);
    public static readonly Color LabelColor = Color.White;
    public static readonly Color DarkText = new(0.1f, 0.1f, 0.12f);

    /// <summary>An object with a rectangle under a parent.</summary>
    public static RectTransform CreateObject(string name, Transform? parent)
    {
        var go = new GameObject(name);
        // The rectangle is added first, so components added later find it through
        // UiComponent.RectTransform instead of adding their own.
        var rt = go.AddComponent<RectTransform>();
        if (parent is not null) go.Transform.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// Made without a parent, so UiLayoutPass also sets the position and scale of its transform.
    /// Without a reference resolution, 1280 by 720 is used.
    /// </summary>
    public static Canvas Canvas(string name, Vector2? referenceResolution = null, int sortingOrder = 0)
    {
        var rt = CreateObject(name, null);
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution ?? new Vector2(1280, 720);
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A coloured panel over the whole parent.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null)
    {
        var image = Image(parent, name, color ?? PanelColor);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// A null sprite is passed on as it is; the widgets here use that for their plain rectangles.
    /// </summary>
    public static Image Image(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = CreateObject(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// The colour is nullable because LabelColor is no compile-time constant and cannot be a
    /// default argument; null selects it.
    /// </summary>
    public static Text Text(Transform parent, string name, string value, float fontSize = 18f,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var text = CreateObject(name, parent).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? LabelColor;
        // A label leaves the pointer to the graphic behind it, so pressing a button's text still
        // reaches the button.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(Transform parent, string name, string label, float fontSize = 18f)
    {
        var image = Image(parent, name, WidgetColor);
        image.RectTransform.SizeDelta = new Vector2(160, 40);
        var button = image.GameObject.AddComponent<Button>();
        var text = Text(image.Transform, "Text", label, fontSize, TextAnchor.MiddleCenter);
        // The label fills the button except for 6 units at each side, so it follows when the
        // caller resizes the button.
        text.RectTransform.Stretch(6, 0, 6, 0);
        return button;
    }

    public static Toggle Toggle(Transform parent, string name, string label, bool isOn = false, float fontSize = 18f)
    {
        // The root image is invisible but spans the box and the label, so the toggle has one area
        // of 200 by 32 rather than just the box.
        var root = Image(parent, name, Color.Clear);
        root.RectTransform.SizeDelta = new Vector2(200, 32);
        var box = Image(root.Transform, "Background", FieldColor);
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(26, 26), new Vector2(2, 0));
        var mark = Image(box.Transform, "Checkmark", AccentColor);
        // An inset of 5 on each side leaves a mark of 16 by 16 inside the box of 26.
        mark.RectTransform.Stretch(5, 5, 5, 5);
        mark.RaycastTarget = false;
        var text = Text(root.Transform, "Label", label, fontSize);
        // The text starts at 36, clear of the box, which is 26 wide and set 2 from the left edge.
        text.RectTransform.Stretch(36, 0, 0, 0);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        // Set after the mark is assigned, so the starting state has a graphic to act on, and
        // without announcing a change.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        var root = Image(parent, name, Color.Clear);
        root.RectTransform.SizeDelta = new Vector2(240, 28);
        var background = Image(root.Transform, "Background", WidgetColor);
        // Insets of 9 above and below leave a track 10 high in the slider's 28. The fill area uses
        // the same insets, so the fill covers the track exactly.
        background.RectTransform.Stretch(0, 9, 0, 9);
        var fillArea = CreateObject("Fill Area", root.Transform);
        fillArea.Stretch(0, 9, 0, 9);
        var fill = Image(fillArea.Transform, "Fill", AccentColor);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        // The handle gets its own area over the full height, so it can stand taller than the
        // track. It is created after the fill and so drawn over it.
        var handleArea = CreateObject("Handle Slide Area", root.Transform);
        handleArea.Stretch();
        var handle = Image(handleArea.Transform, "Handle", FieldColor, UiSprites.Circle);
        handle.RectTransform.SizeDelta = new Vector2(24, 0);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // The range goes in before the value, so the value is set against the caller's limits and
        // not the component's defaults.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, float fontSize = 18f)
    {
        var image = Image(parent, name, FieldColor);
        image.RectTransform.SizeDelta = new Vector2(220, 36);
        var caption = Text(image.Transform, "Label", string.Empty, fontSize, TextAnchor.MiddleLeft, DarkText);
        // The 30 units kept free on the right hold the arrow: 28 wide and 2 from the edge.
        caption.RectTransform.Stretch(10, 0, 30, 0);
        var arrow = Text(image.Transform, "Arrow", "\u25BC", fontSize * 0.8f, TextAnchor.MiddleCenter, DarkText);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(28, 28), new Vector2(-2, 0));
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        // The caption is assigned before the options are added, so it is already there when the
        // list fills.
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    public static InputField InputField(Transform parent, string name, string placeholder = "", float fontSize = 18f)
    {
        var image = Image(parent, name, FieldColor);
        image.RectTransform.SizeDelta = new Vector2(240, 36);
        var text = Text(image.Transform, "Text", string.Empty, fontSize, TextAnchor.MiddleLeft, DarkText);
        text.RectTransform.Stretch(10, 2, 10, 2);
        // Overflow makes the wrap width infinite, so typed text stays on one line however long it
        // grows.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var hint = Text(image.Transform, "Placeholder", placeholder, fontSize, TextAnchor.MiddleLeft, new Color(0.45f, 0.45f, 0.5f));
        // The same insets as the text put the hint exactly where typing will appear.
        hint.RectTransform.Stretch(10, 2, 10, 2);
        var field = image.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A scroll view with a viewport that clips and a content column that grows with its rows.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, float spacing = 4f)
    {
        var image = Image(parent, name, PanelColor);
        image.RectTransform.SizeDelta = new Vector2(300, 200);
        var viewport = CreateObject("Viewport", image.Transform);
        viewport.Stretch(4, 4, 4, 4);
        // The mask sits on the viewport, so only what lies below it is clipped and the panel image
        // is drawn whole.
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = CreateObject("Content", viewport.Transform);
        // Both anchors lie on the viewport's top edge and the pivot is at the top, so the content
        // keeps its top in place and grows downwards. Rows belong under this object, reached
        // through the returned Content.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // Zero adds nothing to the anchored width, so the column is as wide as the viewport; the
        // fitter below supplies the height.
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // The cast comes before the doubling: a spacing of 4.5 gives a padding of 8, not 9.
        column.Padding = new RectOffset((int)spacing * 2, (int)spacing * 2, 0, 0);
        column.Spacing = spacing;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = image.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>An on-screen stick: a disc that takes the finger and a knob that follows it.</summary>
    public static Joystick Joystick(Transform parent, string name, float size = 180f)
    {
        var disc = Image(parent, name, new Color(1f, 1f, 1f, 0.25f), UiSprites.Circle);
        disc.RectTransform.SizeDelta = new Vector2(size, size);
        var knob = Image(disc.Transform, "Handle", new Color(1f, 1f, 1f, 0.7f), UiSprites.Circle);
        knob.RectTransform.SizeDelta = new Vector2(size * 0.45f, size * 0.45f);
        // The knob lets the pointer through, so a finger landing on it is still taken by the disc.
        knob.RaycastTarget = false;
        var stick = disc.GameObject.AddComponent<Joystick>();
        stick.Handle = knob.RectTransform;
        stick.HandleRange = 0.6f;
        return stick;
    }
}
