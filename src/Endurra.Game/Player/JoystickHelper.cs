using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>The least of the stick helper the weapon kit needs: whether the movement stick is off centre.</summary>
public class JoystickHelper : Component
{
    public static bool isPlayerRunning()
    {
        var stick = GameObject.Find("Movement")?.GetComponent<Joystick>();
        return stick is not null && (stick.Horizontal != 0f || stick.Vertical != 0f);
    }
}
