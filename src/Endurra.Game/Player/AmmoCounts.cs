namespace Endurra.Game.Player;

/// <summary>Cartridge counts kept inside 32 bits: a large saved count or loot saturates instead of wrapping.</summary>
public static class AmmoCounts
{
    public static int Narrow(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);

    public static int Add(int a, int b) => Narrow((long)a + b);
}
