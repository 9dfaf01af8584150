/*
 * Holds the string constants for zombie types; four begin with ZOMBIE while SUPREMEGHOUL does not,
 * so a prefix test would miss that one.
 */
namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    /// <summary>The type names a zombie carries.</summary>
    public static class ZOMBIE_TYPES
    {
        public const string TYPE_ZOMBIE_NORMAL = "ZOMBIE";
        public const string TYPE_ZOMBIE_BOSS = "ZOMBIEBOSS";
        public const string TYPE_ZOMBIE_EGG = "ZOMBIEEGG";
        public const string TYPE_ZOMBIE_GHOUL = "ZOMBIEGHOUL";
        public const string TYPE_ZOMBIE_SUPREME_GHOUL = "SUPREMEGHOUL";
    }
}
