using System.Collections.Concurrent;
using System.Reflection;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Objects;

/// <summary>The physics callbacks: trigger and collision contacts, and particles that hit this object.</summary>
public abstract partial class Component
{
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The character motor on this object bumped into a collider while it moved.</summary>
    protected virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    /// <summary>Particles touched something: on the emitter's object with the object hit, and on that object with the emitter's.</summary>
    protected virtual void OnParticleCollision(GameObject other) { }

    // Asked when a contact begins or ends, so that nobody's contact makes no collision report.
    private static readonly ConcurrentDictionary<Type, (bool Enter, bool Exit)> CollisionListeners = new();

    internal static bool ListensForCollisionEnter(Type type) => CollisionListenersOf(type).Enter;

    internal static bool ListensForCollisionExit(Type type) => CollisionListenersOf(type).Exit;

    private static (bool Enter, bool Exit) CollisionListenersOf(Type type) => CollisionListeners.GetOrAdd(type, static type =>
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Overrides(string name) => type.GetMethod(name, any, [typeof(Collision)])?.DeclaringType is { } declaring && declaring != typeof(Component);
        return (Overrides(nameof(OnCollisionEnter)), Overrides(nameof(OnCollisionExit)));
    });

    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void RunOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void RunOnControllerColliderHit(ControllerColliderHit hit) => OnControllerColliderHit(hit);
    internal void RunOnParticleCollision(GameObject other) => OnParticleCollision(other);
}
