using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One bonus step of the deathmatch side panel.</summary>
public class DeathmatchListing : Component
{
    public Text? textBoni;
    public Image? imageSphere;
}
