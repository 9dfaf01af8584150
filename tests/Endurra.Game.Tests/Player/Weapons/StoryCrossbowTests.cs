/*
 * Tests the story crossbow and its arrow, from loading and shooting to what a flying arrow does to
 * the things it meets. Crossbow and Clips build the weapon and its animated model, while
 * Character, Trigger and Flying build targets and an arrow already in flight. A test creates its
 * GameTestHost before calling these builders, then steps frames so that movement, collisions and
 * clip changes happen. The outcome is read from component state, object names and logged lines.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class StoryCrossbowTests
{
    /// <summary>
    /// The host must already exist, because the arrow is registered as a template with its engine.
    /// The nock sits 0.3 along the crossbow's Z axis, which is where a shot arrow is later expected
    /// to appear. The visible arrow starts inactive, so that finding it active proves a load took
    /// place.
    /// </summary>
    private static CrossbowFire Crossbow(GameTestHost host)
    {
        host.Engine.Templates.Register("test/storyarrow", () =>
        {
            var arrow = new GameObject("storyarrow");
            arrow.AddComponent<SphereCollider>().Radius = 0.05f;
            arrow.AddComponent<CrossbowArrow>();
            return arrow;
        });
        var crossbow = new GameObject("crossbow").AddComponent<CrossbowFire>();
        var nock = new GameObject("nock");
        nock.Transform.SetParent(crossbow.Transform, false);
        nock.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        crossbow.prefabArrow = host.Engine.Templates.Get("test/storyarrow");
        crossbow.arrowToSee = new GameObject("arrowToSee");
        crossbow.arrowToSee.SetActive(false);
        return crossbow;
    }

    /// <summary>
    /// The clips go onto the model before the script that plays them. The tests look clips up by
    /// these exact names, and their waiting times depend on the half-second lengths.
    /// </summary>
    private static CrossbowAnimationScript Clips()
    {
        var model = new GameObject("model");
        var clips = model.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("ArmatureAction_001", 0.5f));
        clips.AddClip(new AnimationClip("ArmatureAction_002", 0.5f));
        clips.AddClip(new AnimationClip("Animation1", 0.5f));
        return model.AddComponent<CrossbowAnimationScript>();
    }

    [Fact]
    public void Loading_twice_or_shooting_unloaded_only_logs_and_the_buttons_follow_the_load()
    {
        using var host = new GameTestHost();
        var crossbow = Crossbow(host);
        var animation = Clips();
        var reloadButton = new GameObject("reload");
        var shootButton = new GameObject("shoot");
        host.Step();

        // With nothing loaded, a shot must only log, and the buttons must still offer reload
        // rather than shoot.
        crossbow.shootArcherToCrossbow();
        Assert.Contains(host.Logs.Lines, l => l.Message == "Archer is Null");
        crossbow.setCorrectUIButtons(reloadButton, shootButton);
        Assert.Equal((true, false), (reloadButton.ActiveSelf, shootButton.ActiveSelf));

        crossbow.loadArcherToCrossbow(animation);
        Assert.True(crossbow.arrowToSee!.ActiveSelf);
        Assert.True(animation.GetComponent<Animation>()!.IsPlaying("ArmatureAction_001"));
        // The second load finds the crossbow loaded and must leave it that way, so the shoot
        // button stays the one on offer.
        crossbow.loadArcherToCrossbow(animation);
        Assert.Contains(host.Logs.Lines, l => l.Message == "Archer is already loaded");
        crossbow.setCorrectUIButtons(reloadButton, shootButton);
        Assert.Equal((false, true), (reloadButton.ActiveSelf, shootButton.ActiveSelf));

        crossbow.shootArcherToCrossbow();
        Assert.False(crossbow.currentLoaded);
        Assert.False(crossbow.arrowToSee.ActiveSelf);
        // The arrow is kept in a local because it is destroyed further down. While it exists
        // isArcherLoaded stays true, even though currentLoaded is already false; only its
        // destruction and one more frame turn the answer to false.
        var arrow = crossbow.curArrow!;
        Assert.Equal(0.3f, arrow.Transform.Position.Z, 4);
        Assert.Equal(5f, arrow.GetComponent<Rigidbody>()!.Mass);
        host.Step();
        Assert.True(arrow.GetComponent<Rigidbody>()!.Velocity.Z > 0f);
        Assert.True(crossbow.isArcherLoaded());
        EngineObject.Destroy(arrow);
        host.Step();
        Assert.False(crossbow.isArcherLoaded());
    }

    [Fact]
    public void The_queued_load_clip_follows_the_cross_fade()
    {
        using var host = new GameTestHost();
        var animation = Clips();
        host.Step();
        animation.loadAnimation2();
        var clips = animation.GetComponent<Animation>()!;
        Assert.True(clips.IsPlaying("ArmatureAction_002"));
        // 0.6 s outlasts the 0.5 s of ArmatureAction_002 but not a second clip of 0.5 s after it,
        // so Animation1 is caught while playing.
        host.StepSeconds(0.6f);
        Assert.True(clips.IsPlaying("Animation1"));
    }

    /// <summary>
    /// The trigger box on the tagged body is what the arrow meets. The pelvis has a body of its own
    /// without gravity, so forward speed there shows the push of the hit, and its two Hips children
    /// are the reason two blood effects are expected.
    /// </summary>
    private static (AI Character, Rigidbody Pelvis) Character(Vector3 at)
    {
        var body = new GameObject("Student") { Tag = "Respawn" };
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>().IsTrigger = true;
        var character = body.AddComponent<AI>();
        var pelvis = new GameObject("PelvisRoot");
        pelvis.Transform.SetParent(body.Transform, false);
        var pelvisBody = pelvis.AddComponent<Rigidbody>();
        pelvisBody.IsKinematic = false;
        pelvisBody.UseGravity = false;
        for (int i = 0; i < 2; i++) new GameObject("Hips").Transform.SetParent(pelvis.Transform, false);
        return (character, pelvisBody);
    }

    private static GameObject Trigger(string name, string tag, Vector3 at)
    {
        var trigger = new GameObject(name) { Tag = tag };
        trigger.Transform.Position = at;
        trigger.AddComponent<BoxCollider>().IsTrigger = true;
        return trigger;
    }

    /// <summary>
    /// Without gravity the arrow keeps to a straight line along Z at 10 units per second, so a
    /// target at 1 is reached after about 0.1 s.
    /// </summary>
    private static GameObject Flying(Vector3 at)
    {
        var arrow = new GameObject("storyarrow");
        arrow.Transform.Position = at;
        arrow.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = arrow.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 10f);
        arrow.AddComponent<CrossbowArrow>();
        return arrow;
    }

    [Fact]
    public void The_arrow_kills_the_character_with_one_blood_effect_per_hips_then_ignores_what_it_meets()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        host.Engine.Templates.Register("test/blood", () =>
        {
            var blood = new GameObject("blood");
            // Emission is off in the template, so copies found emitting must have been switched on
            // by the hit.
            blood.AddComponent<ParticleEmitter>().EmissionEnabled = false;
            return blood;
        });
        new GameObject("OptionsWithScript").AddComponent<UIOptions>().mySplatterWithGroundCollider = host.Engine.Templates.Get("test/blood");
        var (character, pelvis) = Character(new Vector3(0f, 0f, 1f));
        Trigger("Bystander", "Respawn", new Vector3(0f, 0f, 2f));
        Trigger("Door", "Untagged", new Vector3(0f, 0f, 3f));
        var arrow = Flying(Vector3.Zero);

        host.StepUntil(() => character.iAmDead, "the character dies", 50);
        // The name with its clone suffix picks out the copies and leaves the template out of the
        // count.
        var blood = GameObject.FindObjectsOfType<ParticleEmitter>().Where(p => p.Name == "blood(Clone)").ToList();
        Assert.Equal(2, blood.Count);
        Assert.All(blood, b => Assert.True(b.EmissionEnabled));
        Assert.True(arrow.GetComponent<CrossbowArrow>()!.blocked);
        // The push on the pelvis is read only after a further frame.
        host.Step();
        Assert.True(pelvis.Velocity.Z > 0f);

        // Pushed on through the bystander's and the door's triggers, it stays in the world.
        arrow.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);
        // 0.4 s at 10 units per second covers 4 units, enough to carry the arrow past the door at
        // 3 from wherever the first hit left it.
        host.StepSeconds(0.4f);
        Assert.True(arrow.Transform.Position.Z > 3.2f);
        Assert.False(arrow.IsDestroyed);
        Assert.Equal(2, GameObject.FindObjectsOfType<ParticleEmitter>().Count(p => p.Name == "blood(Clone)"));
    }

    /// <summary>
    /// The untagged door destroys the arrow. The second row is spared by its name, since its tag is
    /// the same as the door's, and the third by its Respawn tag, although it has no AI component to
    /// kill.
    /// </summary>
    [Theory]
    [InlineData("Door", "Untagged", true)]
    [InlineData("StealthKillColliderCube", "Untagged", false)]
    [InlineData("Bystander", "Respawn", false)]
    public void An_arrow_that_struck_no_one_is_gone_at_the_first_plain_trigger(string name, string tag, bool gone)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        Trigger(name, tag, new Vector3(0f, 0f, 1f));
        var arrow = Flying(Vector3.Zero);
        // In 0.2 s the arrow covers 2 units, well past the trigger's centre at 1.
        host.StepSeconds(0.2f);
        Assert.Equal(gone, arrow.IsDestroyed);
    }
}
