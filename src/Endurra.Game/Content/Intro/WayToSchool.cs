using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Content;

/// <summary>The heroine's door out: walking into it takes her to school through the loader.</summary>
public class WayToSchool : Component
{
    public const string SchoolScene = "MirevaTovakHighSchool";

    public DialogueReader? reader;
    private bool _left;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_left || other.GameObject.Name != StoryObjects.Player || reader is null) return;
        _left = true;
        reader.callScene(SchoolScene);
    }
}
