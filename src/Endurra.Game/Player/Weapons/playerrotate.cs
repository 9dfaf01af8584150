/*
 * Reads the mouse each frame and adds the scaled movement to the object's local yaw.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>Turns its object about the vertical axis with "Mouse X", slower while aiming.</summary>
public class playerrotate : Component
{
    /// <summary>
    /// Overwritten each frame; tune aimSens and normalSens instead.
    /// </summary>
    public float sensitivityX = 6f;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float rotationX;
    public float speed = 1f;
    public float smooth = 0.5f;

    protected override void Update()
    {
        sensitivityX = Input.GetButton("Aim") ? aimSens : normalSens;
        rotationX = Input.GetAxis("Mouse X") * sensitivityX * smooth * Time.DeltaTime * speed;
        var angles = Transform.LocalEulerAngles;
        // Pitch and roll are set to zero, so a tilt given elsewhere is lost. Axis 1 over 0.02
        // seconds adds 6 * 0.5 * 0.02 = 0.06 with the defaults.
        Transform.LocalEulerAngles = new(0f, angles.Y + rotationX, 0f);
    }
}
