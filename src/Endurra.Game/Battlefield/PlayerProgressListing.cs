using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>One row of the players list.</summary>
public class PlayerProgressListing : Component
{
    public Text? textPlayersName;
    public Text? textPlayersKills;
    public Text? textPlayersPowerLevel;
}
