using Endurra.Game.Core;

namespace Endurra.Game.Save;

// The four currencies, spending and the black-damage level. Earning and losing save at once.
public partial class SaveGameManager
{
    private JSONHashStats HashStats => getJSON().jsonHashStats;

    public void addGold(long VALUE)
    {
        HashStats.addGold(VALUE);
        SaveNow();
    }

    public void addPlatin(long VALUE)
    {
        HashStats.addPlatin(VALUE);
        SaveNow();
    }

    public void addRuby(long VALUE)
    {
        HashStats.addRuby(VALUE);
        SaveNow();
    }

    public void addBlackGold(long VALUE)
    {
        HashStats.addGoldBlack(VALUE);
        SaveNow();
    }

    /// <summary>The death penalty: loses that many per cent of the gold.</summary>
    public void loseGold(float value)
    {
        HashStats.loseGoldPercent(value);
        SaveNow();
    }

    public long getGold() => HashStats.getGold();

    public long getPlatin() => HashStats.getPlatin();

    public long getRuby() => HashStats.getRuby();

    public long getBlackGold() => HashStats.getBlackGold();

    public long getKills() => HashStats.getKills();

    public string getGoldFormated() => AllStaticMemberVariable.getPrettyFormatNumber(getGold());

    public string getPlatinFormated() => AllStaticMemberVariable.getPrettyFormatNumber(getPlatin());

    public string getRubyFormated() => AllStaticMemberVariable.getPrettyFormatNumber(getRuby());

    public string getBlackGoldFormated() => AllStaticMemberVariable.getPrettyFormatNumber(getBlackGold());

    public string getKillsFormated() => AllStaticMemberVariable.getPrettyFormatNumber(getKills());

    public int getLevelReachedNormal() => HashStats.getLevelReachedNormal();

    public int getLevelReachedNightmare() => HashStats.getLevelReachedNightmare();

    public int getLevelReachedHell() => HashStats.getLevelReachedHell();

    public long getBlackDamageLevel() => getJSON().jsonEventWeapons.blackDamage;

    /// <summary>The extra damage every shot deals.</summary>
    public long getBlackDamage() => getBlackDamageLevel() * AllStaticMemberVariable.BLACK_DAMAGE_MULTIIPICATOR;

    // Spending checks: nothing is saved here, the caller saves after its own change.
    public bool substractGold(long price) => Spend(getGold(), price, HashStats.addGold);

    public bool substractPlatin(long price) => Spend(getPlatin(), price, HashStats.addPlatin);

    public bool substractRuby(long price) => Spend(getRuby(), price, HashStats.addRuby);

    /// <summary>
    /// Raises the black-damage level for black gold. Like the fight counters it waits for the next
    /// save (at the latest when the game quits).
    /// </summary>
    public void upgradeBlackDamage(long price)
    {
        if (getBlackGold() < price)
        {
            Sounds?.errorSound();
            return;
        }
        HashStats.addGoldBlack(-price);
        Sounds?.playSuccessSound1();
        getJSON().jsonEventWeapons.blackDamage++;
    }

    // The balance is read through its digest check first; a refusal plays the error sound and changes nothing.
    private static bool Spend(long balance, long price, Action<long> add)
    {
        if (balance - price < 0)
        {
            Sounds?.errorSound();
            return false;
        }
        Sounds?.playCashSound();
        add(-price);
        return true;
    }
}
