using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The door signs of the heroine's room; its furniture is plain school blocks.</summary>
internal static class IntroRoom
{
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
