/*
 * Tests small interface components one at a time: the loading spinner, pop-ups, the theme colour,
 * the shift for wide screens and the intro menu. Each test makes its own GameTestHost, without a
 * web service, builds the component, and steps frames where the effect needs them. What it reads
 * back is the component's objects or the static loading flag.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class SmallComponentsTests
{
    [Fact]
    public void The_loading_flag_holds_while_any_spinner_is_enabled()
    {
        using var host = new GameTestHost();
        var first = new GameObject("first").AddComponent<DoLoadingCircle>();
        var second = new GameObject("second").AddComponent<DoLoadingCircle>();
        host.Step();
        first.GameObject.SetActive(false);
        // Disabling the first spinner must not clear the shared flag while the second is still
        // enabled. Once that one goes too, the flag falls at once, with no frame stepped in
        // between.
        Assert.True(AllStaticMemberVariable.DO_LOADING);
        host.Step(10);
        Assert.NotEqual(Quaternion.Identity, second.Transform.LocalRotation);
        second.GameObject.SetActive(false);
        Assert.False(AllStaticMemberVariable.DO_LOADING);
    }

    [Fact]
    public void A_new_pop_up_replaces_the_one_on_screen_and_lives_its_own_duration_and_one_of_0_seconds_goes_at_once()
    {
        using var host = new GameTestHost();
        var popups = MainOnlineParts.PopUpCanvas();
        host.Step();
        popups.pushMyNotification("Unlocked", "A new outfit", 2f, "SMALL");
        var first = popups.newPopup!;
        host.StepSeconds(1.5f);
        // The second pop-up comes 1.5 seconds into the first one's 2. The first one's time would
        // run out 0.5 seconds later, so the second still standing after 1.8 seconds shows that the
        // old timer does not end it.
        popups.pushMyNotification("Saved", "Your story is safe", 2f, "MEDIUM");
        var second = popups.newPopup!;
        host.Step();
        Assert.True(first.IsDestroyed);
        var box = second.Transform.GetChild(0);
        Assert.Equal(("Saved", "Your story is safe"), (box.GetChild(2).GetComponent<Text>()!.Value, box.GetChild(3).GetComponent<Text>()!.Value));
        host.StepSeconds(1.8f);
        Assert.False(second.IsDestroyed);
        // Together with the 1.8 seconds this makes 2.1, just past the pop-up's own 2 seconds.
        host.StepSeconds(0.3f);
        Assert.True(second.IsDestroyed);
        popups.pushMyNotification("Now", "gone", 0f, "SMALL");
        var instant = popups.newPopup!;
        host.Step();
        Assert.True(instant.IsDestroyed);
        popups.pushMyNotification("Any", "size", 5f, "LARGE");
        // "LARGE" makes no pop-up, and newPopup is then null rather than still pointing at the one
        // before.
        Assert.Null(popups.newPopup);
    }

    [Fact]
    public void The_theme_colour_paints_texts_and_images_of_its_list_and_skips_empty_entries()
    {
        using var host = new GameTestHost();
        var both = new GameObject("both");
        both.AddComponent<Text>();
        both.AddComponent<Image>();
        var theme = SceneObjects.Wired<ThemeColor>(new GameObject(ThemeColor.ObjectName), t =>
        {
            t.themeColor = new Color(0.2f, 0.4f, 0.6f, 1f);
            // The null entry stands first, so stopping there instead of skipping it would leave
            // the object behind it unpainted. No frame is stepped: the colours are set by the time
            // Wired returns.
            t.colors = [null, both];
        });
        Assert.Equal((theme.themeColor, theme.themeColor), (both.GetComponent<Text>()!.Color, both.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void Only_a_screen_more_than_twice_as_wide_as_high_moves_the_rectangle_and_only_CanvasParent_is_sized()
    {
        // With a height of 720, 1440 is exactly twice as wide and does not count, while 1512 gives
        // 2.1 and does. The screen size is set before the components are added, and each width
        // gets a fresh host.
        foreach (var (width, moved) in new[] { (1440, false), (1512, true) })
        {
            using var host = new GameTestHost();
            host.Engine.Screen.Width = width;
            host.Engine.Screen.Height = 720;
            var other = UiFactory.CreateObject("Other", null);
            var parent = UiFactory.CreateObject("CanvasParent", null);
            other.GameObject.AddComponent<SetDelta>();
            parent.GameObject.AddComponent<SetDelta>();
            host.Step();
            Assert.Equal(moved ? new Vector2(100, 64) : Vector2.Zero, other.AnchoredPosition);
            Assert.Equal(moved ? new Vector2(200, 64) : parent.SizeDelta, parent.SizeDelta);
            // The other rectangle is moved on a wide screen but must never take the size reserved
            // for CanvasParent.
            Assert.NotEqual(new Vector2(200, 64), other.SizeDelta);
        }
    }

    [Fact]
    public void The_intro_menu_shows_its_layouts_and_its_main_buttons_leave_credits_alone()
    {
        using var host = new GameTestHost();
        var intro = IntroMenuScenePart.Build();
        var menu = intro.parentMenu!.Transform;
        // A button's label is the Text on its first child. Entry 0 starts hidden, so the label
        // lists cover entries 1 to 4.
        string Label(int i) => menu.GetChild(i).GetChild(0).GetComponent<Text>()!.Value;
        Assert.False(menu.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(UIOptionsIntro.NormalLabels, Enumerable.Range(1, 4).Select(Label));
        intro.showReviveText();
        Assert.Equal(UIOptionsIntro.ReviveLabels, Enumerable.Range(1, 4).Select(Label));
        Assert.Equal(15f, menu.GetChild(2).GetChild(0).GetComponent<Text>()!.FontSize);
        intro.disableAllButtons();
        // The switch covers all eight menu entries, hidden ones included, while the credits button
        // keeps its state.
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(menu.GetChild(i).GetComponent<Button>()!.Interactable));
        Assert.True(intro.creditsOpen!.Interactable);
        intro.allButtonsInMenuConditon(true);
        Assert.All(Enumerable.Range(0, 8), i => Assert.True(menu.GetChild(i).GetComponent<Button>()!.Interactable));
    }
}
