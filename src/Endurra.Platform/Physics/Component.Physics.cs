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

    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void RunOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void RunOnControllerColliderHit(ControllerColliderHit hit) => OnControllerColliderHit(hit);
    internal void RunOnParticleCollision(GameObject other) => OnParticleCollision(other);
}
