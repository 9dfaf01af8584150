using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// While a shop panel is open the shop camera shows alone: the scene's other cameras are switched
/// off (later cameras draw over earlier ones without clearing) and back on when the panels close.
/// </summary>
public class StoryShopCameraSwitch : Component
{
    public Camera? shopCamera;
    public List<GameObject> panels = new();
    [NotCopied] private readonly List<Camera> _paused = [];

    protected override void LateUpdate()
    {
        if (shopCamera is null) return;
        bool open = false;
        foreach (var panel in panels)
            if (panel is not null && panel && panel.ActiveInHierarchy) open = true;
        if (open == shopCamera.Enabled) return;
        shopCamera.Enabled = open;
        if (open)
        {
            foreach (var camera in Camera.AllCameras)
            {
                if (camera == shopCamera) continue;
                camera.Enabled = false;
                _paused.Add(camera);
            }
        }
        else
        {
            foreach (var camera in _paused)
                if (camera is not null && camera) camera.Enabled = true;
            _paused.Clear();
        }
    }
}
