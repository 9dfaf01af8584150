using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "MirevaTovakIntro": the heroine's room at home, where the story starts and returns to. Its
/// scene parts run in the order listed in <see cref="Build"/>.
/// </summary>
public static class MirevaTovakIntroScene
{
    public const string Name = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
    public const float RedressSeconds = 1f;

    /// <summary>What the scene parts share.</summary>
    public sealed record Scene(Camera Camera, GameObject Heroine, DialogueReader Reader, SaveGame SaveGame);

    public static void Build()
    {
        var scene = Basics();
        Room();
        StoryHudPart(scene);
        AvatarPart(scene);
        WayToSchoolPart(scene);
        // Other scene parts: one line each below.
        StoryAppearance.StoryAppearanceScenePart.Build(new Vector3(3.1f, 0.8f, 4.3f), 0.2f);
        StoryKeyItemsIntroScenePart.Build(new Vector3(0f, 0f, -4.55f), 180f);
        StoryShopsScenePart.Build(scene.Heroine.Transform.Position, scene.SaveGame.showSaveGame);
        CuCatScenePart.Build(new Vector3(1.5f, 0f, 2f), [new(-2.5f, 0f, 1f), new(2.5f, 0f, 2.5f), new(1.5f, 0f, -3f), new(-2.5f, 0f, -3.5f), new(0f, 0f, 0f)],
            new Platform.Physics.Bounds(new Vector3(0f, 1f, 0f), new Vector3(9f, 3f, 10f)));
        IntroMenuScenePart.Build();
        // The companion-texture panel and the story pages tell the player through timed pop-ups.
        MainOnlineParts.PopUpCanvas();
    }

    private static Scene Basics()
    {
        var camera = SceneBasics.MainCamera(new Color(0.32f, 0.3f, 0.36f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(55f, -40f, 0f);
        SceneBasics.Managers();
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;
        var heroine = TestBattlefieldScene.ArmedHeroine(camera, new Vector3(0f, 0.05f, 0.5f));
        StoryActHud.Build(heroine);
        var reader = StorySceneParts.Build(camera, heroine);
        var save = GameObject.Find(StoryObjects.SaveGameName)!.GetComponent<SaveGame>()!;
        return new Scene(camera, heroine, reader, save);
    }

    private static void Room()
    {
        var wall = new Color(0.9f, 0.82f, 0.86f);
        SchoolBlocks.Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(9f, 0.2f, 10f), new Color(0.6f, 0.46f, 0.34f));
        SchoolBlocks.Block("WallNorth", new Vector3(0f, 1.4f, 5.1f), new Vector3(9f, 2.8f, 0.2f), wall);
        SchoolBlocks.Block("WallSouth", new Vector3(0f, 1.4f, -5.1f), new Vector3(9f, 2.8f, 0.2f), wall);
        SchoolBlocks.Block("WallEast", new Vector3(4.6f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 10f), wall);
        SchoolBlocks.Block("WallWest", new Vector3(-4.6f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 10f), wall);
        SchoolBlocks.Block("Bed", new Vector3(-3.2f, 0.3f, 3.6f), new Vector3(1.8f, 0.6f, 2.4f), new Color(0.55f, 0.62f, 0.85f));
        SchoolBlocks.Block("Desk", new Vector3(3.3f, 0.4f, 4.3f), new Vector3(1.6f, 0.8f, 0.8f), new Color(0.45f, 0.3f, 0.18f));
    }

    private static void StoryHudPart(Scene scene) => StoryHud.Build(scene.SaveGame, GameObject.Find("CanvasBattlefield"));

    // The heroine is dressed from the story save once a second while home is the loader's target.
    private static void AvatarPart(Scene scene)
    {
        if (GameObject.Find(Avatar.ObjectName) is null) new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        scene.SaveGame.targetPlayer = scene.Heroine;
        LoadingScene.LoadingSceneName = Name;
        scene.SaveGame.startCaroutine(RedressSeconds);
    }

    // The door out is in the west wall; the heroine's things stand along the south wall.
    private static void WayToSchoolPart(Scene scene)
    {
        var door = SchoolBlocks.Block("Door_ToSchool", new Vector3(-4.45f, 1.05f, -1.5f), new Vector3(0.12f, 2.1f, 1.2f), new Color(0.42f, 0.26f, 0.16f));
        var volume = new GameObject("WayToSchool");
        volume.Transform.Position = new Vector3(-4.0f, 1f, -1.5f);
        volume.Transform.LocalScale = new Vector3(0.8f, 2f, 1.4f);
        volume.Layer = LayerMask.NameToLayer("Ignore Raycast");
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        volume.AddComponent<WayToSchool>().reader = scene.Reader;
        IntroRoom.Sign(door.Transform, new Vector3(0.2f, 1.35f, 0f), -90f, "To school");
    }
}
