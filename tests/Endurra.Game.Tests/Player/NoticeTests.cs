/*
 * Exercises the notice system through NoticeFixture: screen notices that also enter the log, hit
 * texts placed in the world, and the twelve-row list that copies those hit texts. Tests call the
 * notice manager, then inspect the created objects either at once or after stepping the engine.
 * Lifetimes are checked by stepping to just before and just after the expected end. Scatter
 * depends on the fixture's clock, so tests that compare positions set the millisecond first.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Ui;
using static Endurra.Game.Player.MotionTextManager;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Player;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because they write
/// process-wide statics such as HIDE_FEED_BACK and ADDITIONAL_MOVEMENT.
/// </summary>
[Collection(GlobalState.Collection)]
public class NoticeTests
{
    [Fact]
    public void A_floating_notice_shows_its_text_logs_a_row_and_goes_after_three_seconds()
    {
        using var f = new NoticeFixture();
        f.Notices.instentiateTextWithMotion2D("Connected");
        // The notice may carry the clone suffix or not, so both names are searched, and exactly
        // one object must turn up across the two.
        var notice = Assert.Single(f.Live("TextMotion2D(Clone)").Concat(f.Live("TextMotion2D")));
        Assert.Equal("Connected", notice.Transform.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal(["Connected", "Game Started"], f.LogTexts);

        double shown = f.Game.Engine.Time.TimeAsDouble;
        f.Game.StepTo((float)shown + 2.9f);
        Assert.True(EngineObject.IsAlive(notice));
        f.Game.StepTo((float)shown + 3.1f);
        Assert.False(EngineObject.IsAlive(notice));
    }

    [Fact]
    public void A_centred_notice_holds_its_text_two_levels_down_and_goes_after_three_seconds()
    {
        using var f = new NoticeFixture();
        f.Notices.instentiateTextWithMotion2DCentered("The fountain has fallen");
        // The motion component sits one level below the notice's root, so its parent is the object
        // whose lifetime is checked.
        var notice = f.Game.Engine.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Motion2dTextSlow>()).Single().Transform.Parent!.GameObject;
        Assert.Equal("The fountain has fallen", notice.Transform.GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        Assert.Equal("The fountain has fallen", f.LogTexts[0]);
        f.Game.StepTo((float)f.Game.Engine.Time.TimeAsDouble + 3.1f);
        Assert.False(EngineObject.IsAlive(notice));
    }

    [Fact]
    public void Floating_notices_rise_faster_every_frame_whatever_the_frame_time()
    {
        using var f = new NoticeFixture(frameDelta: 0.05f);
        f.Notices.instentiateTextWithMotion2D("Rising");
        var text = GameObject.FindObjectOfType<Motion2dText>()!;
        f.Game.Host.Step();
        var ys = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            ys.Add(text.Transform.LocalPosition.Y);
            f.Game.Host.Step();
        }
        // Pairing the four heights with themselves shifted by one gives three per-frame rises. The
        // range pins their size at this frame time, and the last being larger than the first shows
        // the acceleration.
        var steps = ys.Zip(ys.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, s => Assert.InRange(s, 0.72f, 0.75f));
        Assert.True(steps[2] > steps[0]);
    }

    [Fact]
    public void A_hit_text_lands_at_the_clock_seeded_scatter_and_copies_into_the_last_twelve()
    {
        using var f = new NoticeFixture();
        var zombie = new GameObject("Zombie");
        zombie.Transform.Position = new Vector3(10f, 0f, 5f);
        f.At(512);
        MotionTextManager.ADDITIONAL_MOVEMENT = 40;
        f.Notices.instentiateText3dNormal("+12", zombie.Transform, DoColor.Yellow);

        var random = f.Game.Engine.Random;
        // The expected spot is rebuilt from the same seeds. Millisecond 512 plus the additional
        // movement of 40 gives 552 for the backward offset; 549 and 547, three and five lower,
        // give the left and upward ones. Each draw needs its own InitState just before it, or the
        // sequence would differ.
        random.InitState(552); float back = random.Range(0f, 1f);
        random.InitState(549); float left = random.Range(0f, 1f);
        random.InitState(547); float up = random.Range(1.1f, 1.8f);
        var t = zombie.Transform;
        var expected = t.Position - back * t.Forward - left * t.Right + up * t.Up;

        var hit = GameObject.FindObjectOfType<TextMesh>()!;
        Assert.True(Vector3.Distance(expected, hit.Transform.Position) < 1e-4f);
        Assert.Equal(("+12", 40), (hit.Text, hit.FontSize));
        Assert.Equal(Quaternion.Identity, hit.Transform.Rotation);
        var top = f.LastTwelve.TextOf(0)!;
        Assert.Equal("+12", top.Value);
        Assert.Equal(hit.Color, top.Color);
        // Hit texts go to the list of twelve and not to the notice log, which still holds its
        // start-up row alone.
        Assert.Equal(["Game Started"], f.LogTexts);
    }

    [Fact]
    public void Texts_of_the_same_millisecond_land_together_and_unscattered_texts_land_on_the_spot()
    {
        using var f = new NoticeFixture();
        var zombie = new GameObject("Zombie");
        // With the clock held at one millisecond, A and B draw the same scatter. B's method leaves
        // out randomness in colour only, whereas C's leaves out the scatter too and lands exactly
        // on the zombie.
        f.At(77);
        f.Notices.instentiateText3dLarge("A", zombie.Transform, DoColor.Red);
        f.Notices.instentiateText3dNormalNoRandomColor("B", zombie.Transform, DoColor.Red);
        f.Notices.instentiateText3dNormalNoRandom("C", zombie.Transform, DoColor.Green);
        var texts = GameObject.FindObjectsOfType<TextMesh>().ToDictionary(m => m.Text);
        Assert.Equal(texts["A"].Transform.Position, texts["B"].Transform.Position);
        Assert.Equal(zombie.Transform.Position, texts["C"].Transform.Position);
        Assert.Equal(65, texts["A"].FontSize);
    }

    [Fact]
    public void Hit_texts_face_the_camera_rig_the_second_rig_winning()
    {
        using var f = new NoticeFixture();
        Rig("FINAL_Camera", 30f);
        var second = Rig("FINAL_Camera_1", 75f);
        f.Notices.instentiateText3dNormal("+1", new GameObject("Zombie").Transform, DoColor.Blue);
        var hit = GameObject.FindObjectOfType<TextMesh>()!;
        // The two rigs differ by 45 degrees of yaw, so a text facing the first one would give a
        // dot product of about 0.92 and fail.
        Assert.True(Quaternion.Dot(second.Transform.GetChild(0).Rotation, hit.Transform.Rotation) > 0.9999f);
    }

    private static GameObject Rig(string name, float yaw)
    {
        var rig = new GameObject(name);
        var camera = new GameObject("Camera");
        // Tests read the camera as the rig's first child, so it has to be parented here; the rig
        // itself stays unrotated, leaving the yaw wholly on the camera.
        camera.Transform.SetParent(rig.Transform);
        camera.Transform.EulerAngles = new Vector3(10f, yaw, 0f);
        return rig;
    }

    [Fact]
    public void With_hit_feedback_hidden_only_the_screen_notices_appear()
    {
        using var f = new NoticeFixture();
        AllStaticMemberVariable.HIDE_FEED_BACK = true;
        f.Notices.instentiateText3dNormal("+5", new GameObject("Zombie").Transform, DoColor.Yellow);
        f.Notices.instentiateTextWithMotion2D("Option changed");
        Assert.Null(GameObject.FindObjectOfType<TextMesh>());
        // The hidden hit text must leave no copy in the list of twelve either, so its top row is
        // still empty.
        Assert.Equal("", f.LastTwelve.TextOf(0)!.Value);
        Assert.Equal("Option changed", f.LogTexts[0]);
    }

    [Theory]
    [InlineData(DoColor.Blue, "colorBlue")]
    [InlineData(DoColor.Orange, "colorOrange")]
    [InlineData(DoColor.DarkOrange, "colorDarkOrange")]
    [InlineData(DoColor.Yellow, "colorYellow")]
    [InlineData(DoColor.Ruby, "colorRuby")]
    [InlineData(DoColor.Black, "colorBlack")]
    [InlineData((DoColor)11, "colorBlue")]
    [InlineData((DoColor)(-1), "colorBlue")]
    public void Each_colour_value_picks_its_colour_and_others_pick_blue(DoColor doColor, string field)
    {
        // Each colour has its own red value, so a wrong pick cannot compare equal by chance.
        var colours = new MyColors { colorBlue = new(0.1f, 0f, 0f), colorOrange = new(0.2f, 0f, 0f), colorDarkOrange = new(0.3f, 0f, 0f),
            colorYellow = new(0.4f, 0f, 0f), colorRuby = new(0.5f, 0f, 0f), colorBlack = new(0.6f, 0f, 0f) };
        Assert.Equal(typeof(MyColors).GetField(field)!.GetValue(colours), colours.pick(doColor));
    }

    [Fact]
    public void The_hit_text_colour_is_held_in_eight_bits()
    {
        using var f = new NoticeFixture();
        f.Notices.myColors.colorGreen = new Color(0.1234f, 0.5f, 0.9999f, 1f);
        f.Notices.instentiateText3dNormal("x", new GameObject("Z").Transform, DoColor.Green);
        var shown = GameObject.FindObjectOfType<TextMesh>()!.Color;
        // The channels are rounded to the nearest of 255 steps: 0.1234 gives 31.47 and so 31, 0.5
        // gives 127.5 and so 128, and 0.9999 gives 255.
        Assert.Equal(Color.FromBytes(31, 128, 255, 255), shown);
    }

    [Fact]
    public void The_thirteenth_hit_text_pushes_the_first_out_with_its_colour()
    {
        using var f = new NoticeFixture();
        for (int i = 1; i <= 13; i++)
            f.LastTwelve.addNewItem("hit " + i, i / 20f, 0f, 0f, 1f);
        var texts = Enumerable.Range(0, 12).Select(s => f.LastTwelve.TextOf(s)!).ToList();
        // Newest comes first, so slot 0 holds "hit 13" and slot 11 holds "hit 2". The colours must
        // travel with their texts, and intTexts stands at 1 after thirteen additions to twelve
        // rows.
        Assert.Equal(Enumerable.Range(2, 12).Reverse().Select(i => "hit " + i), texts.Select(t => t.Value));
        Assert.Equal(13 / 20f, texts[0].Color.R);
        Assert.Equal(2 / 20f, texts[11].Color.R);
        Assert.Equal(1, f.LastTwelve.intTexts);
    }

    [Fact]
    public void A_long_hit_text_runs_on_in_its_row_instead_of_losing_its_end()
    {
        using var f = new NoticeFixture();
        const string text = "(TovaksGuest) Decapitated!: Right ForeArm";
        f.LastTwelve.addNewItem(text, 1f, 0.5f, 0f, 1f);
        f.Game.Step();
        var row = f.LastTwelve.TextOf(0)!;
        // Guards the test itself: if the text fitted its row, the single line asserted next would
        // prove nothing.
        Assert.True(UiFonts.Default.MeasureWidth(text, row.FontSize) > row.RectTransform.Size.X, "the text must be wider than its row");
        Assert.Equal(new[] { text }, row.CurrentLayout.Lines);
    }

    [Fact]
    public void A_hit_text_drifts_up_grows_and_goes_after_three_and_a_half_seconds()
    {
        using var f = new NoticeFixture(frameDelta: 0.05f);
        f.Notices.instentiateText3dNormalNoRandom("+3", new GameObject("Zombie").Transform, DoColor.Yellow);
        var hit = GameObject.FindObjectOfType<TextMesh>()!;
        f.Game.Host.Step();
        var start = hit.Transform.LocalPosition.Y;
        var scale = hit.Transform.LocalScale.X;
        // Twenty frames of 0.05 make one second, so the asserted 0.15 rise and 0.0025 growth are
        // per-second rates, measured from after the first frame.
        f.Game.Host.Step(20);
        Assert.Equal(0.15f, hit.Transform.LocalPosition.Y - start, 3);
        Assert.Equal(0.0025f, hit.Transform.LocalScale.X - scale, 5);

        // About 1.05 seconds have passed, so this step reaches 3.25 and the next 3.65, either side
        // of the three and a half second end.
        f.Game.StepTo((float)f.Game.Engine.Time.TimeAsDouble + 2.2f);
        Assert.True(EngineObject.IsAlive(hit));
        f.Game.StepTo((float)f.Game.Engine.Time.TimeAsDouble + 0.4f);
        Assert.False(EngineObject.IsAlive(hit));
    }

    [Fact]
    public void It_is_the_save_games_notice_service()
    {
        using var f = new NoticeFixture();
        Assert.Same(f.Notices, GameObject.FindObjectOfType<ISaveNotices>());
    }
}
