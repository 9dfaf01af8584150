using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The weapon kit in the third-person view, until the battlefield has its aiming view: the
/// first-person script of the weapon in her hand runs unseen, so the clip, the rate of fire, the
/// reloads and the aimed hit are the kit's, while its muzzle flash (or flame) and its cases come
/// from the gun in her hand.
/// </summary>
public sealed class HeldWeaponKit : Component
{
    public WeaponCarryManager? carrier;

    private GameObject? _running;

    /// <summary>Puts the kit behind her shots: the HUD's fire zone, held, presses the aiming manager's fire button.</summary>
    public static HeldWeaponKit Wire(WeaponCarryManager carrier, AimingDynamicManager aiming)
    {
        var kit = new GameObject("HeldWeaponKit").AddComponent<HeldWeaponKit>();
        kit.carrier = carrier;
        if (GameObject.Find("FIRE_ZONE") is { } zone)
        {
            // Its click landed the aimed hit itself; now the weapon script does, once per shot.
            if (zone.GetComponent<Platform.Ui.Button>() is { } button) Destroy(button);
            zone.AddComponent<FireZoneHold>().aiming = aiming;
        }
        return kit;
    }

    protected override void Update()
    {
        var model = InHand(out var held);
        if (model == _running) return;
        if (_running is not null && _running) _running.SetActive(false);
        _running = model;
        if (model is null || held is null) return;
        Hold(model.GetComponent<WeaponFrame>(), held);
        foreach (var look in model.GetComponentsInChildren<MeshRenderer>(true))
            if (!IsMuzzle(model, look.Transform)) look.Enabled = false;
        model.SetActive(true);
        // The view is the follow camera's: no weapon camera to zoom and no recoil to tilt the rays away from the crosshair.
        if (model.GetComponent<WeaponFrame>() is { } script)
        {
            script.weaponcamera = null;
            script.cameracontroller = null;
        }
    }

    // The first-person model of the weapon in hand, with the world model she holds.
    private GameObject? InHand(out Transform? held)
    {
        held = null;
        if (carrier is null) return null;
        for (int i = 0; i < CarriedWeaponSlots.Count; i++)
        {
            if (!CarriedWeaponSlots.Equipped(i)) continue;
            var model = carrier.egoWeaponsWithArms.Get(i);
            held = CarriedWeaponSlots.Alive(i)?.Transform;
            if (model is not null && model && held is not null) return model;
        }
        return null;
    }

    // The flash and the case exit move to the end of her gun's barrel.
    private static void Hold(WeaponFrame? script, Transform held)
    {
        if (script is null) return;
        var barrel = Find(held, "barrel") ?? held;
        var tip = Find(held, "HeldMuzzle")?.GameObject ?? new GameObject("HeldMuzzle");
        tip.Transform.SetParent(held, false);
        tip.Transform.Position = barrel.Position + barrel.Up * barrel.LossyScale.Y;
        tip.Transform.Rotation = held.Rotation;
        foreach (var flash in Flashes(script))
        {
            flash.Transform.SetParent(tip.Transform, false);
            flash.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        script.shellPos = tip.Transform;
    }

    private static IEnumerable<GameObject> Flashes(WeaponFrame script)
    {
        if (script.muzzle is not null) yield return script.muzzle;
        if (script is Thumper twin)
        {
            if (twin.muzzleLeft is not null) yield return twin.muzzleLeft;
            if (twin.muzzleRight is not null) yield return twin.muzzleRight;
        }
    }

    // Once moved, the flashes hang under her gun, not under the hidden model.
    private static bool IsMuzzle(GameObject model, Transform part) =>
        model.GetComponent<WeaponFrame>() is { } script && Flashes(script).Any(f => part.IsChildOf(f.Transform));

    private static Transform? Find(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.Name == name) return t;
        return null;
    }
}
