using Endurra.Platform.Objects;

#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

namespace Endurra.Game.Player;

/// <summary>
/// Tilts the first-person view up by one recoil step per shot. Nothing turns the view back, so
/// the pitch the steps add up to is held to the touch camera's limits.
/// </summary>
public class camerarotate : Component
{
    /// <summary>Furthest the recoil may pitch the view down and up (degrees), as the touch camera.</summary>
    public const float PitchDown = 68f;
    public const float PitchUp = -59f;

    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY = 0f;
    public bool stop = false;

    public void dorecoil(float recoil)
    {
        rotationY = Math.Clamp(recoil * 0.016644949f * 20f, minimumY, maximumY);
        var angles = Transform.LocalEulerAngles;
        float pitch = Math.Clamp(Signed(angles.X) - rotationY, PitchUp, PitchDown);
        Transform.LocalEulerAngles = new(pitch, angles.Y, 0f);
    }

    private static float Signed(float degrees)
    {
        float wrapped = MathUtil.Wrap360(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
