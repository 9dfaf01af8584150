namespace Endurra.Platform.Device;

/// <summary>A desktop has no vibration motor; asking for one does nothing.</summary>
public static class Vibration
{
    public static void Vibrate()
    {
    }
}
