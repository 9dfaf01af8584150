using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One level button of the level grid, with its number.</summary>
public class ButtonChooseLevel : Component
{
    public Button? button;
    public Text? textLevelValue;
}
