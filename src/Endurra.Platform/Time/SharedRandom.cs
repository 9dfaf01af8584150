namespace Endurra.Platform.Time;

/// <summary>
/// The one random generator the game shares. It is reseeded before most draws; a given seed
/// always gives the same sequence. Integer draws exclude the upper bound, real draws include both.
/// </summary>
public sealed class SharedRandom
{
    private const int RealSteps = 1 << 24;
    private readonly SubtractiveRandom _random;

    public SharedRandom(int seed = 0) => _random = new SubtractiveRandom(seed);

    public int Seed { get; private set; }

    public void InitState(int seed)
    {
        Seed = seed;
        _random.Reseed(seed);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return minInclusive + _random.Next(maxExclusive - minInclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        float t = _random.Next(RealSteps + 1) / (float)RealSteps;
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
