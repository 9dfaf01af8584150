namespace Endurra.Game.Player;

/// <summary>
/// How far the heroine's body moves per step for the animator's "Forward": a bonus on top of it
/// that grows towards a run, less a drag while she pushes the cart.
/// </summary>
public static class ThirdPersonSpeedLadder
{
    public static float Factor(float forward, bool pushingCart) => forward + Bonus(forward) - Cart(forward, pushingCart);

    private static float Bonus(float f)
    {
        if (f >= 0.9f) return 4.45f;
        if (f >= 0.7f) return 1.6f;
        if (f >= 0.6f) return 0.6f;
        if (f >= 0.4f) return 0.2f;
        if (f >= 0.3f) return 0.1f;
        return 0f;
    }

    private static float Cart(float f, bool pushingCart)
    {
        if (!pushingCart) return 0f;
        if (f >= 0.9f) return 3.9f;
        if (f >= 0.7f) return 1.5f;
        if (f >= 0.6f) return 0.4f;
        return 0f;
    }
}
