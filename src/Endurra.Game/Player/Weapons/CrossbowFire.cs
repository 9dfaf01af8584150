/*
 * Keeps the crossbow's loaded state in currentLoaded, which loading sets and shooting clears. Each
 * of the two refuses with a log line when the state does not fit, so they can only take turns. The
 * visible arrow and the two buttons follow the same flag, but the buttons change only when
 * setCorrectUIButtons is called.
 */
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>The story crossbow: load one arrow, shoot it, and say which of the two buttons fits.</summary>
public class CrossbowFire : Component
{
    public GameObject? prefabArrow;
    public GameObject? arrowToSee;
    public AudioClip? crossbowReload;
    public AudioClip? crossbowFire;
    public GameObject? curArrow;
    public bool currentLoaded;
    public float myForce = 1000f;

    public void loadArcherToCrossbow(CrossbowAnimationScript? animationScript)
    {
        if (currentLoaded)
        {
            Log.Info("Archer is already loaded");
            return;
        }
        animationScript?.loadAnimation3();
        currentLoaded = true;
        arrowToSee?.SetActive(true);
        AudioSource.PlayClipAtPoint(crossbowReload, Transform.Position);
    }

    public void shootArcherToCrossbow()
    {
        if (!currentLoaded)
        {
            Log.Info("Archer is Null");
            return;
        }
        currentLoaded = false;
        arrowToSee?.SetActive(false);
        // Without a prefab the shot still empties the crossbow and plays its sound, and curArrow
        // keeps its earlier value.
        if (prefabArrow is not null)
        {
            // The first child, if there is one, sets where the arrow appears and how it is turned;
            // the push below follows the crossbow's own forward direction, so the two should point
            // the same way.
            var from = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
            curArrow = Instantiate(prefabArrow, from.Position, from.Rotation);
            var body = curArrow.AddComponent<Rigidbody>();
            body.Mass = 5f;
            body.AddForce(Transform.Forward * myForce);
        }
        AudioSource.PlayClipAtPoint(crossbowFire, Transform.Position);
    }

    public void setCorrectUIButtons(GameObject? reloadCrossbowArrow, GameObject? shootCrossbowArrow)
    {
        // The buttons get opposite values, so one is shown and the other hidden.
        reloadCrossbowArrow?.SetActive(!currentLoaded);
        shootCrossbowArrow?.SetActive(currentLoaded);
    }

    /// <summary>True while the last fired arrow is still in the world.</summary>
    public bool isArcherLoaded() => curArrow is not null && curArrow;
}
