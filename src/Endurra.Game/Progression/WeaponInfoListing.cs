using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One tile of the weapon overview grid.</summary>
public class WeaponInfoListing : Component
{
    public Text? description;
    public Image? icon;
}
