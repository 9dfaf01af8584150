/*
 * Checks the random outfit showcase, where GenerateRandomUniforms draws keys on a timer and hands
 * them to the Avatar, which paints the heroine and reports to the appearance store. Showcase wires
 * up the real chain and the tests read the store's recorded calls. For the draw itself,
 * RecordingAvatar takes the avatar's place and keeps the raw keys. A last test covers how
 * GetCatTexture picks its mesh.
 */
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class RandomOutfitTests
{
    /// <summary>
    /// The store, the heroine named "Player" and the avatar are all in place before the cycle is
    /// created, and the speed is set before the first of the three frames runs.
    /// </summary>
    private static (GenerateRandomUniforms Cycle, Avatar Avatar, GameObject Heroine, InMemoryAppearanceStore Store) Showcase(OutfitHost host,
        float speed)
    {
        var store = InMemoryAppearanceStore.Add();
        var heroine = host.NewHeroine();
        heroine.Name = "Player";
        var avatar = new GameObject(Avatar.ObjectName).AddComponent<Avatar>();
        var cycle = new GameObject("GenerateRandomUniforms").AddComponent<GenerateRandomUniforms>();
        cycle.mySpeed = speed;
        host.Save.Game.Step(3);
        return (cycle, avatar, heroine, store);
    }

    [Fact]
    public void Nothing_cycles_until_started_and_at_speed_two_a_combination_comes_every_six_tenths()
    {
        using var host = new OutfitHost();
        var (cycle, _, _, store) = Showcase(host, 2f);
        host.Save.Game.StepSeconds(2f);
        Assert.Empty(store.Recorded);

        // Setting the flag is only a request: the cycle picks it up in a later frame and clears
        // it, as the last assertion shows. One frame is run for that before timing begins.
        cycle.myStart = true;
        host.Save.Game.Step();
        host.Save.Game.StepSeconds(0.55f);
        Assert.Empty(store.Recorded);
        // Brings the time since the start to about 0.65 s, just past the 0.6 s interval; the
        // earlier check at 0.55 s falls just short of it.
        host.Save.Game.StepSeconds(0.1f);
        // Lens, panty and uniform colour are recorded; a hair colour only clears the extensions.
        string[] firstCombination = ["updateMirevasLense", "resetHairExtensions", "updateMirevasPanty", "setCustomUniformTo", "updateMirevasUniform"];
        // Only the method name before the first space is compared, since the drawn keys are
        // random. Four keys give five calls because a uniform key records two.
        Assert.Equal(firstCombination, store.Recorded.Select(r => r.Split(' ')[0]));
        host.Save.Game.StepSeconds(0.6f);
        Assert.Equal(2 * firstCombination.Length, store.Recorded.Count);
        Assert.False(cycle.myStart);
    }

    [Fact]
    public void Every_key_of_each_list_is_drawn_the_last_ones_included()
    {
        using var host = new OutfitHost();
        // Created under the avatar's object name so that the cycle hands its keys to this
        // recorder.
        var recorder = new GameObject(Avatar.ObjectName).AddComponent<RecordingAvatar>();
        var cycle = new GameObject("GenerateRandomUniforms").AddComponent<GenerateRandomUniforms>();
        var lists = new[] { cycle.stringArrayEye, cycle.stringArrayHair, cycle.stringArrayPanties, cycle.stringArrayUniforms };
        Assert.Equal([11, 9, 11, 27], lists.Select(l => l.Count));

        cycle.myStart = true;
        // Runs long enough for every key to turn up by chance; the longest list has 27.
        host.Save.Game.StepSeconds(0.3f * 400);

        // Four keys a combination, one from each list in list order.
        Assert.Equal(0, recorder.Keys.Count % 4);
        for (int i = 0; i < lists.Length; i++) Assert.All(recorder.Keys.Where((_, n) => n % 4 == i), k => Assert.Contains(k, lists[i]));
        // This is what catches a draw that stops one short of a list's end, since its last key
        // would never be recorded.
        foreach (var list in lists) Assert.All(list, key => Assert.Contains(key, recorder.Keys));
        Assert.Equal("LENSE_GREEN", cycle.stringArrayEye[^1]);
        Assert.Equal("UNIFORM_SUMMER_BLAZER_CAMOUFLAGE", cycle.stringArrayUniforms[^1]);
    }

    [Fact]
    public void A_lens_key_paints_the_eyes_and_a_panty_key_takes_the_worn_models_family()
    {
        using var host = new OutfitHost();
        var (_, avatar, heroine, store) = Showcase(host, 1f);

        avatar.updateCustomizationDetail("LENSE_DARKBLUE");
        avatar.updateCustomizationDetail("PANTY_PINK");
        avatar.updateCustomizationDetail("HAIR_PINK");

        // The worn model decides the panty family: with this blazer, PANTY_PINK becomes
        // customizeable_uniform_4_panty_pink. A lens key needs no such context.
        Assert.Equal("BLAZER_SUMMER_DEFAULT", avatar.tmpCurrentAnimator);
        var lookup = Endurra.Game.Core.ResourceContainer.Instance!;
        Assert.All(OutfitHost.Slot(heroine, "FACE"), m => Assert.Same(lookup.magicResourceTexture("customizeable_eye_color_darkblue"), m.MainTexture));
        Assert.Same(lookup.magicResourceTexture("customizeable_uniform_4_panty_pink"), OutfitHost.Slot(heroine, "SKIN").Single().MainTexture);
        Assert.Equal(["updateMirevasLense LENSE_DARKBLUE", "updateMirevasPanty PANTY_PINK", "resetHairExtensions"], store.Recorded);
    }

    [Fact]
    public void The_cat_mesh_is_the_last_child()
    {
        using var host = new OutfitHost();
        var cat = new GameObject("CuCat").AddComponent<GetCatTexture>();
        var children = Enumerable.Range(1, 3).Select(i => new GameObject("Part" + i)).ToList();
        foreach (var child in children) child.Transform.SetParent(cat.Transform, false);

        Assert.Same(children[2], cat.getCatsMeshChar());
        // Without children the result is null, not an exception.
        Assert.Null(new GameObject("Empty").AddComponent<GetCatTexture>().getCatsMeshChar());
    }

    /// <summary>Takes every key handed over, whatever block it belongs to.</summary>
    private sealed class RecordingAvatar : Avatar
    {
        public List<string> Keys { get; } = new();

        /// <summary>
        /// Does not call the base method, so nothing is painted or stored and a key of any kind is
        /// simply appended in the order it arrives.
        /// </summary>
        public override void updateCustomizationDetail(string key) => Keys.Add(key);
    }
}
