namespace Endurra.Platform.Time;

/// <summary>
/// The seeded sequence of .NET's System.Random (Knuth's subtractive generator), draw for draw,
/// in a table that is refilled on reseed instead of a new generator each time.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int Seed0 = 161803398;
    private readonly int[] _table = new int[56];
    private int _next;
    private int _nextPrime;

    public SubtractiveRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var table = _table;
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed0 - subtraction;
        table[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                table[i] -= table[1 + n];
                if (table[i] < 0) table[i] += int.MaxValue;
            }
        }
        _next = 0;
        _nextPrime = 21;
    }

    /// <summary>An integer in [0, <paramref name="maxValue"/>), as Random.Next(maxValue) gives it.</summary>
    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    private double Sample() => InternalSample() * (1.0 / int.MaxValue);

    private int InternalSample()
    {
        int next = _next + 1 >= 56 ? 1 : _next + 1;
        int nextPrime = _nextPrime + 1 >= 56 ? 1 : _nextPrime + 1;
        int value = _table[next] - _table[nextPrime];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        _table[next] = value;
        _next = next;
        _nextPrime = nextPrime;
        return value;
    }
}
