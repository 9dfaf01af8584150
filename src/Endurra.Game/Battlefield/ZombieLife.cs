using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Json;
using Endurra.Platform.Logging;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using ZT = Endurra.Game.Core.AllStaticMemberVariable.ZOMBIE_TYPES;

namespace Endurra.Game.Battlefield;

/// <summary>
/// A zombie's level, the life of each body part and piece of equipment, its total life and look.
/// Every device keeps its own copy; the master rolls the look and sends the others a snapshot.
/// </summary>
public class ZombieLife : Component
{
    public TextMesh? zombieName;
    public TextMesh? zombieLife;
    public long rangeMin = 4;
    public long rangeMax = 7;
    public List<BodyPart> bodyParts = new();
    public bool torsusFirstNotDestroyed = true;
    public long TOTAL_LIFE;
    public long TOTAL_LIFE_TO_DEATH;
    public long LAST_SHOT_DAMAGE;
    public long randomLevel = 1;
    public long previous = 1;
    public long zombieVariation;
    public long zombieBossVariation = 15;
    public string zombieType = ZT.TYPE_ZOMBIE_NORMAL;
    public ZombieBossOnly zombieBossOnly = new();

    /// <summary>The zombie's network view id, the same on every device of the room.</summary>
    public int viewID;

    /// <summary>Set once the kill of this copy has been counted.</summary>
    public bool deathHandled;

    /// <summary>The realtime service's count of players in rooms; none offline.</summary>
    public static Func<int>? playersInRooms;

    /// <summary>Seconds after which the master hides the level and life texts.</summary>
    public float textHideSeconds = 20f;

    [Serializable]
    public class BodyPart
    {
        public string KEY = "";
        public long VALUE;
        public bool NOT_DECAPITATED = true;
    }

    [Serializable]
    public class ZombieBossOnly
    {
        public GameObject? RIGHT_HAND;
        public GameObject? LEFT_HAND;
        public GameObject? TORSO_1;
        public GameObject? TORSO_2;
    }

    // The hit boxes leave the body's tree when they start, so they are reached through the follower.
    private DummyRagdollTarget? HitBoxes =>
        GetComponent<AICharacterControlZombie>()?.targetDummyRagdollTarget ?? GetComponentInChildren<DummyRagdollTarget>(true);

    public bool isZombieNormal() => zombieType == ZT.TYPE_ZOMBIE_NORMAL;
    public bool isZombieBoss() => zombieType == ZT.TYPE_ZOMBIE_BOSS;
    public bool isZombieEgg() => zombieType == ZT.TYPE_ZOMBIE_EGG;
    public bool isSupremeGhoul() => zombieType == ZT.TYPE_ZOMBIE_SUPREME_GHOUL;
    public bool isZombieDead() => TOTAL_LIFE_TO_DEATH <= 0;

    // A snapshot from the master can arrive before this copy has rolled its own parts.
    private ZombieLife2? _earlySnapshot;
    private bool _partsMade;

    protected override void Start()
    {
        if (GetComponent<Platform.Net.NetworkView>() is { ViewId: > 0 } view) viewID = view.ViewId;
        long offset = 0;
        if (isZombieBoss())
        {
            GameRandom.InitState(WallClock.Millisecond + 2234324);
            doRandomZombieBossVariation(GameRandom.Range(0, 13));
            offset = 40;
        }
        else if (isSupremeGhoul())
        {
            GameRandom.InitState(WallClock.Millisecond + 2234324);
            offset = 10;
        }
        GameRandom.InitState(WallClock.Millisecond);
        int difficulty = AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY;
        randomLevel = GameRandom.Range((int)offset + difficulty, (int)offset + AllStaticMemberVariable.MP_CLASS.getZombieLevelMax());
        if (zombieName != null) zombieName.Text = "Level " + randomLevel;
        rangeMin = 4 * randomLevel;
        rangeMax = 7 * randomLevel;

        var agent = GetComponentInChildren<NavMeshAgent>();
        if (agent != null && !isZombieEgg())
            agent.Speed = isSupremeGhoul() ? 0f : AllStaticMemberVariable.getNormalSpeed(zombieType);
        if (GetComponent<ThirdPersonCharacterZombie>() is { } body && agent != null) body.RememberSpeed = agent.Speed;

        CreateParts();
        _partsMade = true;
        if (_earlySnapshot is { } early)
        {
            _earlySnapshot = null;
            updateAllLifes(early);
        }
        if (PlayerNetwork.IsMaster) MasterSetUp();
    }

