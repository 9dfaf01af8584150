using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>A headless engine with the zombie templates and a network seam that records what it would send.</summary>
internal sealed class ZombieFixture : IDisposable
{
    public ZombieFixture()
    {
        Game = new GameTestHost();
        ZombieTemplates.Register(Game.Engine);
        LootTemplates.Register(Game.Engine);
        Network = new GameObject("PlayerNetwork").AddComponent<RecordingNetwork>();
        NoticeScreens.Build();
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        LooseParts.Fill(new GameObject("DummyInstentiate").AddComponent<DummyInstentiate>());
        var aiming = new GameObject("AimingManager");
        Weapon = aiming.AddComponent<EquippedWeaponInfo>();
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
        return Enumerable.Range(0, LastTenLogsManager.Rows).Select(list.TextOf).Where(t => t != null).Select(t => t!.Value).ToList();
    }

    /// <summary>Live objects of that name, copies ("name(Clone)") included.</summary>
    public static int Live(string name) =>
        GameObject.FindObjectsOfType<Transform>().Count(t => (t.Name == name || t.Name == name + "(Clone)") && !t.GameObject.IsDestroyPending);

    public GameTestHost Game { get; }
    public RecordingNetwork Network { get; }

    public GameObject Spawn(string path = ZombieController.ZombiePath)
    {
        var zombie = EngineObject.Instantiate(Game.Engine.Templates.Get(path)!);
        zombie.SetActive(true);
        Game.Host.Step(1);
        return zombie;
    }

    public void Dispose() => Game.Dispose();
}

internal sealed class RecordingNetwork : PlayerNetwork
{
    public readonly List<string> Sent = new();

    public override void RefreshZombiesLife(int viewID, string json) => Sent.Add("RPC_RefreshZombiesLife");
    public override void ShowDealtDamage(int viewID, string text) => Sent.Add("ShowDealtDamage " + text);
    public override void DestroyZombiesBodyPart(string zombieType, long extra, string playerName, bool zombieDead, int viewID, string key) =>
        Sent.Add($"RPC_DestroyZombiesBodyPart {key} dead={zombieDead}");
    public override void DestroyZombie(string playerName, int viewID) => Sent.Add("RPC_DestroyZombie");
    public override void updateKills()
    {
        base.updateKills();
        Sent.Add("RPC_RefreshKills");
    }
}
