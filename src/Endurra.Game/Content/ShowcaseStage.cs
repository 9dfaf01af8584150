/*
 * Builds the set from nothing and hands back the heroine, frozen in place, so that a scene can
 * pose or dress her without input or physics moving her.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The show-case scenes' set: camera, sun, the asset lookup, a round stage and the heroine standing still on it.</summary>
internal static class ShowcaseStage
{
    public static GameObject Build(Color sky, Vector3 cameraAt, Vector3 cameraAngles, Vector3 sunAngles, Color stage)
    {
        var camera = SceneBasics.MainCamera(sky);
        camera.Transform.Position = cameraAt;
        camera.Transform.EulerAngles = cameraAngles;
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = sunAngles;
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();

        var floor = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        floor.Name = "Stage";
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        // With a primitive cylinder two units high, this scale makes a disc 0.1 thick; centred at
        // -0.05, its top lies at height 0, the ground level.
        floor.Transform.LocalScale = new Vector3(2f, 0.05f, 2f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Stage", stage);

        var heroine = Heroine.Build();
        heroine.GetComponent<ThirdPersonUserControl>()!.Enabled = false;
        // A kinematic body ignores gravity and forces, so she stays put once her control is off.
        heroine.GetComponent<Rigidbody>()!.IsKinematic = true;
        return heroine;
    }
}
