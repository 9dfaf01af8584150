using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The coloured boxes the school is built of.</summary>
public static class SchoolBlocks
{
    public static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour, Transform? parent = null)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        if (parent is not null) block.Transform.SetParent(parent, false);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }
}
