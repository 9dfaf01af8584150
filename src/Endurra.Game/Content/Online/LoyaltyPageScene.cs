/*
 * Builds the loyalty scene on the shared story page canvas and fills the fields of a Loyalty
 * component with its texts, buttons and step panels. There are three steps: connecting, the
 * account found, and no account found. Button clicks go to uiButtonDynamic with a text key, so the
 * keys here must match those the component handles.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>"SceneMirevasCloudLoyalty": the loyalty page.</summary>
public static class LoyaltyPageScene
{
    public const string Name = AllStaticMemberVariable.SCENE_NAME_LOYALTY_BOARD;

    public static void Build()
    {
        var root = StoryPageBasics.Build("LOYALTY POINTS");
        SceneObjects.Wired<Loyalty>(new GameObject("Loyalty"), page =>
        {
            Button(root, "ButtonReturn", "BACK", 20, 18, 120, () => page.uiButtonDynamic("UI_RETURN"));
            page.text_server_message = StoryPageBasics.ServerLine(root);

            // Only the fields of the step objects are filled here, so the component must already
            // hold those objects when this callback runs.
            var c = page.step1_Connect;
            (c.step1_connect, c.buttonConnect, c.textConnect) = AutoConnectSteps.Connect(root, () => page.uiButtonDynamic("CONNECT"));

            var account = StoryPageBasics.Step(root, "step2_parent", 700, 380);
            var s = page.step2_Id_Found;
            s.step2_parent = account;
            // The account texts start empty and are stored on the step, which lets the component
            // fill them in later.
            s.textUsername = Label(account.Transform, "textUsername", "", 30, 30, 640, 26f, UiFactory.AccentColor);
            s.textLoyaltyPoints_Available = Label(account.Transform, "textLoyaltyPoints_Available", "", 30, 90, 640, 22f);
            s.textLoyaltyPoints_TotalCollected = Label(account.Transform, "textLoyaltyPoints_TotalCollected", "", 30, 130, 640, 22f);
            s.buttonRequestLoyalty = Button(account.Transform, "buttonRequestLoyalty", "COLLECT TODAY'S POINT", 30, 200, 640,
                () => page.uiButtonDynamic("INCREMENT_LOYALTY_POINT"), 20f);
            Button(account.Transform, "ButtonVestrio", "GET VESTRIO", 30, 280, 300, () => page.uiButtonDynamic("DOWNLOAD_VESTRIO"));

            page.step3_Id_Not_Found.step3_parent = AutoConnectSteps.NotFound(root, "Points are kept per backup account. Make one first.", () => page.uiButtonDynamic("GO_TO_CLOUD"));
        });
    }
}
