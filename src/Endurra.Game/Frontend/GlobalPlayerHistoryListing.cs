using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>One author row of the global chat's player list.</summary>
public class GlobalPlayerHistoryListing : Component
{
    public ItemEntry itemEntry = new();

    public void setMessage(string MESSAGE) => itemEntry.userName?.Value = MESSAGE;

    [Serializable]
    public class ItemEntry
    {
        public Text? userName;
    }
}
