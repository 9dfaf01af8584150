using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>A scene marker without behaviour.</summary>
public class WatchLuaValue : Component
{
}
