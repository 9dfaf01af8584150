namespace Endurra.Game.Player;

/// <summary>Steers the cat's security camera.</summary>
public class MoveCameraCat : FreeTouchSteering
{
    public static float turnSpeed = 24f;

    protected override float Speed => turnSpeed;
}
