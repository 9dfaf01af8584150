using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>A marker the scenes carry; it does nothing.</summary>
public class AIJSON : Component
{
}
