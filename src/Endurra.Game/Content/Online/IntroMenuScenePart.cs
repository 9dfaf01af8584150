/*
 * Builds the story start screen's menu on its own canvas and returns the UIOptionsIntro that
 * drives it. Build creates the menu, its backdrop and the wired buttons, then calls
 * initMirevasButton and leaves the whole menu closed behind a MENU button. Entry makes the list
 * buttons and places them by index. The backdrop, exit and credits lie outside the menu object, so
 * they must be shown and hidden along with it, both at the start and on each press of MENU.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The story start screen's menu on a canvas of its own: revive, the four main entries, then the
/// backup, leaderboard and loyalty pages, with exit and credits; a MENU button shows and hides it,
/// so the room behind stays playable.
/// </summary>
public static class IntroMenuScenePart
{
    public const string StorySchoolScene = "MirevaTovakHighSchool";

    public static UIOptionsIntro Build()
    {
        var canvas = UiFactory.Canvas("CanvasIntroMenu", sortingOrder: 15).Transform;
        var holder = UiFactory.CreateObject("UIOptionsIntro", canvas);
        holder.Stretch();
        var menu = UiFactory.CreateObject("parentMenu", holder.Transform);
        menu.Place(new Vector2(1f, 0.5f), new Vector2(420, 440), new Vector2(-230, -10));
        // The backdrop is the menu's sibling: the menu's children are its entries, by position.
        var backdrop = UiFactory.Image(holder.Transform, "Backdrop", OnlineWidgets.Box);
        backdrop.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(440, 450), new Vector2(-230, -10));
        // The backdrop is created after the menu and would be drawn over it; as first sibling it
        // is drawn behind.
        backdrop.Transform.SetAsFirstSibling();
        var intro = SceneObjects.Wired<UIOptionsIntro>(holder.GameObject, i =>
        {
            i.parentMenu = menu.GameObject;
            var m = menu.Transform;
            // Entries are created in the order of their index, 0 to 7, so child position and place
            // in the column agree. Insert a new entry at its proper place and renumber those after
            // it.
            i.buttonRevive = Entry(m, "ButtonRevive", "REVIVE", 0, () => { });
            i.buttonStoryMode = Entry(m, "ButtonStoryMode", "", 1, () => StoryPages.Open(StorySchoolScene));
            i.buttonRidorOvadovu = Entry(m, "ButtonRidorOvadovu", "", 2, i.OnClick_LoadVantelleAI);
            i.buttonQuovraneVantelles = Entry(m, "ButtonQuovraneVantelles", "", 3, i.OnClick_LoadVantelleAI);
            i.buttonRidudaZirovAdod = Entry(m, "ButtonRidudaZirovAdod", "", 4, i.OnClick_LoadVantelleAI);
            i.buttonBackUp = Entry(m, "ButtonBackUp", "CLOUD BACK-UP", 5, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_CLOUD_BACK_UP));
            i.buttonLeaderBoard = Entry(m, "ButtonLeaderBoard", "LEADERBOARDS", 6, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_LEADER_BOARD));
            i.buttonLoyaltyBoard = Entry(m, "ButtonLoyaltyBoard", "LOYALTY POINTS", 7, () => StoryPages.Open(AllStaticMemberVariable.SCENE_NAME_LOYALTY_BOARD));
            i.buttonExit = Entry(holder.Transform, "ButtonExit", "EXIT TO MAIN", 0, () => Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START));
            i.creditsOpen = Entry(holder.Transform, "ButtonCredits", "CREDITS", 1, () => { });
            // Entry has placed these two as list rows; this overwrites that with the bottom right
            // corner. Exit gets x -335 and credits -335 + 210 = -125, which leaves 10 between two
            // buttons 200 wide.
            foreach (var corner in new[] { i.buttonExit, i.creditsOpen })
                corner.RectTransform.Place(new Vector2(1f, 0f), new Vector2(200, 38), new Vector2(-335 + (corner == i.creditsOpen ? 210 : 0), 60));
            var toggle = UiFactory.Button(holder.Transform, "ButtonMenu", "MENU", 18f);
            toggle.RectTransform.Place(new Vector2(1f, 1f), new Vector2(150, 40), new Vector2(-95, -80));
            toggle.OnClick.AddListener(() =>
            {
                // An open menu gives hide = true, so the press closes it. The state is read from
                // the menu object, so presses alternate only while hideMenuButtons switches that
                // same object.
                bool hide = menu.GameObject.ActiveSelf;
                i.hideMenuButtons(hide);
                foreach (var part in new[] { backdrop.GameObject, i.buttonExit.GameObject, i.creditsOpen.GameObject }) part.SetActive(!hide);
            });
            var social = UiFactory.CreateObject("parentSocialMedia", holder.Transform);
            i.parentSocialMedia = social.GameObject;
            i.buttonUpdateGame = UiFactory.CreateObject("buttonUpdateGame", holder.Transform).GameObject;
        });
        // Runs after Wired, once the button fields it may need are assigned.
        intro.initMirevasButton();
        // The menu starts closed. The parts outside it are switched off by hand, the same three
        // that the MENU button handles; a new part outside the menu belongs in both lists.
        intro.hideMenuButtons(true);
        foreach (var part in new[] { backdrop.GameObject, intro.buttonExit!.GameObject, intro.creditsOpen!.GameObject }) part.SetActive(false);
        return intro;
    }

    /// <summary>
    /// Creates a button and hangs it from the top of its parent at -4 - index * 43. Index 0 sits at
    /// -4, 1 at -47 and 7 at -305; with a height of 38 this leaves 5 between rows, and the last
    /// ends 343 below the top of the 440 high menu.
    /// </summary>
    private static Button Entry(Transform menu, string name, string label, int index, Action onClick)
    {
        var button = UiFactory.Button(menu, name, label, 19f);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400, 38), new Vector2(0, -4 - index * 43), new Vector2(0.5f, 1f));
        button.OnClick.AddListener(onClick);
        return button;
    }
}
