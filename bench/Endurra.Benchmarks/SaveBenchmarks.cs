using BenchmarkDotNet.Attributes;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>One save and one load of the default record: serialise, encrypt, write; read, decrypt, parse.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost _host = null!;
    private SaveGameManager _manager = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _folder = Path.Combine(Path.GetTempPath(), "endurra-save-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override(_folder);
        _manager = new GameObject("SaveGameManager").AddComponent<SaveGameManager>();
        _manager.loadSafeGameFileAndCreateIfNotExists();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        DataFolder.Override(null);
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SerialiseEncryptWrite() => _manager.Save("");

    [Benchmark]
    public void ReadDecryptParse() => _manager.Load();
}
