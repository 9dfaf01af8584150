/*
 * Holds one quest's name and state, as recorded by JSONStoryMode when it saves.
 */
namespace Endurra.Game.Story;

[Serializable]
public class JSONStoryModeQuest
{
    public string questName = "";
    public string questState = "";

    public JSONStoryModeQuest() { }

    public JSONStoryModeQuest(string questName, string questState)
    {
        this.questName = questName;
        this.questState = questState;
    }
}
