using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The story HUD switches of the story save component, as far as talks and the crosshair need
/// them: the HUD panels and the crosshair canvas are shown and hidden; the rest of the save
/// component (file, badges, settings) is not here yet.
/// </summary>
public class SaveGame : Component, IStoryHud
{
    public List<GameObject> hudPanels = new();
    public GameObject? crosshairCanvas;

    public bool crosshairMustBeEnabled() => true;

    public void uiButtonTimeNormal() => Time.TimeScale = 1f;

    public void hideEverything() => SetPanels(false);

    public void showEverything() => SetPanels(true);

    public void showEverything2() => SetPanels(true);

    public void hideEverythingForStealthKill() => SetCrosshair(false);

    public void showEverythingForStealthKill() => SetCrosshair(true);

    public void hidePanelForEgoPespective() { }

    public void showHideCrossbowPanel(bool show) { }

    public void hideTestCanvasCrosshair() => SetCrosshair(false);

    public bool achievedThisMercenariesLevel(int level) => false;

    private void SetPanels(bool shown)
    {
        foreach (var panel in hudPanels)
            if (panel is not null && panel) panel.SetActive(shown);
    }

    private void SetCrosshair(bool shown)
    {
        if (crosshairCanvas is not null && crosshairCanvas) crosshairCanvas.SetActive(shown);
    }
}
