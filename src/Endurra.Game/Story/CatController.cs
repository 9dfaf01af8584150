using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Story;

/// <summary>Shows and hides the cat together with the camera it wears.</summary>
public class CatController : Component
{
    public MeshRenderer? catMesh;
    public MeshRenderer? cameraAsset1;
    public MeshRenderer? cameraMesh1;
    public MeshRenderer? cameraMesh2;
    public MeshRenderer? cameraMesh3;
    public MeshRenderer? cameraMesh4;

    public void hideCatAndCamera()
    {
        foreach (var part in new[] { catMesh, cameraAsset1, cameraMesh1, cameraMesh2, cameraMesh3, cameraMesh4 }) Show(part, false);
    }

    /// <summary>The fourth camera piece stays off when the cat comes back.</summary>
    public void showCatAndCamera()
    {
        foreach (var part in new[] { catMesh, cameraAsset1, cameraMesh1, cameraMesh2, cameraMesh3 }) Show(part, true);
        Show(cameraMesh4, false);
    }

    private static void Show(MeshRenderer? part, bool on)
    {
        if (part is not null && part) part.Enabled = on;
    }
}
