using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine on a battlefield: her two camera rigs, the battlefield HUD, armed as in her yard but
/// aiming through the first-person rig, with a life, and her shots dealing the weapon's damage
/// through the dismemberment logic.
/// </summary>
public static class BattlefieldPlayer
{
    /// <summary>Arms the own player that the networked-player manager made, where it stands.</summary>
    public static GameObject Arm(Color sky, GameObject player)
    {
        var heroine = player;
        var at = heroine.Transform.Position;
        heroine.Transform.Position = at + new Vector3(0f, 0.05f, 0f);

        var rigs = BattlefieldCameraRigs.Build(heroine.Transform, sky);
        new GameObject("CameraManager").AddComponent<CameraManager>();
        BattlefieldHud.Build(rigs, out var hud);
        var ego = rigs.FirstPersonCamera!;
        var (carrier, aim) = TestBattlefieldScene.Arm(heroine, ego, TestBattlefieldScene.AimingMount(ego.Transform.Parent!, ego.Transform), hud);
        var options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        options.targetPlayer = heroine;
        options.thirdPersonCharacter = heroine.GetComponent<ThirdPersonCharacter>();
        options.aimingDynamicManager = aim;
        options.currentammoLeft = () => aim.weaponselector?.currentammoLeft ?? 0;

        var weapon = carrier.equippedWeaponInfo!;
        FillWeapon(weapon.dealDamageInfo, AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);
        var damage = aim.GameObject.AddComponent<DealDamageLogic>();
        damage.buffManager = new GameObject("BuffManager").AddComponent<BuffManager>();
        var dismember = aim.GetComponent<DismembermentLogic>()!;
        dismember.equippedWeaponInfo = weapon;
        dismember.dealDamageLogic = damage;
        dismember.targetPlayer = heroine.Transform;

        var rifle = aim.laserPointer.raycastRifle!;
        rifle.mask = BattlefieldLayers.ShotMask;
        rifle.triggers = QueryTriggerInteraction.Collide;

        // The pistol lies at her feet, so she starts armed.
        WeaponWorldModels.World(AllStaticMemberVariable.WeaponKeys[0]).Transform.Position = at + new Vector3(0f, 0.12f, 0f);
        return heroine;
    }

    // The catalogue's base stats of the weapon in hand, with the bought black damage.
    private static void FillWeapon(EquippedWeaponInfo.DealDamageInfo info, string key)
    {
        var save = SaveGameManager.Instance;
        var stats = save?.getJSONWeapon(key);
        long Stat(string property) => stats?.listWeaponProperty?.Find(p => p?.key == property)?.value ?? 0;
        info.damage = stats == null ? 8 : Stat("DAMAGE");
        info.extradamage = stats == null ? 5 : Stat("EXTRADAMAGE");
        info.range = stats == null ? 120 : Stat("RANGE");
        info.blackDamage = save?.getBlackDamage() ?? 0;
    }
}
