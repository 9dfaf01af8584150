namespace Endurra.Game.Save.Seams;

/// <summary>The sounds the save-game operations play; the shared sound-effect player provides them.</summary>
public interface ISaveSounds
{
    void errorSound();

    void playCashSound();

    void playSuccessSound1();

    void playPositiveImpactSound3();

    void playLightHighPitch();
}
