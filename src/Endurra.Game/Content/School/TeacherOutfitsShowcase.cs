using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "TeacherOutfitsShowcase": the four teacher body models side by side, loaded by their keys as
/// the school's teachers load them and standing in the characters' idle pose, to look at them.
/// </summary>
public static class TeacherOutfitsShowcase
{
    public const string Name = "TeacherOutfitsShowcase";

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.52f, 0.62f, 0.74f));
        camera.Transform.Position = new Vector3(0f, 1.2f, 3.6f);
        camera.Transform.EulerAngles = new Vector3(6f, 180f, 0f);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(35f, 150f, 0f);
        var lookup = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        SchoolBlocks.Block("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(6f, 0.1f, 3f), new Color(0.6f, 0.45f, 0.3f));
        for (int i = 1; i <= 4; i++)
        {
            if (lookup.magicResource("TEACHER_" + i) is not { } template) continue;
            var teacher = new GameObject("Teacher" + i);
            teacher.Transform.Position = new Vector3(1.8f - 1.2f * (i - 1), 0f, 0f);
            var model = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            model.Transform.SetParent(teacher.Transform, false);
            teacher.AddComponent<Animator>().Controller = SchoolCharacterAnimator.Controller;
        }
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }
}
