using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>Keeps its object looking at a target.</summary>
public class CameraLookAt : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target) Transform.LookAt(target!);
    }
}
