using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The shop camera shows while one of the shop panels is open, the scene's own camera otherwise.</summary>
public class StoryShopCameraSwitch : Component
{
    public Camera? shopCamera;
    public List<GameObject> panels = new();

    protected override void LateUpdate()
    {
        if (shopCamera is null) return;
        bool open = false;
        foreach (var panel in panels)
            if (panel is not null && panel && panel.ActiveInHierarchy) open = true;
        if (shopCamera.Enabled != open) shopCamera.Enabled = open;
    }
}
