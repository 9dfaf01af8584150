using Endurra.Platform.Device;
using Endurra.Platform.Hosts;

namespace Endurra.Benchmarks;

/// <summary>A headless host whose saves go to a fresh temporary folder, removed again on dispose.</summary>
internal sealed class SaveBenchHost : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder;

    public SaveBenchHost(string name)
    {
        _folder = Path.Combine(Path.GetTempPath(), "endurra-" + name + "-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override(_folder);
    }

    public void Dispose()
    {
        _host.Dispose();
        DataFolder.Override(null);
        Directory.Delete(_folder, recursive: true);
    }
}
