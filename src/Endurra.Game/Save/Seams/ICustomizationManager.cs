namespace Endurra.Game.Save.Seams;

/// <summary>The outfit screen on the object "CustomizationManager": its dashboard and hair colour picker.</summary>
public interface ICustomizationManager
{
    IOutfitDashboard? dashboardOutfit { get; }

    IHairColorPicker? colorPicker { get; }
}
