namespace Endurra.Game.Save;

/// <summary>The save storage in use.</summary>
public static class SaveStorage
{
    public static ISaveStorage Current { get; set; } = new DeviceSaveStorage();
}
