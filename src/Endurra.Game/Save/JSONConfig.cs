/*
 * Holds the player's settings as plain values: the initialisers are what a new record starts with,
 * and the class itself checks no range when a field is assigned.
 */
namespace Endurra.Game.Save;

/// <summary>The stored settings, re-applied at every load.</summary>
public class JSONConfig
{
    public int QUALITY_LEVEL = 0;
    public int MAX_SPLATTER_AMMOUNT = 2000;
    public bool defaultRunningAnimation = true;
    public bool isBackgroundMusicOn = true;
    public bool defaultMusic = true;
    public int resolutionLevelNew = 3;
    public float cameraRotationSpeed = 24f;
    public bool verticalScrolling = true;
    public bool immediatelyDestroyZombieParts = false;
    public bool reverseCameraMovement = false;
    public bool userAgreedToTermsAndPrivacy = false;
}
