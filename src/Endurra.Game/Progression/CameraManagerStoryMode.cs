/*
 * Moves the shop camera in a straight line between two markers at a steady speed. The switch
 * methods choose the rotation and markers and set once; the next Update then stamps the start
 * time, measures the distance and places the camera afresh on each frame. Body views respect the
 * lock and restart the glide only when the option changes, while weapon views release the lock and
 * always restart it.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Progression;

/// <summary>
/// The shop camera: glides at a steady speed from a start marker to an end marker, to the part of
/// the heroine or the weapon display that a shop screen shows.
/// </summary>
public class CameraManagerStoryMode : Component
{
    public const string ObjectName = "CameraManagerStoryMode";
    public const string OpenGunShopStart = "OPEN_GUN_SHOP_START";

    private static readonly Vector3 GeneralRotation = new(-1.753f, -46.679f, -0.457f);
    private static readonly Vector3 PantyRotation = new(326.03f, 75.2f, 0f);
    private static readonly Vector3 WeaponRotation = new(15.8f, -83.32f, 0f);
    private static readonly Vector3 GunShopRotation = new(15.8f, 90f, 0f);

    public Camera? stealthkill1Camera1;
    public Transform? startMarker;
    public Transform? startMarker_NORMAL;
    public Transform? startMarker_GUNSHOP;
    public Transform? endMarker_GUNSHOP;
    public Transform? startMarker_LOOKAT;
    public Transform? endMarker;
    public Text? textLockCam;
    public Transform? tmpmarker_Default, tmpmarker_Panty, tmpmarker_Face, tmpmarker_Uniform, tmpmarker_Uniform_Top, tmpmarker_Uniform_Legs, tmpmarker_Cat;

    public float speed = 1f;
    public float startTime;
    public float journeyLength;
    public bool once = true;
    public bool doLookAt;
    /// <summary>
    /// While set, Update holds the camera where it is; MakeCamHigherCaroutine clears it after its
    /// wait.
    /// </summary>
    public bool omgERROR = true;
    public bool lockedCamera;
    /// <summary>
    /// The last view asked for, by body option or weapon key; a body view equal to it does not
    /// restart the glide.
    /// </summary>
    public string LAST_OPTION_IN_CATALOG = "tmpDummy";

    /// <summary>End markers of the weapon views, in weapon order.</summary>
    public List<Transform?> weaponsMarker = new();

    /// <summary>Start markers of the weapon views, in weapon order.</summary>
    public List<Transform?> weaponsMarkerStart = new();

    protected override void Update()
    {
        // Time and length are taken once per glide, so whoever moves a marker for a new journey
        // must set once again, or the old length goes on being used.
        if (once)
        {
            once = false;
            startTime = Time.TimeSinceStart;
            journeyLength = startMarker is null || endMarker is null ? 0f : Vector3.Distance(startMarker.Position, endMarker.Position);
        }
        if (stealthkill1Camera1 is not { } camera || startMarker is null || endMarker is null) return;
        // Look-at mode only turns the camera; its position stays until the mode is switched off,
        // while the glide's clock runs on.
        if (doLookAt)
        {
            if (startMarker_LOOKAT is not null) camera.Transform.LookAt(startMarker_LOOKAT.Position);
            return;
        }
        if (omgERROR)
        {
            StartRoutine(MakeCamHigherCaroutine(0.15f));
            return;
        }
        // A journey of no length has arrived already.
        float fraction = journeyLength <= 0f ? 1f : Math.Clamp((Time.TimeSinceStart - startTime) * speed / journeyLength, 0f, 1f);
        // The fraction is distance covered over total distance: at speed 0.85 over a length of
        // 1.7, one second gives 0.5 and two seconds give 1. It is clamped, so the camera then
        // rests on the end marker.
        camera.Transform.Position = Vector3.Lerp(startMarker.Position, endMarker.Position, fraction);
    }

    public IEnumerator MakeCamHigherCaroutine(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        omgERROR = false;
    }

    /// <summary>Body views and the lock toggle.</summary>
    public void switchTransformEndpostion(string option)
    {
        speed = 0.85f;
        startMarker = startMarker_NORMAL;
        if (option == "LOCK_CAM")
        {
            toggleLock();
            return;
        }
        // A locked camera drops the request before the last option is recorded, so the same option
        // still counts as new after unlocking.
        if (lockedCamera) return;
        bool changed = option != LAST_OPTION_IN_CATALOG;
        if (changed) once = true;
        // The special rotation applies only on arriving from another view; asking for PANTY twice
        // in a row turns the camera to the general rotation.
        var rotation = option == "PANTY" && LAST_OPTION_IN_CATALOG != "PANTY" ? PantyRotation : GeneralRotation;
        stealthkill1Camera1?.Transform.LocalEulerAngles = rotation;
        // The end marker is moved, not replaced, so the body markers keep their places. An option
        // without a marker leaves the end where it was.
        if (changed && BodyMarker(option) is { } marker && endMarker is not null) endMarker.Position = marker.Position;
        // Must come last, since the change test and the rotation both compare with the previous
        // option.
        LAST_OPTION_IN_CATALOG = option;
    }

    /// <summary>Weapon views and the gun shop's opening view; always unlocks and glides anew.</summary>
    public void switchTransformWeaponsEndpositions(string key)
    {
        stealthkill1Camera1?.Transform.LocalEulerAngles = WeaponRotation;
        // The key's place in WeaponKeys is also its place in both marker lists, so the three must
        // keep the same order. A list that is too short leaves its marker as it was.
        int index = IndexOf(AllStaticMemberVariable.WeaponKeys, key);
        if (index >= 0)
        {
            if (index < weaponsMarker.Count && weaponsMarker[index] is { } end && endMarker is not null) endMarker.Position = end.Position;
            if (index < weaponsMarkerStart.Count) startMarker = weaponsMarkerStart[index];
        }
        else if (key == OpenGunShopStart)
        {
            stealthkill1Camera1?.Transform.LocalEulerAngles = GunShopRotation;
            if (endMarker_GUNSHOP is not null && endMarker is not null) endMarker.Position = endMarker_GUNSHOP.Position;
            startMarker = startMarker_GUNSHOP;
        }
        lockedCamera = false;
        speed = 0.85f;
        once = true;
        // Recording the weapon key makes the next body view count as a change, which starts a new
        // glide from the normal start marker.
        LAST_OPTION_IN_CATALOG = key;
    }

    private void toggleLock()
    {
        // The label's text decides the direction of the toggle. A missing label or any other text
        // leaves the lock alone.
        switch (textLockCam?.Value)
        {
            case "" or "UNLOCKED":
                textLockCam.Value = "LOCKED";
                lockedCamera = true;
                break;
            case "LOCKED":
                textLockCam.Value = "UNLOCKED";
                lockedCamera = false;
                break;
        }
    }

    private static int IndexOf(IReadOnlyList<string> keys, string key)
    {
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) return i;
        return -1;
    }

    private Transform? BodyMarker(string option) => option switch
    {
        "PANTY" => tmpmarker_Panty,
        "FACE" => tmpmarker_Face,
        "UNIFORM" => tmpmarker_Uniform,
        "UNIFORM_TOP" => tmpmarker_Uniform_Top,
        "LEGS" => tmpmarker_Uniform_Legs,
        "CAT" => tmpmarker_Cat,
        "DEFAULT" => tmpmarker_Default,
        _ => null,
    };
}
