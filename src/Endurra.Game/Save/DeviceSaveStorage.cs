using Endurra.Platform.Device;

namespace Endurra.Game.Save;

/// <summary>The save storage of the device: its data folder and its unique identifier.</summary>
public sealed class DeviceSaveStorage : ISaveStorage
{
    public string DataFolder => Platform.Device.DataFolder.Path;

    public string DeviceId => DeviceIdentity.DeviceId;

    public bool Exists(string fileName) => FileStore.Data.Exists(fileName);

    public string ReadText(string fileName) => FileStore.Data.ReadText(fileName);

    public void WriteText(string fileName, string text) => FileStore.Data.WriteText(fileName, text);

    public void Rename(string fileName, string newFileName) => FileStore.Data.Rename(fileName, newFileName);
}
