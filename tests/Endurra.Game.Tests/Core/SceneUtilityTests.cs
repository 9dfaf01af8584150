/*
 * Exercises small scene components: timed removers, start-time removers, screen-shape hiders, the
 * child renamer, the collider row, the version labels and the child-clearing sample. A test opens
 * a host with a fixed frame length, builds objects, adds the component under test and steps the
 * host before looking at the result. Whether a check comes before or after a step matters, because
 * it shows if the component acts when enabled or in a later frame.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Device;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class SceneUtilityTests
{
    /// <summary>
    /// The delays follow behaviour and not type names: DestroyAfter10Seconds is expected to act
    /// after 5 seconds. Rows without a field assignment pin the default delay. The last two set the
    /// field after AddComponent, so they hold only if the delay is read later than the adding.
    /// </summary>
    public static TheoryData<Func<GameObject, Component>, float> Removals => new()
    {
        { go => go.AddComponent<DestroyAfter10Seconds>(), 5f },
        { go => go.AddComponent<DestroyAfter20Seconds>(), 20f },
        { go => go.AddComponent<DestroyAfter360Seconds>(), 360f },
        { go => go.AddComponent<DestroyAfterXSeconds>(), 20f },
        { go => go.AddComponent<waitAndDestroy>(), 5f },
        { go => { var c = go.AddComponent<DestroyAfterXSeconds>(); c.destroyXseconds = 1.5f; return c; }, 1.5f },
        { go => { var c = go.AddComponent<waitAndDestroy>(); c.waitTime = 0.7f; return c; }, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Timed_removals_take_effect_their_delay_after_the_object_starts(Func<GameObject, Component> add, float delay)
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.05f });
        // Moves the clock off zero first, so a component that compared its delay with total
        // running time instead of time since its start would fail.
        f.Host.Step(4);
        var go = new GameObject("Timed");
        add(go);
        // The object starts in this frame, and the delay is measured from its time.
        f.Host.Step();
        double started = f.Engine.Time.TimeAsDouble;

        // Checks two frames before the delay and one frame after it. For a delay of 0.7 s, the
        // object must be alive at 0.6 s and gone at 0.75 s after its start.
        f.StepTo((float)(started + delay - 0.1));
        Assert.True(EngineObject.IsAlive(go));
        f.StepTo((float)(started + delay + 0.05));
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void Start_time_removers_and_deactivators_act_in_the_first_frame()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var deleted = new GameObject("Deleted");
        deleted.AddComponent<OnStartDelete>();
        var deactivated = new GameObject("Deactivated");
        deactivated.AddComponent<OnStartDeactivate>();
        var target = new GameObject("Target");
        var holder = new GameObject("Holder");
        // Adding the component to an inactive holder leaves time to set _dummyA before its
        // enabling code runs.
        holder.SetActive(false);
        holder.AddComponent<_dummyDeactivate>()._dummyA = target;
        Assert.True(target.ActiveSelf);

        holder.SetActive(true);
        // Checked before any step, so the target must go inactive during SetActive itself; the
        // other two components get a frame to act.
        Assert.False(target.ActiveSelf);
        f.Host.Step();
        Assert.False(EngineObject.IsAlive(deleted));
        Assert.False(deactivated.ActiveSelf);
    }

    /// <summary>
    /// The ratios are 2.1, about 1.33 and about 1.78. A ratio of 2.1 already counts as wide, though
    /// 21:9 is about 2.33. The 1280 by 720 row is neither wide nor 4:3, so only the hider for "not
    /// 4:3" acts there.
    /// </summary>
    [Theory]
    [InlineData(2100, 1000, true, false, true)]
    [InlineData(1024, 768, false, true, false)]
    [InlineData(1280, 720, false, false, true)]
    public void Screen_shape_hiders_set_scale_zero_on_their_shape(int width, int height, bool wide, bool fourThree, bool notFourThree)
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f, Width = width, Height = height });
        var a = new GameObject("A"); a.AddComponent<If_21_9>();
        var b = new GameObject("B"); b.AddComponent<If_4_3>();
        var c = new GameObject("C"); c.AddComponent<If_4_3_NOT>();
        f.Host.Step();
        Assert.Equal(wide, a.Transform.LocalScale == Vector3.Zero);
        Assert.Equal(fourThree, b.Transform.LocalScale == Vector3.Zero);
        Assert.Equal(notFourThree, c.Transform.LocalScale == Vector3.Zero);
    }

    [Fact]
    public void A_hidden_object_stays_hidden_after_the_screen_changes_shape()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f, Width = 2100, Height = 1000 });
        var go = new GameObject("Wide");
        go.AddComponent<If_21_9>();
        f.Host.Step();
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);

        // The screen is now 16:9, and switching the object off and on makes the component test the
        // shape again. The scale must stay zero: the component hides on a match but does not
        // restore the scale on a mismatch.
        f.Engine.Screen.Width = 1280;
        f.Engine.Screen.Height = 720;
        go.SetActive(false);
        go.SetActive(true);
        f.Host.Step();
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
    }

    [Fact]
    public void Enabling_tests_the_shape_again()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f, Width = 1280, Height = 720 });
        var go = new GameObject("Wide");
        go.AddComponent<If_21_9>();
        f.Host.Step();
        // Scale one shows that a mismatch leaves the object untouched, so the zero below can come
        // only from the second enabling.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        f.Engine.Screen.Width = 2100;
        f.Engine.Screen.Height = 1000;
        go.SetActive(false);
        go.SetActive(true);
        // No step follows SetActive, so the shape test has to run as part of enabling.
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
    }

    /// <summary>
    /// The new name is a prefix chosen by the parent's name plus the child's index from zero: the
    /// third child of All_Connectors becomes L2. A parent with another name keeps its children's
    /// names.
    /// </summary>
    [Theory]
    [InlineData("All_Level_Power_UP", "PX0", "PX1", "PX2")]
    [InlineData("All_Connectors", "L0", "L1", "L2")]
    [InlineData("Other", "a", "b", "c")]
    public void Children_of_the_two_known_objects_get_numbered_names(string parentName, string first, string second, string third)
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var parent = new GameObject(parentName);
        // Parenting in this order fixes the child indexes, and it is done before tmpLogic is added
        // so that the children are there when it runs.
        foreach (var name in new[] { "a", "b", "c" }) new GameObject(name).Transform.SetParent(parent.Transform);
        parent.AddComponent<tmpLogic>();
        f.Host.Step();
        Assert.Equal([first, second, third], parent.Transform.Children.Select(c => c.Name));
    }

    [Fact]
    public void The_collider_row_rises_one_step_per_box_and_ignores_the_y_and_z_centre()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var go = new GameObject("Row");
        // The row includes this box: the object starts with one and must end with 20 under the
        // script's default step count.
        go.AddComponent<BoxCollider>();
        var script = go.AddComponent<ColliderScript>();
        f.Host.Step();

        var boxes = go.GetComponents<BoxCollider>();
        Assert.Equal(20, boxes.Length);
        for (int i = 0; i < boxes.Length; i++)
        {
            // Only x starts from the script's own centre; y and z start from zero. Box 3 therefore
            // sits at pos_center_x + 0.3, 0.3, 0.3. The tolerance below absorbs float rounding in
            // the tenths.
            var expected = new Vector3(script.pos_center_x + 0.1f * i, 0.1f * i, 0.1f * i);
            Assert.True(Vector3.Distance(expected, boxes[i].Center) < 1e-5f, $"box {i}");
            Assert.Equal(new Vector3(script.pos_size_x, script.pos_size_y, script.pos_size_z), boxes[i].Size);
        }
    }

    [Fact]
    public void A_collider_row_of_one_only_moves_the_own_box()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var go = new GameObject("Row");
        go.AddComponent<BoxCollider>();
        var script = go.AddComponent<ColliderScript>();
        // Set before the first step, because the row is built from this number when the script
        // starts. With one step no box is added, and the existing one gets y and z centres of
        // zero.
        script.numberOfSteps = 1;
        f.Host.Step();

        var box = Assert.Single(go.GetComponents<BoxCollider>());
        Assert.Equal(new Vector3(script.pos_center_x, 0f, 0f), box.Center);
    }

    [Fact]
    public void Version_labels_write_the_application_version()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        // Read from the application instead of written out, so a new version number does not break
        // the test; only the two prefixes are pinned.
        var version = ApplicationInfo.Version;
        var canvas = UiFactory.Canvas("Canvas");
        var beta = UiFactory.Text(canvas.Transform, "Beta", "");
        beta.GameObject.AddComponent<ApplicationVersion>();
        var dev = UiFactory.Text(canvas.Transform, "Dev", "");
        dev.GameObject.AddComponent<GameDevelopmentVersion>();
        f.Host.Step();
        Assert.Equal("Early Beta v." + version, beta.Value);
        Assert.Equal("V.: " + version, dev.Value);
    }

    [Fact]
    public void The_code_snippets_sample_removes_every_child_at_start()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var parent = new GameObject("Sample");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        parent.AddComponent<_CodeSnippets>();
        f.Host.Step();
        Assert.False(EngineObject.IsAlive(child));
        // The parent must outlive its children, since it carries the component that removes them.
        Assert.True(EngineObject.IsAlive(parent));
    }
}
