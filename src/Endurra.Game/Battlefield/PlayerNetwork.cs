using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The networked player's side of the battlefield: where a fight event is told to the others of the
/// room. Offline there is nobody to tell, so each call does only what this device itself needs;
/// the room play replaces these bodies with the remote calls.
/// </summary>
public class PlayerNetwork : Component
{
    public static PlayerNetwork? Instance;

    /// <summary>Offline this device owns the room, and every device is master until a room says otherwise.</summary>
    public bool isMasterClient = true;

    /// <summary>Kills of the room as this device counts them.</summary>
    public int roomKills;

    public static bool IsMaster => Instance?.isMasterClient ?? true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public virtual void RefreshZombiesLife(int viewID, string json) { }

    public virtual void ShowDealtDamage(int viewID, string text) { }

    public virtual void DestroyZombiesBodyPart(string zombieType, long extra, string playerName, bool zombieDead, int viewID, string key) { }

    public virtual void DestroyZombie(string playerName, int viewID) { }

    public virtual void updateKills() => roomKills++;

    public virtual void doZombieBossSpawnEffect(string text) { }

    public virtual void PlayerHasBeenBitByAZombie(int viewID) { }

    public virtual void FontainHasBeenHit() { }
}
