using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// Blood the characters can find: a stain in the corridor and the two decal templates the action
/// HUD copies (a splatter where a body falls, a trail where it is dragged). Each is tagged, marked
/// and has a thin box on the blood layer.
/// </summary>
public static class SchoolBlood
{
    public const string SplatterPath = "story/BloodSplatter";
    public const string TrailPath = "story/BloodTrail";
    public static readonly Vector3 StainAt = new(30f, 0f, 2f);

    private static readonly Color Dark = new(0.45f, 0.02f, 0.03f);

    public static void Register(Engine engine)
    {
        engine.Templates.Register(SplatterPath, () => Decal("BloodSplatter", 1.1f, withParticles: true));
        engine.Templates.Register(TrailPath, () => Decal("BloodTrail", 0.45f, withParticles: false));
    }

    public static void Build(SchoolScene school)
    {
        BloodLayer.SetUp();
        var stain = Decal("BloodStain", 1.4f, withParticles: false);
        stain.Transform.Position = StainAt;
        var templates = Engine.Current.Templates;
        school.Act.mySplatterWithGroundCollider = templates.Get(SplatterPath);
        school.Act.mySplatterWithGroundColliderForDragging = templates.Get(TrailPath);
    }

    /// <summary>A flat pool of blood on the floor.</summary>
    public static GameObject Decal(string name, float size, bool withParticles)
    {
        var decal = new GameObject(name) { Tag = AI_Blood.BloodTag, Layer = BloodLayer.Layer };
        var box = decal.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.05f, 0f);
        box.Size = new Vector3(size, 0.1f, size);
        decal.AddComponent<AI_Blood>();
        decal.AddComponent<BloodOnFloor>();
        var pool = new GameObject(name + "_Pool");
        pool.Transform.SetParent(decal.Transform, false);
        pool.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        pool.Transform.LocalScale = new Vector3(size, 0.005f, size * 0.8f);
        var renderer = pool.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveType.Cylinder;
        renderer.SharedMaterial = new Material(name, Dark);
        if (withParticles)
        {
            var drops = BattlefieldEffects.Splatter(name + "_Drops", new Color(0.6f, 0.03f, 0.03f), 30);
            drops.Transform.SetParent(decal.Transform, false);
        }
        return decal;
    }
}
