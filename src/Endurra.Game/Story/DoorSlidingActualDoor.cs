using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Marks a sliding door's visible leaf; its parent carries the <see cref="DoorSliding"/>.</summary>
public class DoorSlidingActualDoor : Component
{
}
