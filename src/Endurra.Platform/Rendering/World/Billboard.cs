using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>The directions a flat thing in the world (3D text, a sprite) spreads along, scale included.</summary>
public static class Billboard
{
    /// <summary>
    /// The object's own right and up, or the camera's when it faces the camera, each stretched by
    /// the object's scale along it.
    /// </summary>
    public static (Vector3 Right, Vector3 Up) Axes(Transform transform, bool facesCamera, Quaternion cameraRotation)
    {
        var scale = transform.LossyScale;
        var rotation = facesCamera ? cameraRotation : transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation) * scale.X, Vector3.Transform(Vector3.UnitY, rotation) * scale.Y);
    }
}
