using Endurra.Platform.Hosts;

namespace Endurra.Platform.Objects;

/// <summary>
/// Base of objects and components. A destroyed object compares equal to null, so game code can
/// keep the usual "is it still there" test after a removal has taken effect.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>True once the removal has taken effect (end of frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name;

    /// <summary>Removes the object at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        Engine.Current.Objects.RequestDestroy(obj!, delay);
    }

    /// <summary>Keeps an object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        Engine.Current.Scenes.MarkPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Copies an object tree (a template or a scene object) with references inside it re-pointed.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCopier.Copy(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => ObjectCopier.Copy(original, null, null, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
        => ObjectCopier.Copy(original, position, rotation, parent, true);
}
