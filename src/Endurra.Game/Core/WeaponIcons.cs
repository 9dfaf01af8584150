using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Core;

/// <summary>The twenty skill-bar icons, one per weapon key, assigned in the scene.</summary>
public class WeaponIcons : Component
{
    public static WeaponIcons? Instance;

    public UISkillbarIcons uiSkillbarIcons = new();

    public List<WeaponIcon> listWeaponIcons = new();

    protected override void Awake()
    {
        Instance = this;
        foreach (var key in AllStaticMemberVariable.WeaponKeys)
            listWeaponIcons.Add(new WeaponIcon { key = key, image = uiSkillbarIcons.slot(key) });
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The icon of the first record with that key; null for any other string.</summary>
    public Texture2D? getImageFromKey(string KEY)
    {
        foreach (var icon in listWeaponIcons)
            if (icon.key == KEY) return icon.image;
        return null;
    }

    public class WeaponIcon
    {
        public string key = "";
        public Texture2D? image;
    }

    /// <summary>One texture slot per weapon key, in weapon-key order.</summary>
    public class UISkillbarIcons
    {
        public Texture2D? PISTOL_1, PISTOL_2, PISTOL_3, PISTOL_4;
        public Texture2D? SHOT_GUN_1, SHOT_GUN_2, SHOT_GUN_3, SHOT_GUN_4;
        public Texture2D? MACHINE_GUN_1, MACHINE_GUN_2, MACHINE_GUN_3, MACHINE_GUN_4;
        public Texture2D? SNIPER_RIFLE_1, SNIPER_RIFLE_2, SNIPER_RIFLE_3, SNIPER_RIFLE_4;
        public Texture2D? SPECIAL_ARCHER, SPECIAL_CROSSBOW, SPECIAL_FLAME_THROWER, SPECIAL_ROCKET_LAUNCHER;

        /// <summary>The slot named by a weapon key.</summary>
        internal Texture2D? slot(string key) => (Texture2D?)GetType().GetField(key)?.GetValue(this);

        internal void setSlot(string key, Texture2D? texture) => GetType().GetField(key)?.SetValue(this, texture);
    }
}
