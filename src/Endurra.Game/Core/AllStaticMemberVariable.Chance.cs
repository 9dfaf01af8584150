using Endurra.Platform.Time;

namespace Endurra.Game.Core;

// Each draw reseeds the shared generator from the clock's millisecond, so two calls with the same
// arguments within one millisecond give the same result.
public static partial class AllStaticMemberVariable
{
    /// <summary>A whole number in [min, max).</summary>
    public static int getRandomValueFromTo(int min, int max)
    {
        GameRandom.InitState(min * 222 + max * 344 + WallClock.Millisecond);
        return GameRandom.Range(min, max);
    }

    /// <summary>True with a chance of v per cent.</summary>
    public static bool getPercentChance(int v) => v >= getPercentChanceVal(v);

    /// <summary>A whole number from 1 to 100, seeded with v.</summary>
    public static int getPercentChanceVal(int v)
    {
        GameRandom.InitState(v + WallClock.Millisecond);
        return GameRandom.Range(1, 101);
    }

    /// <summary>Like <see cref="getPercentChance"/>, but the chance shrinks as the difficulty grows.</summary>
    public static bool getPercentChanceLessWithHigherDifficulty(int v)
    {
        GameRandom.InitState(v + WallClock.Millisecond);
        return v >= GameRandom.Range(1, MP_CLASS.SELECTED_DIFFICULTY + 101);
    }

    /// <summary>A zombie's walking speed; bosses walk at five twelfths of it.</summary>
    public static float getNormalSpeed(string isZombieBoss)
    {
        GameRandom.InitState(WallClock.Millisecond + 32443);
        float speed = MathF.Min(GameRandom.Range(0f, MP_CLASS.getLifeFactor()), 1.15f) * 0.5f + 0.25f;
        if (isZombieBoss == ZOMBIE_TYPES.TYPE_ZOMBIE_BOSS) speed = speed * 0.5f * 0.8333333f;
        return speed;
    }

    public static float getCrawlingSpeed(float currentSpeed) => GameRandom.Range(0f, currentSpeed) * 0.5f + 0.15f;

    public static int getGhoulExtraLife(int randomLevel) => 1;
}
