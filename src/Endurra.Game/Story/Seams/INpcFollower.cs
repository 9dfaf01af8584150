using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>A story character's navigation follower.</summary>
public interface INpcFollower
{
    Transform? target { get; set; }

    /// <summary>Set: the follower picks its walking target again on its next update.</summary>
    bool doOnce { get; set; }
}