    private void CreateParts()
    {
        bodyParts.Clear();
        long total = 0;
        foreach (var start in ZombieParts.All)
        {
            long g = gimmeExtra();
            long value = start.Half ? g / 2 + 1 : start.Multiplier * g + 1;
            if (start.Key == "Torso" && isZombieEgg()) value = 40 * g + 1;
            bodyParts.Add(new BodyPart { KEY = start.Key, VALUE = value });
            if (!AllStaticMemberVariable.doExtraZombieEquipmentDamage(start.Key)) total += value;
        }
        TOTAL_LIFE = DamageMath.Truncate(AllStaticMemberVariable.MP_CLASS.getLifeFactor() * total);
        TOTAL_LIFE_TO_DEATH = TOTAL_LIFE;
        updateLife();
    }

    private void MasterSetUp()
    {
        switch (zombieType)
        {
            case ZT.TYPE_ZOMBIE_NORMAL:
                doTougherZombieChance();
                StartRoutine(HideTextsLater());
                startCaroutine(1.5f);
                break;
            case ZT.TYPE_ZOMBIE_BOSS:
            case ZT.TYPE_ZOMBIE_SUPREME_GHOUL:
                destroyALL();
                StartRoutine(HideTextsLater());
                startCaroutine(1.5f);
                break;
            case ZT.TYPE_ZOMBIE_EGG:
                StartRoutine(Hatch(hatchSeconds(playersInRooms?.Invoke() ?? 0)));
                break;
        }
        PlayerNetwork.Instance?.RefreshZombiesLife(viewID, ZombieLife2.Of(this));
    }

    /// <summary>Seconds until an egg hatches with n players in rooms across the service.</summary>
    public static int hatchSeconds(int playersInRooms)
    {
        int low = 30 - playersInRooms / 2;
        // From 30 players on the range would invert; keep at least one second of choice.
        int high = Math.Max(45 - playersInRooms, low + 1);
        return AllStaticMemberVariable.getRandomValueFromTo(low, high);
    }

    private IEnumerator Hatch(int seconds)
    {
        yield return new WaitForSeconds(2f);
        MotionTextManager.Instance?.instentiateTextWithMotion2D(seconds + " seconds until hatching!");
        yield return new WaitForSeconds(seconds - 2f);
        MotionTextManager.Instance?.instentiateTextWithMotion2D("Ghoul has hatched!");
        GameObject.Find("ZombieController")?.GetComponent<ZombieController>()?.instentiateSupremeGhoul(Transform);
        GetComponent<ZombieLoot>()?.makeDestroy();
        NetworkedRemoval.Remove(GameObject);
    }

    private IEnumerator HideTextsLater()
    {
        yield return new WaitForSeconds(textHideSeconds);
        zombieName?.GameObject.SetActive(false);
        zombieLife?.GameObject.SetActive(false);
    }

    /// <summary>One part-life roll.</summary>
    public long gimmeExtra()
    {
        GameRandom.InitState(WallClock.Millisecond + unchecked((int)previous));
        long p = DamageMath.Truncate(GameRandom.Range((float)rangeMin, (float)rangeMax));
        previous = p;
        int difficulty = AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY;
        float factor = AllStaticMemberVariable.MP_CLASS.GET_SPECIAL_FACTOR(difficulty) + 1f;
        return DamageMath.Truncate(factor * p * (isSupremeGhoul() ? 3 : 1) * AllStaticMemberVariable.MP_CLASS.FACTOR_LIFE_ZOMBIE_TIER());
    }

    /// <summary>One hit on a part; true when it severs the part now.</summary>
    public bool dealDamage(string key, long damage, long extra)
    {
        var part = bodyParts.Find(p => p.KEY == key);
        if (part == null) return false;
        bool equipment = AllStaticMemberVariable.doExtraZombieEquipmentDamage(key);
        LAST_SHOT_DAMAGE = damage;
        part.VALUE = DamageMath.Plus(part.VALUE, -damage);

        string text = (equipment ? "(absorbed) +" : "+") + damage.ToString("n0", CultureInfo.CurrentCulture);
        PlayerNetwork.Instance?.ShowDealtDamage("(" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME + ") " + text, viewID);
        MotionTextManager.Instance?.instentiateText3dNormal(text, Transform, MotionTextManager.DoColor.Yellow);
        if (!equipment) TOTAL_LIFE_TO_DEATH = DamageMath.Plus(TOTAL_LIFE_TO_DEATH, -damage);

        if (part.VALUE > 0 || !part.NOT_DECAPITATED)
        {
            updateLife();
            return false;
        }
        if (!equipment) TOTAL_LIFE_TO_DEATH = DamageMath.Plus(TOTAL_LIFE_TO_DEATH, -extra);
        LAST_SHOT_DAMAGE = DamageMath.Plus(LAST_SHOT_DAMAGE, extra);
        part.NOT_DECAPITATED = false;
        if (torsusFirstNotDestroyed)
        {
            // The first severed part grows back a little, so the torso and hips can go twice.
            part.VALUE = (gimmeExtra() + 10) / 5;
            part.NOT_DECAPITATED = true;
            torsusFirstNotDestroyed = false;
        }
        updateLife();
        return true;
    }

