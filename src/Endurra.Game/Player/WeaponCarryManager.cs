using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>The least of the weapon carry manager the weapon kit needs: the first-person rig record.</summary>
public class WeaponCarryManager : Component
{
    public EgoWeaponsWithArmsParents egoWeaponsWithArmsParents = new();

    /// <summary>Transforms of the first-person rig; <c>gunSpring</c> mounts every first-person model.</summary>
    [Serializable]
    public class EgoWeaponsWithArmsParents
    {
        public Transform? GameObjectPivot;
        public Transform? MainCamera;
        public Transform? FPCamera;
        public Transform? gunSpring;
        public Transform? playerController;
    }
}
