using BenchmarkDotNet.Attributes;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>The story record with 1,000 badges: written (serialise, encrypt, replace the file) and read back.</summary>
[MemoryDiagnoser]
public class StorySaveBenchmarks
{
    private SaveBenchHost _host = null!;
    private SaveGame _save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new SaveBenchHost("story-save");
        _save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        _save.Load();
        var badges = _save.newJSON!.jsonChallenge.mirevasBadges;
        string[] tiers = ["GOLD", "SILVER", "BRONCE"];
        for (int i = 0; i < 1000; i++) badges.Add(tiers[i % 3] + "_CHALLENGE_" + i);
        _save.autoSaveReturn();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public bool Write() => _save.autoSaveReturn();

    [Benchmark]
    public void Read() => _save.Load();

    /// <summary>The write without the file: most of a write is the flush to disk that keeps it whole.</summary>
    [Benchmark]
    public string Encode() => _save.giveMeJSONasStringEncrypted();
}
