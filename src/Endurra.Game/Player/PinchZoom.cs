/*
 * Turns a two-finger pinch into camera zoom, frame by frame. Update first clears the instance flag
 * and the shared static flag, then sets both again only while exactly two touches lie in the pinch
 * band, so the flags drop in the first frame without a pinch.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>Two fingers at the bottom of the screen zoom the main camera; steering waits meanwhile.</summary>
public class PinchZoom : Component
{
    public const string CameraName = "MainCamera";
    public const float MinFieldOfView = 25f;
    public const float MaxFieldOfView = 60f;

    public float perspectiveZoomSpeed = 2.5f;
    public float orthoZoomSpeed = 2.5f;
    public bool currentZooming;

    protected override void Update()
    {
        currentZooming = false;
        AllStaticMemberVariable.currentlyZoomingExtern = false;
        if (Input.TouchCount != 2) return;
        if (!TouchRegions.InPinchBand(Input.GetTouch(0).Position) || !TouchRegions.InPinchBand(Input.GetTouch(1).Position)) return;
        currentZooming = true;
        AllStaticMemberVariable.currentlyZoomingExtern = true;

        float diff = PinchDistance.Closing();
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        // The floor of 0.1 keeps the size positive however far the fingers spread.
        if (camera.Orthographic) camera.OrthographicSize = MathF.Max(camera.OrthographicSize + diff * orthoZoomSpeed, 0.1f);
        // Closing fingers give a positive diff and widen the view: 10 pixels in a 0.02 s frame add
        // 10 * 2.5 * 0.02 * 10 = 5 degrees.
        camera.FieldOfView = Math.Clamp(camera.FieldOfView + diff * perspectiveZoomSpeed * Time.DeltaTime * 10f, MinFieldOfView, MaxFieldOfView);
    }
}
