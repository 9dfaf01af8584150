using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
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
        ShowcaseStage.Build(sky: new Color(0.12f, 0.1f, 0.2f), cameraAt: new Vector3(0f, 1.05f, 2.6f), cameraAngles: new Vector3(4f, 180f, 0f),
            sunAngles: new Vector3(40f, 160f, 0f), stage: new Color(0.3f, 0.26f, 0.42f));
        new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        var cycle = new GameObject("GenerateRandomUniforms").AddComponent<GenerateRandomUniforms>();
        cycle.myStart = true;
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }
}
