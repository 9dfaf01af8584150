/*
 * Reseeds the random generator from the clock's millisecond, then replaces the second child's
 * local rotation with a turn about the vertical axis; a parent with fewer than two children is
 * left alone.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

/// <summary>Turns the parent's second child to a random heading.</summary>
public class RandomizeRotationStart : Component
{
    protected override void Start()
    {
        GameRandom.InitState(WallClock.Millisecond);
        float angle = GameRandom.Range(0f, 360f);
        if (Transform.Parent is { ChildCount: > 1 } parent)
            parent.GetChild(1).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}
