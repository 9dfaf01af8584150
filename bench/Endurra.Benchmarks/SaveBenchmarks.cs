/*
 * Times saving and loading through one SaveGameManager that Setup creates and both benchmarks
 * share, with the files kept in a temporary folder that Cleanup removes.
 */
using BenchmarkDotNet.Attributes;
using Endurra.Game.Save;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>One save and one load of the default record: serialise, encrypt, write; read, decrypt, parse.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private SaveBenchHost _host = null!;
    private SaveGameManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Must come first: it redirects the data folder before the manager touches any file.
        _host = new SaveBenchHost("save");
        _manager = new GameObject("SaveGameManager").AddComponent<SaveGameManager>();
        _manager.loadSafeGameFileAndCreateIfNotExists();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SerialiseEncryptWrite() => _manager.Save("");

    [Benchmark]
    public void ReadDecryptParse() => _manager.Load();
}
