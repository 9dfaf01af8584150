using Endurra.Game.Save;

namespace Endurra.Game.Tests.Kit;

/// <summary>The device's save storage in the test's data folder, with a device id the test chooses.</summary>
internal class TestSaveStorage : ISaveStorage
{
    private readonly DeviceSaveStorage _device = new();

    public string DeviceId { get; set; } = "0123456789abcdef0123456789abcdef01234567";

    public string DataFolder => _device.DataFolder;

    public bool Exists(string fileName) => _device.Exists(fileName);

    public string ReadText(string fileName) => _device.ReadText(fileName);

    public virtual void WriteText(string fileName, string text) => _device.WriteText(fileName, text);

    public void Rename(string fileName, string newFileName) => _device.Rename(fileName, newFileName);
}
