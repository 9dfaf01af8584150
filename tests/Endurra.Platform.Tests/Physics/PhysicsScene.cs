/*
 * Gives the physics tests a small engine to step and ready-made shapes to put in it. A test
 * constructs PhysicsScene first, since the static helpers create objects without taking a scene,
 * then calls Step and disposes the scene, which disposes the host. ContactProbe is added to an
 * object to record, in order of arrival, the contacts that the steps produce.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Physics;

/// <summary>A headless engine stepping one 0.02 s fixed step per frame, with helpers to place shapes.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.02f });

    public EngineTestHost Host { get; }

    public static GameObject Box(Vector3 position, Vector3? size = null, string name = "Box")
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.Name = name;
        go.Transform.Position = position;
        if (size is not null) go.Transform.LocalScale = size.Value;
        return go;
    }

    /// <summary>
    /// The y given is the height of the top surface: the slab is 1 thick, so its centre goes 0.5
    /// lower, at -0.5 for the default.
    /// </summary>
    public static GameObject Floor(float y = 0f)
    {
        var floor = Box(new Vector3(0, y - 0.5f, 0), new Vector3(40, 1, 40), "Floor");
        return floor;
    }

    public static Rigidbody Body(GameObject go, float mass = 1f)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every physics callback it gets into a journal.</summary>
public sealed class ContactProbe : Component
{
    public List<string> Journal { get; } = new();
    /// <summary>
    /// Filled on enter only, so its length equals the number of CollisionEnter entries.
    /// </summary>
    public List<Collision> Collisions { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"TriggerEnter {other.Name}");
    protected override void OnTriggerStay(Collider other) => Journal.Add($"TriggerStay {other.Name}");
    protected override void OnTriggerExit(Collider other) => Journal.Add($"TriggerExit {other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"CollisionEnter {collision.Collider.Name}");
        Collisions.Add(collision);
    }

    protected override void OnCollisionExit(Collision collision) => Journal.Add($"CollisionExit {collision.Collider.Name}");

    /// <summary>
    /// Matches the whole entry, case included, so the caller must spell out both callback and name,
    /// as in "TriggerExit Ball".
    /// </summary>
    public int Count(string entry) => Journal.Count(e => e == entry);
}
