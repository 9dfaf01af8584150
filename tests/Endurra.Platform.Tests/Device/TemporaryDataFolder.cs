using Endurra.Platform.Device;

namespace Endurra.Platform.Tests.Services.Device;

/// <summary>Points the data folder at a fresh temporary folder for one test, then removes it.</summary>
public sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "endurra-test-" + Guid.NewGuid().ToString("N"), "Endurra");
        DataFolder.Override(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        DataFolder.Override(null);
        var parent = Directory.GetParent(Path)!.FullName;
        if (Directory.Exists(parent)) Directory.Delete(parent, recursive: true);
    }
}
