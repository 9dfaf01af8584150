/*
 * Builds the cat out of coloured cubes and hands it to the scripts that walk it about the room.
 * Build sets out the waypoints, makes sure a navigation mesh exists, assembles the cat while it is
 * inactive and switches it on once its scripts hold their references. Part makes each cube and
 * takes away its collider, so a single capsule stands for the whole animal. The room's blocks must
 * exist before Build is called, because the mesh may be baked inside that call.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine's cat "CuCat" at home: a small body wearing a camera, walking between waypoints of
/// the room. The room is walkable once this part has run (it bakes when nobody has yet).
/// </summary>
public static class CuCatScenePart
{
    public const string CatName = "CuCat";
    public const string WaypointsName = "CuCatWaypoints";

    private static readonly Color Fur = new(0.85f, 0.55f, 0.25f);
    private static readonly Color Dark = new(0.15f, 0.15f, 0.17f);

    /// <summary>The cat and its waypoints; <paramref name="waypoints"/> are places on the room's floor.</summary>
    public static GameObject Build(Vector3 at, IReadOnlyList<Vector3> waypoints, Bounds walkable)
    {
        var parent = new GameObject(WaypointsName);
        for (int i = 0; i < waypoints.Count; i++)
        {
            var waypoint = new GameObject("CatWaypoint" + i);
            waypoint.Transform.SetParent(parent.Transform, false);
            waypoint.Transform.Position = waypoints[i];
        }
        // A mesh that is already baked is kept and the walkable bounds are then ignored. The bake
        // precedes the cat, so her own body is not in the room yet and her agent finds a mesh. The
        // 0.2 agent radius matches the one given to the agent below.
        if (!NavMesh.IsBaked) NavMesh.Bake(new NavMeshBakeSettings { Area = walkable, CellSize = 0.2f, AgentRadius = 0.2f });

        var cat = new GameObject(CatName) { Tag = StoryObjects.CatTag };
        // Kept inactive until the last field below is set, so that the scripts do not start
        // running with missing references.
        cat.SetActive(false);
        cat.Transform.Position = at;
        var body = Part(cat.Transform, "CatBody", new Vector3(0f, 0.2f, 0f), new Vector3(0.22f, 0.2f, 0.45f), Fur);
        var head = Part(cat.Transform, "CatHead", new Vector3(0f, 0.33f, 0.27f), new Vector3(0.18f, 0.16f, 0.16f), Fur);
        // The ears hang under the scaled head, so their numbers are fractions of it: a width of
        // 0.25 becomes 0.25 * 0.18 = 0.045.
        Part(head.Transform, "EarLeft", new Vector3(-0.3f, 0.6f, 0f), new Vector3(0.25f, 0.4f, 0.2f), Fur);
        Part(head.Transform, "EarRight", new Vector3(0.3f, 0.6f, 0f), new Vector3(0.25f, 0.4f, 0.2f), Fur);
        Part(cat.Transform, "CatTail", new Vector3(0f, 0.32f, -0.3f), new Vector3(0.05f, 0.05f, 0.3f), Fur);
        // The legs are 0.12 high and centred at 0.06, which puts the paws at height 0, level with
        // the cat's origin.
        foreach (var (x, z) in new[] { (-0.07f, 0.15f), (0.07f, 0.15f), (-0.07f, -0.15f), (0.07f, -0.15f) })
            Part(cat.Transform, "CatLeg", new Vector3(x, 0.06f, z), new Vector3(0.05f, 0.12f, 0.05f), Fur);
        // The camera it wears on its collar: a body and three pieces, and a lens shown only by the story.
        var camera = Part(cat.Transform, "CatCamera", new Vector3(0f, 0.27f, 0.36f), new Vector3(0.08f, 0.06f, 0.05f), Dark);
        // The strap hangs under the cat rather than the camera, so its size is not shrunk by the
        // camera's scale.
        var strap = Part(cat.Transform, "CatCameraStrap", new Vector3(0f, 0.29f, 0.33f), new Vector3(0.2f, 0.02f, 0.03f), Dark);
        var lens = Part(camera.Transform, "CatCameraLens", new Vector3(0f, 0f, 0.6f), new Vector3(0.5f, 0.5f, 0.4f), new Color(0.3f, 0.5f, 0.8f));
        var led = Part(camera.Transform, "CatCameraLed", new Vector3(0.35f, 0.4f, 0.5f), new Vector3(0.15f, 0.15f, 0.15f), new Color(1f, 0.2f, 0.2f));
        var flash = Part(camera.Transform, "CatCameraFlash", new Vector3(-0.35f, 0.4f, 0.5f), new Vector3(0.2f, 0.15f, 0.15f), Color.White);

        var capsule = cat.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.12f;
        capsule.Height = 0.4f;
        // Direction 2 lays the capsule along z, the long axis of the body.
        capsule.Direction = 2;
        capsule.Center = new Vector3(0f, 0.2f, 0f);
        var rb = cat.AddComponent<Rigidbody>();
        // Kinematic, so that the agent moves the cat and physics forces do not.
        rb.IsKinematic = true;
        var agent = cat.AddComponent<NavMeshAgent>();
        agent.Radius = 0.2f;
        agent.Height = 0.4f;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.3f;
        cat.AddComponent<ThirdPersonCharacter>();
        cat.AddComponent<AICharacterControl>();
        var controller = cat.AddComponent<CatController>();
        controller.catMesh = body.GetComponent<MeshRenderer>();
        controller.cameraAsset1 = camera.GetComponent<MeshRenderer>();
        controller.cameraMesh1 = strap.GetComponent<MeshRenderer>();
        controller.cameraMesh2 = lens.GetComponent<MeshRenderer>();
        controller.cameraMesh3 = led.GetComponent<MeshRenderer>();
        controller.cameraMesh4 = flash.GetComponent<MeshRenderer>();
        // Only the renderer is off; the flash object stays active and the controller can show it
        // through cameraMesh4.
        flash.GetComponent<MeshRenderer>()!.Enabled = false;
        var home = cat.AddComponent<AIMovementMirevasHome>();
        // The script is given the waypoints' parent, not the list of positions.
        home.aiMovement = parent;
        home.aiToMove = cat;
        cat.SetActive(true);
        return cat;
    }

    /// <summary>
    /// Makes one cube with a material of its own, so recolouring one piece leaves the others alone.
    /// Position and size are relative to the parent and are multiplied by its scale.
    /// </summary>
    private static GameObject Part(Transform parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
        part.Name = name;
        if (part.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return part;
    }
}
