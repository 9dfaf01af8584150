using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>The hair colour picker: the picked colour becomes the saved hair colour, shown on its swatch.</summary>
public class ColorPicker : ColorPickerControl, IHairColorPicker
{
    public DashboardOutfit? dashboardOutfit;

    /// <summary>The swatch of the hair colour that is saved.</summary>
    public Image? SelectedColorPermament;

    /// <summary>The dashboard's show/hide button, held while the picker is open.</summary>
    public Button? buttonToggleDashboard;

    /// <summary>Shows or hides the picker; while it is open the lobby, the exits and the dashboard toggle wait.</summary>
    public void activateOnOffToggle()
    {
        Shown = !Shown;
        // It opens on the hair colour she wears, not on black.
        if (Shown && SaveGameManager.Instance is { } save) TempColor = new Color(save.getCustomRGB_R(), save.getCustomRGB_G(), save.getCustomRGB_B(), 1f);
        bool free = !Shown;
        GameObject.FindObjectOfType<MainMenu>(true)?.enableLobbyButton(free);
        var left = CounterManager.Instance?.counterManagerCanvas?.canvasSidebarsLeft;
        if (left?.buttonExitFreeMode is { } exitFree) exitFree.Interactable = free;
        if (left?.buttonExitPreview is { } exitPreview) exitPreview.Interactable = free;
        if (buttonToggleDashboard is not null) buttonToggleDashboard.Interactable = free;
    }

    /// <summary>Saves the applied colour as the hair colour; the swatch shows what was saved.</summary>
    public void updateColorToWear()
    {
        var picked = SelectedColor;
        SaveGameManager.Instance?.setCustomRGB(picked.R, picked.G, picked.B);
        makeColor();
    }

    public void makeColor()
    {
        if (SaveGameManager.Instance is not { } save || SelectedColorPermament is null) return;
        SelectedColorPermament.Color = new Color(save.getCustomRGB_R(), save.getCustomRGB_G(), save.getCustomRGB_B(), 1f);
    }
}
