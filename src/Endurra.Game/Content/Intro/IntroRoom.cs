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

    /// <summary>A floating word before a door, turned to face into the room.</summary>
    public static void Sign(Transform door, Vector3 offset, float yaw, string text)
    {
        var sign = new GameObject("Sign");
        sign.Transform.Position = door.Position + offset;
        sign.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var mesh = sign.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Color = new Color(1f, 0.9f, 0.6f);
    }
}
