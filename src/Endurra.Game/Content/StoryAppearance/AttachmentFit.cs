using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// Builds an attachment template so that it lands right on the mannequin: each piece is given
/// where it must end up in the parent bone's space, and its pose inside the template is worked
/// back from the pose the attachment table gives the copy (the copy's local scale is the table's
/// scale, every bone having no scale of its own).
/// </summary>
internal sealed class AttachmentFit
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverse;
    private readonly Vector3 _scale;

    public AttachmentFit(string name, Vector3 position, Vector3? rotation, Vector3 scale)
    {
        _position = position;
        _inverse = Quaternion.Inverse(MathUtil.Euler(rotation ?? Vector3.Zero));
        _scale = scale;
        Root = new GameObject(name);
    }

    public AttachmentFit(string name, AttachmentTables.Pose pose) : this(name, pose.Position, pose.Rotation, pose.Scale)
    {
    }

    public GameObject Root { get; }

    /// <summary>
    /// A direct child that lands at <paramref name="at"/> with <paramref name="size"/> in the
    /// parent's space, turned as the copy is (exact whatever the table's scale), or by
    /// <paramref name="euler"/> in the parent's space (exact where the table's scale is even).
    /// </summary>
    public GameObject Piece(string name, PrimitiveType mesh, Vector3 at, Vector3 size, Material material, Vector3? euler = null) =>
        Mesh(Root.Transform, name, mesh, Vector3.Transform(at - _position, _inverse) / _scale,
            euler is { } e ? _inverse * MathUtil.Euler(e) : Quaternion.Identity, size / _scale, material);

    /// <summary>
    /// A child that undoes the copy's pose, so that what hangs under it is placed in the parent's
    /// space directly, turned freely, whatever the table's scale and rotation.
    /// </summary>
    public Transform Frame()
    {
        var unscale = new GameObject("Frame");
        unscale.Transform.SetParent(Root.Transform, false);
        unscale.Transform.LocalScale = Vector3.One / _scale;
        var unturn = new GameObject("Space");
        unturn.Transform.SetParent(unscale.Transform, false);
        unturn.Transform.LocalRotation = _inverse;
        unturn.Transform.LocalPosition = Vector3.Transform(-_position, _inverse);
        return unturn.Transform;
    }

    /// <summary>A mesh under <paramref name="parent"/> at a local pose.</summary>
    public static GameObject Mesh(Transform parent, string name, PrimitiveType mesh, Vector3 at, Vector3 euler, Vector3 size, Material material) =>
        Mesh(parent, name, mesh, at, MathUtil.Euler(euler), size, material);

    private static GameObject Mesh(Transform parent, string name, PrimitiveType mesh, Vector3 at, Quaternion rotation, Vector3 size,
        Material material)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = rotation;
        piece.Transform.LocalScale = size;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return piece;
    }
}
