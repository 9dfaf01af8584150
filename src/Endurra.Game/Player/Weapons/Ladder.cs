/*
 * Works out, on each stay call, the point on the ladder's line at the player's height and hands it
 * to the playercontroller with the climb direction and facing. The direction and rotation are
 * taken once in Start, while the ends are read again each time. This class moves nobody itself; it
 * only sets the controller's fields, and leaving the trigger clears climbladder.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A ladder trigger: while the player stands in it, the controller climbs along it.</summary>
public class Ladder : Component
{
    public bool test;
    public Quaternion myrotation;
    public Vector3 direction;
    public Transform? ladderTop;
    public Transform? ladderBottom;
    public Vector3 wantedLadderposition;
    public float ControllerY;
    public float lengthDiagonal;
    public float lengthB;
    public float wantedZ;
    public float wantedX;
    public Vector3 delta;

    protected override void Start()
    {
        myrotation = Transform.Rotation;
        if (ladderTop is null || ladderBottom is null) return;
        var span = ladderTop.Position - ladderBottom.Position;
        // Ends that nearly coincide give a zero direction instead of normalizing a vector without
        // length.
        direction = span.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(span);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            test = false;
            return;
        }
        test = true;
        if (ladderTop is null || ladderBottom is null) return;
        var bottom = ladderBottom.Position;
        var top = ladderTop.Position;
        ControllerY = other.Transform.Position.Y;
        delta = top - bottom;
        // This is the ladder's length seen from above, zero when it stands upright.
        lengthDiagonal = new Vector2(delta.X, delta.Z).Length();
        if (lengthDiagonal == 0f)
        {
            // An upright ladder has one X and Z for every height, and the division below would
            // fail.
            wantedLadderposition = new Vector3(bottom.X, ControllerY, bottom.Z);
        }
        else
        {
            // The ends lie at different heights, so the height fixes how far along the ladder.
            lengthB = lengthDiagonal * (ControllerY - bottom.Y) / (top.Y - bottom.Y);
            // With the bottom at the origin, the top at (2, 4, 0) and the player at height 1,
            // lengthB is 0.5 and wantedX 0.5.
            wantedX = bottom.X + delta.X * lengthB / lengthDiagonal;
            wantedZ = bottom.Z + delta.Z * lengthB / lengthDiagonal;
            wantedLadderposition = new Vector3(wantedX, ControllerY, wantedZ);
        }
        var controller = other.GetComponent<playercontroller>();
        if (controller is null) return;
        controller.climbladder = true;
        controller.climbdirection = direction;
        controller.ladderposition = wantedLadderposition;
        controller.ladderforward = -Transform.Forward;
        controller.ladderRotation = myrotation;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var controller = other.GetComponent<playercontroller>();
        // The position and rotation fields keep their last values, so climbladder alone tells
        // whether they apply.
        if (controller is not null) controller.climbladder = false;
        test = false;
    }
}
