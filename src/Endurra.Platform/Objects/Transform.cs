/*
 * Holds an object's local pose and its place in the hierarchy, and derives the world pose on
 * demand. Setters, world ones included, end up writing local values and call MarkDirty, which
 * flags this transform and its descendants. The next world read goes through Refresh, which
 * rebuilds the cached matrix and rotation from the parent's. SetParent relinks the tree and keeps
 * the scene's root list, scene membership and active state in step.
 */
using System.Collections;
using System.Numerics;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Objects;

/// <summary>
/// Chooses the axes for Translate and Rotate: the world's, or the transform's own.
/// </summary>
public enum Space
{
    World,
    Self,
}

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World axes: y up, z forward,
/// x right (left-handed); the windowed host converts when drawing.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This and _worldRotation are valid only while _worldDirty is false; read them through
    /// Refresh.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// Exposes the live list, so reparenting during a loop over it changes what is being
    /// enumerated. Enumerating the transform itself uses a copy.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Bumped on every change, so that caches (physics, renderers) can notice moves.</summary>
    public int Version { get; private set; }

    // The engine's count of transform changes, found on the first change.
    private ObjectRegistry? _registry;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalising stops rounding errors from building up over repeated rotations.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // The world point is brought into the parent's space: under an unrotated, unscaled parent
        // at x = 10, world x = 12 is stored as 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Removes the parent's rotation from the left, the reverse of the product in Refresh.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>The world scale as far as it can be told without skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        // Inverted anew on each read, so keep the result when converting many points.
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Takes the shortest turn from world x to the value; the previous rotation, including any
        // roll, is discarded. Up works likewise from world y.
        set => Rotation = MathUtil.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathUtil.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Written to the field directly, since the LocalRotation setter then marks both changes at
        // once.
        _localPosition = position;
        LocalRotation = rotation;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A cycle would make the walks up the parents, such as Root and IsChildOf, run forever.
        if (parent == this || (parent is not null && parent.IsChildOf(this)))
            throw new InvalidOperationException("A transform cannot become a child of itself or of its descendants");
        if (ReferenceEquals(Parent, parent)) return;

        // The world pose must be read before the links change, while it still follows from the old
        // parent.
        Vector3 position = worldPositionStays ? Position : default;
        Quaternion rotation = worldPositionStays ? Rotation : default;
        Vector3 scale = worldPositionStays ? LossyScale : default;

        // A transform is either in its parent's child list or in its scene's root list, so it
        // leaves one before joining the other.
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (!ReferenceEquals(GameObject.Scene, parent.GameObject.Scene)) SceneMembership.Move(GameObject, parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            // These setters convert through Parent, so they must run after it has been replaced.
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Keeps the world scale: 2 under a parent of scale 4 becomes 0.5. The field is written
            // directly, so the MarkDirty below is needed.
            _localScale = SafeDivide(scale, parentScale);
        }
        MarkDirty();
        // The new parents may be active or inactive where the old ones were not.
        Lifecycle.RefreshActive(GameObject);
    }

    public bool IsChildOf(Transform parent)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, parent)) return true;
        return false;
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { GameObject.Scene.SetRootIndex(GameObject, index); return; }
        var list = Parent._children;
        list.Remove(this);
        // The limit is the count after removal: among four children, int.MaxValue becomes 3, the
        // last place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a name path such as "Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform. At each level the first child of that name is
        // taken, with no return to a later namesake if the rest of the path fails.
        Transform? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current!._children)
                if (child.GameObject.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public void DetachChildren()
    {
        // Loops over a copy because SetParent removes from _children. The children become roots
        // and keep their world pose.
        foreach (var child in _children.ToArray()) child.SetParent(null);
    }

    /// <summary>
    /// Points take scale, rotation and position; directions only rotation; vectors rotation and
    /// scale. With scale 2 at (5, 0, 0) and no rotation, (1, 0, 0) becomes (7, 0, 0), (1, 0, 0) and
    /// (2, 0, 0) respectively.
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>
    /// Self turns the offset by the rotation but does not scale it, so the distance is in world
    /// units.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        var delta = MathUtil.Euler(eulerAngles);
        // In a quaternion product the right factor applies first: delta on the right turns about
        // the object's own axes, on the left about the world's.
        if (relativeTo == Space.Self) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathUtil.Deg2Rad);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathUtil.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same amount: 90 degrees
        // about y takes (0, 0, 1) around the origin to (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        // A target at the same position gives no direction, so the rotation is left alone.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public IEnumerator<Transform> GetEnumerator() => _children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void RemoveChildEntry(Transform child) => _children.Remove(child);

    /// <summary>
    /// Must be called on the child itself, since Parent is set on this instance. It only links:
    /// leaving an old parent or root list, changing scene and refreshing the active state are up to
    /// the caller.
    /// </summary>
    internal void AddChildEntry(Transform child, Transform parent)
    {
        Parent = parent;
        parent._children.Add(child);
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        (_registry ??= GameObject.Engine.Objects).TransformChanges++;
        // A dirty transform has only dirty descendants, because Refresh cleans the parent before
        // the child. Stopping here makes repeated changes cheap, but descendants' Version then
        // does not rise again until this transform has been read.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        // Row-vector order: scale first, then rotation, then translation, and the parent's matrix
        // last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    /// <summary>
    /// A zero parent scale on an axis cannot be divided out, so that axis keeps the world value.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b)
        => new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);
}
