using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "MirevaTovakHighSchool": the school the story plays in. The scene is one list of parts, each
/// in its own file; characters and key items come in as parts of their own.
/// </summary>
public static class MirevaTovakHighSchoolScene
{
    public const string Name = "MirevaTovakHighSchool";

    /// <summary>Where the heroine starts: at the back of her classroom, "CLASS-3-1", facing the board.</summary>
    public static readonly Vector3 Entry = new(8.4f, 0.05f, 8f);

    /// <summary>The scene and the templates its parts copy.</summary>
    public static void Register(Engine engine, int backgroundLoadFrames)
    {
        SchoolBlood.Register(engine);
        SchoolBodies.Register(engine);
        SchoolPickUps.Register(engine);
        engine.Scenes.Register(Name, Build, backgroundLoadFrames);
    }

    public static void Build()
    {
        var school = Base();
        Parts(school);
    }

    /// <summary>The school's parts, in build order: rooms first, then what stands in them.</summary>
    private static void Parts(SchoolScene school)
    {
        SchoolGrounds.Build(school);
        SchoolBuilding.Build(school);
        SchoolSports.Build(school);
        SchoolYard.Build(school);
        SchoolTerrace.Build(school);
        SchoolQuestPlaces.Build(school);
        SchoolNavigation.Build(school);
        SchoolBlood.Build(school);
        SchoolBodies.Build(school);
        SchoolPickUps.Build(school);
        SchoolCharactersScenePart.Build();
        // North of the classrooms, on open ground.
        StoryKeyItemsSchoolScenePart.Build(new Vector3(24f, 0f, 26f));
        StoryAppearance.StoryAppearanceScenePart.Build();
    }

    private static SchoolScene Base()
    {
        var camera = SceneBasics.MainCamera(new Color(0.52f, 0.62f, 0.74f));
        SceneBasics.Managers();
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;

        var heroine = TestBattlefieldScene.ArmedHeroine(camera, Entry);
        var act = StoryActHud.Build(heroine);
        var reader = StorySceneParts.Build(camera, heroine);
        if (GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<SaveGame>() is { } saveGame)
            StoryHud.Build(saveGame, GameObject.Find("CanvasBattlefield"));
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
        return new SchoolScene(camera, heroine, reader, act);
    }
}
