using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

public partial class KeyItemManager
{
    /// <summary>
    /// Walks every step on every tap, in order, and does each one whose name and condition match;
    /// the collective checks (cats, cameras, handbooks, possessions) run on any tap.
    /// </summary>
    public void doCorrectAction(GameObject curKeyItemObject, string curKeyItem)
    {
        foreach (var row in KeyItemActionRows.Rows)
            if (row.Applies(curKeyItem)) row.Do(this, curKeyItemObject);
    }
}
