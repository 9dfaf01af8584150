/*
 * Runs single scene operations of a character and reads their effect from the scene. The tests
 * cover the costume texture after bloodying, the list of active weekdays, the effects spawned at
 * the pelvis, the push on a dead body and the clearing of a joint. Each test builds its own
 * NpcBed, adds the objects the operation looks up by name, and only then calls it.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class NpcSceneOperationTests
{
    /// <summary>
    /// Stands on the save game object and hands out a texture, which is how a row tells the
    /// character that a custom costume is in use.
    /// </summary>
    private sealed class CustomCostume : Component, Game.Story.Seams.ICustomUniform
    {
        public Texture2D? getCustomUniformTexture() => new(1, 1, "custom");
    }

    /// <summary>
    /// Looks the costume slot up by name among the renderer's materials, because its index depends
    /// on their order.
    /// </summary>
    private static Material Costume(AI npc)
    {
        var renderer = npc.getThisMeshChar()!.GetComponent<SkinnedMeshRenderer>()!;
        return renderer.Materials[Avatar.gimmeCorrectOrderFor(renderer.Materials, "COSTUME")];
    }

    [Theory]
    [InlineData(false, true, false, "bloody")]
    [InlineData(true, true, false, "before")]
    [InlineData(false, false, false, "stock")]
    [InlineData(false, false, true, "before")]
    public void Blood_reaches_the_costume_of_students_only_and_not_over_a_custom_one(bool teacher, bool companion, bool custom, string expected)
    {
        // A companion's bloody texture wins over the avatar's stock one, which serves when there
        // is no companion. A teacher or a custom costume leaves "before" in place, even though the
        // stock texture is there to be used.
        using var bed = new NpcBed();
        var textures = new Dictionary<string, Texture2D> { ["before"] = new Texture2D(1, 1), ["bloody"] = new Texture2D(1, 1), ["stock"] = new Texture2D(1, 1) };
        if (companion) bed.Player.AddComponent<DarkMagicAvatar>().myTextureLoaded.textureBloody = textures["bloody"];
        var avatar = new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        avatar.texturesUniformsBloody.tmpBloody_Level3 = textures["stock"];
        if (custom) new GameObject(StoryObjects.SaveGameName).AddComponent<CustomCostume>();
        var npc = bed.Npc(before: o => o.GetComponent<AI>()!.isNPCTeacher = teacher);
        Costume(npc).MainTexture = textures["before"];
        npc.makeThisBloody();
        Assert.Same(textures[expected], Costume(npc).MainTexture);
    }

    [Fact]
    public void Weekdays_are_appended_by_day_set()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.activeWeekDays("2Days");
        // The repeated call shows that days are added without removing duplicates. "Weekend" then
        // adds nothing, so four entries remain.
        npc.activeWeekDays("2Days");
        npc.activeWeekDays("Weekend");
        Assert.Equal(["TU", "FR", "TU", "FR"], npc.LAST_ACTIVE_DAYS);
        npc.LAST_ACTIVE_DAYS.Clear();
        npc.activeWeekDays("ALLDAYS");
        npc.activeWeekDays("4Days");
        npc.activeWeekDays("3Days");
        npc.activeWeekDays("1Days");
        // The sets give 5, 4, 3 and 1 days in call order, 13 entries in all. The four-day set
        // leaves out TH and the three-day set starts at TU.
        Assert.Equal("MO TU WE TH FR MO TU WE FR TU WE FR FR", string.Join(" ", npc.LAST_ACTIVE_DAYS));
    }

    [Fact]
    public void Splatter_score_and_push_act_at_every_pelvis_and_the_katana_hides()
    {
        using var bed = new NpcBed(0.1f);
        var hud = new GameObject(Game.Player.UIOptions.ObjectName).AddComponent<Game.Player.UIOptions>();
        var splatter = new GameObject("Splatter");
        splatter.AddComponent<Platform.Rendering.ParticleEmitter>().EmissionEnabled = false;
        splatter.SetActive(false);
        hud.mySplatterWithGroundCollider = splatter;
        var score = new GameObject("PrefabScore");
        score.AddComponent<TextMesh>();
        var npc = bed.Npc();
        var katana = new GameObject("PrefabKatana");
        katana.Transform.SetParent(npc.Transform, false);

        npc.aiMakeSplatterHere(0.5f);
        // The splatter is due after 0.5 s: nothing may exist at 0.3 s, and the copy must be there
        // at 0.6 s.
        bed.Game.StepSeconds(0.3f);
        Assert.Null(GameObject.Find("Splatter(Clone)"));
        bed.Game.StepSeconds(0.3f);
        // The template is inactive with its emission off, so the search takes in inactive objects
        // and the next check proves that emission was switched on for the copy. Single also fails
        // on a second copy.
        var copy = GameObject.FindObjectsOfType<ParticleEmitter>(true).Single(p => p.GameObject.Name == "Splatter(Clone)");
        Assert.True(copy.EmissionEnabled);
        Assert.Equal(NpcBed.Bone(npc, "PelvisRoot").Position, copy.Transform.Position);

        npc.instantiatePrefabText(41.9f);
        // 41.9 is cut to 41, where rounding would show 42.
        Assert.Equal("41", GameObject.FindObjectsOfType<TextMesh>(true).Single(t => t.GameObject.Name == "PrefabScore(Clone)").Text);

        npc.hideKatanaAfterDeath();
        Assert.False(katana.ActiveSelf);

        npc.makeThisDie();
        // The pusher keeps its default rotation, and the push must show as pelvis speed along +z.
        var pusher = new GameObject("Arrow");
        npc.addHereForce(pusher, 100f);
        bed.Game.Step(2);
        Assert.True(NpcBed.Bone(npc, "PelvisRoot").GetComponent<Rigidbody>()!.Velocity.Z > 0f);
    }

    [Fact]
    public void Twist_springs_and_limits_go_to_zero()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.makeThisDie();
        var joint = NpcBed.Bone(npc, "Spine1").GetComponent<CharacterJoint>()!;
        // Gives the spring and damper values other than zero, so that the zeros read below must
        // have been written by the call.
        joint.TwistLimitSpring = new SoftJointLimitSpring { Spring = 5f, Damper = 2f };
        npc.setAllTwistSpringsToZero(joint);
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (joint.TwistLimitSpring.Spring, joint.TwistLimitSpring.Damper, joint.LowTwistLimit.Limit,
            joint.HighTwistLimit.Limit, joint.Swing1Limit.Limit, joint.Swing2Limit.Limit));
    }
}
