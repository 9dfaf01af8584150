/*
 * Shifts its object each frame by the fingers' movement, adding one shift per moving finger, and
 * stands still while the camera lock or the zoom flag is set.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>Pans a board with a moving finger, unless a pinch zooms it.</summary>
public class MoveSkillTree : Component
{
    private const float PanFactor = 0.7f * 350f;

    protected override void Update()
    {
        if (AllStaticMemberVariable.playerCannotMoveJoystickAndCamera || AllStaticMemberVariable.currentlyZoomingExtern) return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Moved) continue;
            var p = Transform.LocalPosition;
            // A delta of 10 in a 0.02 s frame shifts by 10 * 245 * 0.02 = 49; depth is reset to 0.
            Transform.LocalPosition = new Vector3(p.X + touch.DeltaPosition.X * PanFactor * Time.DeltaTime, p.Y + touch.DeltaPosition.Y * PanFactor * Time.DeltaTime, 0f);
        }
    }
}
