using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Input = Endurra.Platform.Input.Input;

namespace Endurra.Game.Content;

/// <summary>
/// The fire zone of the third-person HUD: while a finger holds it, or holds the corner of the
/// screen where the touch camera's fire zone lies (the desktop's left button lands there) without
/// resting on another button, the aiming manager's fire button is pressed every frame, so the
/// weapon in hand fires at its own rate.
/// </summary>
public sealed class FireZoneHold : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public AimingDynamicManager? aiming;

    private bool _held;

    public void OnPointerDown(PointerEventData eventData) => _held = true;

    public void OnPointerUp(PointerEventData eventData) => _held = false;

    protected override void Update()
    {
        if (_held || CornerHeld()) aiming?.OnClick_DynamicShootingHOLDING();
    }

    private bool CornerHeld()
    {
        var ui = Engine.Current.Systems.Get<UiSystem>();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled || !TouchRegions.InFireZoneWhileHeld(touch.Position)) continue;
            var under = ui?.Raycast(new Vector2(touch.Position.X, Screen.Height - touch.Position.Y));
            if (under is null || under.Transform.IsChildOf(Transform)) return true;
        }
        return false;
    }
}
