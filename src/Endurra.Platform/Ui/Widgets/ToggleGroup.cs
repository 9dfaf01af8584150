using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    // Toggles register themselves when they are enabled, a copy's with the copy.
    [NotCopied] private List<Toggle> _toggles = new();

    /// <summary>When cleared, the last toggle that is on cannot be switched off.</summary>
    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn).ToArray();

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in _toggles.ToArray()) t.SetFromGroup(false, notify);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle) => toggle.IsOn && _toggles.Count(t => t.IsOn) == 1;

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, on)) t.SetFromGroup(false, notify);
    }
}
