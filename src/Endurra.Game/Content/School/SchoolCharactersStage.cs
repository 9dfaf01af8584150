using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "SchoolCharactersStage": a bare school floor for the characters until the school itself holds
/// them: the four classrooms with desks and a board, the gym and the pool, the heroine and the
/// story parts, and the characters' scene part.
/// </summary>
public static class SchoolCharactersStage
{
    public const string Name = "SchoolCharactersStage";

    private static readonly Color Wall = new(0.86f, 0.84f, 0.76f);

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.5f, 0.56f, 0.62f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        SceneBasics.Managers();
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;

        SchoolBlocks.Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 44f), new Color(0.55f, 0.42f, 0.3f));
        var x = -15f;
        foreach (var name in SchoolCharactersCast.Classes)
        {
            Classroom(name, new Vector3(x, 0f, 10f));
            x += 10f;
        }
        Area(SchoolCharactersScenePart.GymName, new Vector3(0f, 0f, -14f), new Color(0.7f, 0.55f, 0.35f));
        Area(SchoolCharactersScenePart.PoolName, new Vector3(18f, 0f, -14f), new Color(0.3f, 0.6f, 0.85f));
        NavMesh.Bake(new NavMeshBakeSettings
        {
            Area = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(60f, 4f, 44f)),
            CellSize = 0.25f,
            AgentRadius = 0.3f,
        });

        // At the open back of the first classroom, looking over the class to the board.
        var heroine = TestBattlefieldScene.ArmedHeroine(camera, new Vector3(-12.9f, 0.05f, 6.3f));
        if (camera.GetComponent<ThirdPersonFollowCamera>() is { } follow) follow.shoulder = new Vector3(-1.2f, 2.1f, -3.2f);
        StoryActHud.Build(heroine);
        StorySceneParts.Build(camera, heroine);
        SchoolCharactersScenePart.Build();
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    /// <summary>A room facing +z (the board), open at the back, with three walls and two rows of desks.</summary>
    private static void Classroom(string name, Vector3 at)
    {
        var room = new GameObject(name);
        room.Transform.Position = at;
        SchoolBlocks.Block(name + "_Board", at + new Vector3(0f, 1.4f, 3.9f), new Vector3(8f, 2.8f, 0.2f), Wall);
        SchoolBlocks.Block(name + "_Blackboard", at + new Vector3(0f, 1.5f, 3.78f), new Vector3(3.2f, 1.1f, 0.04f), new Color(0.12f, 0.25f, 0.18f));
        SchoolBlocks.Block(name + "_WallLeft", at + new Vector3(-3.9f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 8f), Wall);
        SchoolBlocks.Block(name + "_WallRight", at + new Vector3(3.9f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 8f), Wall);
        for (int i = 0; i < 6; i++)
        {
            var seat = new Vector3(-1.2f + 1.2f * (i % 3), 0f, 0.4f - 1.5f * (i / 3));
            SchoolBlocks.Block(name + "_Desk" + i, at + seat + new Vector3(0f, 0.38f, 0.75f), new Vector3(0.8f, 0.76f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
        }
    }

    private static void Area(string name, Vector3 at, Color colour)
    {
        var area = new GameObject(name);
        area.Transform.Position = at;
        var mark = SchoolBlocks.Block(name + "_Floor", at + new Vector3(0f, 0.005f, 0f), new Vector3(9f, 0.01f, 7f), colour);
        if (mark.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
    }
}
