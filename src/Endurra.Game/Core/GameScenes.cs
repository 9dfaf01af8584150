using Endurra.Game.Content;
using Endurra.Platform.Hosts;

namespace Endurra.Game.Core;

/// <summary>
/// Every scene of the game and the stand-in assets behind the asset tables, registered with an
/// engine in one call. The program then loads <see cref="StartScene"/>, the restart scene, which
/// forwards to "Main".
/// </summary>
public static class GameScenes
{
    public const string RestartScene = "ZSceneInitGlobal";

    public const string StartScene = RestartScene;

    /// <summary>Scenes that exist by name but hold nothing yet.</summary>
    public static readonly IReadOnlyList<string> EmptyScenes = [];

    /// <summary>Frames a background load of a story or battlefield scene takes, so the loader shows its progress.</summary>
    public const int BackgroundLoadFrames = 45;

    public static void RegisterAll(Engine engine)
    {
        // Authored templates first: the stand-ins fill only the paths nobody else holds.
        BattlefieldScenes.Register(engine, BackgroundLoadFrames);
        HeroineContent.Register(engine);
        Content.StoryAppearance.StoryAttachments.Register(engine);
        PlaceholderAssets.Register(engine);
        engine.Scenes.Register(RestartScene, FlowScenes.Restart);
        engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_START, MainScene.Build);
        engine.Scenes.Register(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, FlowScenes.Loader);
        engine.Scenes.Register(BattlefieldTestMap.Name, BattlefieldTestMap.Build, BackgroundLoadFrames);
        engine.Scenes.Register(TestBattlefieldScene.Name, TestBattlefieldScene.Build, BackgroundLoadFrames);
        engine.Scenes.Register(WeaponRangeScene.Name, WeaponRangeScene.Build);
        engine.Scenes.Register(OutfitShowcaseScene.Name, OutfitShowcaseScene.Build);
        engine.Scenes.Register(Content.StoryAppearance.StoryAppearanceShowcaseScene.Name, Content.StoryAppearance.StoryAppearanceShowcaseScene.Build);
        Content.StoryDoorTemplates.Register(engine);
        engine.Scenes.Register(Content.StoryTestRoom.Name, Content.StoryTestRoom.Build);
        engine.Scenes.Register(Content.SchoolCharactersStage.Name, Content.SchoolCharactersStage.Build);
        engine.Scenes.Register(Content.TeacherOutfitsShowcase.Name, Content.TeacherOutfitsShowcase.Build);
        engine.Scenes.Register(StoryShopsTestRoom.Name, StoryShopsTestRoom.Build);
        engine.Scenes.Register(Content.MirevaTovakIntroScene.Name, Content.MirevaTovakIntroScene.Build, BackgroundLoadFrames);
        Content.MirevaTovakHighSchoolScene.Register(engine, BackgroundLoadFrames);
        OnlineScenes.Register(engine);
        foreach (var name in EmptyScenes)
            if (!engine.Scenes.IsRegistered(name)) engine.Scenes.Register(name, FlowScenes.Empty(name), BackgroundLoadFrames);
    }

    /// <summary>Registers everything and opens the start scene at the end of the next frame.</summary>
    public static void Start(Engine engine)
    {
        RegisterAll(engine);
        engine.Scenes.LoadScene(StartScene);
    }

    /// <summary>Registers everything and opens one scene directly, offline (to check a battlefield without the menus).</summary>
    public static void StartAt(Engine engine, string scene)
    {
        RegisterAll(engine);
        AllStaticMemberVariable.OFFLINE_MODE = true;
        engine.Scenes.LoadScene(scene);
    }
}
