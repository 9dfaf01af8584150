namespace Endurra.Game.Save.Seams;

/// <summary>The hair colour picker.</summary>
public interface IHairColorPicker
{
    /// <summary>Paints the picker's swatch with the saved hair colour.</summary>
    void makeColor();
}
