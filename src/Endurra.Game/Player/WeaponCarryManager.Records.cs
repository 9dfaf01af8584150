using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    /// <summary>The weapon skill bar: one icon per key in key order, and the two reference colours.</summary>
    public class UISkillbarIcons
    {
        public Image?[] icons = new Image?[20];
        public Image? colorDefault;
        public Image? colorHighlight;

        public Image? Get(int index) => index >= 0 && index < icons.Length ? icons[index] : null;
    }

    /// <summary>The dynamic weapon buttons of the third-person and the aiming view.</summary>
    public class UIActionButtons
    {
        public GameObject? DYNAMIC_WEAPON;
        public GameObject? DYNAMIC_WEAPON_WHILE_AIMING;
        public Image? colorDefault;
        public Image? colorHighlight;
    }

    /// <summary>The first-person model of each key, in key order.</summary>
    public class EgoWeaponsWithArms
    {
        public GameObject?[] models = new GameObject?[20];

        public GameObject? Get(int index) => index >= 0 && index < models.Length ? models[index] : null;

        public void Set(int index, GameObject? model) => models[index] = model;
    }

    /// <summary>The first-person rig; every first-person model hangs under <see cref="gunSpring"/>.</summary>
    public class EgoWeaponsWithArmsParents
    {
        public Transform? GameObjectPivot;
        public Transform? MainCamera;
        public Transform? FPCamera;
        public Transform? gunSpring;
        public Transform? playerController;
    }
}
