/*
 * Zooms this object's camera while exactly two touches are down, wherever they lie on the screen.
 * Both zoom flags drop at the start of each Update and rise again before the camera is looked up,
 * so they report the pinch even when there is no camera.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>Zooming a board with any two fingers, wider than the battlefield's zoom.</summary>
public class PinchZoomSkillTree : Component
{
    public const float MinFieldOfView = 25f;
    public const float MaxFieldOfView = 115f;

    public float perspectiveZoomSpeed = 2.5f;
    public float orthoZoomSpeed = 2.5f;
    public bool currentZooming;

    protected override void Update()
    {
        currentZooming = false;
        AllStaticMemberVariable.currentlyZoomingExtern = false;
        if (Input.TouchCount != 2) return;
        currentZooming = true;
        AllStaticMemberVariable.currentlyZoomingExtern = true;
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        float diff = PinchDistance.Closing();
        // Spreading fingers make diff negative and narrow the view; the clamp holds it between 25
        // and 115 degrees.
        camera.FieldOfView = Math.Clamp(camera.FieldOfView + diff * perspectiveZoomSpeed * Time.DeltaTime * 10f, MinFieldOfView, MaxFieldOfView);
    }
}
