/*
 * Rejects boxes and spheres that lie wholly outside a camera's view. Of reads the camera once and
 * picks the perspective constructor or Orthographic; both store six planes whose normals point
 * into the view, so the camera moving later does not change the result. DrawList first carries a
 * mesh's local box into the world with Transform and then calls Intersects, while LightSet tests a
 * light's position and range as a sphere.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Rendering;

/// <summary>The space a camera sees, as six planes facing inward.</summary>
public readonly struct Frustum
{
    private readonly Plane[] _planes;

    private Frustum(Plane[] planes) => _planes = planes;

    public Frustum(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // These are half-widths of the view at one unit ahead: 60 degrees gives tanY of about
        // 0.577, and an aspect of 2 gives tanX of about 1.155. The left edge runs along forward -
        // right * tanX, and its dot product with right + forward * tanX is zero, which makes that
        // sum the plane's normal.
        float tanY = MathF.Tan(fieldOfViewDegrees * 0.5f * MathUtil.Deg2Rad);
        float tanX = tanY * aspect;
        _planes = new[]
        {
            Through(position + forward * near, forward),
            Through(position + forward * far, -forward),
            // Each side plane holds the eye and one edge of the view; its normal leans back into the view.
            Through(position, Vector3.Normalize(right + forward * tanX)),
            Through(position, Vector3.Normalize(-right + forward * tanX)),
            Through(position, Vector3.Normalize(up + forward * tanY)),
            Through(position, Vector3.Normalize(-up + forward * tanY)),
        };
    }

    /// <summary>The box an orthographic camera sees, <paramref name="halfHeight"/> up and down from its axis.</summary>
    public static Frustum Orthographic(Vector3 position, Quaternion rotation, float halfHeight, float aspect, float near, float far)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The sides are parallel, so each plane is moved out from the axis instead of passing
        // through the eye.
        float halfWidth = halfHeight * aspect;
        return new Frustum(new[]
        {
            Through(position + forward * near, forward),
            Through(position + forward * far, -forward),
            Through(position + right * halfWidth, -right),
            Through(position - right * halfWidth, right),
            Through(position + up * halfHeight, -up),
            Through(position - up * halfHeight, up),
        });
    }

    /// <summary>What the camera sees now.</summary>
    public static Frustum Of(Camera camera)
    {
        var t = camera.Transform;
        return camera.Orthographic
            ? Orthographic(t.Position, t.Rotation, camera.OrthographicSize, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane)
            : new Frustum(t.Position, t.Rotation, camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane);
    }

    /// <summary>Whether any part of the box may be seen (boxes near a corner may pass while unseen).</summary>
    public bool Intersects(Bounds box)
    {
        var centre = box.Center;
        var extents = box.Extents;
        foreach (var plane in _planes)
        {
            // Half the box's length along the normal, which reaches its innermost corner. If even
            // that corner is behind one plane, the whole box is out; a box just touching the plane
            // passes.
            float reach = MathF.Abs(plane.Normal.X) * extents.X + MathF.Abs(plane.Normal.Y) * extents.Y + MathF.Abs(plane.Normal.Z) * extents.Z;
            if (Vector3.Dot(plane.Normal, centre) + plane.D + reach < 0f) return false;
        }
        return true;
    }

    /// <summary>
    /// The radius is compared with a distance in world units, so this test needs unit normals.
    /// </summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        foreach (var plane in _planes)
            if (Vector3.Dot(plane.Normal, centre) + plane.D + radius < 0f) return false;
        return true;
    }

    /// <summary>The box around a local box carried by a matrix.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 matrix)
    {
        var centre = Vector3.Transform(local.Center, matrix);
        var e = local.Extents;
        // Absolute values keep rotated or mirrored axes from cancelling: a unit cube turned 45
        // degrees about Y gets an X extent of 0.5 * 0.707 * 2, about 0.707. Translation affects
        // only the centre.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(centre, extents * 2f);
    }

    /// <summary>
    /// Makes Dot(inward, p) + D zero on the plane and positive on the inner side.
    /// </summary>
    private static Plane Through(Vector3 point, Vector3 inward) => new(inward, -Vector3.Dot(inward, point));
}
