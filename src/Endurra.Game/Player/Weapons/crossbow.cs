#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>A crossbow: one bolt at a time, shown on the stock until it leaves.</summary>
public class crossbow : LauncherFrame
{
    public GameObject? arrow;

    protected override GameObject? Loaded => arrow;

    protected override (float Before, float After) ReloadWaits => (0.6f, 0.4f);
}
