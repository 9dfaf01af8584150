namespace Endurra.Game.Battlefield;

/// <summary>Single-precision products turned into 64-bit damage without wrapping on huge values.</summary>
internal static class DamageMath
{
    // Past this a float no longer converts to a long; the damage stays at the largest value.
    private const float LongLimit = 9.2e18f;

    public static long Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= LongLimit) return long.MaxValue;
        if (value <= -LongLimit) return long.MinValue;
        return (long)value;
    }

    public static long Times(long a, long b) => Clamp((Int128)a * b);

    public static long Plus(long a, long b) => Clamp((Int128)a + b);

    private static long Clamp(Int128 value) =>
        value > long.MaxValue ? long.MaxValue : value < long.MinValue ? long.MinValue : (long)value;
}
