using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

/// <summary>Base of the UI's components: each lives on an object with a rectangle.</summary>
public abstract class UiComponent : Component
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
