using Endurra.Platform.Logging;

namespace Endurra.Game.Story;

using static KeyItemStory;

/// <summary>
/// Decides once, when its object starts, whether a key item, prop or character belongs in the
/// scene now, by its object name: removed, or its parts hidden, as the story stands.
/// </summary>
public class KeyItemDynamic : Platform.Objects.Component
{
    protected override void Start()
    {
        KeyItemPresence.BeforeDeciding();
        if (KeyItemDynamicRows.ByName.TryGetValue(Name, out var rules)) rules(this);
        else Log.Warning("Warning No Case Found for KeyItem");
    }

    public void doDeleteWhenVariableIsTrue(string variable)
    {
        if (Variable(variable)) Destroy(GameObject);
    }

    public void doDeleteWhenVariableIsFalse(string variable)
    {
        if (!Variable(variable)) Destroy(GameObject);
    }

    public void doDeleteWhenQuestIsUnassignedOrSuccess(string quest)
    {
        if (Unassigned(quest) || Success(quest)) Destroy(GameObject);
    }

    public void doDeleteWhenQuestIsSuccess(string quest)
    {
        if (Success(quest)) Destroy(GameObject);
    }

    public void doDeleteWhenQuestIsActive(string quest)
    {
        if (Active(quest)) Destroy(GameObject);
    }

    /// <summary>Never written: nothing uses it, and calling it says so.</summary>
    public void doNotDeleteWhenQuestisActive(string quest) => throw new NotImplementedException();

    public void alwaysDeleteExceptDayIs(string day)
    {
        if (!Variable(day)) Destroy(GameObject);
    }

    /// <summary>On the quest in that state: removed with the flag, else every child switched off.</summary>
    public void doHideKeyItemWhenQuestAndStateMatched(string quest, string state, bool destroy)
    {
        if (Quest(quest) != state) return;
        if (destroy)
        {
            Destroy(GameObject);
            return;
        }
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(false);
    }
}
