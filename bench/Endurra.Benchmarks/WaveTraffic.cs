namespace Endurra.Benchmarks;

/// <summary>
/// The remote calls of a co-op wave as the battlefield sends them, with their real arguments, in
/// the proportions of a fight: every player shoots, hits, severs and kills; the master also sends
/// the wave clock, zombie lives, bites and fountain hits. The load run sends these in place of its
/// plain call when it runs with --zombies.
/// </summary>
internal static class WaveTraffic
{
    /// <summary>One call of a player's fight: its name and its arguments after the load run's own three.</summary>
    internal sealed record Call(string Name, int Weight, Func<int, object[]> Arguments);

    // Per second of a player's fight, about: 3 shots, 2 damage texts, 2 blood hits, half a severing,
    // a third of a kill, a few weapon changes.
    public static readonly Call[] Player =
    [
        new("RPC_DoShootingSound", 30, i => [100_001 + i]),
        new("RPC_DealtDamage", 20, i => ["(p" + i + ") +1,234", 1_017 + i % 30]),
        new("RPC_DoHitAndBloodSmoke", 20, i => [1_017 + i % 30]),
        new("RPC_DestroyZombiesBodyPart", 5, i => ["ZOMBIE", 12L, "p" + i, false, 1_017 + i % 30, "RightArmUp"]),
        new("RPC_DestroyZombie", 3, i => ["p" + i, 1_017 + i % 30]),
        new("RPC_RefreshKills", 3, i => ["p" + i]),
        new("RPC_UpdateWeapon", 1, i => ["MACHINE_GUN_2", 100_001 + i]),
    ];

    // Per second of the master's clock: the counters, a snapshot per new zombie, bites and fountain hits.
    public static readonly Call[] Master =
    [
        new("RPC_UpdateValuesToTheUI", 10, _ => [24, 40, 9, 150, 77, 12]),
        new("RPC_RefreshZombiesLife", 5, i => [1_017 + i % 30, Snapshot]),
        new("RPC_PlayerHasBeenBitByAZombie", 10, i => [100_001 + i % 24 * 100_000]),
        new("RPC_FontainHasBeenHit", 5, _ => []),
    ];

    // A zombie's life as the master writes it: eleven parts and the equipment.
    private const string Snapshot = "{\"bodyParts\":[{\"KEY\":\"Head\",\"VALUE\":61,\"NOT_DECAPITATED\":true},{\"KEY\":\"Torso\",\"VALUE\":181,\"NOT_DECAPITATED\":true},"
        + "{\"KEY\":\"Hips\",\"VALUE\":121,\"NOT_DECAPITATED\":true},{\"KEY\":\"RightArmUp\",\"VALUE\":61,\"NOT_DECAPITATED\":true},{\"KEY\":\"RightArmDown\",\"VALUE\":31,\"NOT_DECAPITATED\":true},"
        + "{\"KEY\":\"LeftArmUp\",\"VALUE\":61,\"NOT_DECAPITATED\":true},{\"KEY\":\"LeftArmDown\",\"VALUE\":31,\"NOT_DECAPITATED\":true},{\"KEY\":\"RightLegUp\",\"VALUE\":91,\"NOT_DECAPITATED\":true},"
        + "{\"KEY\":\"RightLegDown\",\"VALUE\":61,\"NOT_DECAPITATED\":true},{\"KEY\":\"LeftLegUp\",\"VALUE\":91,\"NOT_DECAPITATED\":true},{\"KEY\":\"LeftLegDown\",\"VALUE\":61,\"NOT_DECAPITATED\":true},"
        + "{\"KEY\":\"HelmetSoldier\",\"VALUE\":301,\"NOT_DECAPITATED\":true}],\"TOTAL_LIFE\":1200,\"TOTAL_LIFE_TO_DEATH\":1200,\"randomLevel\":7,\"zombieVariation\":3}";

    /// <summary>The n-th call of a table, spread by weight: the same sequence on every run.</summary>
    public static Call Pick(Call[] table, int n)
    {
        int total = table.Sum(c => c.Weight);
        int slot = (int)((uint)(n * 7919) % (uint)total);
        foreach (var call in table)
        {
            if (slot < call.Weight) return call;
            slot -= call.Weight;
        }
        return table[^1];
    }
}
