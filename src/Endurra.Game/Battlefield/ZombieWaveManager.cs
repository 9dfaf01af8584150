/*
 * Paces a co-op battle with counters that the master runs and the other devices mirror.
 * startCaroutine resets them and starts RefreshCounter, which calls Tick once a second on the
 * master. Tick counts, shows and sends the values, then doLogic acts on those that ran out. On
 * another device RPC_UpdateValuesToTheUI stores the received values and runs the same doLogic,
 * where spawning stays with the master but notices and sounds for waves, eggs and single zombies
 * play locally. initWaves has to come before startCaroutine, or the counters start from the
 * default map values.
 */
using System.Collections;
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The co-op battle clock. Once a second the master counts down the single-zombie, wave and
/// difficulty counters, raises the boss chance, shows and sends them, and acts on what ran out.
/// </summary>
public partial class ZombieWaveManager : Component
{
    /// <summary>The scene view id of the wave manager on every co-op battlefield.</summary>
    public const int SceneViewId = 4;

    public ZombieDisplayManager? zombieDisplayManager;
    /// <summary>
    /// The zombie count at the end of the last doLogic; a boss is drawn for only when the count
    /// differs from it.
    /// </summary>
    public int previousZombies;
    public ValuesApocalypse valuesApocalypse = new();
    public MapValues mapValues = new();

    /// <summary>Whether a battlefield is still loaded; the clock ends when not.</summary>
    public Func<bool> battlefieldLoaded = AllStaticMemberVariable.isBattlieFieldLoaded;

    /// <summary>
    /// Copies field by field, so later changes to the caller's object do not reach a running
    /// battle. A new field in MapValues must be added here too, or it keeps its default.
    /// </summary>
    public void initWaves(MapValues values) => mapValues = new MapValues
    {
        zombieWaveInit = values.zombieWaveInit,
        zombieRandomInit = values.zombieRandomInit,
        nextDifficultyInit = values.nextDifficultyInit,
        bossPossibilityEnd = values.bossPossibilityEnd,
        killsForEgg = values.killsForEgg,
    };

    public void startCaroutine()
    {
        resetValues();
        // Started and stopped by name, so renaming the method means changing both strings.
        StartRoutine("RefreshCounter", 1.0f);
    }

    public void destroyCaroutine() => StopRoutine("RefreshCounter");

    public void resetValues()
    {
        // The first wave comes about seven seconds after the start, whatever the map says;
        // zombieWaveInit applies from the second wave on.
        valuesApocalypse.counterZombieWave = 7;
        valuesApocalypse.zombieBossChance = 0;
        valuesApocalypse.counterZombieRandom = mapValues.zombieRandomInit;
        valuesApocalypse.counterDifficulty = mapValues.nextDifficultyInit;
        valuesApocalypse.killsForEgg = mapValues.killsForEgg;
    }

    public void decrementKillForEgg() => valuesApocalypse.killsForEgg--;

    // One routine for the whole battle, waiting on one reused second: the clock allocates nothing.
    private IEnumerator RefreshCounter(float wait)
    {
        yield return new WaitForSeconds(wait);
        var oneSecond = new WaitForSeconds(1f);
        while (true)
        {
            // Asked anew each second, so a device that becomes master carries on from the counters
            // it last received.
            if (PlayerNetwork.IsMaster) Tick();
            if (!battlefieldLoaded()) yield break;
            yield return oneSecond;
        }
    }

    /// <summary>One second of the master's clock.</summary>
    public void Tick()
    {
        var v = valuesApocalypse;
        v.counterZombieWave--;
        v.counterZombieRandom--;
        v.counterDifficulty--;
        v.zombieBossChance++;
        int n = GameObject.CountGameObjectsWithTag("RespawnZombie");
        // Must run before doLogic, which refills counters that ran out. The others need to receive
        // the zero itself, since it is what triggers their own notices and difficulty step.
        updateValuesToTheUI(true, n, v.counterZombieWave, v.counterZombieRandom, v.counterDifficulty, v.zombieBossChance, v.killsForEgg);
        v.ZOMBIECOUNT = n;
        doLogic();
    }

    /// <summary>
    /// Kept between calls to avoid a search by name each second, and looked up again once the
    /// controller is destroyed.
    /// </summary>
    private ZombieController? _controller;

    public void doLogic()
    {
        var v = valuesApocalypse;
        bool master = PlayerNetwork.IsMaster;
        var controller = _controller is { IsDestroyed: false } ? _controller : _controller = GameObject.Find("ZombieController")?.GetComponent<ZombieController>();
        var notices = MotionTextManager.Instance;
        var audio = AudioManager.Instance;
        if (v.counterZombieRandom <= 0)
        {
            if (master) controller?.instentiateZombie();
            notices?.instentiateTextWithMotion2D("New Zombie was born");
            audio?.playImpactSound5();
            v.counterZombieRandom = mapValues.zombieRandomInit;
        }
        if (v.counterZombieWave <= 0)
        {
            audio?.playImpactSound4();
            if (master) controller?.instentiateZombieWave();
            notices?.instentiateTextWithMotion2D("A Zombie Wave is coming");
            v.counterZombieWave = mapValues.zombieWaveInit;
        }
        // Several kills can fall between two ticks, so the count may pass below zero: a boss at 2
        // left gives -1. The surplus is dropped by the refill.
        if (v.killsForEgg <= 0)
        {
            audio?.playImpactSound9();
            if (master) controller?.instentiateEgg();
            notices?.instentiateTextWithMotion2D("Egg was laid");
            v.killsForEgg = mapValues.killsForEgg;
        }
        if (v.counterDifficulty <= 0)
        {
            // Runs on the other devices as well, so each raises its own difficulty. ZombieLife
            // reads it when a zombie starts, so the level of those already standing does not
            // change.
            AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY++;
            SaveGameManager.Instance?.addDifficulty();
            v.counterDifficulty = mapValues.nextDifficultyInit;
        }
        if (v.ZOMBIECOUNT != previousZombies)
        {
            GameRandom.InitState(WallClock.Millisecond + 23241);
            int a = GameRandom.Range(0, mapValues.bossPossibilityEnd);
            // The chance grows by one per tick and is compared with a draw up to
            // bossPossibilityEnd: 350 against 3500 succeeds about one time in ten. It goes back to
            // zero only when a boss spawns.
            if (v.zombieBossChance >= a && master)
            {
                const string alert = "Alert! Zombie Boss has spawned!";
                controller?.instentiateZombieBOSS();
                notices?.instentiateTextWithMotion2D(alert);
                audio?.playImpactSound6();
                v.zombieBossChance = 0;
                PlayerNetwork.Instance?.doZombieBossSpawnEffect(alert);
            }
        }
        previousZombies = v.ZOMBIECOUNT;
    }

