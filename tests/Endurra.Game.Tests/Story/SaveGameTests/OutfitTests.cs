/*
 * Checks the outfit side of SaveGame: applying the stored look to the avatar, unlocking special
 * outfits, custom uniform textures, the fixed shop answers and the timed re-dressing. A
 * RecordingAvatar stands in the scene under the name of the real avatar object and notes each key
 * that SaveGame hands it, so tests compare key lists instead of meshes. The constructor wires it
 * to the save and loads the record before each test. Tests on textures or the mesh add a heroine
 * object of their own.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.SaveGameTests;

/// <summary>
/// These tests share static state such as LoadingScene.LoadingSceneName, so they must not run
/// beside others that use it.
/// </summary>
[Collection(GlobalState.Collection)]
public class OutfitTests : IDisposable
{
    private readonly SaveGameFixture _f = new();
    private readonly RecordingAvatar _avatar;

    public OutfitTests()
    {
        _avatar = new GameObject(Avatar.ObjectName).AddComponent<RecordingAvatar>();
        // Must be set before the first re-dressing, because the avatar calls back into the save
        // for keys that begin with HAIR_.
        _avatar.save = _f.Save;
        _f.Save.Load();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>Records each key; as the real appliers do, a hair colour resets the stored extensions and a tail style stores itself.</summary>
    private sealed class RecordingAvatar : Avatar
    {
        public SaveGame? save;
        /// <summary>
        /// Holds the keys in the order of the calls, repeats included, so both order and number of
        /// passes can be checked.
        /// </summary>
        public readonly List<string> keys = new();

        public override void updateCustomizationDetail(string key)
        {
            keys.Add(key);
            // The exact style has to be tested first, because it also begins with HAIR_. With the
            // branches swapped, applying the extension would reset it instead of storing it.
            if (key == "HAIR_STYLE_6") save!.updateMirevasHairExtension1(key);
            else if (key.StartsWith("HAIR_", StringComparison.Ordinal)) save!.resetHairExtensions();
        }
    }

    [Fact]
    public void Re_dressing_applies_the_nine_stored_keys_then_the_accessories_and_a_hair_colour_no_longer_wipes_the_extensions()
    {
        _f.Save.updateMirevasHairExtension1("HAIR_STYLE_6");
        _f.Save.updateMirevasHair("HAIR_GREEN");
        _f.Save.addAccessoryToEquipement("ACCESSORY_1_COLLAR_HEART_KAWAII");

        // Each pass applies HAIR_GREEN, which makes the avatar reset the stored extensions, before
        // the extension's turn comes. Ten passes also show that no loss builds up from one pass to
        // the next.
        for (int i = 0; i < 10; i++) _f.Save.doCustomizeMireva();

        // The first nine are the stored keys and the last is the worn accessory. An empty slot is
        // still passed on as NONE, so the positions stay the same.
        string[] pass = ["LENSE_GREEN", "HAIR_GREEN", "COLOR_1", "HAIR_STYLE_6", "NONE", "NONE", "PANTY_WHITE", "UNIFORM_SUMMER_BLAZER_YELLOW_RED", "FUR_TIGER_BRIGHT", "ACCESSORY_1_COLLAR_HEART_KAWAII"];
        Assert.Equal(Enumerable.Repeat(pass, 10).SelectMany(p => p), _avatar.keys);
        Assert.Equal("HAIR_STYLE_6", _f.Save.getMirevasHairExtension1());
    }

    [Fact]
    public void Without_the_avatar_object_re_dressing_does_nothing()
    {
        EngineObject.Destroy(_avatar.GameObject);
        // Destroying an object takes effect with the step, so the lookup in the next call no
        // longer finds the avatar.
        _f.Game.Step();
        _f.Save.doCustomizeMireva();
        Assert.True(_f.Save.doMagicCustomizationOnlyOnce);
    }

    [Theory]
    [InlineData("BLAZER_SUMMER_HOLD_UP_STOCKING", "mirevaHasBlazerSummerHoldUpStocking")]
    [InlineData("BLAZER_SUMMER_TIGHTS", "mirevaHasBlazerSummerRegularStocking")]
    [InlineData("BLAZER_WINTER_HOLD_UP_STOCKING", "mirevaHasBlazerWinterHoldUpStocking")]
    [InlineData("BLAZER_WINTER_TIGHTS", "mirevaHasBlazerWinterRegularStocking")]
    [InlineData("SAILOR_SUMMER_HOLD_UP_STOCKING", "mirevaHasSailorSummerHoldUpStocking")]
    [InlineData("SAILOR_SUMMER_TIGHTS", "mirevaHasSailorSummerRegularStocking")]
    [InlineData("SAILOR_WINTER_HOLD_UP_STOCKING", "mirevaHasSailorWinterHoldUpStocking")]
    [InlineData("SAILOR_WINTER_TIGHTS", "mirevaHasSailorWinterRegularStocking")]
    [InlineData("LEOTARD", "mirevaHasLeotard")]
    [InlineData("GYM_OUTFIT", "mirevaHasGymOutfit")]
    [InlineData("PAJAMAS", "mirevaHasPajamas")]
    [InlineData("SWIMSUIT_SAILOR", "mirevaHasSwimsuitSailor")]
    [InlineData("SWIMSUIT_BLUE", null)]
    public void Unlocking_a_special_outfit_sets_only_its_own_flag(string key, string? flag)
    {
        // SWIMSUIT_BLUE has no flag of its own: it must set none and remain locked after the
        // update.
        Assert.False(_f.Save.isSpecialCustomizationUnlocked(key));
        _f.Save.updateSpecialCustomiztion(key);

        // Finds the flags by their name prefix, so a new mirevaHas field is covered without a
        // change here. Such a field has to be a bool, or the cast below throws.
        var flags = typeof(JSONMirevaTovakCustomization).GetFields().Where(f => f.Name.StartsWith("mirevaHas", StringComparison.Ordinal));
        // Reads the flags from the file and not from memory, so the unlock must already have been
        // saved.
        var set = flags.Where(f => (bool)f.GetValue(_f.OnDisk().jsonMirevaTovakCustomization)!).Select(f => f.Name);
        Assert.Equal(flag is null ? [] : [flag], set);
        Assert.Equal(flag is not null, _f.Save.isSpecialCustomizationUnlocked(key));
    }

    [Fact]
    public void Switching_the_custom_uniform_off_drops_the_loaded_textures_and_on_leaves_them()
    {
        var heroine = new GameObject(StoryObjects.Player);
        var body = heroine.AddComponent<DarkMagicAvatar>();
        var texture = new Endurra.Platform.Rendering.Texture2D(2, 2);
        // Both slots get the same texture, so each can be checked on its own after the switch.
        body.myTextureLoaded.textureDefault = body.myTextureLoaded.textureBloody = texture;

        _f.Save.setCustomUniformTo(true);
        Assert.Same(texture, body.myTextureLoaded.textureBloody);
        _f.Save.setCustomUniformTo(false);
        Assert.Null(body.myTextureLoaded.textureDefault);
        Assert.Null(body.myTextureLoaded.textureBloody);
    }

    [Fact]
    public void The_story_shop_gives_its_fixed_answers()
    {
        var s = _f.Save;
        // The two tuples are compared position by position, so the expected values must stay in
        // the order of the calls. The purchase calls answer false even for a price of 0.
        Assert.Equal(
            (false, 2, 2, 1, true, 1, false, false, false, false, false),
            (s.isItemInMirevasPossesion("LENSE_RED"), s.getMirevasMoney(), s.getMirevasDiamonds(), s.getMirevasFortressMoney(),
                s.hasPlayerCertainWeapon("AK"), s.getCorrectAmmo("AK"), s.buyStuffSubstractFortressMoney(0),
                s.buyStuffSubstractMoney(0), s.doPurchaseTransaction(0, 0), s.doTestPurchaseTransaction(0, 0), s.hasEnoughSupplements()));
        Assert.Equal((false, false, false), (s.getCustomFaceTexture(), s.getCustomPantyTexture(), s.getCustomHairTexture()));
        Assert.Equal(("BLOODY", "CLEAN"), (s.isSomethingBloody(true), s.isSomethingBloody(false)));
        Assert.Equal(1, s.getNumberOfPossesions());
    }

    [Fact]
    public void The_heroine_mesh_is_three_first_children_down_and_a_short_chain_is_logged()
    {
        var heroine = new GameObject(StoryObjects.Player);
        _f.Save.targetPlayer = heroine;
        // The heroine has no children yet, so the walk down ends early: the answer is null and a
        // warning is logged, with no exception.
        Assert.Null(_f.Save.getThisMeshChar());
        Assert.Contains(_f.Game.Logs.Warnings, w => w.Contains("mesh"));

        // Builds the chain heroine, a, b, mesh, in which each object is the first child of the one
        // before. Three steps down reach the mesh.
        var a = new GameObject("a");
        a.Transform.SetParent(heroine.Transform);
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        var mesh = new GameObject("mesh");
        mesh.Transform.SetParent(b.Transform);
        Assert.Same(mesh, _f.Save.getThisMeshChar());
    }

    [Fact]
    public void The_periodic_re_dressing_runs_each_second_at_home_each_ten_on_the_loader_and_stops_elsewhere()
    {
        var heroine = new GameObject(StoryObjects.Player);
        var attachments = heroine.AddComponent<AIPlaceObjects>();
        // Switched off first, so that the re-dressing can be seen to switch it on.
        attachments.addNewHairStyle = false;
        _f.Save.targetPlayer = heroine;
        // The lens key is applied once in each pass, so counting it counts the passes.
        int Passes() => _avatar.keys.Count(k => k == "LENSE_GREEN");

        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        _f.Save.startCaroutine(1f);
        // Passes fall at 1, 2 and 3 seconds. The extra 0.05 keeps the third one clearly inside the
        // wait.
        _f.Game.StepSeconds(3.05f);
        Assert.Equal(3, Passes());
        Assert.True(attachments.addNewHairStyle);
        Assert.False(attachments.addNewAccessoryStyle);

        // The tick at 4 seconds sees the loader, applies nothing and sets the next wait to ten
        // seconds. Going back home does not shorten that wait: at 13.05 seconds there are still 3
        // passes, and the fourth comes at 14.
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE;
        _f.Game.StepSeconds(1f);
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        _f.Game.StepSeconds(9f);
        Assert.Equal(3, Passes());
        _f.Game.StepSeconds(1f);
        Assert.Equal(4, Passes());

        // The next tick sees a scene that is neither home nor the loader and ends the loop. Five
        // more seconds at home therefore bring no pass.
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START;
        _f.Game.StepSeconds(1f);
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        _f.Game.StepSeconds(5f);
        Assert.Equal(4, Passes());
    }

    // The smallest PNG there is: one pixel.
    private static readonly byte[] Pixel = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    [Theory]
    [InlineData("tex.dat", true, true, "CUSTOM TEXTURE DOES EXIST")]
    [InlineData("tex.dat", false, false, "could not be loaded on this device")]
    [InlineData("missing.dat", true, false, "CUSTOM TEXTURE DOES NOT EXIST")]
    [InlineData("../tex.dat", true, false, "not a bare file name")]
    public void The_worn_companion_texture_loads_once_and_a_file_of_another_device_ends_with_a_log_line(string name, bool ourDevice, bool applied, string logged)
    {
        var heroine = new GameObject(StoryObjects.Player);
        var body = heroine.AddComponent<DarkMagicAvatar>();
        // A file written with the key of another device can't be read with this one's, which gives
        // the second case its log line.
        var key = ourDevice ? CatalogExtended.DeviceKey() : Endurra.Game.Save.DeviceKey.Build("another-device-0123456789", "FILLER");
        // The file is tex.dat in every case. The name missing.dat therefore finds nothing, and the
        // name with a folder step is refused although a file exists.
        SaveGameFixture.WriteFile(Path.Combine(CatalogExtended.giveMeExtendedPathMagic(), "tex.dat"), CompanionTextureFile.Write(Pixel, Pixel, key));
        _f.Save.updateMirevasUniform("BLAZER_SUMMER_DEFAULT");
        _f.Save.setCustomUniformTo(true);
        _f.Save.setCustomUniformTextureTo(true);
        _f.Save.setCustomUniformPath(name);

        _f.Save.doCustomizeMireva();
        // The second call must not start a second load; the count of log lines below proves it.
        _f.Save.doCustomizeMireva();
        // Loading runs over several frames, so the result is checked only after this wait.
        _f.Game.StepSeconds(1.3f);

        Assert.Equal(applied, body.myTextureLoaded.textureDefault is not null);
        // A load logs exactly one line with this prefix, whether it succeeds or not. A name with a
        // slash is refused before loading starts, so no such line is expected and the added 1
        // makes up the sum.
        Assert.Equal(1, _f.Game.Logs.Lines.Count(l => l.Message.StartsWith("SpecialMagicInumerator", StringComparison.Ordinal)) + (name.Contains('/') ? 1 : 0));
        Assert.True(_f.Game.Logs.Contains(logged));
    }
}
