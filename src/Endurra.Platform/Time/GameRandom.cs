/*
 * Passes seeds and draws to the generator of whichever engine is current at the call, so callers
 * share one sequence and a draw in one place shifts later draws elsewhere.
 */
using Endurra.Platform.Hosts;

namespace Endurra.Platform.Time;

/// <summary>Static view of the current engine's shared random generator.</summary>
public static class GameRandom
{
    private static SharedRandom Shared => Engine.Current.Random;

    public static void InitState(int seed) => Shared.InitState(seed);
    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Shared.Range(minInclusive, maxInclusive);
    public static float Value => Shared.Value;
}