    public void updateValuesToTheUI(bool host, int count, int wave, int random, int difficulty, int boss, int kills)
    {
        // Offline or outside a room there is nobody to send to, and only the local texts are
        // updated. The arguments go by position and must keep the order of the receiving method.
        if (host && RoomNetwork.Current?.Client is { InRoom: true, OfflineMode: false })
            GetComponent<NetworkView>()?.Rpc(nameof(RPC_UpdateValuesToTheUI), RpcTarget.Others, count, wave, random, difficulty, boss, kills);
        updateValuesToTheUIACtual(host, count, wave, random, difficulty, boss, kills);
    }

    public void updateValuesToTheUIACtual(bool host, int count, int wave, int random, int difficulty, int boss, int kills)
    {
        var c = zombieDisplayManager?.canvasThings;
        // Without a display the battle goes on; only the texts are skipped.
        if (c == null) return;
        // Written into the texts' own buffers: the clock changes most of them every second.
        var culture = CultureInfo.CurrentCulture;
        // One buffer serves the six texts in turn, so each must be handed over before the next is
        // written. A line that does not fit leaves its text as it was.
        Span<char> chars = stackalloc char[96];
        int n;
        if (c.Headline is { } headline && TryWrite(chars, host ? "Apocalypse (Host) - Left (" : "Apocalypse (Client) - Left (", count, ")", culture, out n))
            headline.SetChars(chars[..n]);
        if (c.ZombieWave is { } zombieWave && TryWrite(chars, "New Zombie Wave in: ", wave, " sec", culture, out n))
            zombieWave.SetChars(chars[..n]);
        if (c.RandomZombie is { } randomZombie && TryWrite(chars, "Zombie spawns in: ", random, " sec", culture, out n))
            randomZombie.SetChars(chars[..n]);
        if (c.Difficulty is { } difficultyText && TryWrite(chars, "Next difficulty in: ", difficulty, " sec", culture, out n))
            difficultyText.SetChars(chars[..n]);
        if (c.KillsForEgg is { } killsForEgg && TryWrite(chars, "Kills for Egg: ", kills, " left", culture, out n))
            killsForEgg.SetChars(chars[..n]);
        // The cast avoids integer division, which would give 0 for any chance below the end value.
        // A chance of 123 out of 3500 shows as 3.51. The end value is this device's own, as the
        // call does not carry it.
        float p = boss / (float)mapValues.bossPossibilityEnd * 100f;
        if (c.ZombieBoss is { } zombieBoss && TryWrite(chars, "Boss Possibility ", Math.Round(p, 2, MidpointRounding.ToEven), " %", culture, out n))
            zombieBoss.SetChars(chars[..n]);
    }

    // Piece by piece: the interpolated writer boxes its numbers until the game's code is fully compiled.
    private static bool TryWrite<T>(Span<char> into, string prefix, T value, string suffix, CultureInfo culture, out int written) where T : ISpanFormattable
    {
        // Stays 0 on failure, even if part of the buffer has been filled. On success it is the
        // full length: "Kills for Egg: " (15), "12" (2) and " left" (5) give 22.
        written = 0;
        if (!prefix.AsSpan().TryCopyTo(into) || !value.TryFormat(into[prefix.Length..], out int digits, default, culture)) return false;
        int end = prefix.Length + digits;
        if (!suffix.AsSpan().TryCopyTo(into[end..])) return false;
        written = end + suffix.Length;
        return true;
    }

    /// <summary>The master's counters as they arrive from the room.</summary>
    [RemoteCallable]
    public void RPC_UpdateValuesToTheUI(int count, int wave, int random, int difficulty, int boss, int kills, RemoteCall call) =>
        RPC_UpdateValuesToTheUI(count, wave, random, difficulty, boss, kills, PlayerNetwork.FromMaster(call, call.MethodName));

    /// <summary>The master's counters as another device receives them; only the master's own call is honoured.</summary>
    public void RPC_UpdateValuesToTheUI(int count, int wave, int random, int difficulty, int boss, int kills, bool senderIsMaster)
    {
        if (!senderIsMaster) return;
        var v = valuesApocalypse;
        // Stored before doLogic, which reads the fields and not the arguments. Anything doLogic
        // refills from this device's map values is overwritten by the master's next call.
        v.counterZombieWave = wave;
        v.counterZombieRandom = random;
        v.counterDifficulty = difficulty;
        v.zombieBossChance = boss;
        v.killsForEgg = kills;
        updateValuesToTheUIACtual(false, count, wave, random, difficulty, boss, kills);
        doLogic();
    }
}
