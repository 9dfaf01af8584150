using System.Globalization;
using Endurra.Platform;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>One row of the event log: its text, and the time it appeared as "HH:mm:ss".</summary>
public class HistoryListing : Component
{
    public ItemEntry itemEntry = new();

    protected override void Start()
    {
        if (itemEntry.date is not null) itemEntry.date.Value = WallClock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }

    public void setDescription(string text)
    {
        if (itemEntry.description is not null) itemEntry.description.Value = text;
    }

    [Serializable]
    public class ItemEntry
    {
        public Text? description;
        public Text? date;
    }
}
