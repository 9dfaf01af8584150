namespace Endurra.Game.Story;

public partial class KeyItemManager
{
    public const string KeycardQuest = "Get Keycard Level 1";

    // The rows of one name, in table order, so a frame's lookup touches only its own name.
    private static readonly Dictionary<string, KeyItemLabelRow[]> LabelsByName = KeyItemLabelRows.Rows
        .GroupBy(row => row.Name, StringComparer.Ordinal)
        .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.Ordinal);

    /// <summary>The crosshair label for the object of this name; empty when no rule holds.</summary>
    public string getCorrectInformation(string curKeyItem)
    {
        if (!LabelsByName.TryGetValue(curKeyItem, out var rows)) return "";
        foreach (var row in rows)
            if (row.When is null || row.When()) return row.Label;
        return "";
    }

    /// <summary>True when the lock is satisfied and the door may move, despite the name.</summary>
    public bool isDoorLocked(string curKeyItem)
    {
        if (curKeyItem == KeyItemLabelRows.KeycardLock && isQuestsUnassigned(KeycardQuest))
        {
            Alert("Quest '" + KeycardQuest + "' added");
            SetQuest(KeycardQuest, QuestManager.Active);
        }
        return KeyItemLabelRows.LockRules.TryGetValue(curKeyItem, out var opens) && opens();
    }
}
