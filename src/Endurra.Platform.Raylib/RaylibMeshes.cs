using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The primitive meshes in the engine's sizes: cube 1, sphere diameter 1, capsule and cylinder
/// 2 high and 1 wide, plane 10 x 10, quad 1 x 1 facing -z.
/// </summary>
internal sealed class RaylibMeshes
{
    private readonly Dictionary<PrimitiveType, (Mesh Mesh, Matrix4x4 Fit)[]> _parts = new();

    public RaylibMeshes()
    {
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var sphere = Raylib.GenMeshSphere(0.5f, 16, 20);
        // raylib's cylinder stands on its base; ours is centred.
        var cylinder = Raylib.GenMeshCylinder(0.5f, 2f, 20);
        var capsuleBody = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        var plane = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        var quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _parts[PrimitiveType.Cube] = new[] { (cube, Matrix4x4.Identity) };
        _parts[PrimitiveType.Sphere] = new[] { (sphere, Matrix4x4.Identity) };
        _parts[PrimitiveType.Cylinder] = new[] { (cylinder, Matrix4x4.CreateTranslation(0, -1f, 0)) };
        _parts[PrimitiveType.Capsule] = new[]
        {
            (capsuleBody, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
            (sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0)),
            (sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        };
        _parts[PrimitiveType.Plane] = new[] { (plane, Matrix4x4.Identity) };
        _parts[PrimitiveType.Quad] = new[] { (quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f)) };
    }

    public (Mesh Mesh, Matrix4x4 Fit)[] Parts(PrimitiveType type) => _parts[type];
}
