/*
 * Spawns zombies, bosses, eggs and ghouls, and mirrors the master's zombies on the other devices.
 * Each public spawn method picks a place and hands it to Spawn, which creates the object through
 * the room network or locally, gives it an id, wakes it and, except for eggs, chooses its target.
 * Copies created by another device don't pass through Spawn: the network events subscribed in
 * OnEnable bring them to ShowRemoteZombie and LeaveRemoteCorpse.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>Creates zombies (single, waves, bosses, eggs and hatched ghouls) and gives each a target.</summary>
public class ZombieController : Component
{
    public const string ZombiePath = "players/AI_ZombiePrefab";
    public const string ZombieBossPath = "players/AI_ZombieBossPrefab";
    public const string ZombieEggPath = "players/AI_ZombieEggPrefab";
    public const string SupremeGhoulPath = "players/AI_ZombieSupremeGhoulPrefab";

    private const float SpawnYaw = 86.26f;
    /// <summary>
    /// Source of ids for zombies without a network id. It is static, so the count goes on across
    /// instances of this component.
    /// </summary>
    private static int _nextViewID = 1000;

    public SpawnPointManager? spawnPointManager;

    /// <summary>
    /// Looked up on first use and then kept; while nothing is found, the search is repeated on each
    /// call.
    /// </summary>
    private SpawnPointManager? Spawns => spawnPointManager ??= GameObject.Find("SpawnPointManager")?.GetComponent<SpawnPointManager>();

    public void instentiateZombie()
    {
        GameRandom.InitState(WallClock.Millisecond);
        if (Pick(Spawns?.spawns.zombieRandomPlaces, "zombie") is { } place) Spawn(ZombiePath, place.Position, withTarget: true);
    }

    public void instentiateZombieWave()
    {
        GameRandom.InitState(WallClock.Millisecond + 4345);
        // The upper bound is excluded, so a wave has 4 to 6 zombies, all created at the same
        // point.
        int n = GameRandom.Range(4, 7);
        if (Spawns?.spawns.zombieWave is not { } point) return;
        for (int i = 0; i < n; i++) Spawn(ZombiePath, point.Position, withTarget: true);
    }

    public void instentiateZombieBOSS()
    {
        if (Spawns?.spawns.zombieBoss is { } point) Spawn(ZombieBossPath, point.Position, withTarget: true);
    }

    public void instentiateEgg()
    {
        GameRandom.InitState(WallClock.Millisecond + 4345);
        if (Pick(Spawns?.spawns.eggsRandomPlaces, "egg") is { } place) Spawn(ZombieEggPath, place.Position, withTarget: false);
    }

    public void instentiateSupremeGhoul(Transform egg) => Spawn(SupremeGhoulPath, egg.Position, withTarget: true);

    /// <summary>Three in four zombies go for a random player, the rest (and all when nobody plays) for the fountain.</summary>
    public void setTargetRandomZombie(GameObject zombie)
    {
        var follower = zombie.GetComponent<AICharacterControlZombie>();
        if (follower == null) return;
        // Draws 0 to 3; only 2 sends the zombie straight to the fountain.
        int choice = GameRandom.Range(0, 4);
        if (choice != 2)
        {
            var players = GameObject.FindGameObjectsWithTag("Player");
            if (players.Length > 0)
            {
                follower.SetTarget(players[GameRandom.Range(0, players.Length)].Transform);
                return;
            }
            Log.Debug("exception happened doZombieWave ");
        }
        // Reached by the draw of 2 or by an empty player list. Without a fountain the zombie keeps
        // whatever target it had.
        if (GameObject.Find("LifeSpanFontainTarget") is { } fountain) follower.SetTarget(fountain.Transform);
    }

    /// <summary>
    /// Creates one object and returns it awake, or null when the template or the creation fails.
    /// </summary>
    private GameObject? Spawn(string path, Vector3 at, bool withTarget)
    {
        // The container is asked first; loading by path is the fallback.
        var template = ResourceContainer.Instance?.DDLmagicResource(path) ?? Platform.Resources.Resources.Load<GameObject>(path);
        if (template == null) return null;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpawnYaw * MathF.PI / 180f);
        // In a room the object is created by path so that the other devices receive it too;
        // otherwise the template is copied locally.
        var zombie = InRoom() is { } network ? network.InstantiateRoomObject(path, at, rotation) : Instantiate(template);
        if (zombie == null) return null;
        // The local Instantiate gets no place, so place and turn are set here for both ways.
        zombie.Transform.Position = at;
        zombie.Transform.Rotation = rotation;
        // The id is set before SetActive, so code that runs on waking already finds it. A positive
        // network id wins; otherwise the local counter gives 1000, 1001 and so on.
        if (zombie.GetComponent<ZombieLife>() is { } life)
            life.viewID = zombie.GetComponent<NetworkView>() is { ViewId: > 0 } view ? view.ViewId : _nextViewID++;
        zombie.SetActive(true);
        if (withTarget)
        {
            // Comes after waking the zombie, and eggs skip it because they don't walk toward
            // anyone.
            setTargetRandomZombie(zombie);
            zombie.GetComponent<AnimationEventEndZombie>()?.DoZombieSound();
        }
        return zombie;
    }

    /// <summary>
    /// Offline mode reports a room as well, so it is excluded here and spawns locally.
    /// </summary>
    private static RoomNetwork? InRoom() => RoomNetwork.Current is { Client: { InRoom: true, OfflineMode: false } } network ? network : null;

    protected override void OnEnable()
    {
        if (RoomNetwork.Current is not { } network) return;
        // OnDisable must remove the same two handlers; otherwise enabling again would add them
        // twice and each remote zombie would be handled twice.
        network.RemoteObjectCreated += ShowRemoteZombie;
        network.RemoteObjectDestroying += LeaveRemoteCorpse;
    }

    protected override void OnDisable()
    {
        if (RoomNetwork.Current is not { } network) return;
        network.RemoteObjectCreated -= ShowRemoteZombie;
        network.RemoteObjectDestroying -= LeaveRemoteCorpse;
    }

    // The master's zombies arrive as inactive copies of the template: they wake here, run by the master.
    private static void ShowRemoteZombie(GameObject copy)
    {
        // The event can report other kinds of object, so only those with the zombie tag are woken.
        if (!copy.CompareTag("RespawnZombie")) return;
        // Takes over the network id, so that this copy and the master's zombie go by the same
        // number.
        if (copy.GetComponent<ZombieLife>() is { } life && copy.GetComponent<NetworkView>() is { } view) life.viewID = view.ViewId;
        copy.SetActive(true);
    }

    // The master's removal takes the zombie away here too: it drops this device's own loot and its
    // body stays lying, as on the master.
    private static void LeaveRemoteCorpse(GameObject zombie)
    {
        if (!zombie.CompareTag("RespawnZombie")) return;
        // The loot drops while the zombie still exists; the body is left behind after that.
        zombie.GetComponent<ZombieLoot>()?.makeDestroy();
        ZombieCorpse.LeaveBehind(zombie);
    }

    // An empty place list is a scene fault: say so and spawn nothing.
    private static Transform? Pick(Transform[]? places, string kind)
    {
        if (places == null || places.Length == 0)
        {
            Log.Warning("No " + kind + " spawn places in this scene; nothing spawned.");
            return null;
        }
        // The upper bound is excluded, so the draw is always a valid index of the non-empty list.
        return places[GameRandom.Range(0, places.Length)];
    }
}
