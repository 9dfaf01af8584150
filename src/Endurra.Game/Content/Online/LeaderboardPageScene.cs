/*
 * Builds the story's leaderboard page and wires it to a Leaderboard component. Build makes the
 * page frame, takes the connect and no-account steps from AutoConnectSteps, and leaves the main
 * step to Sections, which lays out the section buttons, the table and the score area. Section,
 * Trophy and Marker create the parts that repeat. Apart from BACK, the buttons send a command word
 * to uiButtonDynamic, and the page answers by changing the objects stored in its fields.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>"SceneMirevasCloudLeaderboard": the section buttons, the table text and the score posts.</summary>
public static class LeaderboardPageScene
{
    public const string Name = AllStaticMemberVariable.SCENE_NAME_LEADER_BOARD;

    public static void Build()
    {
        var root = StoryPageBasics.Build("LEADERBOARDS");
        SceneObjects.Wired<Leaderboard>(new GameObject("Leaderboard"), page =>
        {
            Button(root, "ButtonReturn", "BACK", 20, 18, 120, page.uiReturn);
            page.text_server_message = StoryPageBasics.ServerLine(root);
            page.text_server_message_user_name = Label(root, "text_server_message_user_name", "", 980, 20, 280, 20f, UiFactory.AccentColor, TextAnchor.MiddleRight);
            // The two markers give the page one image for the active and one for the inactive
            // state; they differ only in colour.
            page.imgActive = Marker(root, "imgActive", UiFactory.AccentColor);
            page.imgInActive = Marker(root, "imgInActive", new Color(0.3f, 0.3f, 0.4f));

            // The shared helper returns the step, the button and its status text as a tuple, which
            // is unpacked into the page's three fields in that order.
            var c = page.step1_Connect;
            (c.step1_connect, c.buttonConnect, c.textConnect) = AutoConnectSteps.Connect(root, () => page.uiButtonDynamic("CONNECT"));

            page.step3_Id_Not_Found.step3_parent = AutoConnectSteps.NotFound(root, "Leaderboards need a backup account.", () => page.uiButtonDynamic("GO_TO_CLOUD"));

            Sections(root, page);
        });
    }

    /// <summary>
    /// Creates an image and hides it at once: the page needs the reference, and the image itself
    /// should not appear at the root.
    /// </summary>
    private static Image Marker(Transform root, string name, Color color)
    {
        var image = UiFactory.Image(root, name, color);
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Fills step2, the view for a player with an account: section buttons on the left, the table
    /// in the middle, and the player's own scores with their post buttons on the right.
    /// </summary>
    private static void Sections(Transform root, Leaderboard page)
    {
        var s = page.step2_Id_Found;
        var panel = StoryPageBasics.Step(root, "step2_parent", 1240, 560);
        // Moves the panel 40 down from the centre line of its anchor, which leaves more room for
        // the page's header.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -40);
        s.step2_parent = panel;
        var t = panel.Transform;
        var b = page.left_buttons;
        (string Label, string Command)[] sections =
        [
            ("TOTAL", "SWITCH_TO_TOTAL"), ("STORY MODE", "SWITCH_TO_STORYMODE"), ("BADGES", "SWITCH_TO_BADGES"), ("POSSESSIONS", "SWITCH_TO_POSSESSIONS"),
            ("LEVEL", "SWITCH_TO_LEVEL"), ("LOYALTY", "SWITCH_TO_LOYALTY"), ("REWARD", "SWITCH_TO_REWARD"),
        ];
        // Button i sits at 16 + i * 50, so TOTAL is at 16 and REWARD, index 6, at 316. ToArray
        // creates the buttons at once. The assignment below picks them by index, so the order of
        // the sections array and of the fields there must change together.
        var buttons = sections.Select((x, i) => Button(t, "Section_" + x.Command, x.Label, 16, 16 + i * 50, 200, () => page.uiButtonDynamic(x.Command))).ToArray();
        (b.total, b.storymode, b.badges, b.possession, b.level, b.loyalty, b.reward) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);

        s.text_top_table_heading = Label(t, "text_top_table_heading", "", 236, 14, 640, 24f, UiFactory.AccentColor);
        var scroll = UiFactory.ScrollView(t, "ScrollTable", 2f);
        scroll.RectTransform.Place(TopLeft, new Vector2(640, 484), new Vector2(236, -60), TopLeft);
        s.scrollContent = scroll.Content!.Transform;
        s.text_server_leaderBoardTable = UiFactory.Text(scroll.Content.Transform, "text_server_leaderBoardTable", "", 15f, TextAnchor.UpperLeft, Color.White);
        // The height is fixed and not measured from the text, so a longer table or a larger font
        // needs a larger value for its last rows to be reached by scrolling.
        s.text_server_leaderBoardTable.GameObject.AddComponent<LayoutElement>().PreferredHeight = 1400f;

        // The score sections are all stretched over this one area and so lie on top of each other;
        // the page is expected to show one at a time.
        var side = UiFactory.CreateObject("Scores", t);
        side.Place(TopLeft, new Vector2(330, 560), new Vector2(894, -10), TopLeft);
        var x = side.Transform;
        // The inner transform is discarded where a section holds nothing but its info line; the
        // others keep it to add their controls.
        s.parentProgressTotal = Section(x, "parentProgressTotal", "The four story tables summed.", out _);
        s.parentProgressLoyalty = Section(x, "parentProgressLoyalty", "Points collected on the loyalty page.", out _);
        s.parentProgressClaimreward = Section(x, "parentProgressClaimreward", "The top 4 of the total table win a membership, 1 to 14 October.", out var reward);
        s.buttonPostClaimHighscore = Button(reward, "buttonPostClaimHighscore", "CLAIM", 10, 120, 300, () => page.uiButtonDynamic("POST_CLAIM_REWARD"));
        // An empty info text makes no label, so this section starts with just the score and the
        // post button.
        s.parentProgressStorymode = Section(x, "parentProgressStorymode", "", out var story);
        s.highscoreStorymode = Label(story, "highscoreStorymode", "", 10, 60, 300, 20f);
        s.buttonPostHighscoreStorymode = Button(story, "buttonPostHighscoreStorymode", "POST", 10, 120, 300, () => page.uiButtonDynamic("POST_HIGHSCORE_STORYMODE"));
        s.parentProgressPossession = Section(x, "parentProgressPossession", "", out var possession);
        s.highscorePossessions = Label(possession, "highscorePossessions", "", 10, 60, 300, 20f);
        s.buttonPostHighscorePossessions = Button(possession, "buttonPostHighscorePossessions", "POST", 10, 120, 300, () => page.uiButtonDynamic("POST_HIGHSCORE_POSSESSIONS"));
        s.parentProgressLevel = Section(x, "parentProgressLevel", "", out var level);
        s.highscoreLevel = Label(level, "highscoreLevel", "", 10, 60, 300, 20f);
        s.buttonPostHighscoreLevel = Button(level, "buttonPostHighscoreLevel", "POST", 10, 120, 300, () => page.uiButtonDynamic("POST_HIGHSCORE_LEVEL"));
        s.parentProgressBadges = Section(x, "parentProgressBadges", "", out var badges);
        // The three discs are 80 wide and start at 10, 110 and 210, which leaves 20 between them.
        s.budgetTrophyBronce = Trophy(badges, "budgetTrophyBronce", new Color(0.8f, 0.5f, 0.25f), 10);
        s.budgetTrophySilver = Trophy(badges, "budgetTrophySilver", new Color(0.8f, 0.8f, 0.85f), 110);
        s.budgetTrophyGold = Trophy(badges, "budgetTrophyGold", new Color(1f, 0.82f, 0.25f), 210);
        s.highscoreBadges = Label(badges, "highscoreBadges", "", 10, 140, 300, 20f);
        s.textInfoBadges = Label(badges, "textInfoBadges", "", 10, 176, 310, 14f, Soft);
        s.buttonPostHighscoreBadges = Button(badges, "buttonPostHighscoreBadges", "POST", 10, 220, 300, () => page.uiButtonDynamic("POST_HIGHSCORE_BADGES"));
        // The total hangs on the score area and not in a section, so it stays visible whichever
        // section is open. At 520 it lies below the controls of the sections.
        s.highscoreTotal = Label(x, "highscoreTotal", "", 10, 520, 300, 16f, Soft);
    }

    /// <summary>
    /// Creates a hidden group that fills its parent and returns it for the page to switch, while
    /// the out parameter gives the transform for adding controls. Children can be added although
    /// the group is already inactive.
    /// </summary>
    private static GameObject Section(Transform parent, string name, string info, out Transform inside)
    {
        var section = UiFactory.CreateObject(name, parent);
        section.Stretch();
        if (info.Length > 0) Label(section.Transform, "Info", info, 10, 10, 310, 15f, Soft);
        section.GameObject.SetActive(false);
        inside = section.Transform;
        return section.GameObject;
    }

    /// <summary>
    /// Creates a coloured disc with its count centred on it and returns the disc alone. The number
    /// is the child text named Count, starting at 0, so code that changes it has to reach it
    /// through the disc.
    /// </summary>
    private static GameObject Trophy(Transform parent, string name, Color color, float x)
    {
        var disc = UiFactory.Image(parent, name, color, UiSprites.Circle);
        disc.RectTransform.Place(TopLeft, new Vector2(80, 80), new Vector2(x, -30), TopLeft);
        UiFactory.Text(disc.Transform, "Count", "0", 28f, TextAnchor.MiddleCenter, Color.Black).RectTransform.Stretch();
        return disc.GameObject;
    }
}
