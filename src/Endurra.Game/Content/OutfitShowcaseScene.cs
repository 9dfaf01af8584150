using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "OutfitShowcase": the heroine on a turntable-lit stage, dressed in a new random combination of
/// lens, hair colour, panty and uniform colour every 0.3 s. It keeps no save of its own, so the
/// random keys never reach the player's own appearance.
/// </summary>
public static class OutfitShowcaseScene
{
    public const string Name = "OutfitShowcase";

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.12f, 0.1f, 0.2f));
        camera.Transform.Position = new Vector3(0f, 1.05f, 2.6f);
        camera.Transform.EulerAngles = new Vector3(4f, 180f, 0f);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(40f, 160f, 0f);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();

        var floor = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        floor.Name = "Stage";
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        floor.Transform.LocalScale = new Vector3(2f, 0.05f, 2f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Stage", new Color(0.3f, 0.26f, 0.42f));

        var heroine = Heroine.Build();
        heroine.GetComponent<ThirdPersonUserControl>()!.Enabled = false;
        heroine.GetComponent<Rigidbody>()!.IsKinematic = true;

        new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        var cycle = new GameObject("GenerateRandomUniforms").AddComponent<GenerateRandomUniforms>();
        cycle.myStart = true;
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }
}
