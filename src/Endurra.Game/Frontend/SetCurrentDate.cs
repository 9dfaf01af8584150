using System.Globalization;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>Shows today's local date on its own text when it starts.</summary>
public class SetCurrentDate : Component
{
    protected override void Start() => GetComponent<Text>()?.Value = WallClock.Now.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);
}