    public void updateLife()
    {
        if (zombieLife != null) zombieLife.Text = TOTAL_LIFE_TO_DEATH + " / " + TOTAL_LIFE;
    }

    /// <summary>Applies the master's snapshot; the boss look stays the one this device drew.</summary>
    public void updateAllLifes(ZombieLife2 snapshot)
    {
        if (!_partsMade)
        {
            _earlySnapshot = snapshot;
            return;
        }
        TOTAL_LIFE = snapshot.TOTAL_LIFE;
        TOTAL_LIFE_TO_DEATH = snapshot.TOTAL_LIFE_TO_DEATH;
        randomLevel = snapshot.randomLevel;
        zombieVariation = snapshot.zombieVariation;
        DoZombieVariation(zombieVariation);
        doRandomZombieBossVariation(zombieBossVariation);
        foreach (var part in bodyParts)
            if (snapshot.bodyParts?.Find(p => p?.KEY == part.KEY) is { } sent) part.VALUE = sent.VALUE;
        if (zombieName != null) zombieName.Text = "Level " + randomLevel;
        updateLife();
    }

    /// <summary>A snapshot as another peer sends it: only the master's is applied, and only when it reads.</summary>
    public void RPC_RefreshZombiesLife(string json, bool senderIsMaster)
    {
        if (!senderIsMaster) return;
        if (!RecordJson.TryRead<ZombieLife2>(json, out var snapshot, out var error))
        {
            Log.Warning("Zombie snapshot ignored: " + error);
            return;
        }
        updateAllLifes(snapshot);
    }

    public void doTougherZombieChance()
    {
        int a = AllStaticMemberVariable.getPercentChanceVal((int)Transform.Position.X * 34 + 2);
        DoZombieVariation(ZombieParts.VariationFor(a, () => AllStaticMemberVariable.getPercentChanceVal(1234)));
    }

    /// <summary>Keeps the equipment of that armour variation and removes the rest; unknown values do nothing.</summary>
    public void DoZombieVariation(long variation)
    {
        if (ZombieParts.EquipmentLeftBy(variation) is not { } kept) return;
        zombieVariation = variation;
        HitBoxes?.KeepOnlyEquipment(kept);
    }

    public void destroyALL() => DoZombieVariation(0);

    public void doRandomZombieBossVariation(long look)
    {
        zombieBossVariation = look;
        var (leftHand, rightHand, torso1, torso2) = ZombieParts.BossPiecesHiddenBy(look);
        Hide(zombieBossOnly.LEFT_HAND, leftHand);
        Hide(zombieBossOnly.RIGHT_HAND, rightHand);
        Hide(zombieBossOnly.TORSO_1, torso1);
        Hide(zombieBossOnly.TORSO_2, torso2);

        static void Hide(GameObject? piece, bool hidden)
        {
            if (hidden && piece?.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        }
    }

    public void startChangeAndBite()
    {
        destroyCaroutine();
        startCaroutine(1.5f);
    }

    public void destroyCaroutine() => StopRoutine("CheckRangeAndBite");

    public void startCaroutine(float ignored) => StartRoutine("CheckRangeAndBite", 1.5f);

    // Sixty zombies check every 1.5 s for the whole battle: one routine each, on one reused wait.
    private IEnumerator CheckRangeAndBite(float period)
    {
        var wait = new WaitForSeconds(period);
        while (true)
        {
            yield return wait;
            var follower = GetComponent<AICharacterControlZombie>();
            if (follower?.target != null && getDistanceBetween(Transform, follower.target) <= 1.5f)
                GetComponent<ThirdPersonCharacterZombie>()?.DoEatLogic("AttackEat");
        }
    }

    public static float getDistanceBetween(Transform a, Transform b) => System.Numerics.Vector3.DistanceSquared(a.Position, b.Position);
}
