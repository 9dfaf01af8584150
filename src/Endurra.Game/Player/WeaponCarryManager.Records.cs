using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    /// <summary>The weapon skill bar: one icon named after each key, in key order, and the two reference colours.</summary>
    public class UISkillbarIcons
    {
        public Image? PISTOL_1, PISTOL_2, PISTOL_3, PISTOL_4;
        public Image? SHOT_GUN_1, SHOT_GUN_2, SHOT_GUN_3, SHOT_GUN_4;
        public Image? MACHINE_GUN_1, MACHINE_GUN_2, MACHINE_GUN_3, MACHINE_GUN_4;
        public Image? SNIPER_RIFLE_1, SNIPER_RIFLE_2, SNIPER_RIFLE_3, SNIPER_RIFLE_4;
        public Image? SPECIAL_ARCHER, SPECIAL_CROSSBOW, SPECIAL_FLAME_THROWER, SPECIAL_ROCKET_LAUNCHER;
        public Image? colorDefault;
        public Image? colorHighlight;

        /// <summary>The icon at a key index; none outside the twenty.</summary>
        public Image? Get(int index) => WeaponKeyFields.Get<Image>(this, index);

        public void Set(int index, Image? icon) => WeaponKeyFields.Set(this, index, icon);

        /// <summary>The twenty icons in key order.</summary>
        public List<Image?> icons => WeaponKeyFields.All<Image>(this);
    }

    /// <summary>The dynamic weapon buttons of the third-person and the aiming view.</summary>
    public class UIActionButtons
    {
        public GameObject? DYNAMIC_WEAPON;
        public GameObject? DYNAMIC_WEAPON_WHILE_AIMING;
        public Image? colorDefault;
        public Image? colorHighlight;
    }

    /// <summary>The first-person model of each key, in a field named after the key.</summary>
    public class EgoWeaponsWithArms
    {
        public GameObject? PISTOL_1, PISTOL_2, PISTOL_3, PISTOL_4;
        public GameObject? SHOT_GUN_1, SHOT_GUN_2, SHOT_GUN_3, SHOT_GUN_4;
        public GameObject? MACHINE_GUN_1, MACHINE_GUN_2, MACHINE_GUN_3, MACHINE_GUN_4;
        public GameObject? SNIPER_RIFLE_1, SNIPER_RIFLE_2, SNIPER_RIFLE_3, SNIPER_RIFLE_4;
        public GameObject? SPECIAL_ARCHER, SPECIAL_CROSSBOW, SPECIAL_FLAME_THROWER, SPECIAL_ROCKET_LAUNCHER;

        public GameObject? Get(int index) => WeaponKeyFields.Get<GameObject>(this, index);

        public void Set(int index, GameObject? model) => WeaponKeyFields.Set(this, index, model);

        /// <summary>The twenty models in key order.</summary>
        public List<GameObject?> models => WeaponKeyFields.All<GameObject>(this);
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
