/*
 * Turns the end of a zombie into pick-ups around its position. By zombie type, makeDestroy runs
 * either one doLoot pass or a random number of them through Rolls, and it also lowers the wave
 * manager's egg count. A pass drops gold and ammunition without a chance draw, and draws for ruby,
 * platin and, in two tiers, black gold. Each draw reseeds GameRandom from the clock, so numbers
 * must be taken before the next draw.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;
using ZT = Endurra.Game.Core.AllStaticMemberVariable.ZOMBIE_TYPES;

namespace Endurra.Game.Battlefield;

/// <summary>What a removed zombie leaves behind: currency pick-ups and an ammunition box, each device its own.</summary>
public class ZombieLoot : Component
{
    /// <summary>
    /// Guards only the payout for an egg shot before hatching; makeDestroy does not look at it.
    /// </summary>
    public bool giveLootOnce = true;

    private static readonly int[] NightmareBlackGold = [22, 33, 44, 55, 66, 77, 88, 99];
    private static readonly int[] HellBlackGold = [11, 13, 15, 17, 21, 23, 25, 27, 31, 33, 35, 37, 41, 43, 45, 47, 51, 53, 55, 57, 61, 63, 65, 67, 71, 73, 75, 77, 99];

    /// <summary>The drop as the zombie is removed.</summary>
    public void makeDestroy()
    {
        var waves = GameObject.Find("ZombieWaveManager")?.GetComponent<ZombieWaveManager>();
        // The other devices take this count from the master's next counter call.
        if (PlayerNetwork.IsMaster && waves != null) waves.valuesApocalypse.killsForEgg--;
        string type = GetComponent<ZombieLife>()?.zombieType ?? ZT.TYPE_ZOMBIE_NORMAL;
        switch (type)
        {
            case ZT.TYPE_ZOMBIE_NORMAL or ZT.TYPE_ZOMBIE_EGG:
                doLoot();
                break;
            case ZT.TYPE_ZOMBIE_BOSS:
                Rolls(6, 12);
                // Together with the decrement above, a boss takes three off the master's count, so
                // 20 becomes 17.
                if (waves != null) waves.valuesApocalypse.killsForEgg -= 2;
                break;
            case ZT.TYPE_ZOMBIE_SUPREME_GHOUL:
                Rolls(10, 15);
                break;
        }
    }

    /// <summary>An egg shot before it hatched pays extra, once.</summary>
    public void makeEggDestroymentNotHatcing()
    {
        if (!giveLootOnce) return;
        giveLootOnce = false;
        Log.Debug("makeEggDestroymentNotHatcing");
        Rolls(12, 18);
    }

    private void Rolls(int min, int max)
    {
        GameRandom.InitState(WallClock.Millisecond + 234234);
        // Drawn once before the loop, because doLoot reseeds the generator on each pass.
        int rolls = GameRandom.Range(min, max);
        for (int i = 0; i < rolls; i++) doLoot();
    }

    public void doLoot()
    {
        doChanceToInstentiateGoldBar();
        doChanceToInstentiateRuby();
        doChanceToInstentiatePlatin();
        doChanceToInstentiateAmmo();
        switch (AllStaticMemberVariable.MP_CLASS.SELECTED_TIER)
        {
            case "Nightmare": doChanceToInstentiateBlackGoldBar_Nightmare(); break;
            case "Hell": doChanceToInstentiateBlackGoldBar_Hell(); break;
        }
    }

    public void doChanceToInstentiateGoldBar()
    {
        var (a, b) = Offsets(0);
        Drop("GOLDBAR", new Vector3(a, 0.7f, b));
    }

    public void doChanceToInstentiateRuby()
    {
        var (a, b) = Offsets(4553);
        // Three values of the draw pay out, roughly three in a hundred.
        if (Draw(3353, 1) is 44 or 55 or 77) Drop("RUBY", new Vector3(-a, 0.7f, -b));
    }

    public void doChanceToInstentiatePlatin()
    {
        var (a, b) = Offsets(11111);
        if (Draw(132, 1) >= 91) Drop("PLATIN", new Vector3(-a, 0.7f, -b));
    }

    public void doChanceToInstentiateAmmo()
    {
        var (a, b) = Offsets(0);
        // Gold uses the same seed offset, so both can get the same a and b; scaling and mirroring
        // keep them apart. With a = 0.5 and b = 0.2, gold lies at (0.5, 0.2) and ammunition at
        // (0.9, -0.5).
        Drop("AMMO", new Vector3(-0.1f + 2f * a, 0.7f, -0.1f - 2f * b));
    }

    public void doChanceToInstentiateBlackGoldBar_Nightmare()
    {
        var (a, b) = Offsets(2345645);
        if (Array.IndexOf(NightmareBlackGold, Draw(3242355, 1)) >= 0) Drop("BLACKGOLD", new Vector3(-a, 0.7f, -b));
    }

    public void doChanceToInstentiateBlackGoldBar_Hell()
    {
        var (a, b) = Offsets(2345645);
        // The lowest entry is 11, so starting the draw at 9 instead of 1 leaves out only misses
        // and raises the odds a little.
        if (Array.IndexOf(HellBlackGold, Draw(3242355, 9)) >= 0) Drop("BLACKGOLD", new Vector3(-a, 0.7f, -b));
    }

    private static (float a, float b) Offsets(int offset)
    {
        // The offset separates the kinds of drop: equal seeds within one millisecond would give
        // equal positions.
        GameRandom.InitState(WallClock.Millisecond + MotionTextManager.ADDITIONAL_MOVEMENT + offset);
        return (GameRandom.Range(-0.7f, 0.7f), GameRandom.Range(-0.7f, 0.7f));
    }

    private static int Draw(int offset, int min)
    {
        GameRandom.InitState(WallClock.Millisecond + offset);
        return GameRandom.Range(min, 101);
    }

    private void Drop(string key, Vector3 offset)
    {
        var template = ResourceContainer.Instance?.magicResource(key);
        // Without a template for the key, that drop is skipped and the rest of the pass goes on.
        if (template == null) return;
        var pickUp = Instantiate(template);
        pickUp.Transform.Position = Transform.Position + offset;
        pickUp.Transform.Rotation = Quaternion.Identity;
        pickUp.SetActive(true);
    }
}
