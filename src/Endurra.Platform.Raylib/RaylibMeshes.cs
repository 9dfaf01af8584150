/*
 * Builds the window's primitive meshes up front: the constructor walks each primitive type and
 * detail, Upload copies the engine's arrays into buffers raylib allocates and sends them to the
 * GPU, and Get only looks the result up. Get throws for a detail outside 0 to
 * PrimitiveMeshes.Details - 1, and for any key after Dispose. Uploading and unloading both need
 * the window's GL context.
 */
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>GPU copies of the engine's primitive meshes in each detail, uploaded once when the window opens.</summary>
internal sealed unsafe class RaylibMeshes : IDisposable
{
    private readonly Dictionary<(PrimitiveType, int), Mesh> _meshes = new();

    public RaylibMeshes()
    {
        foreach (var type in Enum.GetValues<PrimitiveType>())
            for (int detail = 0; detail < PrimitiveMeshes.Details; detail++) _meshes[(type, detail)] = Upload(PrimitiveMeshes.Get(type, detail));
    }

    public Mesh Get(PrimitiveType type, int detail) => _meshes[(type, detail)];

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.Uvs[i];
        }
        data.Indices.CopyTo(indices);
        // Passed by ref because raylib writes the GPU buffer ids into the struct; a copy taken
        // before this call would lack them.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
