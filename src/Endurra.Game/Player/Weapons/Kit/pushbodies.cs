#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>Lets a walking character shove loose bodies along the ground as it bumps into them.</summary>
public class pushbodies : Component
{
    public float pushPower = 2f;

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.Rigidbody;
        if (body is null || body.IsKinematic || hit.MoveDirection.Y < -0.3f) return;
        body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushPower;
    }
}
