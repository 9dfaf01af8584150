/*
 * Drives the story start menu by two routes: child positions under parentMenu for visibility and
 * labels, and the button fields for enabling or disabling the main entries together.
 * initMirevasButton sets up the normal menu, while showReviveButton and showReviveText turn it
 * into the revive offer by reusing the same four labels. A missing parent, child or component is
 * skipped, so a partly wired menu still works for the rest.
 */
using Endurra.Game.Core;
using Endurra.Platform.Device;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>
/// The story start screen's menu: child 0 is the revive entry, 1 to 4 the main entries (label
/// first), 5 to 7 the backup, leaderboard and loyalty entries.
/// </summary>
public class UIOptionsIntro : Component
{
    /// <summary>
    /// Entry i is written to child i + 1, so both label arrays must follow the menu order; index 0
    /// lands on child 1 because child 0 is the revive entry.
    /// </summary>
    public static readonly string[] NormalLabels = ["REVUVU ROZU VURERA", "RIDOROVADOVU", "QUORVANE VANTELLES", "RIDUDA ZIROV ADOD"];
    public static readonly string[] ReviveLabels =
        ["Mireva Tovak is dead", "REVIVE COSTS 0.3% OF YOUR POSSESSION", "FOR EACH HOUR MIREVA TOVAK WAS DEAD", "RIDUDA ZIROV ADOD"];

    public GameObject? parentMenu;
    public GameObject? parentSocialMedia;
    public GameObject? buttonUpdateGame;
    public Button? buttonRevive, buttonStoryMode, buttonRidorOvadovu, buttonQuovraneVantelles, buttonRidudaZirovAdod, buttonExit,
        buttonBackUp, buttonLeaderBoard, buttonLoyaltyBoard, creditsOpen;

    public void hideMenuButtons(bool hide) => parentMenu?.SetActive(!hide);

    /// <summary>
    /// Goes by the direct children that hold a Button, whereas SetMain goes by the button fields.
    /// </summary>
    public void allButtonsInMenuConditon(bool enabled)
    {
        if (parentMenu is null) return;
        foreach (var child in parentMenu.Transform.Children)
            child.GetComponent<Button>()?.Interactable = enabled;
    }

    public void showReviveButton(bool show) => Child(0)?.SetActive(show);

    public void showReviveText()
    {
        Child(0)?.GetComponent<Button>()?.Interactable = true;
        for (int i = 0; i < ReviveLabels.Length; i++)
        {
            if (Label(i + 1) is not { } label) continue;
            label.Value = ReviveLabels[i];
            label.FontSize = 15f;
        }
    }

    public void initMirevasButton()
    {
        Child(0)?.SetActive(false);
        for (int i = 1; i <= 7; i++) Child(i)?.SetActive(true);
        for (int i = 0; i < NormalLabels.Length; i++) Label(i + 1)?.Value = NormalLabels[i];
    }

    public void disableAllButtons() => SetMain(false);

    public void enableAllButtons() => SetMain(true);

    public void OnClick_LoadVantelleAI() => ExternalLinks.Open(AllStaticMemberVariable.VANTELLE_AI_PLAY_STORE);

    public void uiButtonLoadDynamicLevel(string command) { }

    // The credits button is left as it is.
    private void SetMain(bool enabled)
    {
        foreach (var button in new[] { buttonRevive, buttonStoryMode, buttonRidorOvadovu, buttonQuovraneVantelles, buttonRidudaZirovAdod, buttonExit,
                     buttonBackUp, buttonLeaderBoard, buttonLoyaltyBoard })
            button?.Interactable = enabled;
    }

    /// <summary>
    /// An index at or beyond the child count gives null, so callers can chain with ?. on a shorter
    /// menu; a negative index is not caught here.
    /// </summary>
    private GameObject? Child(int index) =>
        parentMenu is not null && index < parentMenu.Transform.ChildCount ? parentMenu.Transform.GetChild(index).GameObject : null;

    /// <summary>
    /// The text sits on the entry's own first child; an entry without children gives null.
    /// </summary>
    private Text? Label(int index)
    {
        var child = Child(index);
        return child is not null && child.Transform.ChildCount > 0 ? child.Transform.GetChild(0).GetComponent<Text>() : null;
    }
}
