using System.Globalization;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Player;

/// <summary>One row of the event log: its text, and the time it appeared as "HH:mm:ss".</summary>
public class HistoryListing : Component
{
    public ItemEntry itemEntry = new();

    // A row made under the closed log only starts when the log opens; the log stamps it as it is
    // added, so that it shows when the event happened, not when the player looked.
    protected override void Start()
    {
        if (itemEntry.date is { Value: "" }) stamp();
    }

    /// <summary>Sets the row's time to now, as "HH:mm:ss".</summary>
    public void stamp()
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
