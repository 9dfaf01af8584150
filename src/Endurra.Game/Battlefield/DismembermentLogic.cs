/*
 * Carries one hit from damage to death. decapitateRagdollReal works out the damage, lets
 * ZombieLife apply it, and then takes one of two paths: a severed part goes through
 * doActualDecipitationLogc, which ends in the death logic itself, while a plain kill goes there
 * directly. Both paths also inform the other players through PlayerNetwork. The comingFromRPC flag
 * marks a hit made by another player, which shows that player's name and pays no reward here. Only
 * the master finally removes the zombie.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using ZT = Endurra.Game.Core.AllStaticMemberVariable.ZOMBIE_TYPES;

namespace Endurra.Game.Battlefield;

/// <summary>
/// One hit of the local player on one body part of a zombie: the damage, the zombie's life, the
/// statistics, the severing of the part, the death with its reward and the texts for everybody.
/// </summary>
public partial class DismembermentLogic : Component
{
    /// <summary>
    /// If left unset, this and the damage logic are fetched from the same object on the first hit
    /// and then kept.
    /// </summary>
    public EquippedWeaponInfo? equippedWeaponInfo;
    public DealDamageLogic? dealDamageLogic;

    /// <summary>The shooter's body; the damage falls off with the distance from it.</summary>
    public Transform? targetPlayer;

    private static string OwnName => AllStaticMemberVariable.MP_PLAYERS_USER_NAME;

    private static string Weapon => AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON;

    /// <summary>Told of every hit handed on: the zombie, the body part's name and whether range is ignored.</summary>
    public event Action<GameObject, string, bool>? Hit;

    public void decapitateRagdollReal(GameObject zombie, string key, bool ignoreRange)
    {
        // Raised before the checks below, so listeners also hear of hits that end up dealing no
        // damage.
        Hit?.Invoke(zombie, key, ignoreRange);
        var life = zombie.GetComponent<ZombieLife>();
        var damageLogic = dealDamageLogic ??= GetComponent<DealDamageLogic>();
        var weapon = equippedWeaponInfo ??= GetComponent<EquippedWeaponInfo>();
        if (life == null || damageLogic == null || weapon == null) return;
        string type = life.zombieType;
        var shooter = targetPlayer ?? GameObject.FindWithTag("Player")?.Transform;
        // Without a shooter the distance is 0, which gives the full damage factor for any range of
        // 0 or more.
        float range = shooter != null ? getDistanceBetween(shooter, zombie.Transform) : 0f;

        long damage = damageLogic.DealtDamage(range, weapon, ignoreRange);
        // Must follow DealtDamage, which stores the extra damage this call multiplies. A stored 10
        // gives 250 for the head, 50 for the torso and 0 for a shield.
        long extra = damageLogic.ExtraDamageDecapitaed(key);
        bool severed = life.dealDamage(key, damage, extra);
        // Read after dealDamage, so that the statistics get the value belonging to this shot.
        SaveGameManager.Instance?.addDealDamage(life.LAST_SHOT_DAMAGE, Weapon);
        if (key == "Head") zombie.GetComponent<ThirdPersonCharacterZombie>()?.doHeadShotHit();

        if (severed)
        {
            PlayerNetwork.Instance?.DestroyZombiesBodyPart(type, extra, OwnName, life.isZombieDead(), life.viewID, key);
            // This also runs the death logic, hence the return: the block below is only for kills
            // that sever nothing.
            doActualDecipitationLogc(type, extra, false, OwnName, life.isZombieDead(), zombie, key);
            return;
        }
        if (life.isZombieDead())
        {
            Log.Debug("zombieLife.isZombieDead()");
            doActualDeadLogic(false, OwnName, true, zombie);
            PlayerNetwork.Instance?.DestroyZombie(OwnName, life.viewID);
        }
    }

    public void doActualDecipitationLogc(string zombieType, long extra, bool comingFromRPC, string playerName, bool zombieDead, GameObject zombie, string key)
    {
        if (zombie.GetComponent<AICharacterControlZombie>() is { } follower)
        {
            // The pieces fly only if the tag, the hit boxes and the scene's template object are
            // all there. The blood and the texts below do not depend on them.
            if (zombie.CompareTag("RespawnZombie") && follower.targetDummyRagdollTarget is { } parts
                && GameObject.Find("DummyInstentiate")?.GetComponent<DummyInstentiate>() is { } templates)
                SeverByKey(key, zombieType, parts, templates, zombie);
            string prefix = comingFromRPC ? "(" + playerName + ") " : "";
            Bleed(zombie);
            MotionTextManager.ADDITIONAL_MOVEMENT = WallClock.Millisecond + 1235;
            var texts = MotionTextManager.Instance;
            texts?.instentiateText3dNormal(prefix + "Decapitated!: " + AllStaticMemberVariable.getPrettyNameFor(key), zombie.Transform, MotionTextManager.DoColor.Orange);
            texts?.instentiateText3dNormal(prefix + "(+" + extra.ToString("n0", CultureInfo.CurrentCulture) + ")", zombie.Transform, MotionTextManager.DoColor.DarkOrange);
        }
        // Outside the block above, so a zombie without the follower component can still die.
        doActualDeadLogic(comingFromRPC, playerName, zombieDead, zombie);
    }

    /// <summary>
    /// Does nothing for a living zombie, and pays and announces a death once per device, because
    /// deathHandled is set on the first pass.
    /// </summary>
    public void doActualDeadLogic(bool comingFromRPC, string playerName, bool zombieDead, GameObject zombie)
    {
        if (!zombieDead) return;
        var life = zombie.GetComponent<ZombieLife>();
        // Hits on a zombie that is dead but not yet removed must not pay the kill again.
        if (life != null)
        {
            if (life.deathHandled) return;
            life.deathHandled = true;
        }
        // A name that already starts with a bracket is not wrapped again: "Ann" and "(Ann)" both
        // become "(Ann) ".
        string prefix = !comingFromRPC ? "" : playerName.StartsWith('(') ? playerName + " " : "(" + playerName + ") ";
        Bleed(zombie);
        var texts = MotionTextManager.Instance;
        // Types not listed get no kill text, but the reward and the removal below still happen.
        string? killText = life?.zombieType switch
        {
            ZT.TYPE_ZOMBIE_NORMAL => "Zombie destroyed!",
            ZT.TYPE_ZOMBIE_BOSS => "Zombie Boss destroyed!",
            ZT.TYPE_ZOMBIE_EGG => "Ghoul's Egg destroyed!",
            ZT.TYPE_ZOMBIE_SUPREME_GHOUL => "Supreme Ghoul destroyed!",
            _ => null,
        };
        if (life?.isZombieEgg() == true) zombie.GetComponent<ZombieLoot>()?.makeEggDestroymentNotHatcing();
        if (killText != null) texts?.instentiateText3dLarge(prefix + killText, zombie.Transform, MotionTextManager.DoColor.Red);

        // The kill, the experience and the network count go only to the player whose own hit
        // killed the zombie. The experience is worked out from the zombie's x position, so it is
        // read before the removal below.
        if (!comingFromRPC)
        {
            var save = SaveGameManager.Instance;
            save?.addKill(Weapon);
            long exp = AllStaticMemberVariable.MP_CLASS.getExperience(zombie.Transform.Position.X);
            texts?.instentiateText3dNormal("+" + exp.ToString("n0", CultureInfo.CurrentCulture) + " Exp", zombie.Transform, MotionTextManager.DoColor.LightGrey);
            save?.addExp(Weapon, exp);
            PlayerNetwork.Instance?.updateKills();
        }
        destroyENEMEY(zombie, comingFromRPC);
    }

    /// <summary>The master marks the zombie dead and removes it for everybody; its loot drops as it goes.</summary>
    public void destroyENEMEY(GameObject zombie, bool comingFromRPC)
    {
        // On other devices the zombie stays until the master's removal reaches them.
        if (!PlayerNetwork.IsMaster) return;
        if (zombie.GetComponent<ZombieLife>() is { } life) life.TOTAL_LIFE_TO_DEATH = -1;
        // Loot and corpse are made from the zombie object, so both steps come before its removal.
        zombie.GetComponent<ZombieLoot>()?.makeDestroy();
        ZombieCorpse.LeaveBehind(zombie);
        NetworkedRemoval.Remove(zombie);
    }

    /// <summary>
    /// Returns the squared distance, as DealtDamage expects: points 3 and 4 units apart on two axes
    /// give 25, not 5.
    /// </summary>
    public static float getDistanceBetween(Transform a, Transform b) => Vector3.DistanceSquared(a.Position, b.Position);

    /// <summary>Swaps a mesh piece for a loose copy of the template that flies away from this device's view.</summary>
    public void DestroyAndInstentiate(GameObject? piece, GameObject? template)
    {
        // If the template is missing the piece stays on the zombie, so no part disappears without
        // a loose copy taking its place.
        if (piece == null || !piece || template == null) return;
        var copy = Instantiate(template);
        copy.Transform.Position = template.Transform.Position;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        copy.Transform.Position = piece.Transform.Position;
        // With no main camera the copy flies along the world's Z axis. A template without a
        // Rigidbody gets no push.
        var forward = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
        copy.GetComponent<Rigidbody>()?.AddForce(2000f * forward);
        // Stops the copy's physics after a delay, or removes the copy at once when zombie parts
        // are set to be destroyed immediately.
        copy.AddComponent<DestroyRigidbody>();
        copy.AddComponent<DestroyAfter360Seconds>();
        Destroy(piece);
    }

    public void DestroyDummyTarget(GameObject target) => Destroy(target);

    private static void Bleed(GameObject zombie)
    {
        // The burst sits one unit above the zombie's origin, whichever part was hit.
        BloodBurst.At(zombie.Transform.Position + new Vector3(0f, 1f, 0f));
        AudioManager.Instance?.playRandomBloodFXSoundAt(zombie);
    }
}
