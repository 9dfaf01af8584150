using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The story start screen's menu: revive, the four main entries, then the backup, leaderboard
/// and loyalty pages, with exit and credits beside it.
/// </summary>
public static class IntroMenuScenePart
{
    public const string StorySchoolScene = "MirevaTovakHighSchool";

    public static UIOptionsIntro Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject("UIOptionsIntro", canvas);
        holder.Stretch();
        var menu = UiFactory.CreateObject("parentMenu", holder.Transform);
        menu.Place(new Vector2(0.5f, 0.5f), new Vector2(420, 440), new Vector2(0, -20));
        var intro = SceneObjects.Wired<UIOptionsIntro>(holder.GameObject, i =>
        {
            i.parentMenu = menu.GameObject;
            var m = menu.Transform;
            i.buttonRevive = Entry(m, "ButtonRevive", "REVIVE", 0, () => { });
            i.buttonStoryMode = Entry(m, "ButtonStoryMode", "", 1, () => StoryPages.Open(StorySchoolScene));
            i.buttonRidorOvadovu = Entry(m, "ButtonRidorOvadovu", "", 2, i.OnClick_LoadVantelleAI);
            i.buttonQuovraneVantelles = Entry(m, "ButtonQuovraneVantelles", "", 3, i.OnClick_LoadVantelleAI);
            i.buttonRidudaZirovAdod = Entry(m, "ButtonRidudaZirovAdod", "", 4, i.OnClick_LoadVantelleAI);
            i.buttonBackUp = Entry(m, "ButtonBackUp", "CLOUD BACK-UP", 5, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_CLOUD_BACK_UP));
            i.buttonLeaderBoard = Entry(m, "ButtonLeaderBoard", "LEADERBOARDS", 6, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_LEADER_BOARD));
            i.buttonLoyaltyBoard = Entry(m, "ButtonLoyaltyBoard", "LOYALTY POINTS", 7, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_LOYALTY_BOARD));
            i.buttonExit = Button(holder.Transform, "ButtonBack", "EXIT", 20, 18, 120, () => Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START));
            i.creditsOpen = Button(holder.Transform, "ButtonCredits", "CREDITS", 150, 18, 140, () => { });
            var social = UiFactory.CreateObject("parentSocialMedia", holder.Transform);
            i.parentSocialMedia = social.GameObject;
            i.buttonUpdateGame = UiFactory.CreateObject("buttonUpdateGame", holder.Transform).GameObject;
        });
        intro.initMirevasButton();
        return intro;
    }

    private static Button Entry(Transform menu, string name, string label, int index, Action onClick)
    {
        var button = UiFactory.Button(menu, name, label, 19f);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400, 46), new Vector2(0, -28 - index * 54), new Vector2(0.5f, 1f));
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A least start screen with the menu, for as long as no full one is registered.</summary>
    public static void StandInScene()
    {
        var root = StoryPageBasics.Build("MIREVA TOVAK");
        Build(root);
    }
}
