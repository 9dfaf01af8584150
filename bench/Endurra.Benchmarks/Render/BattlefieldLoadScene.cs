/*
 * Builds the whole render scene from code when the scene registered under Name is loaded. Build
 * puts up the static geometry first, bakes the navigation mesh over it, and then adds the walkers,
 * which it hands to a LoadCrowd that keeps them moving. Effects, lamps and the HUD follow. One
 * seeded generator is passed through the helpers, so the order of the calls is part of the scene's
 * layout.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks.Render;

/// <summary>
/// A battlefield-sized scene for the render run: a walled field with 200 crates, 4 players and 60
/// zombies walking as mannequins, fires and sparks (about 150 particles), a few point lights and a
/// 100-widget HUD, seen from behind the players as the battlefield's camera sees it.
/// </summary>
public static class BattlefieldLoadScene
{
    public const string Name = "RenderLoad";
    /// <summary>
    /// Half the field's side: walls stand at plus and minus 30, and the ground and the bake area
    /// span 60.
    /// </summary>
    public const float HalfSize = 30f;

    public static void Build()
    {
        // Crates draw from it first, then players, then zombies; an extra draw in any helper
        // shifts everything after it.
        var random = new Random(1405);
        Camera();
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        Ground();
        Walls();
        for (int i = 0; i < 200; i++) Crate(random, i);
        // Comes after ground, walls and crates so that they shape the mesh, and before the
        // walkers, which need it to find paths.
        NavMesh.Bake(new NavMeshBakeSettings
        {
            Area = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(HalfSize * 2f, 4f, HalfSize * 2f)),
            CellSize = 0.5f,
            AgentRadius = 0.3f,
        });
        var crowd = new GameObject("Crowd").AddComponent<LoadCrowd>();
        // The crowd has its own generator, so walking targets do not disturb the layout above.
        crowd.Seed = 77;
        // Players start in a row at x -3, -1, 1 and 3, in the strip that Crate leaves free.
        for (int i = 0; i < 4; i++) crowd.Add(Walker($"Player{i}", new Vector3(-3f + i * 2f, 0f, -18f), PlayerColor(i), random), isPlayer: true);
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(random.NextSingle() * 50f - 25f, 0f, random.NextSingle() * 36f - 10f);
            crowd.Add(Walker($"Zombie{i}", at, new Color(0.3f, 0.42f + random.NextSingle() * 0.1f, 0.28f), random), isPlayer: false);
        }
        // With a lifetime of one second, each rate is also the number of live particles: 60 and 40
        // from the fires plus 50 sparks make 150.
        Fire(new Vector3(0f, 0.2f, 0f), 60f);
        Fire(new Vector3(-12f, 0.2f, 8f), 40f);
        Sparks(new Vector3(12f, 1.6f, 6f));
        PointLight(new Vector3(0f, 1.5f, 0f), new Color(1f, 0.6f, 0.25f));
        PointLight(new Vector3(-12f, 1.5f, 8f), new Color(1f, 0.55f, 0.2f));
        PointLight(new Vector3(12f, 2f, 6f), new Color(0.5f, 0.7f, 1f));
        LoadHud.Build();
    }

    private static void Camera()
    {
        var go = new GameObject("MainCamera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.42f, 0.5f, 0.62f);
        camera.FarClipPlane = 200f;
        go.Transform.Position = new Vector3(0f, 5f, -26f);
        // Needs the position set first, since the direction is worked out from it.
        go.Transform.LookAt(new Vector3(0f, 0.5f, -6f));
    }

    private static void Ground()
    {
        // Centred half its thickness below zero, so the top surface lies at height 0, where the
        // walkers are placed.
        var ground = Box("Ground", new Vector3(0f, -0.05f, 0f), new Vector3(HalfSize * 2f, 0.1f, HalfSize * 2f), new Color(0.38f, 0.42f, 0.3f));
        ground.Layer = 0;
    }

    private static void Walls()
    {
        var brick = new Color(0.55f, 0.33f, 0.25f);
        Box("WallNorth", new Vector3(0f, 1.5f, HalfSize), new Vector3(HalfSize * 2f, 3f, 0.5f), brick);
        Box("WallSouth", new Vector3(0f, 1.5f, -HalfSize), new Vector3(HalfSize * 2f, 3f, 0.5f), brick);
        Box("WallEast", new Vector3(HalfSize, 1.5f, 0f), new Vector3(0.5f, 3f, HalfSize * 2f), brick);
        Box("WallWest", new Vector3(-HalfSize, 1.5f, 0f), new Vector3(0.5f, 3f, HalfSize * 2f), brick);
    }

    /// <summary>
    /// Shared by all the crates, so 200 of them use three material objects instead of one each. The
    /// last entry is for the cylinders.
    /// </summary>
    private static readonly Material[] CrateMaterials =
    {
        new("Crate", new Color(0.6f, 0.45f, 0.25f)),
        new("Crate", new Color(0.5f, 0.38f, 0.22f)),
        new("Barrel", new Color(0.7f, 0.2f, 0.15f)),
    };

    private static void Crate(Random random, int index)
    {
        float size = 0.6f + random.NextSingle() * 0.8f;
        Vector3 at;
        // Draws again while the spot is in the lane between players and camera: x 2, z -20 is
        // rejected, x 2, z -10 is kept.
        do at = new Vector3(random.NextSingle() * 56f - 28f, size / 2f, random.NextSingle() * 56f - 28f);
        while (MathF.Abs(at.X) < 4f && at.Z < -14f);
        var crate = GameObject.CreatePrimitive(index % 7 == 0 ? PrimitiveType.Cylinder : PrimitiveType.Cube);
        crate.Name = $"Crate{index}";
        // A cylinder is two units tall before scaling and a cube one, so at size 0.8 their centres
        // sit at 0.8 and 0.4 to rest on the ground.
        crate.Transform.Position = index % 7 == 0 ? at with { Y = size } : at;
        crate.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 90f, 0f);
        crate.Transform.LocalScale = new Vector3(size, size, size);
        // Every seventh crate takes the barrel material and the others alternate by parity: 7
        // gives entry 2, 8 gives 0 and 9 gives 1.
        crate.GetComponent<MeshRenderer>()!.SharedMaterial = CrateMaterials[index % 7 == 0 ? 2 : index % 2];
    }

    private static GameObject Box(string name, Vector3 at, Vector3 size, Color color)
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.Name = name;
        box.Transform.Position = at;
        box.Transform.LocalScale = size;
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, color);
        return box;
    }

    private static Color PlayerColor(int i) => i switch
    {
        0 => new Color(0.2f, 0.3f, 0.6f),
        1 => new Color(0.65f, 0.2f, 0.2f),
        2 => new Color(0.85f, 0.75f, 0.3f),
        _ => new Color(0.3f, 0.3f, 0.32f),
    };

    private static GameObject Walker(string name, Vector3 at, Color uniform, Random random)
    {
        // The agent option matters to the caller: LoadCrowd.Add fetches the NavMeshAgent and uses
        // it without a null check.
        var walker = Mannequin.Build(new MannequinOptions { Name = name, UniformColor = uniform, WithAgent = true, WithBodyCapsule = true });
        walker.Transform.Position = at;
        walker.Transform.EulerAngles = new Vector3(0f, random.NextSingle() * 360f, 0f);
        return walker;
    }

    private static void Fire(Vector3 at, float rate)
    {
        var emitter = Emitter("Fire", at);
        emitter.RateOverTime = rate;
        emitter.StartLifetime = 1f;
        emitter.StartSpeed = 1.5f;
        emitter.ShapeAngle = 15f;
        emitter.StartSize = 0.35f;
        emitter.EndSizeFactor = 0.3f;
        emitter.StartColor = new Color(1f, 0.75f, 0.2f);
        emitter.EndColor = new Color(0.9f, 0.2f, 0.05f, 0.2f);
    }

    private static void Sparks(Vector3 at)
    {
        var emitter = Emitter("Sparks", at);
        emitter.RateOverTime = 50f;
        emitter.StartLifetime = 1f;
        emitter.StartSpeed = 2.5f;
        emitter.ShapeAngle = 35f;
        emitter.GravityModifier = 0.6f;
        emitter.StartSize = 0.08f;
        emitter.EndSizeFactor = 0.2f;
        emitter.StartColor = new Color(1f, 0.9f, 0.4f);
        emitter.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
    }

    private static ParticleEmitter Emitter(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<ParticleEmitter>();
    }

    private static void PointLight(Vector3 at, Color color)
    {
        var go = new GameObject("Lamp");
        go.Transform.Position = at;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 1.5f;
        light.Range = 8f;
    }
}
