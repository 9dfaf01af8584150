using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Marks door parts that read "Open " and their tag under the crosshair.</summary>
public class DoorSlidingOneParentUp : Component
{
}
