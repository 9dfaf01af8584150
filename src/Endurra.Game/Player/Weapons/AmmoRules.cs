namespace Endurra.Game.Player;

/// <summary>The two ways a weapon script loads its clip from the reserve.</summary>
public static class AmmoRules
{
    /// <summary>Fills the clip by <paramref name="need"/> from the reserve; no cartridge is lost.</summary>
    public static void TopUp(ArmsStats.NeededStat stat, int need)
    {
        if (stat.ammo < need)
        {
            stat.currentammo += stat.ammo;
            stat.ammo = 0;
        }
        else
        {
            stat.ammo -= need;
            stat.currentammo = stat.clipSize;
        }
    }

    /// <summary>Puts in a whole fresh clip; the cartridges still in the old one are lost.</summary>
    public static void WholeClip(ArmsStats.NeededStat stat)
    {
        int reserve = stat.ammo;
        int size = stat.clipSize;
        stat.ammo = reserve >= size ? reserve - size : 0;
        stat.currentammo = Math.Min(reserve, size);
    }
}
