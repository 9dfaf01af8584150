using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Rendering;

/// <summary>One live particle; positions and velocities are in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life => Lifetime > 0f ? MathUtil.Clamp01(Age / Lifetime) : 1f;
}

/// <summary>What the window draws for one particle: a small camera-facing disc, its size the diameter.</summary>
public readonly record struct ParticleView(Vector3 Position, float Size, Color Color);

/// <summary>Where a particle hit a collider.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity, Collider Collider);

/// <summary>A number of particles emitted at once, at a time of the emitter's cycle.</summary>
[Serializable]
public sealed class ParticleBurst
{
    public float Time;
    public int Count;

    public ParticleBurst() { }

    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }
}

public enum ParticleSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were emitted, whatever the emitter does.</summary>
    World,
}

public enum EmitterShape
{
    /// <summary>From the emitter's point, within <see cref="ParticleEmitter.ShapeAngle"/> of its direction.</summary>
    Cone,

    /// <summary>From inside a sphere of <see cref="ParticleEmitter.ShapeRadius"/>, outward.</summary>
    Sphere,
}
