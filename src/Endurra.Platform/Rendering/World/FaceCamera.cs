using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

/// <summary>
/// Turns its object late in each frame to face the same way as the main camera, so that the texts
/// and sprites under it read as a flat panel held up to the player (a life bar with its frame, a
/// name plate of several lines).
/// </summary>
public sealed class FaceCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}
