using Endurra.Game.Core;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// Currencies and match statistics. Each guarded value sits beside the digest of its value, so a
/// hand-edited file is noticed: any mismatch resets the whole guarded group to the starting values.
/// </summary>
public class JSONHashStats
{
    public const long StartingGold = 50000;

    public long blackGoldTotal = 0;
    public long goldTotal = StartingGold;
    public long platinTotal = 0;
    public long rubyTotal = 0;
    public long blackGold = 0;
    public string blackGoldHash = "";
    public long gold = StartingGold;
    public string goldHash = "";
    public long ruby = 0;
    public string rubyHash = "";
    public long platin = 0;
    public string platinHash = "";
    public long kills = 0;
    public string killsHash = "";
    public int levelReached = 0;
    public string levelReachedHash = "";
    public int levelReachedNightmare = 0;
    public string levelReachedNightmareHash = "";
    public int levelReachedHell = 0;
    public string levelReachedHellHash = "";
    public bool cheaterFlag = false;
    public int pvpKills = 0;
    public long maxDmg = 0;
    public long maxDmgDecapitated = 0;
    public long maxDmgAvg = 0;

    public JSONHashStats() => initValues();

    private static string Digest(long value) => AllStaticMemberVariable.GetMD5Hash(value);

    /// <summary>True when every digest matches its value; otherwise resets the group and flags the cheat.</summary>
    public bool checkAntiCheat()
    {
        bool intact =
            goldHash == Digest(gold)
            && platinHash == Digest(platin)
            && killsHash == Digest(kills)
            && levelReachedHash == Digest(levelReached)
            && levelReachedNightmareHash == Digest(levelReachedNightmare)
            && levelReachedHellHash == Digest(levelReachedHell)
            && rubyHash == Digest(ruby)
            && blackGoldHash == Digest(blackGold);
        if (intact) return true;
        Log.Info("checkAntiCheat");
        initValues();
        cheaterFlag = true;
        return false;
    }

    /// <summary>The starting values of the guarded group; the ruby and platin totals and the match statistics stay.</summary>
    public void initValues()
    {
        gold = goldTotal = StartingGold;
        ruby = platin = blackGold = blackGoldTotal = kills = 0;
        levelReached = levelReachedNightmare = levelReachedHell = 0;
        goldHash = Digest(gold);
        platinHash = Digest(platin);
        killsHash = Digest(kills);
        levelReachedHash = Digest(levelReached);
        levelReachedNightmareHash = Digest(levelReachedNightmare);
        levelReachedHellHash = Digest(levelReachedHell);
        rubyHash = Digest(ruby);
        blackGoldHash = Digest(blackGold);
    }

    /// <summary>Run by the load, which clears the flag again.</summary>
    public void resetIfCheated()
    {
        if (checkAntiCheat()) return;
        initValues();
        cheaterFlag = true;
        Log.Error("Reset because Cheated");
    }

    // Checked getters: the check runs first, so a tampered group is reset before it is read.
    public long getGold()
    {
        checkAntiCheat();
        return gold;
    }

    public long getGoldTotal()
    {
        checkAntiCheat();
        return goldTotal;
    }

    public long getRuby()
    {
        checkAntiCheat();
        return ruby;
    }

    public long getRubyTotal()
    {
        checkAntiCheat();
        return rubyTotal;
    }

    public long getPlatin()
    {
        checkAntiCheat();
        return platin;
    }

    public long getPlatinTotal()
    {
        checkAntiCheat();
        return platinTotal;
    }

    public long getBlackGold()
    {
        checkAntiCheat();
        return blackGold;
    }

    public long getBlackGoldTotal()
    {
        checkAntiCheat();
        return blackGoldTotal;
    }

    public long getKills()
    {
        checkAntiCheat();
        return kills;
    }

    // Plain getters: the levels are read without a check.
    public int getLevelReachedNormal() => levelReached;
    public int getLevelReachedNightmare() => levelReachedNightmare;
    public int getLevelReachedHell() => levelReachedHell;

    // A change is always check, change, new digest; VALUE may be negative, only gains raise the total.
    public void addGold(long VALUE) => Add(ref gold, ref goldTotal, ref goldHash, VALUE);

    public void addPlatin(long VALUE) => Add(ref platin, ref platinTotal, ref platinHash, VALUE);

    public void addRuby(long VALUE) => Add(ref ruby, ref rubyTotal, ref rubyHash, VALUE);

    public void addGoldBlack(long VALUE) => Add(ref blackGold, ref blackGoldTotal, ref blackGoldHash, VALUE);

    public void increaseLevelReachedNormal() => Increase(ref levelReached, ref levelReachedHash);

    public void increaseLevelReachedNightmare() => Increase(ref levelReachedNightmare, ref levelReachedNightmareHash);

    public void increaseLevelReachedHell() => Increase(ref levelReachedHell, ref levelReachedHellHash);

    /// <summary>Loses VALUE per cent of the gold, in 32-bit float and cut toward zero; the total stays.</summary>
    public void loseGoldPercent(float VALUE)
    {
        // A percentage that is no number would turn the gold into 0 or far below it.
        if (!FiniteValues.Accept("a gold loss in per cent", VALUE) || !CheckBeforeChange()) return;
        float g = gold;
        float kept = g + g * VALUE / -100f;
        gold = (long)kept;
        goldHash = Digest(gold);
    }

    private void Add(ref long value, ref long total, ref string hash, long change)
    {
        if (!CheckBeforeChange()) return;
        value += change;
        if (change > 0) total += change;
        hash = Digest(value);
    }

    private void Increase(ref int level, ref string hash)
    {
        if (!CheckBeforeChange()) return;
        level++;
        hash = Digest(level);
    }

    private bool CheckBeforeChange()
    {
        if (checkAntiCheat()) return true;
        Log.Error("Anti Cheat Failed");
        initValues();
        return false;
    }
}
