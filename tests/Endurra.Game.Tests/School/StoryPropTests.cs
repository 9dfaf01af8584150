/*
 * Tries small scene props one at a time: cart, doors, light switch, hip effect, cat with its
 * camera, and a menu button. Each test builds just the objects its prop needs in a new host, calls
 * the prop's public methods and reads back component state or the log. The door tests share the
 * Door helper, which returns its host undisposed, so each caller has to take it over. Props that
 * work per frame need a game step between the call and the check.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class StoryPropTests
{
    [Fact]
    public void A_cart_counts_objects_and_corpses_and_emptying_resets_both()
    {
        using var game = new GameTestHost();
        var cart = new GameObject("Cart").AddComponent<ShoppingCartItself>();
        for (int i = 0; i < 14; i++) cart.addObject();
        cart.addCorpse();
        Assert.Equal((14, 1), (cart.numberOfObjects, cart.numberOfCorpses));
        cart.emptyCart();
        Assert.Equal((0, 0), (cart.numberOfObjects, cart.numberOfCorpses));
    }

    /// <summary>
    /// The caller owns the returned host and disposes of it with a using declaration.
    /// </summary>
    private static (GameTestHost Game, AnimationsDynamic Door, AnimationState Clip) Door(string name = "Hatch")
    {
        var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.1f });
        var door = new GameObject(name) { Tag = AnimationsDynamic.ToggleDoorTag };
        var animation = door.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // A length of one second makes clip seconds equal to normalised time, so a 0.1 second
        // frame moves it by 0.1.
        animation.AddClip(new AnimationClip(AnimationsDynamic.ClipState, 1f, WrapMode.ClampForever));
        var prop = door.AddComponent<AnimationsDynamic>();
        // The prop has its first frame before the test sees it, so a door that starts open by name
        // is open by then.
        game.Step();
        return (game, prop, animation[AnimationsDynamic.ClipState]!);
    }

    /// <summary>
    /// The last argument is the message the door logs, which tells which branch ran. Note that 0.99
    /// already counts as the end: it restarts from 1, while 0.5 is left alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "If")]   // still moving: it turns back from where it is
    [InlineData(0f, 1f, "Else")]     // closed: backwards from its end
    [InlineData(0.99f, 1f, "Else")]  // open: backwards from its end
    public void Closing_a_door_plays_its_clip_backwards_from_where_the_table_says(float at, float from, string line)
    {
        var (game, door, clip) = Door();
        using var _ = game;
        door.Opened = true;
        clip.NormalizedTime = at;
        door.CloseDoor();
        Assert.False(door.Opened);
        Assert.Equal(-1f, clip.Speed);
        Assert.Equal(from, clip.NormalizedTime, 3);
        Assert.True(clip.Enabled);
        Assert.Equal(line, game.Logs.Lines.Last().Message);
    }

    [Fact]
    public void Opening_keeps_the_clip_time_and_plays_forwards_and_each_tap_flips_the_door()
    {
        var (game, door, clip) = Door();
        using var _ = game;
        clip.NormalizedTime = 0.3f;
        clip.Speed = -1f;
        door.toggleDoor(door.Transform);
        Assert.True(door.Opened);
        // Speed turns from -1 to 1 while the time stays 0.3; the next frame then has to move it
        // past 0.3, which shows the clip really runs.
        Assert.Equal((1f, 0.3f), (clip.Speed, clip.NormalizedTime));
        game.Step();
        Assert.True(clip.NormalizedTime > 0.3f);
        door.toggleDoor(door.Transform);
        Assert.False(door.Opened);
    }

    /// <summary>
    /// The last two names differ just by "_open", so the shorter one must not match.
    /// </summary>
    [Theory]
    [InlineData("PrisonGateSingleDoor", true)]
    [InlineData("counter_left_door_open", true)]
    [InlineData("counter_left_door", false)]
    public void Some_doors_start_open_by_name(string name, bool open)
    {
        var (game, door, _) = Door(name);
        using var __ = game;
        Assert.Equal(open, door.Opened);
    }

    [Fact]
    public void The_light_switch_flips_each_light_so_differing_lights_swap()
    {
        using var game = new GameTestHost();
        var on = new GameObject("On").AddComponent<Light>();
        var off = new GameObject("Off").AddComponent<Light>();
        off.Enabled = false;
        var lights = new GameObject("Switch").AddComponent<LightsOff>();
        // The third object has no Light, and the switch has to pass over it.
        lights.lights = [on.GameObject, off.GameObject, new GameObject("NoLight")];
        lights.OnClick_LightsOff();
        Assert.Equal((false, true), (on.Enabled, off.Enabled));
    }

    [Theory]
    [InlineData(false, 0.066f)]
    [InlineData(true, 0.499f)]
    public void The_period_effect_rides_the_hips_and_sits_further_forward_while_crawling(bool crawling, float forward)
    {
        using var game = new GameTestHost();
        var heroine = new GameObject("Player");
        heroine.AddComponent<ThirdPersonCharacter>().m_Crawling = crawling;
        // Keep the order in which children are added: Camera and Mesh take the first places, so
        // the hips are reached by child 1, child 1, child 0.
        new GameObject("Camera").Transform.SetParent(heroine.Transform, false);
        var model = new GameObject("Model").Transform;
        model.SetParent(heroine.Transform, false);
        new GameObject("Mesh").Transform.SetParent(model, false);
        var rig = new GameObject("Rig").Transform;
        rig.SetParent(model, false);
        var hips = new GameObject("Hips").Transform;
        hips.SetParent(rig, false);
        hips.Position = new Vector3(2f, 0.9f, 3f);
        var effect = new GameObject("Period").AddComponent<MyPeriod>();
        new GameObject("Drops").Transform.SetParent(effect.Transform, false);
        effect.player = heroine;

        // A step before the start shows that the effect stays at the origin until it is switched
        // on.
        game.Step();
        Assert.Equal(Vector3.Zero, effect.Transform.Position);
        effect.startPeriod();
        game.Step();
        Assert.Equal(hips.Position, effect.Transform.Position);
        Assert.Equal(forward, effect.Transform.GetChild(0).LocalPosition.Z, 3);

        effect.endPeriod();
        // The hips move away after the end; the effect keeps its last place, so it stops following
        // and is not reset.
        hips.Position = Vector3.Zero;
        game.Step();
        Assert.Equal(new Vector3(2f, 0.9f, 3f), effect.Transform.Position);
    }

    [Fact]
    public void The_cat_comes_back_without_its_fourth_camera_piece()
    {
        using var game = new GameTestHost();
        var cat = new GameObject("CuCat").AddComponent<CatController>();
        MeshRenderer Part(string name) => new GameObject(name).AddComponent<MeshRenderer>();
        (cat.catMesh, cat.cameraAsset1, cat.cameraMesh1, cat.cameraMesh2, cat.cameraMesh3, cat.cameraMesh4) =
            (Part("Cat"), Part("Asset"), Part("M1"), Part("M2"), Part("M3"), Part("M4"));
        cat.hideCatAndCamera();
        Assert.False(cat.catMesh.Enabled || cat.cameraMesh3.Enabled || cat.cameraMesh4.Enabled);
        // Hiding switched the fourth mesh off and showing leaves it off, while the other five
        // pieces return.
        cat.showCatAndCamera();
        Assert.True(cat.catMesh.Enabled && cat.cameraAsset1.Enabled && cat.cameraMesh1.Enabled && cat.cameraMesh2.Enabled && cat.cameraMesh3.Enabled);
        Assert.False(cat.cameraMesh4.Enabled);
    }

    [Fact]
    public void The_scroll_button_logs_and_freezes_the_quest_table_layout()
    {
        using var game = new GameTestHost();
        var table = new GameObject("QuestTable");
        var layout = table.AddComponent<VerticalLayoutGroup>();
        var button = new GameObject("Button").AddComponent<DummyTest>();
        // The field takes the object that holds the layout group, and the button disables that
        // component on it.
        button.scrollRect = table;
        button.uiButtonDeactivateScroll();
        Assert.False(layout.Enabled);
        Assert.Contains(game.Logs.Lines, l => l.Message == "deactivateScroll questTable");
    }
}
