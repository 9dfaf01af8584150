using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// Carries one shot of the heroine's weapon from the fire button to its hit: a zombie part, a
/// barrel or, in a deathmatch, another player; spawns the blood and explosion effects.
/// </summary>
public partial class AimingDynamicManager : Component, IFireZoneTarget
{
    public static AimingDynamicManager? Instance;

    public GameObject? targetPlayer;
    public weaponselector? weaponselector;
    public LaserPointer laserPointer = new();
    public BloodPrefabs bloodPrefabs = new();
    public BloodPrefabsIOS bloodPrefabsIOS = new();
    public Explosion explosion = new();

    /// <summary>
    /// The remote calls a shot sends, by name with their arguments ("RPC_DoShootingSound",
    /// "RPC_DoExplosive", "RPC_DoHitAndBloodSmoke", "sendDamageToOtherVantellePlayer"); the networked
    /// player passes them to the room.
    /// </summary>
    public event Action<string, object[]>? RemoteCall;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void OnClick_DynamicShootingHOLDING() => OnClick_DynamicShooting();

    /// <summary>The fire button: raises the fire request unless the clip is empty.</summary>
    public void OnClick_DynamicShooting()
    {
        if (weaponselector is null || weaponselector.currentammo <= 0) return;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
        targetPlayer?.GetComponent<ThirdPersonCharacter>()?.setAnimatorValueTo("Shooting", AllStaticMemberVariable.mirevaIsCurrentlyShooting);
    }

    /// <summary>Applies the hit of one fired shot to the target found at the last physics step.</summary>
    public virtual void doImpactShooting()
    {
        var rifle = laserPointer.raycastRifle;
        var part = Alive(rifle?.NPCBodyPartToDestroy());
        var owner = Alive(rifle?.NPCtoDestroyParent());
        if (targetPlayer?.GetComponent<NetworkView>() is { } own) Send("RPC_DoShootingSound", own.ViewId);

        if (AllStaticMemberVariable.isDeathMatchLoaded())
        {
            if (owner is null) return;
            var view = owner.GetComponent<NetworkView>();
            Send("sendDamageToOtherVantellePlayer", AllStaticMemberVariable.MP_PLAYERS_USER_NAME,
                view?.Owner?.Name ?? "", view?.ViewId ?? 0, AllStaticMemberVariable.getDamageForDeathMatch());
            return;
        }
        if (owner is null || part is null) return;
        if (part.Name == "Explosive")
        {
            Send("RPC_DoExplosive", owner.GetComponent<NetworkView>()?.ViewId ?? 0);
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
            doExplosionAt(part.Transform);
            return;
        }
        GetComponent<DismembermentLogic>()?.decapitateRagdollReal(owner, part.Name, false);
        if (AllStaticMemberVariable.doExtraZombieEquipmentDamage(part.Name))
        {
            AudioManager.Instance?.playShieldHitSoundAt1(owner);
            return;
        }
        AudioManager.Instance?.playRandomFleshImpactSound();
        Send("RPC_DoHitAndBloodSmoke", owner.GetComponent<NetworkView>()?.ViewId ?? 0);
        DoSplatterTinyAt(part.Transform);
        DoSplatterSmokeAt(part.Transform);
    }

    /// <summary>Blows up the barrel whose hit box this is, with hits graded by each zombie's distance.</summary>
    public void doExplosionAt(Transform atPostion)
    {
        doExplosionEffect(atPostion);
        var dismemberment = GetComponent<DismembermentLogic>();
        foreach (var zombie in GameObject.FindGameObjectsWithTag("RespawnZombie"))
        {
            float d = System.Numerics.Vector3.Distance(atPostion.Position, zombie.Transform.Position);
            int hits = BarrelHits(d);
            if (hits == 0) continue;
            DoSplatterProImpactAt(zombie.Transform);
            for (int i = 0; i < hits; i++) dismemberment?.decapitateRagdollReal(zombie, "Torso", true);
        }
        if (atPostion.Parent?.Parent is { } barrel) ExplosiveManager.RemoveBarrel(barrel.GameObject);
    }

    /// <summary>Torso hits a barrel deals at a distance; all bounds strict.</summary>
    public static int BarrelHits(float distance) => distance switch
    {
        < 0.5f => 8,
        < 2f => 6,
        < 5f => 3,
        < 10f => 1,
        _ => 0,
    };

    /// <summary>Copies the weapon in hand's ammunition into the selector and its label.</summary>
    public void refreshAmmo()
    {
        var stat = EquippedStat();
        if (weaponselector is null) return;
        // A weapon with no first-person model yet counts as an empty clip.
        weaponselector.currentammo = stat?.currentammo ?? 0;
        weaponselector.currentammoLeft = stat?.ammo ?? 0;
        weaponselector.kickAmmo();
    }

    /// <summary>True when the clip is not full; a weapon with no first-person model yet needs no reload.</summary>
    public bool canShouldPlayerReload() => EquippedStat() is { } stat && stat.currentammo != stat.clipSize;

    private static ArmsStats.NeededStat? EquippedStat() =>
        GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>()
            ?.getArmsStatByKey(AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);

    private void Send(string call, params object[] arguments) => RemoteCall?.Invoke(call, arguments);

    private static GameObject? Alive(GameObject? obj) => obj is null || obj.IsDestroyed ? null : obj;
}
