/*
 * Exercises how `DarkMagicAvatar` builds, swaps and retextures the heroine's body model. Apart
 * from the template check, the tests get a heroine from `Dressed`, act on her avatar and compare
 * the model, its bones or its costume textures before and after. Switching shows its effects in
 * two stages, some at once and some after the game has stepped, so the place of the step calls
 * matters. The class belongs to the `GlobalState` collection, so xUnit does not run it in parallel
 * with that collection's other classes.
 */
using Endurra.Game.Content;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class BodyModelTests
{
    /// <summary>
    /// A key added to `BodyModelKeys` becomes a further theory case with no edit here.
    /// </summary>
    public static TheoryData<string> Keys() => new(DarkMagicAvatar.BodyModelKeys);

    // A heroine a few frames after creation, her first body in place.
    private static (GameObject Heroine, DarkMagicAvatar Avatar) Dressed(OutfitHost host)
    {
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        return (heroine, heroine.GetComponent<DarkMagicAvatar>()!);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_body_model_hangs_on_the_mannequins_bone_tree_with_the_dressers_slots(string key)
    {
        using var host = new OutfitHost();
        var model = EngineObject.Instantiate(host.Save.Game.Engine.Templates.Get(Endurra.Game.Core.ResourceContainer.Instance!.templatePathOf(key)!)!);

        Assert.All(MannequinBones.Names, bone => Assert.NotNull(model.Transform.FindDeep(bone)));
        var slots = model.GetComponentsInChildren<Endurra.Platform.Rendering.MeshRenderer>(true).Select(r => r.SharedMaterial.Name).ToHashSet();
        // The first argument is the required subset: a model may carry extra materials, but one
        // missing slot name fails.
        Assert.Superset(new HashSet<string>(MannequinSlots.All), slots);
        var neck = model.Transform.FindDeep(MannequinBones.Neck)!;
        // The head holder is reached by child index, not by name, so inserting a bone or
        // reordering children under the neck fails here.
        Assert.Equal(MannequinBones.HeadHolder, neck.GetChild(0).GetChild(0).Name);
    }

    [Fact]
    public void The_heroine_wears_the_default_model_and_switching_builds_a_new_one_each_time()
    {
        using var host = new OutfitHost();
        var (heroine, avatar) = Dressed(host);
        var first = avatar.returnNewUniform()!;
        Assert.Equal("BLAZER_SUMMER_DEFAULT", avatar.GLOBAL_UNIFORM_IDENTIFIER);
        Assert.Same(first.Transform, heroine.Transform.GetChild(heroine.Transform.ChildCount - 1));
        Assert.True(first.ActiveSelf);

        avatar.instentiateVantelle("BLAZER_SUMMER_DEFAULT");
        avatar.instentiateVantelleByKey("BLAZER_SUMMER_DEFAULT_BLUE");
        // Neither call may replace the body. No step is needed before this check, because a real
        // switch changes `returnNewUniform` at once, as the LEOTARD call below shows.
        Assert.Same(first, avatar.returnNewUniform());
        // Taken before the first switch, since a rebuild flips the flag: one switch makes it
        // differ, a second brings it back.
        bool toggle = avatar.myAvatar.toggle;

        avatar.instentiateVantelle("LEOTARD");
        var leotard = avatar.returnNewUniform()!;
        // The new model starts hidden; by 0.1 seconds later it is shown and the old one is
        // destroyed.
        Assert.False(leotard.ActiveSelf);
        host.Save.Game.StepSeconds(0.1f);
        Assert.True(leotard.ActiveSelf);
        Assert.True(first.IsDestroyed);
        Assert.NotEqual(toggle, avatar.myAvatar.toggle);
        // The body's bones are the new model's: weapons and hit boxes follow it.
        Assert.Same(leotard.Transform.FindDeep("RightHand"), heroine.GetComponent<MannequinBody>()!.Bone("RightHand"));
        // The search includes inactive objects, so a leftover old body would give a second
        // RightHand.
        Assert.Single(heroine.GetComponentsInChildren<Transform>(true), t => t.Name == "RightHand");

        avatar.instentiateVantelle("BLAZER_SUMMER_DEFAULT");
        host.Save.Game.StepSeconds(0.1f);
        // Going back to the earlier key gives another new object, so references to a previous
        // model cannot be kept for reuse.
        Assert.NotSame(first, avatar.returnNewUniform());
        Assert.Equal(toggle, avatar.myAvatar.toggle);
    }

    [Theory]
    [InlineData("NOT_A_MODEL")]
    [InlineData("")]
    [InlineData("TEACHER_1")]
    public void A_key_outside_the_seventeen_keeps_the_worn_model_and_records_nothing(string key)
    {
        using var host = new OutfitHost();
        var (heroine, avatar) = Dressed(host);
        var worn = avatar.returnNewUniform()!;

        avatar.instentiateVantelle(key);
        // Time passes before the checks so that a switch begun by mistake would have hidden or
        // destroyed the worn model.
        host.Save.Game.StepSeconds(0.1f);

        Assert.Same(worn, avatar.returnNewUniform());
        Assert.False(worn.IsDestroyed);
        Assert.True(worn.ActiveSelf);
        Assert.Equal("BLAZER_SUMMER_DEFAULT", avatar.returnNewUniformUniformIdentifer());
    }

    [Fact]
    public void A_reset_identifier_rebuilds_the_same_model_and_the_animator_keeps_running()
    {
        using var host = new OutfitHost();
        var (heroine, avatar) = Dressed(host);
        var worn = avatar.returnNewUniform();

        // Without the reset, asking for the worn key keeps the model, as the switching test shows;
        // clearing the identifier is what forces the rebuild.
        avatar.resetGlobalUniformIdentifiert();
        avatar.instentiateVantelle("BLAZER_SUMMER_DEFAULT");
        host.Save.Game.StepSeconds(0.2f);

        Assert.NotSame(worn, avatar.returnNewUniform());
        Assert.True(heroine.GetComponent<Animator>()!.Enabled);
        Assert.Empty(host.Save.Game.Errors);
    }

    [Fact]
    public void Bloody_takes_the_loaded_texture_first_then_the_stock_one_and_default_needs_a_loaded_bloody_one()
    {
        using var host = new OutfitHost();
        var (heroine, avatar) = Dressed(host);
        var stock = new Endurra.Platform.Rendering.Texture2D(2, 2, "stock");
        new GameObject(Avatar.ObjectName).AddComponent<Avatar>().texturesUniformsBloody.tmpBloody_Level3 = stock;
        // A delegate, so that the texture is read afresh after every change below.
        var torso = () => OutfitHost.Slot(heroine, "COSTUME")[0].MainTexture;

        // Nothing is loaded yet, so the stock texture is the fallback.
        avatar.makeBloody();
        Assert.Same(stock, torso());

        var loaded = new Endurra.Platform.Rendering.Texture2D(2, 2, "loaded");
        var plain = new Endurra.Platform.Rendering.Texture2D(2, 2, "plain");
        (avatar.myTextureLoaded.textureBloody, avatar.myTextureLoaded.textureDefault) = (loaded, plain);
        avatar.makeBloody();
        Assert.Same(loaded, torso());
        avatar.makeDefault();
        Assert.Same(plain, torso());
    }

    [Fact]
    public void makeDefault_without_a_loaded_bloody_texture_changes_nothing()
    {
        using var host = new OutfitHost();
        var (heroine, avatar) = Dressed(host);
        // `ToList` reads the textures now; a lazy query would run after `makeDefault` and compare
        // the result with itself.
        var before = OutfitHost.Slot(heroine, "COSTUME").Select(m => m.MainTexture).ToList();
        // Only the default texture is set; the missing bloody one is what makes `makeDefault` do
        // nothing.
        avatar.myTextureLoaded.textureDefault = new Endurra.Platform.Rendering.Texture2D(2, 2, "custom");

        avatar.makeDefault();

        Assert.Equal(before, OutfitHost.Slot(heroine, "COSTUME").Select(m => m.MainTexture));
    }
}
