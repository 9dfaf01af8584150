using BenchmarkDotNet.Attributes;
using Endurra.Game.Story;
using Endurra.Platform.Device;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>The story record with 1,000 badges: written (serialise, encrypt, replace the file) and read back.</summary>
[MemoryDiagnoser]
public class StorySaveBenchmarks
{
    private HeadlessHost _host = null!;
    private SaveGame _save = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _folder = Path.Combine(Path.GetTempPath(), "endurra-story-save-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override(_folder);
        _save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        _save.Load();
        var badges = _save.newJSON!.jsonChallenge.mirevasBadges;
        string[] tiers = ["GOLD", "SILVER", "BRONCE"];
        for (int i = 0; i < 1000; i++) badges.Add(tiers[i % 3] + "_CHALLENGE_" + i);
        _save.autoSaveReturn();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        DataFolder.Override(null);
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool Write() => _save.autoSaveReturn();

    [Benchmark]
    public void Read() => _save.Load();

    /// <summary>The write without the file: most of a write is the flush to disk that keeps it whole.</summary>
    [Benchmark]
    public string Encode() => _save.giveMeJSONasStringEncrypted();
}
