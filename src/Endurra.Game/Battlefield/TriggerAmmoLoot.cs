using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>The shown weapon model of an ammunition box; the local player's touch takes the ammunition.</summary>
public class TriggerAmmoLoot : Component
{
    protected override void Start()
    {
        var p = Transform.Position;
        GameRandom.InitState(WallClock.Millisecond + (int)p.X + (int)p.Y + (int)p.Z);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(10f, 200f) * MathF.PI / 180f) * Transform.Rotation;
        if (GetComponent<Collider>() == null)
        {
            var trigger = GameObject.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.8f;
        }
    }

    protected override void OnTriggerEnter(Collider other) => PickUp(other.GameObject);

    public void PickUp(GameObject other)
    {
        if (!other.CompareTag("Player")) return;
        var box = GetComponentInParent<AmmoLoot>();
        if (box == null) return;
        int n = box.AMMO_VALUE;
        string key = Name;
        var save = SaveGameManager.Instance;
        MotionTextManager.Instance?.instentiateText3dNormalNoRandom("+Picked up " + n + " ammo for " + (save?.getWeaponName(key) ?? key), Transform, MotionTextManager.DoColor.Grey);
        // A carried weapon gets the cartridges in its reserve now. One not carried would have them
        // added to the save twice (the hand-over's stock and the history both add): the history alone adds them once.
        var carrier = GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>();
        if (carrier != null && CarriedWeaponSlots.IsWeaponKey(key) && carrier.getWeaponByKey(key) != null) carrier.addAmmoToWeapon(key, n);
        AudioManager.Instance?.playPickUpAmmoInGameAt(Transform);
        save?.addAmmoHistory(n, key);
        Destroy(box.GameObject);
    }
}
