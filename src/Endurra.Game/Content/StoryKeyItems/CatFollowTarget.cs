using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// Holds a cat's walking target until the cats get their own character control; the cat volume
/// sets <see cref="doOnce"/> when the hunt begins.
/// </summary>
public class CatFollowTarget : Component, INpcFollower
{
    public Transform? target { get; set; }

    public bool doOnce { get; set; }
}
