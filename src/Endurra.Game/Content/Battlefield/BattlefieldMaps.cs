/*
 * Holds the hand-placed data of the battlefields as BattlefieldLayout objects, which
 * BattlefieldBuilder turns into scenes. Each map method returns a new layout, and whatever it
 * leaves out falls back to the defaults in BattlefieldLayout, such as a Size of 64 or no lamps.
 * Coordinates count from the middle of the field with y upward, so x and z have to stay within
 * half of Size. Block positions are box centres, while spawn places and lamps are given at ground
 * level, y = 0. The first player spawn also decides where the weapons lie.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Rendering;
using B = Endurra.Game.Content.BattlefieldLayout.Block;

namespace Endurra.Game.Content;

/// <summary>The four battlefields: a graveyard at dusk, a beach at noon, hills at night, and the deathmatch arena.</summary>
public static class BattlefieldMaps
{
    private static readonly Color Stone = new(0.5f, 0.5f, 0.52f);
    private static readonly Color DarkStone = new(0.32f, 0.32f, 0.36f);
    private static readonly Color Wood = new(0.42f, 0.28f, 0.16f);

    /// <summary>
    /// Blocks joins the computed gravestones with the hand-placed buildings, and ToList runs the
    /// iterator once so that the layout holds a finished list. The chapel roof rests on its walls:
    /// they are centred at 3 with height 6 and end at y = 6, and the roof, centred at 6.6 with
    /// height 1.2, begins there. Changing the height of one means moving the other.
    /// </summary>
    public static BattlefieldLayout Graveyard() => new()
    {
        Scene = AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1,
        Ground = new Color(0.22f, 0.3f, 0.18f),
        Sky = new Color(0.35f, 0.25f, 0.35f),
        Sun = new Color(1f, 0.7f, 0.55f),
        SunIntensity = 0.8f,
        SunEuler = new Vector3(25f, 60f, 0f),
        Fountain = new Vector3(0f, 0f, 6f),
        WavePoint = new Vector3(0f, 0f, 27f),
        BossPoint = new Vector3(-24f, 0f, 24f),
        RandomPlaces = [new(-26f, 0f, 10f), new(26f, 0f, 12f), new(-20f, 0f, 26f), new(20f, 0f, 26f), new(0f, 0f, -27f)],
        EggPlaces = [new(-12f, 0f, 20f), new(14f, 0f, 18f), new(-18f, 0f, -12f)],
        PlayerSpawns = [new(0f, 0f, -4f), new(3f, 0f, -5f), new(-3f, 0f, -5f), new(6f, 0f, -4f), new(-6f, 0f, -4f), new(0f, 0f, -8f)],
        Barrels = [new(-8f, 0f, 2f), new(9f, 0f, 3f), new(-4f, 0f, 16f), new(5f, 0f, 17f), new(0f, 0f, -14f)],
        Lamps = [new(-6f, 0f, 10f), new(6f, 0f, 10f), new(-6f, 0f, 0f), new(6f, 0f, 0f)],
        LampColor = new Color(1f, 0.65f, 0.35f),
        Blocks = Graves().Concat(new B[]
        {
            new("ChapelWalls", new(-20f, 3f, -20f), new(9f, 6f, 7f), DarkStone),
            new("ChapelRoof", new(-20f, 6.6f, -20f), new(10f, 1.2f, 8f), new Color(0.25f, 0.12f, 0.1f)),
            new("CryptNorthEast", new(20f, 1.5f, -18f), new(6f, 3f, 4f), Stone),
            new("IronFenceWestA", new(-14f, 0.7f, 4f), new(0.2f, 1.4f, 10f), new Color(0.12f, 0.12f, 0.14f)),
            new("IronFenceEastA", new(14f, 0.7f, 4f), new(0.2f, 1.4f, 10f), new Color(0.12f, 0.12f, 0.14f)),
        }).ToList(),
    };

    /// <summary>
    /// The water is an ordinary block, so the builder makes it solid like a wall. Centred at 0.02
    /// with height 0.05 it rises to 0.045, just above the sand, which keeps its surface visible. It
    /// covers z 28 to 32, up to the edge of the field. No lamps are listed, so the default empty
    /// array applies and none are built.
    /// </summary>
    public static BattlefieldLayout Beach() => new()
    {
        Scene = AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2,
        Ground = new Color(0.86f, 0.78f, 0.55f),
        Sky = new Color(0.45f, 0.7f, 0.95f),
        Sun = new Color(1f, 0.97f, 0.9f),
        SunIntensity = 1.2f,
        SunEuler = new Vector3(65f, -20f, 0f),
        Fountain = new Vector3(0f, 0f, 0f),
        WavePoint = new Vector3(0f, 0f, 28f),
        BossPoint = new Vector3(26f, 0f, 26f),
        RandomPlaces = [new(-27f, 0f, 20f), new(27f, 0f, 18f), new(-27f, 0f, -20f), new(27f, 0f, -22f)],
        EggPlaces = [new(-15f, 0f, 15f), new(16f, 0f, -14f)],
        PlayerSpawns = [new(0f, 0f, -8f), new(3f, 0f, -9f), new(-3f, 0f, -9f), new(6f, 0f, -8f), new(-6f, 0f, -8f)],
        Barrels = [new(-6f, 0f, 6f), new(7f, 0f, 5f), new(0f, 0f, 12f), new(-10f, 0f, -4f), new(10f, 0f, -5f)],
        Blocks =
        [
            new("Water", new(0f, 0.02f, 30f), new(64f, 0.05f, 4f), new Color(0.2f, 0.45f, 0.75f)),
            new("BeachHutA", new(-16f, 1.4f, -16f), new(5f, 2.8f, 4f), new Color(0.9f, 0.4f, 0.3f)),
            new("BeachHutB", new(16f, 1.4f, -16f), new(5f, 2.8f, 4f), new Color(0.3f, 0.6f, 0.85f)),
            new("LifeguardTower", new(0f, 2f, 18f), new(2.5f, 4f, 2.5f), Wood),
            new("DuneWest", new(-18f, 0.6f, 6f), new(8f, 1.2f, 4f), new Color(0.8f, 0.72f, 0.5f), 20f),
            new("DuneEast", new(18f, 0.6f, 8f), new(8f, 1.2f, 4f), new Color(0.8f, 0.72f, 0.5f), -15f),
            new("RocksNorth", new(-8f, 0.8f, 22f), new(3f, 1.6f, 2f), DarkStone, 30f),
            new("RocksSouth", new(10f, 0.8f, 21f), new(3.5f, 1.6f, 2.5f), DarkStone, -10f),
        ],
    };

    /// <summary>
    /// The shrine gate is three blocks that have to move together. Its posts stand at x = -2.6 and
    /// 2.6, are 0.5 thick and reach y = 2.5, which leaves an opening 4.7 wide. The beam spans x -3
    /// to 3 and y 2.25 to 2.75, so it overlaps the tops of the posts. The hills themselves are
    /// turned boxes 3 high, not slopes.
    /// </summary>
    public static BattlefieldLayout Hills() => new()
    {
        Scene = AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_3,
        Ground = new Color(0.16f, 0.24f, 0.2f),
        Sky = new Color(0.05f, 0.07f, 0.15f),
        Sun = new Color(0.55f, 0.65f, 1f),
        SunIntensity = 0.5f,
        SunEuler = new Vector3(40f, 140f, 0f),
        Fountain = new Vector3(0f, 0f, 0f),
        WavePoint = new Vector3(-26f, 0f, 26f),
        BossPoint = new Vector3(26f, 0f, -26f),
        RandomPlaces = [new(26f, 0f, 26f), new(-26f, 0f, -26f), new(0f, 0f, 28f), new(28f, 0f, 0f), new(-28f, 0f, 0f)],
        EggPlaces = [new(-10f, 0f, 18f), new(18f, 0f, 10f), new(-18f, 0f, -10f)],
        PlayerSpawns = [new(0f, 0f, -6f), new(3f, 0f, -7f), new(-3f, 0f, -7f), new(6f, 0f, -6f), new(-6f, 0f, -6f)],
        Barrels = [new(-5f, 0f, 5f), new(5f, 0f, 5f), new(-5f, 0f, -5f), new(5f, 0f, -5f), new(0f, 0f, 10f)],
        Lamps = [new(-4f, 0f, 4f), new(4f, 0f, -4f), new(12f, 0f, 12f), new(-12f, 0f, -12f)],
        LampColor = new Color(0.6f, 0.8f, 1f),
        Blocks =
        [
            new("HillNorthWest", new(-14f, 1.5f, 12f), new(9f, 3f, 7f), new Color(0.2f, 0.3f, 0.22f), 15f),
            new("HillSouthEast", new(14f, 1.5f, -12f), new(9f, 3f, 7f), new Color(0.2f, 0.3f, 0.22f), -20f),
            new("ShrineGate", new(0f, 2.5f, 14f), new(6f, 0.5f, 0.6f), new Color(0.75f, 0.15f, 0.12f)),
            new("ShrineGateLeft", new(-2.6f, 1.25f, 14f), new(0.5f, 2.5f, 0.5f), new Color(0.75f, 0.15f, 0.12f)),
            new("ShrineGateRight", new(2.6f, 1.25f, 14f), new(0.5f, 2.5f, 0.5f), new Color(0.75f, 0.15f, 0.12f)),
            new("StoneWallEast", new(20f, 0.8f, 8f), new(0.8f, 1.6f, 12f), Stone),
            new("StoneWallWest", new(-20f, 0.8f, -8f), new(0.8f, 1.6f, 12f), Stone),
            new("Farmhouse", new(-16f, 2f, -20f), new(8f, 4f, 6f), Wood),
        ],
    };

    /// <summary>
    /// With Zombies false the builder makes no fountain, wave or egg places, so they are left out
    /// here. Size 56 puts the edges at 28 from the middle, and the outermost spawns, at 22, stay
    /// inside. All nine spawns go to the deathmatch set-up, with the weapons placed ahead of the
    /// first, the corner at (-20, 0, -20).
    /// </summary>
    public static BattlefieldLayout DeathMatch() => new()
    {
        Scene = AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_4,
        Zombies = false,
        Size = 56f,
        Ground = new Color(0.3f, 0.3f, 0.33f),
        Sky = new Color(0.2f, 0.15f, 0.12f),
        Sun = new Color(1f, 0.85f, 0.7f),
        PlayerSpawns = [new(-20f, 0f, -20f), new(20f, 0f, -20f), new(-20f, 0f, 20f), new(20f, 0f, 20f), new(0f, 0f, 0f), new(0f, 0f, 22f), new(0f, 0f, -22f), new(22f, 0f, 0f), new(-22f, 0f, 0f)],
        Barrels = [new(-6f, 0f, 0f), new(6f, 0f, 0f), new(0f, 0f, 6f), new(0f, 0f, -6f), new(12f, 0f, 12f)],
        Lamps = [new(-10f, 0f, -10f), new(10f, 0f, 10f)],
        Blocks =
        [
            new("CoverCentreA", new(-3f, 0.7f, 3f), new(3f, 1.4f, 0.6f), Wood),
            new("CoverCentreB", new(3f, 0.7f, -3f), new(3f, 1.4f, 0.6f), Wood),
            new("WarehouseNorth", new(0f, 3f, 14f), new(14f, 6f, 4f), DarkStone),
            new("WarehouseSouth", new(0f, 3f, -14f), new(14f, 6f, 4f), DarkStone),
            new("ContainerEast", new(14f, 1.3f, 0f), new(2.5f, 2.6f, 6f), new Color(0.2f, 0.45f, 0.3f)),
            new("ContainerWest", new(-14f, 1.3f, 0f), new(2.5f, 2.6f, 6f), new Color(0.6f, 0.3f, 0.15f)),
        ],
    };

    /// <summary>
    /// Builds all the layouts anew on each call, so a caller that needs them repeatedly should keep
    /// the list.
    /// </summary>
    public static IReadOnlyList<BattlefieldLayout> All() => [Graveyard(), Beach(), Hills(), DeathMatch()];

    // Rows of gravestones between the chapel and the fountain, with a lane down the middle.
    private static IEnumerable<B> Graves()
    {
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 6; col++)
            {
                // Columns 0 to 2 start at x = -11 and columns 3 to 5 at x = 4, each 3.5 apart:
                // -11, -7.5, -4, then 4, 7.5, 11. The gap between -4 and 4 is the lane.
                float x = (col < 3 ? -11f : 4f) + (col % 3) * 3.5f;
                // The rows lie at z = 14, 17.2 and 20.4.
                float z = 14f + row * 3.2f;
                // The remainder is 0 to 12, so the yaw stays between -6 and 6 degrees. Row 1,
                // column 2 gives 29 % 13 = 3 and so -3. The stones look unevenly set, yet come out
                // the same on every build, as no random number is involved.
                yield return new B("Grave_" + row + "_" + col, new(x, 0.55f, z), new(0.9f, 1.1f, 0.25f), Stone, (row * 7 + col * 11) % 13 - 6);
            }
    }
}
