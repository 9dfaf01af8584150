using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Animation = Endurra.Platform.Animation.Animation;

namespace Endurra.Benchmarks;

/// <summary>
/// One frame of a full room's weapons: 24 hit-scan weapons each fire one shot through the ray
/// firer against a field of 500 box colliders, then the frame runs their updates.
/// </summary>
[MemoryDiagnoser]
public class WeaponKitBenchmarks
{
    public const int Weapons = 24;
    public const int Colliders = 500;

    private HeadlessHost _host = null!;
    private readonly List<genericShooter> _guns = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { RandomSeed = 3 });
        var carry = new GameObject("WeaponCarryManager").AddComponent<WeaponCarryManager>();
        var pivot = new GameObject("GameObjectPivot");
        pivot.AddComponent<camerarotate>();
        var fpCamera = new GameObject("FPCamera");
        fpCamera.Transform.SetParent(pivot.Transform, false);
        fpCamera.AddComponent<raycastfire>();
        var controller = new GameObject("playerController");
        controller.AddComponent<weaponselector>();
        controller.AddComponent<playercontroller>();
        var rig = carry.egoWeaponsWithArmsParents;
        rig.GameObjectPivot = pivot.Transform;
        rig.FPCamera = fpCamera.Transform;
        rig.playerController = controller.Transform;

        for (int i = 0; i < Colliders; i++)
        {
            var box = new GameObject("crate" + i) { Tag = "wood" };
            box.Transform.Position = new Vector3(i % 25 - 12f, i / 25 % 20 - 10f, 8f + i % 7);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        for (int i = 0; i < Weapons; i++)
        {
            var model = new GameObject("ARMS_" + i);
            model.AddComponent<Animation>().PlayAutomatically = false;
            var gun = model.AddComponent<genericShooter>();
            // No fire clip: every call is a shot, as in a frame where each gun's clip has just ended.
            gun.neededStat = new ArmsStats.NeededStat { currentammo = int.MaxValue, ammo = 0, clipSize = int.MaxValue };
            gun.spreadNormal = 0.3f;
            _guns.Add(gun);
        }
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The same frame with nobody firing, to tell the shots' cost from the frame's.</summary>
    [Benchmark(Baseline = true)]
    public void OneFrameWithoutShots() => _host.Step();

    /// <summary>Only the ray fire of the 24 shots: the aimed hit, one ray each, push and message.</summary>
    [Benchmark]
    public void TwentyFourRayShots()
    {
        foreach (var gun in _guns) gun.weaponfirer!.fire();
    }

    [Benchmark]
    public void OneFrameOfTwentyFourWeapons()
    {
        foreach (var gun in _guns)
        {
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
            gun.fire();
        }
        _host.Step();
    }
}
