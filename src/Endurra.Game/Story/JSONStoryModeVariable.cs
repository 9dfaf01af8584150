/*
 * Holds one story variable's name and boolean value, as recorded by JSONStoryMode when it saves.
 */
namespace Endurra.Game.Story;

[Serializable]
public class JSONStoryModeVariable
{
    public string variableName = "";
    public bool variableValue;

    public JSONStoryModeVariable() { }

    public JSONStoryModeVariable(string variableName, bool variableValue)
    {
        this.variableName = variableName;
        this.variableValue = variableValue;
    }
}
