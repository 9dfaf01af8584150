/*
 * Builds the stage of the mannequin demo: floor, wall, navigation mesh, sparks and lights, and
 * then the director that runs the walkers. The steps are ordered, since the bake needs the floor
 * and wall in place and the walkers need the baked mesh. MannequinDemoDirector takes Start and
 * Goal from here, and MannequinDemoDressing hangs its lamps by WallCenter and Goal.
 */
using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The mannequin on show: it walks around a wall to a point behind it, falls there as a ragdoll with
/// a spray of blood, and after a while stands up anew at the start. Sparks rise from the wall.
/// The area lies at z 1 to 7, beside the demo scene's shapes.
/// </summary>
public static class MannequinDemo
{
    public static readonly Vector3 Start = new(-3.5f, 0f, 4f);
    public static readonly Vector3 Goal = new(3.5f, 0f, 4f);
    /// <summary>
    /// With WallSize this spans z 2.6 to 6, across the straight line from Start to Goal at z 4,
    /// which forces a detour. Moving one of the four values can open that line.
    /// </summary>
    public static readonly Vector3 WallCenter = new(0f, 0.75f, 4.3f);
    public static readonly Vector3 WallSize = new(0.6f, 1.5f, 3.4f);

    public static void Build()
    {
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Name = "MannequinDemoFloor";
        // Half the thickness below zero, so the floor's top lies at y 0, the height of Start and
        // Goal.
        floor.Transform.Position = new Vector3(0f, -0.05f, 4f);
        floor.Transform.LocalScale = new Vector3(12f, 0.1f, 7f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Ground", new Color(0.55f, 0.55f, 0.52f));

        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.Name = "MannequinDemoWall";
        wall.Transform.Position = WallCenter;
        wall.Transform.LocalScale = WallSize;
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Brick", new Color(0.6f, 0.32f, 0.22f));

        NavMesh.Bake(new NavMeshBakeSettings
        {
            Area = new Bounds(new Vector3(0f, 1f, 4f), new Vector3(12f, 4f, 7f)),
            CellSize = 0.25f,
            AgentRadius = 0.3f,
        });

        var sparks = new GameObject("MannequinDemoSparks");
        // Half the wall's height plus 0.05 puts the emitter at y 1.55, just above the top.
        sparks.Transform.Position = WallCenter + new Vector3(0f, WallSize.Y / 2f + 0.05f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 25f;
        emitter.StartLifetime = 0.8f;
        emitter.StartSpeed = 1.6f;
        emitter.ShapeAngle = 30f;
        emitter.GravityModifier = 0.5f;
        emitter.StartSize = 0.06f;
        emitter.EndSizeFactor = 0.2f;
        emitter.StartColor = new Color(1f, 0.85f, 0.3f);
        emitter.EndColor = new Color(1f, 0.35f, 0.05f, 0f);

        MannequinDemoDressing.Lights();
        new GameObject("MannequinDemo").AddComponent<MannequinDemoDirector>();

        // A scene that already has a main camera keeps it, as DemoScene does by making its own
        // before the extras run.
        if (Camera.Main is null)
        {
            var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 5.5f, -4.5f);
            camera.Transform.LookAt(new Vector3(0f, 0.5f, 4f));
        }
        if (GameObject.FindObjectOfType<Light>() is null)
            new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
    }
}
