/*
 * Turns a BattlefieldLayout into scene objects in one pass through Build, with private helpers
 * that each make one kind of thing. The network mode is settled first because Barrels branches on
 * it, and the navigation area is baked once ground, rim and blocks stand. The Zombies flag then
 * picks either the fountain and wave managers or the deathmatch set-up. Spawn places are empty
 * objects made by Point, whose transforms are handed to the managers. The player comes after all
 * of these, and the wave manager gets its display last.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Navigation;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Builds a battlefield from its layout: the scene-wide managers, the ground and blocks baked into
/// the navigation area, the fountain, the spawn places, the zombie managers, the HUD and the player.
/// </summary>
public static class BattlefieldBuilder
{
    /// <summary>
    /// OFFLINE_MODE becomes false only when a client exists, is in a room and is not in its own
    /// offline mode; having no current network or no client counts as offline.
    /// </summary>
    public static void Build(BattlefieldLayout layout)
    {
        // Online only inside a room; a battlefield opened directly plays offline.
        AllStaticMemberVariable.OFFLINE_MODE = RoomNetwork.Current?.Client is not { InRoom: true, OfflineMode: false };
        // Solid puts the ground and blocks on BattlefieldLayers.World, so the layers are set up
        // before any of them is made.
        BattlefieldLayers.SetUp();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = layout.SunEuler;
        sun.Color = layout.Sun;
        sun.Intensity = layout.SunIntensity;
        SceneBasics.Managers();

        Ground(layout);
        foreach (var block in layout.Blocks) Block(block);
        // The call stands after the ground and blocks, which it has to find, and before lamps,
        // barrels and fountain, which are made later. The area follows layout.Size in x and z, so
        // a larger field needs no change here, but its height stays at 6.
        NavMesh.Bake(new NavMeshBakeSettings
        {
            Area = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(layout.Size, 6f, layout.Size)),
            CellSize = 0.5f,
            AgentRadius = 0.35f,
        });
        foreach (var lamp in layout.Lamps) Lamp(lamp, layout.LampColor);
        Barrels(layout.Barrels);

        // The order of the layout's places matters: the first one also fixes where the weapon set
        // lies, in both modes.
        var spawns = PlayerSpawns(layout.PlayerSpawns);
        var network = NetworkedPlayer(layout.Sky);
        ZombieWaveManager? waves = null;
        if (layout.Zombies)
        {
            Fountain(layout.Fountain);
            waves = ZombieManagers(layout, spawns);
        }
        else
        {
            var setUp = new GameObject(InitBattleField_Deathmatch.ObjectName).AddComponent<InitBattleField_Deathmatch>();
            setUp.spawnPoints.spawnPlayer.AddRange(spawns);
            // With no player spawns the weapon list stays empty; otherwise a first spawn at (-20,
            // 0, -20) puts the weapons at (-20, 0, -17).
            if (spawns.Count > 0) setUp.spawnPoints.spawnWeapons.Add(Point("WeaponsSpawn", spawns[0].Position + WeaponsAhead));
        }
        // The own player, with her cameras and the HUD, is made as the scene comes in.
        network.OnSceneFinishedLoading(Platform.Hosts.Engine.Current.Scenes.ActiveScene);
        // Stays null on a deathmatch field, which has no waves. The display belongs to the HUD,
        // which the call above brings in, so this assignment has to follow it.
        if (waves is not null) waves.zombieDisplayManager = BattlefieldHud.ZombieDisplay();
    }

    // The manager on its scene view, the effects of the others' calls, and the flash of their shots;
    // it makes the own player once the scene is there.
    private static PlayerNetwork NetworkedPlayer(Color sky)
    {
        var holder = new GameObject("PlayerNetwork");
        holder.AddComponent<NetworkView>().ViewId = PlayerNetwork.SceneViewId;
        holder.AddComponent<BattlefieldRemoteEffects>();
        var flash = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        flash.Name = "MuzzleFlashRemote";
        flash.Transform.LocalScale = new Vector3(0.18f);
        // The sphere only shows a flash, so any collider that came with the primitive is taken
        // off; left on, it would take part in the physics.
        if (flash.GetComponent<SphereCollider>() is { } collider) EngineObject.Destroy(collider);
        var glow = new Color(1f, 0.8f, 0.3f);
        flash.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("MuzzleFlashRemote", glow) { EmissionColor = glow };
        flash.SetActive(false);
        return SceneObjects.Wired<PlayerNetwork>(holder, n =>
        {
            n.muzzleTest = flash.Transform;
            // Arm needs the sky colour as well as the player, so the callback captures the colour
            // here and receives the player when it is invoked.
            n.hookUp = player => BattlefieldPlayer.Arm(sky, player);
        });
    }

    private static void Ground(BattlefieldLayout layout)
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.Name = "Ground";
        // Half the height of 0.5 below zero puts the top face at y = 0, the level from which the
        // layouts give their heights.
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Transform.LocalScale = new Vector3(layout.Size, 0.5f, layout.Size);
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Ground", layout.Ground);
        Solid(ground);
        // A low rim keeps everything on the field.
        float h = layout.Size / 2f;
        var rim = layout.Ground * 0.6f;
        // Each rim piece is centred on an edge of the ground. With Size 64, h is 32 and the piece
        // is 0.5 thick, so its inner face is at 31.75; centre height 1 and size 2 make it reach
        // from y 0 to 2.
        Block(new("RimNorth", new(0f, 1f, h), new(layout.Size, 2f, 0.5f), rim));
        Block(new("RimSouth", new(0f, 1f, -h), new(layout.Size, 2f, 0.5f), rim));
        Block(new("RimEast", new(h, 1f, 0f), new(0.5f, 2f, layout.Size), rim));
        Block(new("RimWest", new(-h, 1f, 0f), new(0.5f, 2f, layout.Size), rim));
    }

    /// <summary>
    /// The position is the middle of the box, not its foot, so a block stands on the ground when
    /// Center.Y is half of Size.Y, as with a height of 6 at y = 3. Yaw turns it about the vertical
    /// axis only.
    /// </summary>
    private static void Block(BattlefieldLayout.Block block)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.Name = block.Name;
        go.Transform.Position = block.Center;
        go.Transform.LocalScale = block.Size;
        go.Transform.EulerAngles = new Vector3(0f, block.Yaw, 0f);
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(block.Name, block.Colour);
        Solid(go);
    }

    /// <summary>
    /// Shared by the ground, the blocks and the fountain's basin. A box collider is added only if
    /// there is none yet, so an object never gets a second one here.
    /// </summary>
    private static void Solid(GameObject go)
    {
        go.Layer = BattlefieldLayers.World;
        if (go.GetComponent<BoxCollider>() is null) go.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Heights are offsets from the given place: the post's middle at 1.5, the bulb at 3.1. The
    /// light sits on the bulb's own object and so shines from there. Neither part goes through
    /// Solid, so neither is put on the World layer here.
    /// </summary>
    private static void Lamp(Vector3 at, Color colour)
    {
        var post = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        post.Name = "LampPost";
        post.Transform.Position = at + new Vector3(0f, 1.5f, 0f);
        post.Transform.LocalScale = new Vector3(0.12f, 1.5f, 0.12f);
        post.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("LampPost", new Color(0.15f, 0.15f, 0.17f));
        var bulb = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        bulb.Name = "LampBulb";
        bulb.Transform.Position = at + new Vector3(0f, 3.1f, 0f);
        bulb.Transform.LocalScale = new Vector3(0.35f);
        bulb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("LampBulb", colour) { EmissionColor = colour };
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Range = 9f;
        light.Intensity = 1.4f;
    }

    // Offline the barrels stand at the map's places; online the master scatters the room's own over
    // those places and their mirror images.
    private static void Barrels(Vector3[] places)
    {
        // Offline a barrel is built at every place, and the return keeps the manager from being
        // made as well.
        if (AllStaticMemberVariable.OFFLINE_MODE)
        {
            for (int i = 0; i < places.Length; i++)
            {
                var barrel = ExplosiveBarrel.Build();
                barrel.Name = "explosive" + (i + 1);
                barrel.Transform.Position = places[i];
            }
            return;
        }
        var manager = new GameObject("ExplosiveManager").AddComponent<ExplosiveManager>();
        var lists = new[] { manager.explosive1, manager.explosive2, manager.explosive3, manager.explosive4, manager.explosive5 };
        // There are five lists, so online a sixth place and those after it are not used, while
        // offline they would be. Each list gets two points: (-8, 0, 2) is joined by its mirror
        // image (8, 0, 2).
        for (int i = 0; i < places.Length && i < lists.Length; i++)
        {
            lists[i].Add(Point("explosive" + (i + 1), places[i]));
            lists[i].Add(Point("explosive" + (i + 1) + "Mirror", places[i] with { X = -places[i].X }));
        }
    }

    /// <summary>
    /// The parts are parented without keeping their world position, so their local offsets count
    /// from the fountain's place and the whole moves with it. Only the basin is made solid.
    /// </summary>
    private static void Fountain(Vector3 at)
    {
        var fountain = new GameObject("LifeSpanFontain");
        fountain.Transform.Position = at;
        var basin = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        basin.Name = "Basin";
        basin.Transform.SetParent(fountain.Transform, false);
        basin.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        basin.Transform.LocalScale = new Vector3(3f, 0.35f, 3f);
        basin.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Basin", new Color(0.7f, 0.7f, 0.75f));
        Solid(basin);
        var water = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        water.Name = "Water";
        water.Transform.SetParent(fountain.Transform, false);
        water.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        water.Transform.LocalScale = new Vector3(2.6f, 0.03f, 2.6f);
        water.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Water", new Color(0.25f, 0.55f, 0.9f)) { EmissionColor = new Color(0.05f, 0.15f, 0.3f) };
        var spray = new GameObject("Spray");
        spray.Transform.SetParent(fountain.Transform, false);
        spray.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var emitter = spray.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 30f;
        emitter.StartLifetime = 1.1f;
        emitter.StartSpeed = 3.2f;
        emitter.ShapeAngle = 12f;
        emitter.GravityModifier = 1f;
        emitter.StartSize = 0.08f;
        emitter.StartColor = new Color(0.6f, 0.8f, 1f, 0.9f);
        emitter.EndColor = new Color(0.8f, 0.9f, 1f, 0f);

        // Zombies walk to the rim of the basin and eat there.
        var target = new GameObject("LifeSpanFontainTarget");
        // For a fountain at (0, 0, 6) this point lies at (0, 0, 4.1), on the side of lower z.
        // Widening the basin means moving it further out.
        target.Transform.SetParent(fountain.Transform, false);
        target.Transform.LocalPosition = new Vector3(0f, 0f, -1.9f);

        var bar = GameObject.CreatePrimitive(PrimitiveType.Cube);
        bar.Name = "LifeSpan";
        bar.Transform.SetParent(fountain.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        bar.Transform.LocalScale = new Vector3(1f, 0.15f, 0.05f);
        bar.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("FountainLife", new Color(0.2f, 0.85f, 0.3f)) { EmissionColor = new Color(0.1f, 0.4f, 0.1f) };
        // The bar object is handed to the component inside the callback, so it has to be built
        // first, which is why this line ends the method.
        SceneObjects.Wired<LifeSpanFontain>(fountain, f => f.spriteRendered = bar);
    }

    // The weapon set lies a few steps ahead of where the players appear.
    private static readonly Vector3 WeaponsAhead = new(0f, 0f, 3f);

    /// <summary>
    /// Makes the spawn point manager first, since the controller is given it, and the wave manager
    /// before InitBattlefieldOffline, which is given that. The wave manager is returned so that
    /// Build can attach the display once the HUD exists.
    /// </summary>
    private static ZombieWaveManager ZombieManagers(BattlefieldLayout layout, List<Transform> playerSpawns)
    {
        var spawns = new GameObject("SpawnPointManager").AddComponent<SpawnPointManager>();
        spawns.spawns.zombieWave = Point("ZombieWavePoint", layout.WavePoint);
        spawns.spawns.zombieBoss = Point("ZombieBossPoint", layout.BossPoint);
        spawns.spawns.zombieRandomPlaces = layout.RandomPlaces.Select((p, i) => Point("ZombieRandomPlace" + i, p)).ToArray();
        spawns.spawns.eggsRandomPlaces = layout.EggPlaces.Select((p, i) => Point("EggPlace" + i, p)).ToArray();
        new GameObject("ZombieController").AddComponent<ZombieController>().spawnPointManager = spawns;
        LooseParts.Fill(new GameObject("DummyInstentiate").AddComponent<DummyInstentiate>());

        var wavesHolder = new GameObject("ZombieWaveManager");
        wavesHolder.AddComponent<NetworkView>().ViewId = ZombieWaveManager.SceneViewId;
        var waves = wavesHolder.AddComponent<ZombieWaveManager>();
        var setUp = new GameObject(InitBattleField.ObjectName);
        var init = setUp.AddComponent<InitBattleField>();
        init.spawnPoints.spawnPlayer = playerSpawns.FirstOrDefault();
        // Unlike the deathmatch set-up, which takes the whole list, this one takes the first
        // player spawn alone. With an empty list that is null and no weapon place is made.
        if (init.spawnPoints.spawnPlayer is { } first) init.spawnPoints.spawnWeapons = Point("WeaponsSpawn", first.Position + WeaponsAhead);
        setUp.AddComponent<InitBattlefieldOffline>().zombieWaveManager = waves;
        return waves;
    }

    private static List<Transform> PlayerSpawns(Vector3[] places) => places.Select((p, i) => Point("PlayerSpawn" + i, p)).ToList();

    /// <summary>
    /// An object with nothing but a name and a position; callers keep its transform as the place.
    /// </summary>
    private static Transform Point(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
