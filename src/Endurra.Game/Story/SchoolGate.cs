using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Who the school gates take out: story characters with a body that do not follow the heroine.</summary>
internal static class SchoolGate
{
    public static bool TakesOut(GameObject o) =>
        o.CompareTag(StoryObjects.NpcTag)
        && o.GetComponent<ThirdPersonCharacter>() is { } body && body
        && !body.aiVariables.isFollwoing;
}
