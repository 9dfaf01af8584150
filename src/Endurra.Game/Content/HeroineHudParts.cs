using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The pieces of a HUD that the heroine's weapon carrier, aiming manager and weapon selector write to.</summary>
public class HeroineHudParts
{
    public required EquippedWeaponInfo Stats;
    public required Image?[] SkillIcons;
    public required Image IconDefault, IconHighlight;
    public required GameObject DynamicWeapon;
    public required GameObject CrossHair;
    public required Image Gotcha, Normal;
    public required Text CrossHairText, AmmoText;
    public Text? GrenadeText;
}
