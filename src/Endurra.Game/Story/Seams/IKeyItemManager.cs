using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>Labels, door locks and double-tap actions of the story key items.</summary>
public interface IKeyItemManager
{
    /// <summary>The label for an object name; often empty.</summary>
    string getCorrectInformation(string objectName);

    /// <summary>True when a door with this lock text may move.</summary>
    bool isDoorLocked(string lockText);

    void doCorrectAction(GameObject item, string objectName);
}
