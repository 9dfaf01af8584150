using Endurra.Platform.Device;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>The save storage of the device: its data folder and its unique identifier.</summary>
public sealed class DeviceSaveStorage : ISaveStorage
{
    public string DataFolder => Platform.Device.DataFolder.Path;

    public string DeviceId => DeviceIdentity.DeviceId;

    public bool Exists(string fileName) => FileStore.Data.Exists(fileName);

    /// <summary>A folder or an oversized file in the save's place reads as no save record, so it is set aside like one.</summary>
    public string ReadText(string fileName)
    {
        try
        {
            return FileStore.Data.ReadText(fileName);
        }
        catch (UnreadableFileException e)
        {
            Log.Warning(e.Message);
            return "";
        }
    }

    public void WriteText(string fileName, string text) => FileStore.Data.WriteText(fileName, text);

    public void Rename(string fileName, string newFileName) => FileStore.Data.Rename(fileName, newFileName);
}
