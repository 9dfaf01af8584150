using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

// The name is the weapon kit's own, kept as the scenes and calls know it.
#pragma warning disable CS8981
/// <summary>The heads-up part of the weapon kit: here only the ammunition counters and their label.</summary>
public class weaponselector : Component
{
    public int currentammo;
    public int currentammoLeft;
    public Text? ammoText;

    /// <summary>Rewrites the ammunition label as clip " / " reserve.</summary>
    public void kickAmmo()
    {
        if (ammoText is not null) ammoText.Value = currentammo + " / " + currentammoLeft;
    }
}
#pragma warning restore CS8981
