namespace Endurra.Game.Save.Seams;

/// <summary>
/// The in-game options panel under the object "SaveGameCanvas": what the stored settings call to
/// show themselves when they are re-applied.
/// </summary>
public interface IStoredOptionsPanel
{
    /// <summary>Sets the screen resolution of a preset and stores the preset again.</summary>
    void logichangeResolution(int RESOLUTION_TYPE);

    void updateSlider(float value);

    void updateVerticalScroll(bool value);

    void updateReverseCamera(bool value);

    void updateImmediatelyDestroyZombieParts(bool value);
}
