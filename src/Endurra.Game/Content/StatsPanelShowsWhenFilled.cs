using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>The stats box's backdrop shows only while it lists a weapon, so an unarmed heroine sees no empty box.</summary>
public class StatsPanelShowsWhenFilled : Component
{
    public EquippedWeaponInfo? info;
    public Image? backdrop;

    protected override void LateUpdate()
    {
        if (info is null || backdrop is null) return;
        bool filled = info.Rows.Count > 0;
        if (backdrop.Enabled != filled) backdrop.Enabled = filled;
    }
}
