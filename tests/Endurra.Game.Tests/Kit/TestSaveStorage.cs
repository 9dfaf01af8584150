using Endurra.Game.Save;
using Endurra.Platform.Device;

namespace Endurra.Game.Tests.Kit;

/// <summary>The save storage of a test: files in its own folder, written the way the device writes them, and a device id the test chooses.</summary>
internal class TestSaveStorage : ISaveStorage
{
    private readonly FileStore _files;

    public TestSaveStorage(string folder)
    {
        _files = new FileStore(folder);
        DataFolder = _files.Root;
    }

    public string DeviceId { get; set; } = "0123456789abcdef0123456789abcdef01234567";

    public string DataFolder { get; }

    public bool Exists(string fileName) => _files.Exists(fileName);

    public string ReadText(string fileName) => _files.ReadText(fileName);

    public virtual void WriteText(string fileName, string text) => _files.WriteText(fileName, text);

    public void Rename(string fileName, string newFileName) => _files.Rename(fileName, newFileName);
}
