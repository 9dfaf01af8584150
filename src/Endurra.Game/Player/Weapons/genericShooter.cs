using Endurra.Platform.Audio;

namespace Endurra.Game.Player;

/// <summary>The generic hit-scan weapon script: here only the members the carrier reads and writes.</summary>
public class genericShooter : ArmsStats
{
    public string KEY = "";
    public AudioClip? fireSound;
    public bool canfire = true;
    public bool canreload = true;
}
