using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>Base of the UI's components: each lives on an object with a rectangle.</summary>
public abstract class UiComponent : Component
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The drawn rectangle in screen pixels from the top-left; false while it is not shown.</summary>
    public bool TryGetScreenArea(out RectF area)
    {
        var rect = RectTransform;
        area = default;
        if (!IsActiveAndEnabled || !rect.IsShown) return false;
        area = rect.ScreenRect;
        return area.Width > 0f && area.Height > 0f;
    }
}
