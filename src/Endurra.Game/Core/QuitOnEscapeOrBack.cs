using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>The back key (Escape on the desktop) quits the game at once.</summary>
public class QuitOnEscapeOrBack : Component
{
    protected override void Update()
    {
        if (Input.BackKeyDown) Engine.Current.RequestQuit();
    }
}
