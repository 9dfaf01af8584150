using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One buff row of the outfit dashboard: the worn outfit's total percentage for a key.</summary>
public class BuffListing : Component
{
    public long VALUE;
    public string KEY = "";
    public Text? buffName;
    public Text? buffValue;
}
