/*
 * Turns the camera rig's ProtectCameraFromWallClip off at once and on again after a delay, finding
 * the rig by name each time and doing nothing when it is absent.
 */
using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;

namespace Endurra.Game.Player;

/// <summary>Switches the rig's wall-clip protection off while the heroine falls as a ragdoll, and back on later.</summary>
public class CameraManager : Component
{
    public void disableCameraProection()
    {
        var protection = GameObject.Find(MoveCamera.RigName)?.GetComponentInChildren<ProtectCameraFromWallClip>(true);
        if (protection is not null) protection.Enabled = false;
    }

    /// <summary>
    /// Each call starts its own routine, and a later disable does not cancel one already waiting.
    /// </summary>
    public void activateCameraProection(float time) => StartRoutine(ActivateLater(time));

    public void activateMainCamera()
    {
    }

    private static IEnumerator ActivateLater(float time)
    {
        yield return new WaitForSeconds(time);
        // Looked up after the wait, so the rig present at that moment is the one changed.
        var protection = GameObject.Find(MoveCamera.RigName)?.GetComponentInChildren<ProtectCameraFromWallClip>(true);
        if (protection is not null) protection.Enabled = true;
    }
}
