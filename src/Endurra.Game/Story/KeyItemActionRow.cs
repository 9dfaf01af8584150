using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// One step of the double-tap walk: for an object name (none: every tap), while the condition
/// holds (none: always), what is done with the manager and the tapped object.
/// </summary>
public sealed record KeyItemActionRow(string? Name, Func<bool>? When, Action<KeyItemManager, GameObject> Do)
{
    public bool Applies(string name) => (Name is null || Name == name) && (When is null || When());
}
