using BenchmarkDotNet.Attributes;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Benchmarks;

/// <summary>
/// A wave of 60 zombies on the graveyard, headless: navigation, animation, hit boxes, the bite
/// checks and the master's clock, one 0.02 s step at a time once they are all on their way.
/// </summary>
[MemoryDiagnoser]
public class ZombieWaveBenchmarks
{
    private const int ZombieCount = 60;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { FrameDelta = 0.02f });
        GameScenes.StartAt(_host.Engine, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        _host.Step(3);
        var waves = GameObject.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!;
        // The clock keeps ticking, but spawns nothing more: the wave stays at 60.
        waves.mapValues.bossPossibilityEnd = int.MaxValue;
        var controller = GameObject.Find("ZombieController")!.GetComponent<ZombieController>()!;
        while (GameObject.FindGameObjectsWithTag("RespawnZombie").Length < ZombieCount) controller.instentiateZombie();
        // Bites and eats still land, but take nothing: a fallen heroine or fountain would leave
        // the battlefield and the later steps would time an empty "Main".
        foreach (var life in GameObject.FindObjectsOfType<PlayerLife>()) life.damageHit = 0f;
        foreach (var fountain in GameObject.FindObjectsOfType<LifeSpanFontain>()) fountain.damageHit = 0f;
        var v = waves.valuesApocalypse;
        v.counterZombieWave = v.counterZombieRandom = v.counterDifficulty = v.killsForEgg = 1_000_000;
        _host.StepSeconds(3f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A run whose wave was gone by the end timed something else: say so rather than report it.
        int left = GameObject.FindGameObjectsWithTag("RespawnZombie").Length;
        _host.Dispose();
        if (left < ZombieCount) throw new InvalidOperationException($"only {left} of the {ZombieCount} zombies were left at the end");
    }

    [Benchmark]
    public void OneStepOfSixtyZombies() => _host.Step(1);
}
