using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The plain furniture of the heroine's room.</summary>
internal static class IntroRoom
{
    public static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }
}
