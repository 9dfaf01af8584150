using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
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

    /// <summary>Where the heroine enters: the corridor's west end.</summary>
    public static readonly Vector3 Entry = new(0f, 0.05f, 0f);

    public static void Build()
    {
        var school = Base();
        Parts(school);
    }

    /// <summary>The school's parts, in build order: rooms first, then what stands in them.</summary>
    private static void Parts(SchoolScene school)
    {
        SchoolGrounds.Build(school);
    }

    private static SchoolScene Base()
    {
        var camera = SceneBasics.MainCamera(new Color(0.52f, 0.62f, 0.74f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -30f, 0f);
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
