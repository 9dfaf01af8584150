/*
 * Keeps the current multiplayer selection in mutable static fields and derives the balance numbers
 * from it. The curves look up SELECTED_DIFFICULTY in step tables, mostly through Step, while tier
 * and arms class are matched as text. Nothing is cached, so a changed selection takes effect at
 * the next call, and the loot bounds, walking speed and deathmatch damage in the other parts of
 * the class read the same fields.
 */
using Endurra.Platform.Time;

namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    /// <summary>The multiplayer selection, the room property keys and the difficulty curves.</summary>
    public static class MP_CLASS
    {
        public static bool MP_PLAYER_WAS_IN_ROOM_BEFORE = false;
        public static bool MP_PLAYER_WAS_IN_BATTLEFIED_BEFORE = false;
        /// <summary>
        /// getDamageForDeathMatch switches on this text, so a value outside WeaponKeys makes a hit
        /// take only 0.001 of a life.
        /// </summary>
        public static string MP_EUQIPPED_WEAPON = "PISTOL_1";
        public static string MP_EUQIPPED_WEAPON_SYN = "";
        public static long MP_PLAYERS_POWER_LEVEL = 0;

        // "Light" really is the value of ARMS_FULL; rooms and saves compare against these texts.
        public const string ARMS_FULL = "Light";
        /// <summary>
        /// SELECTED_ARMS starts with this text, for which getRoomLimit gives 12 players, twice the
        /// number for "Light".
        /// </summary>
        public const string ARMS_FULL_DEFAULT = "Full";
        public const string ARMS_MODERATE_PLUS = "Plus";
        public const string TIER_NORMAL = "Normal";
        public const string TIER_NIGHTMARE = "Nightmare";
        public const string TIER_HELL = "Hell";

        /// <summary>
        /// Compared by exact text, case included. Text that matches no TIER constant raises no
        /// error but falls to the default arm, which gives a life factor of 1.
        /// </summary>
        public static string SELECTED_TIER = "Normal";
        public static string SELECTED_ARMS = "Full";
        public static int SELECTED_MINIMUM_POWER_LEVEL = 0;
        public static int LEVEL_REACHED_NORMAL = -1;
        public static int LEVEL_REACHED_NIGHTMARE = -1;
        public static int LEVEL_REACHED_HELL = -1;
        public static int SELECTED_DIFFICULTY = 1;
        public static int SELECTED_MAP = 1;

        public const string TYPE_ARMS = "arms";
        public const string TYPE_TIER = "tier";
        public const string TYPE_POWER_LEVEL = "mpl";
        public const string TYPE_MODE = "mode";
        public const string TYPE_MAP = "map";
        public const string TYPE_DIFFICULTY = "difficulty";

        public static string MP_ROOM_MODE = "CO-OP";
        public static string MODE_TYPE_DEATHMATCH = "DEATHMATCH";
        public static string MODE_TYPE_CO_COP = "CO-OP";

        // (highest difficulty of the step, factor); above the last step the factor is d / 15.
        private static readonly (int UpTo, float Factor)[] LifeFactorSteps =
        {
            (3, 0.25f), (5, 0.35f), (10, 0.36f), (15, 0.37f), (20, 0.38f), (30, 0.39f), (40, 0.40f),
            (50, 0.41f), (60, 0.42f), (70, 0.43f), (80, 0.45f), (90, 0.47f), (100, 0.5f), (110, 0.55f),
            (120, 0.56f), (130, 0.57f), (140, 0.58f), (150, 0.59f), (160, 0.6f), (170, 0.62f),
            (180, 0.64f), (190, 0.66f), (200, 0.68f), (210, 0.7f), (220, 0.72f), (230, 0.74f),
            (240, 0.76f), (250, 0.78f), (260, 0.8f), (270, 0.9f), (280, 0.95f), (290, 1f), (350, 1.1f),
            (400, 1.15f), (450, 1.25f), (550, 4.25f), (600, 7.5f), (650, 9.5f), (700, 12.5f),
            (750, 15f), (770, 20f), (780, 25f), (790, 30f), (800, 40f),
        };

        // (highest value of the step, factor); above the last step the factor is the value itself.
        private static readonly (int UpTo, float Factor)[] SpecialFactorSteps =
        {
            (3, 0.3f), (5, 0.4f), (10, 0.5f), (40, 1f), (50, 1.1f), (60, 1.5f), (70, 1.9f), (80, 2f),
            (90, 2.1f), (100, 3.8f), (110, 3.9f), (120, 4f), (130, 4.2f), (140, 4.4f), (150, 4.5f),
            (160, 4.4f), (170, 4.3f), (180, 4.2f), (190, 4.1f), (200, 4f), (210, 3.9f), (220, 3.8f),
            (230, 3.7f), (240, 3.6f), (250, 3.5f), (260, 3.4f), (270, 3.3f), (280, 3.2f), (290, 3.1f),
            (300, 3f), (320, 3.2f), (340, 3.3f), (360, 3.4f), (380, 3.6f), (400, 3.8f), (420, 4f),
            (440, 4.2f), (460, 4.4f), (480, 4.6f), (500, 5f), (520, 5.2f), (540, 5.3f), (560, 5.4f),
            (580, 5.6f), (600, 5.8f), (620, 6f), (640, 6.2f), (660, 6.4f), (680, 6.6f), (700, 8f),
            (720, 22f), (740, 35.5f), (760, 45f), (780, 55f), (800, 65.5f), (820, 75f), (840, 80f),
            (860, 95.4f), (900, 100f),
        };

        // (highest difficulty of the step, levels added); there is no step adding 7.
        private static readonly (int UpTo, int Add)[] ZombieLevelSteps =
        {
            (10, 2), (20, 3), (30, 4), (40, 5), (50, 6), (60, 8), (70, 9), (80, 10), (90, 11), (100, 12),
        };

        /// <summary>Share of a zombie's summed part lives that makes up its total life.</summary>
        public static float getLifeFactor()
        {
            // The result is also the upper end of the draw in getNormalSpeed, which caps the drawn
            // number at 1.15, so editing this table changes walking speed as well as life.
            int d = SELECTED_DIFFICULTY;
            // The fallback counts only above 800, and the curve jumps there: 800 gives 40, while
            // 801 gives 801 / 15 = 53.4.
            return Step(LifeFactorSteps, d, d / 15f);
        }

        /// <summary>
        /// The curve isn't monotonic: it climbs to 4.5 at 150, sinks to 3 at 300 and then rises to
        /// 100 at 900. From 901 on the value is its own factor.
        /// </summary>
        public static float GET_SPECIAL_FACTOR(int VALUE) => Step(SpecialFactorSteps, VALUE, VALUE);

        public static int getZombieLevelMax()
        {
            int d = SELECTED_DIFFICULTY;
            // The first step that d fits wins, its upper bound included: 50 gives 56, and 51 gives
            // 59.
            foreach (var (upTo, add) in ZombieLevelSteps)
                if (d <= upTo) return d + add;
            // Whole-number division adds one more level per full 20 of difficulty: 101 gives 101 +
            // 5 + 12 = 118, where 100 still gives 112 from the table.
            return d + d / 20 + 12;
        }

        /// <summary>
        /// Multiplies the experience range in getExperience, so a Hell kill is worth 50 times a
        /// Normal one at the same difficulty.
        /// </summary>
        public static int FACTOR_LIFE_ZOMBIE_TIER() => SELECTED_TIER switch
        {
            TIER_NIGHTMARE => 5,
            TIER_HELL => 50,
            _ => 1,
        };

        /// <summary>Players a room of the selected arms class holds.</summary>
        public static byte getRoomLimit() => SELECTED_ARMS switch
        {
            ARMS_FULL => 6,
            ARMS_FULL_DEFAULT => 12,
            ARMS_MODERATE_PLUS => 24,
            _ => 8,
        };

        /// <summary>Experience of one kill; SEED spreads kills of the same millisecond.</summary>
        public static int getExperience(float SEED)
        {
            // Scaling before the cast keeps fractional seeds apart: 0.5 adds 1666 to the
            // millisecond, where a bare cast would give 0.
            GameRandom.InitState(WallClock.Millisecond + (int)(SEED * 3333f));
            int dt = SELECTED_DIFFICULTY * FACTOR_LIFE_ZOMBIE_TIER();
            // The upper end is exclusive: difficulty 10 in Nightmare gives dt = 50 and a result
            // from 50 to 149.
            return GameRandom.Range(dt, 3 * dt);
        }

        /// <summary>
        /// Needs steps sorted by rising UpTo, because the first bound that isn't below value
        /// decides. A value under the first bound, zero and negatives included, gets the first
        /// factor.
        /// </summary>
        private static float Step((int UpTo, float Factor)[] steps, int value, float above)
        {
            foreach (var (upTo, factor) in steps)
                if (value <= upTo) return factor;
            return above;
        }
    }
}
