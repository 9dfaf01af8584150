using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Marks a locker door that carries its <see cref="DoorSliding"/> itself.</summary>
public class DoorSlidingActualDoorNoParent : Component
{
    /// <summary>Shows the lock icon; the locker still opens.</summary>
    public bool easyLocked;

    protected override void Start()
    {
        if (Name == "locker_door_locked") easyLocked = true;
    }
}
