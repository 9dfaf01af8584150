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
        var v = waves.valuesApocalypse;
        v.counterZombieWave = v.counterZombieRandom = v.counterDifficulty = v.killsForEgg = 1_000_000;
        _host.StepSeconds(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneStepOfSixtyZombies() => _host.Step(1);
}
