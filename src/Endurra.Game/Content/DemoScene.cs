/*
 * Builds the demo scene when the engine loads it under Name: a camera and a sun, then the optional
 * shapes, then whatever actions are in Extras. Register only hands Build to the engine, so Extras
 * and ShowShapes have to be set before the scene loads to have an effect. Both are static and keep
 * their values from one load to the next.
 */
using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>A small lit scene of the primitive shapes, shown until the game's own scenes take over.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Extra builders that other parts add to the demo (widgets, the mannequin, the save).</summary>
    public static readonly List<Action> Extras = new();

    /// <summary>Whether the floor, the shapes and the title are built (demos of their own leave them out).</summary>
    public static bool ShowShapes { get; set; } = true;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build()
    {
        // The camera and sun come before the extras because an extra may look for them;
        // MannequinDemo.Build adds a camera only when there is no main one.
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.BackgroundColor = new Color(0.45f, 0.62f, 0.82f);
        camera.Transform.Position = new Vector3(0f, 4f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        if (ShowShapes) BuildShapes();
        // Extras run in the order they were added, and one added twice builds twice. An extra must
        // not change the list while it runs, since that breaks the loop with an exception.
        foreach (var extra in Extras) extra();
    }

    private static void BuildShapes()
    {
        var floor = GameObject.CreatePrimitive(PrimitiveType.Plane);
        floor.Name = "Floor";
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Ground", new Color(0.36f, 0.55f, 0.3f));

        Shape(PrimitiveType.Cube, new Vector3(-3f, 0.5f, 0f), new Color(0.85f, 0.25f, 0.2f)).AddComponent<Spinner>();
        Shape(PrimitiveType.Sphere, new Vector3(-1.2f, 0.5f, 1f), new Color(0.95f, 0.8f, 0.2f));
        Shape(PrimitiveType.Capsule, new Vector3(0.6f, 1f, 0f), new Color(0.3f, 0.45f, 0.9f));
        Shape(PrimitiveType.Cylinder, new Vector3(2.4f, 1f, 1.2f), new Color(0.7f, 0.35f, 0.85f));

        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.Text = "Endurra";
        label.Color = Color.White;
        label.CharacterSize = 0.5f;
        label.FontSize = 20;
        label.Transform.Position = new Vector3(0f, 3f, 0f);
    }

    /// <summary>
    /// Returns the object so that a caller can add to it, as the cube gets its Spinner.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, Vector3 position, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.Transform.Position = position;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Body", color);
        return go;
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaled by the frame time, this is 45 degrees a second at any frame rate, a full turn in
        /// 8 seconds.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0f, 45f * Platform.Time.Time.DeltaTime, 0f));
    }
}
