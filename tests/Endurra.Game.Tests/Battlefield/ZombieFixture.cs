/*
 * Builds the smallest world in which zombies can be spawned, shot and taken apart, and hands its
 * parts to the tests. The constructor registers templates before anything is spawned from them,
 * then adds the managers and a weapon, and runs one step. Spawn makes live zombies from the
 * templates, while HitTexts and Live read back what happened.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>A headless engine with the zombie templates, the notices, the loose parts and a shooter, outside any room.</summary>
internal sealed class ZombieFixture : IDisposable
{
    public ZombieFixture()
    {
        Game = new GameTestHost();
        ZombieTemplates.Register(Game.Engine);
        LootTemplates.Register(Game.Engine);
        NoticeScreens.Build();
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        LooseParts.Fill(new GameObject("DummyInstentiate").AddComponent<DummyInstentiate>());
        var aiming = new GameObject("AimingManager");
        Weapon = aiming.AddComponent<EquippedWeaponInfo>();
        // Fixed damage and range, so the outcome of a shot does not hang on a weapon from the
        // save.
        Weapon.dealDamageInfo.damage = 10;
        Weapon.dealDamageInfo.range = 1000;
        Dismemberment = aiming.AddComponent<DismembermentLogic>();
        aiming.AddComponent<DealDamageLogic>();
        Game.Host.Step(1);
    }

    public EquippedWeaponInfo Weapon { get; }
    public DismembermentLogic Dismemberment { get; }

    /// <summary>The 3D hit texts as the list of the last twelve holds them.</summary>
    public List<string> HitTexts()
    {
        var list = MotionTextManager.Instance!.lastTenLogsManager!;
        // Rows without a text yet are skipped, so the list may be shorter than Rows.
        return Enumerable.Range(0, LastTenLogsManager.Rows).Select(list.TextOf).Where(t => t != null).Select(t => t!.Value).ToList();
    }

    /// <summary>Live objects of that name, copies ("name(Clone)") included.</summary>
    public static int Live(string name) =>
        GameObject.FindObjectsOfType<Transform>().Count(t => (t.Name == name || t.Name == name + "(Clone)") && !t.GameObject.IsDestroyPending);

    public GameTestHost Game { get; }

    public GameObject Spawn(string path = ZombieController.ZombiePath)
    {
        // The path must be a registered template. The copy is switched on and given one step, so
        // callers get a zombie that has already been through a frame.
        var zombie = EngineObject.Instantiate(Game.Engine.Templates.Get(path)!);
        zombie.SetActive(true);
        Game.Host.Step(1);
        return zombie;
    }

    public void Dispose() => Game.Dispose();
}
