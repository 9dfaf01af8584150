using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>Switches its own canvas on when it starts.</summary>
public class AwakeCanvas : Component
{
    protected override void Start() => GetComponent<Canvas>()?.Enabled = true;
}
