namespace Endurra.Game.Story.Seams;

/// <summary>The story HUD switches of the story save component on "SaveGame".</summary>
public interface IStoryHud
{
    bool crosshairMustBeEnabled();

    /// <summary>Back to the normal time scale.</summary>
    void uiButtonTimeNormal();

    void hideEverything();

    void showEverything();

    /// <summary>Brings the HUD under "FINAL_Camera" back.</summary>
    void showEverything2();

    void hideEverythingForStealthKill();

    void showEverythingForStealthKill();

    void hidePanelForEgoPespective();

    void showHideCrossbowPanel(bool show);

    void hideTestCanvasCrosshair();

    bool achievedThisMercenariesLevel(int level);
}
