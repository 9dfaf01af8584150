/*
 * Feeds customization keys to the appearance applier and checks what each kind of key changes: the
 * texture on a slot of the worn model, the hair flags and attached objects, and the entries in the
 * record. A test usually prepares the record or the worn model, calls Apply on a
 * StoryAppearanceHost, and reads the results back through the host. The order matters because
 * saved values are read while a key is being applied, and a model change needs a few game steps
 * before its slots are compared. Stock guards the expected textures against misspelt names.
 */
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

/// <summary>
/// These tests read and write static state such as ResourceContainer.Instance,
/// LoadingScene.LoadingSceneName and AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE, so they share
/// the collection that xUnit does not run in parallel with itself.
/// </summary>
[Collection(GlobalState.Collection)]
public class StoryAvatarTests
{
    /// <summary>
    /// Changes the body model through the switcher and not through a key, so the record gets no
    /// entry and tests can still compare the whole Recorded list. The four steps let the new model
    /// settle before its slots are read.
    /// </summary>
    private static void Wear(StoryAppearanceHost host, string model)
    {
        host.Switcher.instentiateVantelle(model);
        host.Game.Step(4);
    }

    [Theory]
    [InlineData("LENSE_GREEN", "customizeable_eye_green")]
    [InlineData("LENSE_BLUE", "customizeable_eye_blue")]
    [InlineData("LENSE_RED", "customizeable_eye_red")]
    [InlineData("LENSE_PINK", "customizeable_eye_pink")]
    [InlineData("LENSE_ORANGE", "customizeable_eye_orange")]
    [InlineData("LENSE_PURPLE", "customizeable_eye_purple")]
    [InlineData("LENSE_YELLOW", "customizeable_eye_yellow")]
    [InlineData("LENSE_TEAL", "customizeable_eye_teal")]
    [InlineData("LENSE_WHITE", "customizeable_eye_white")]
    [InlineData("LENSE_BLACK", "customizeable_eye_color_black")]
    [InlineData("LENSE_DARKBLUE", "customizeable_eye_color_darkblue")]
    public void A_lens_paints_the_eyes_with_its_texture_and_is_recorded(string key, string texture)
    {
        using var host = new StoryAppearanceHost();
        host.Apply(key);

        Assert.Same(Stock(texture), host.Slot("FACE").MainTexture);
        // The whole list is compared, so a second entry, or one from another setter, fails as
        // well.
        Assert.Equal(["updateMirevasLense " + key], host.Record!.Recorded);
    }

    /// <summary>
    /// The texture depends on both model and key: BLAZER_WINTER_HOLD_UP_STOCKING takes a uniform_2
    /// texture for PANTY_BLUE but a uniform_4 texture for PANTY_DARK_BLUE. A null texture marks a
    /// model for which the key has none, and the skin must then stay as it was.
    /// </summary>
    [Theory]
    [InlineData("SAILOR_WINTER_DEFAULT", "PANTY_WHITE", "customizeable_panty_white")]
    [InlineData("SAILOR_WINTER_HOLD_UP_STOCKING", "PANTY_MIREVAS_SPECIAL", "customizeable_panty_mireva_tovak_white")]
    [InlineData("SAILOR_SUMMER_DEFAULT", "PANTY_GREY", "customizeable_uniform_2_panty_grey")]
    [InlineData("SAILOR_SUMMER_HOLD_UP_STOCKING", "PANTY_GREEN", "customizeable_uniform_2_panty_green")]
    [InlineData("BLAZER_WINTER_DEFAULT", "PANTY_STRIPE_TEAL_WHITE", "customizeable_uniform_2_panty_stripe_teal_white")]
    [InlineData("BLAZER_WINTER_HOLD_UP_STOCKING", "PANTY_BLUE", "customizeable_uniform_2_panty_blue")]
    [InlineData("BLAZER_WINTER_HOLD_UP_STOCKING", "PANTY_DARK_BLUE", "customizeable_uniform_4_panty_dark_blue")]
    [InlineData("BLAZER_SUMMER_DEFAULT", "PANTY_DARK_BLUE", "customizeable_uniform_4_panty_dark_blue")]
    [InlineData("BLAZER_SUMMER_HOLD_UP_STOCKING", "PANTY_CRIMSON", "customizeable_uniform_4_panty_crimson")]
    [InlineData("LEOTARD", "PANTY_BLUE", null)]
    [InlineData("SAILOR_SUMMER_TIGHTS", "PANTY_YELLOW", null)]
    public void A_panty_takes_the_texture_of_the_worn_models_family_and_is_recorded_even_without_one(string model, string key, string? texture)
    {
        using var host = new StoryAppearanceHost();
        Wear(host, model);
        // Read after Wear, because the new model brings its own skin material and an earlier value
        // would belong to the old one.
        var before = host.Slot("SKIN").MainTexture;

        host.Apply(key);

        if (texture is null) Assert.Same(before, host.Slot("SKIN").MainTexture);
        else Assert.Same(Stock(texture), host.Slot("SKIN").MainTexture);
        // Holds for the null rows too: the choice is saved even when the worn model cannot show
        // it.
        Assert.Equal(["updateMirevasPanty " + key], host.Record!.Recorded);
    }

    // Key, the model of its family, its stock texture, the field of its bloody texture.
    public static TheoryData<string, string, string, string> Uniforms() => new()
    {
        { "UNIFORM_BLUE_RIBBON_RED", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Blue_Ribbon_Red", "schoolwear_000_m_Color_Blue_Ribbon_Red" },
        { "UNIFORM_BLUE_RIBBON_WHITE", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Blue_Ribbon_White", "schoolwear_000_m_Color_Blue_Ribbon_White" },
        { "UNIFORM_CRIMSON_RIBBON_BLACK", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Red_Ribbon_Black", "schoolwear_000_m_Color_Red_Ribbon_Black" },
        { "UNIFORM_CRIMSON_RIBBON_WHITE", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Red_Ribbon_White", "schoolwear_000_m_Color_Red_Ribbon_White" },
        { "UNIFORM_BLACK_RIBBON_RED", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Black_Ribbon_Red", "schoolwear_000_m_Color_Black_Ribbon_Red" },
        { "UNIFORM_BLACK_RIBBON_WHITE", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Black_Ribbon_White", "schoolwear_000_m_Color_Black_Ribbon_White" },
        { "UNIFORM_WHITE_RIBBON_RED", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_White_Ribbon_Red", "schoolwear_000_m_Color_White_Ribbon_Red" },
        { "UNIFORM_WHITE_RIBBON_BLACK", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_White_Ribbon_Black", "schoolwear_000_m_Color_White_Ribbon_Black" },
        { "UNIFORM_CAMOUFLAGE", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Camouflage", "schoolwear_000_m_Color_Camouflage" },
        { "UNIFORM_SURPRISE1", "SAILOR_WINTER_DEFAULT", "schoolwear_000_m_Color_Transparent_Surprise_1", "schoolwear_000_m_Color_Transparent_Surprise_1" },
        { "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_RED", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_White_Ribbon_Red", "schoolwear_200_m_Color_White_Ribbon_Red" },
        { "UNIFORM_SUMMER_SAILOR_GREEN_RIBBON_BLACK", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_Green_Ribbon_Black", "schoolwear_200_m_Color_Green_Ribbon_Black" },
        { "UNIFORM_SUMMER_SAILOR_WHITE_RIBBON_BLACK", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_White_Ribbon_Black", "schoolwear_200_m_Color_White_Ribbon_Black" },
        { "UNIFORM_SUMMER_SAILOR_BLACK_RIBBON_WHITE", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_Black_Ribbon_White", "schoolwear_200_m_Color_Black_Ribbon_White" },
        { "UNIFORM_SUMMER_SAILOR_MIDNIGHT_BLACK", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_Midnight_Black", "schoolwear_200_m_Color_Midnight_Black" },
        { "UNIFORM_SUMMER_SAILOR_CAMOUFLAGE", "SAILOR_SUMMER_DEFAULT", "schoolwear_200_m_Color_Camouflage", "schoolwear_200_m_Color_Camouflage" },
        { "UNIFORM_WINTER_BLAZER_FLAWN_RED", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_flawn_red", "blazer_000_m_Color_flawn_red" },
        { "UNIFORM_WINTER_BLAZER_TEAL_WHITE", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_teal_white", "blazer_000_m_Color_teal_white" },
        { "UNIFORM_WINTER_BLAZER_PURPLE_BLACK", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_purple_black", "blazer_000_m_Color_purple_black" },
        { "UNIFORM_WINTER_BLAZER_RED_BLACK", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_red_black", "blazer_000_m_Color_red_black" },
        { "UNIFORM_WINTER_BLAZER_GREEN_BLACK", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_green_black", "blazer_000_m_Color_green_black" },
        { "UNIFORM_WINTER_BLAZER_BLUE_BLACK", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_blue_black", "blazer_000_m_Color_blue_black" },
        { "UNIFORM_WINTER_BLAZER_BLUE_WHITE", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_blue_white", "blazer_000_m_Color_blue_white" },
        { "UNIFORM_WINTER_BLAZER_BLACK_RED", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_black_red", "blazer_000_m_Color_black_red" },
        { "UNIFORM_WINTER_BLAZER_MIDNIGHT_BLACK", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_midnight_black", "blazer_000_m_Color_midnight_black" },
        { "UNIFORM_WINTER_BLAZER_CAMOUFLAGE", "BLAZER_WINTER_DEFAULT", "blazer_000_m_Color_camouflage", "blazer_000_m_Color_camouflage" },
        { "UNIFORM_SUMMER_BLAZER_YELLOW_RED", "BLAZER_SUMMER_DEFAULT", "customizeable_f02_blazer_200_m_Color_yellow_red", "blazer_200_m_Color_yellow_red" },
        { "UNIFORM_SUMMER_BLAZER_CAMOUFLAGE", "BLAZER_SUMMER_DEFAULT", "customizeable_f02_blazer_200_m_Color_camouflage", "blazer_200_m_Color_camouflage" },
    };

    /// <summary>
    /// For most rows the stock texture and the bloody field share one name. The two summer blazer
    /// rows differ: the stock name starts with customizeable_f02_, the field does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Uniforms))]
    public void A_uniform_colour_puts_on_its_familys_model_dressed_in_its_texture_with_its_bloody_variant_kept(string key, string model,
        string texture, string bloodyField)
    {
        using var host = new StoryAppearanceHost();
        // LEOTARD belongs to none of the tested families, so the model check below can pass only
        // if the key itself switched the model.
        Wear(host, "LEOTARD");
        // Set beforehand so that the false asserted at the end proves the key cleared it.
        host.Record!.CustomUniform = true;

        host.Apply(key);

        Assert.Equal(model, host.Switcher.GLOBAL_UNIFORM_IDENTIFIER);
        Assert.Same(Stock(texture), host.Slot("COSTUME").MainTexture);
        var tmp = GameObject.Find(AvatarTmp.ObjectName)!.GetComponent<AvatarTmp>()!;
        // Single throws when the field is missing or listed twice, so a wrong name in the table
        // cannot go unnoticed.
        var bloody = tmp.All().Single(e => e.Field == bloodyField).Texture;
        // Without this, a missing bloody texture would equal an unset tmpBloody_Level3, and the
        // next check would pass on two nulls.
        Assert.NotNull(bloody);
        Assert.Same(bloody, host.Avatar.texturesUniformsBloody.tmpBloody_Level3);
        Assert.False(host.Record.CustomUniform);
        Assert.Equal(key, host.Record.Uniform);
    }

    // A texture name of the asset tables (any other name falls back to the cat's fur).
    private static Texture2D? Stock(string name)
    {
        var lookup = ResourceContainer.Instance!;
        // An unknown name gives the fallback path, so a name resolving to that same path is
        // rejected. Otherwise a misspelt name in a test row could match a key that had also fallen
        // back.
        Assert.NotEqual(lookup.texturePathOf("not a texture"), lookup.texturePathOf(name));
        return lookup.magicResourceTexture(name);
    }

    [Fact]
    public void The_same_uniform_colour_twice_keeps_the_model_and_looks_as_once()
    {
        using var host = new StoryAppearanceHost();
        host.Apply("UNIFORM_WHITE_RIBBON_RED");
        // Gives the first model time to settle, so that the identity and look stored next are the
        // final ones.
        host.Game.Step(3);
        var model = host.Switcher.newUniform;
        var look = (host.Slot("COSTUME").MainTexture, host.Avatar.texturesUniformsBloody.tmpBloody_Level3);

        host.Apply("UNIFORM_WHITE_RIBBON_RED");

        // The key names the family already worn, so the model must be kept and not built again.
        Assert.Same(model, host.Switcher.newUniform);
        Assert.Equal(look, (host.Slot("COSTUME").MainTexture, host.Avatar.texturesUniformsBloody.tmpBloody_Level3));
        Assert.Equal("SAILOR_WINTER_DEFAULT", host.Switcher.GLOBAL_UNIFORM_IDENTIFIER);
    }

    /// <summary>
    /// A style key replaces only the record field it belongs to: styles 1 and 3 the hair, 6
    /// extension 1, 5 extension 2 and 8 extension 3. In the HAIR_STYLE_6 row, saved style 2, saved
    /// extension 4 and the new 6 all set flags, and only then does extension 1 change from
    /// HAIR_STYLE_4 to HAIR_STYLE_6. HAIR_STYLE_12 and HAIR_STYLE_16 leave the record as it was,
    /// and the flags come from the saved values alone.
    /// </summary>
    [Theory]
    // Key; saved hair and extensions 1 to 3; the flags set; the record after (hair and extensions).
    [InlineData("HAIR_STYLE_1", "HAIR_GREEN,NONE,NONE,NONE", "hairStyle1", "HAIR_STYLE_1,NONE,NONE,NONE")]
    // The saved style was read before the new one is recorded, so both show in this placement.
    [InlineData("HAIR_STYLE_3", "HAIR_STYLE_1,NONE,NONE,NONE", "hairStyle1,hairStyle3", "HAIR_STYLE_3,NONE,NONE,NONE")]
    [InlineData("HAIR_STYLE_6", "HAIR_STYLE_2,HAIR_STYLE_4,NONE,NONE", "hairStyle2,hairStyle2_OnlyLeftTail,hairStyle_PonyTailLeft",
        "HAIR_STYLE_2,HAIR_STYLE_6,NONE,NONE")]
    [InlineData("HAIR_STYLE_5", "HAIR_STYLE_2,NONE,HAIR_STYLE_7,NONE", "hairStyle2,hairStyle2_OnlyRightTail,hairStyle_PonyTailRight",
        "HAIR_STYLE_2,NONE,HAIR_STYLE_5,NONE")]
    [InlineData("HAIR_STYLE_8", "HAIR_STYLE_1,NONE,NONE,NONE", "hairStyle1,hairStyle_PonyTailBackBig", "HAIR_STYLE_1,NONE,NONE,HAIR_STYLE_8")]
    [InlineData("HAIR_STYLE_12", "HAIR_STYLE_3,NONE,HAIR_STYLE_7,NONE", "hairStyle3,hairStyle_PonyTailRight", "HAIR_STYLE_3,NONE,HAIR_STYLE_7,NONE")]
    [InlineData("HAIR_STYLE_16", "HAIR_GREEN,HAIR_STYLE_6,NONE,NONE", "hairStyle_PonyTailLeft", "HAIR_GREEN,HAIR_STYLE_6,NONE,NONE")]
    public void A_hair_style_sets_the_flags_of_its_row_and_of_the_saved_values_read_before_it_records(string key, string saved, string flags,
        string after)
    {
        using var host = new StoryAppearanceHost();
        var record = host.Record!;
        (record.Hair, record.Extension1, record.Extension2, record.Extension3) = Four(saved);
        // No row expects these two flags, so their absence from the result shows that old flags
        // are cleared before new ones are set.
        host.Place.hairStyle13 = host.Place.hairStyle_PonyTailMiddleLeft = true;

        host.Apply(key);

        // The result follows the order of AttachmentFlags.Hair, so the flags in each row have to
        // be listed in that order.
        var set = AttachmentFlags.Hair.Where(f => AttachmentFlags.Get(host.Place, f)).ToArray();
        Assert.Equal(flags.Split(','), set);
        Assert.Equal(Four(after), (record.Hair, record.Extension1, record.Extension2, record.Extension3));
        // The body model's own hair is made transparent, which leaves the attached hair as the
        // only hair to be seen.
        Assert.Same(host.Avatar.texturesTransparent.transparent, host.Slot("HAIR").MainTexture);
        Assert.True(host.Place.customColor);
        // Hair copies hang under one parent object; a second one would mean the earlier hair was
        // not removed.
        Assert.Single(host.AllNamed(AIPlaceObjects.SuperParentName));
    }

    /// <summary>
    /// Splits a row's list into hair and extensions 1 to 3, in that order. Fewer than four values
    /// throw an index error, so NONE has to be written out.
    /// </summary>
    private static (string, string, string, string) Four(string values)
    {
        var v = values.Split(',');
        return (v[0], v[1], v[2], v[3]);
    }

    [Fact]
    public void A_hair_colour_only_clears_the_flags_and_saved_extensions_it_records_nothing_and_changes_no_colour()
    {
        using var host = new StoryAppearanceHost();
        var record = host.Record!;
        (record.Hair, record.Extension1, record.Extension2, record.Extension3) = ("HAIR_STYLE_1", "HAIR_STYLE_6", "HAIR_STYLE_7", "HAIR_STYLE_8");
        // Puts the hair and its three saved extensions on first, so that the colour key has flags
        // to clear and a look to leave alone.
        host.Apply("HAIR_STYLE_1");
        var colour = host.Place.colorCustom;
        var hair = host.Slot("HAIR").MainTexture;

        host.Apply("HAIR_BLONDE");

        // The extensions are reset to NONE while the saved main style stays.
        Assert.Equal(("HAIR_STYLE_1", "NONE", "NONE", "NONE"), (record.Hair, record.Extension1, record.Extension2, record.Extension3));
        Assert.DoesNotContain(AttachmentFlags.Hair, f => AttachmentFlags.Get(host.Place, f));
        Assert.Equal(colour, host.Place.colorCustom);
        Assert.Same(hair, host.Slot("HAIR").MainTexture);
        // Recorded also holds entries from the earlier HAIR_STYLE_1, so only the colour key's name
        // is searched for instead of expecting an empty list.
        Assert.DoesNotContain(record.Recorded, r => r.Contains("HAIR_BLONDE"));
    }

    [Fact]
    public void A_swatch_colours_only_hair_attached_after_it_and_the_custom_swatch_is_the_chosen_colour()
    {
        using var host = new StoryAppearanceHost();
        host.Apply("HAIR_STYLE_1");
        var first = host.Named("HairStyle_1(Clone)");
        // Remembered so that the next check can tell whether hair already attached is repainted.
        var before = first.GetComponentInChildren<MeshRenderer>()!.Material.Color;

        host.Apply("COLOR_3");
        Assert.Equal(before, first.GetComponentInChildren<MeshRenderer>()!.Material.Color);
        // The swatch only sets the colour for later hair; attached hair takes colorCustom when it
        // is created.
        Assert.Equal(host.Avatar.colorsColors.color_3, host.Place.colorCustom);
        Assert.Equal("COLOR_3", host.Record!.HairColorStyle);

        host.Apply("HAIR_STYLE_2");
        var second = host.Named("HairStyle_2(Clone)");
        // HairStyle_2 is attached after the swatch, so each of its renderers must have the swatch
        // colour.
        Assert.All(second.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(host.Avatar.colorsColors.color_3, r.Material.Color));

        host.Avatar.makeCustomColor();
        // Three components are given and the alpha becomes 1, as the expected colour below shows.
        host.Avatar.makeCustomColor(0.1f, 0.2f, 0.3f);
        host.Apply("APPLY_CUSTOM_COLOR");
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), host.Place.colorCustom);
        // The record keeps the key, not the components of the colour.
        Assert.Equal("APPLY_CUSTOM_COLOR", host.Record.HairColorStyle);
    }

    [Fact]
    public void The_re_dress_keeps_the_saved_extension_under_a_saved_hair_colour_while_the_colour_alone_still_clears_it()
    {
        using var host = new StoryAppearanceHost();
        var record = host.Record!;
        (record.Hair, record.Extension1) = ("HAIR_GREEN", "HAIR_STYLE_6");

        for (int i = 0; i < 10; i++)
        {
            // Redress takes the nine keys from SavedKeys in one go, so HAIR_STYLE_6 is already in
            // the array when HAIR_GREEN clears the extension, and its own key then saves it again.
            // Ten passes show that the value does not wear away over time.
            host.Redress();
            Assert.Equal("HAIR_STYLE_6", record.Extension1);
            Assert.True(host.Place.hairStyle_PonyTailLeft);
        }

        // Read one key at a time, the hair colour wipes the extension before it is read.
        foreach (var n in Enumerable.Range(0, 9)) host.Avatar.updateCustomizationDetail(record.SavedKeys()[n]);
        // The loop calls SavedKeys anew for each index, so by the time extension 1 is read
        // HAIR_GREEN has already set it to NONE, and nothing puts it back.
        Assert.Equal("NONE", record.Extension1);
    }

    [Fact]
    public void Re_dressing_at_home_once_a_second_leaves_as_many_objects_on_the_heroine()
    {
        using var host = new StoryAppearanceHost();
        var record = host.Record!;
        (record.Hair, record.Extension1, record.Extension2, record.Extension3) = ("HAIR_STYLE_2", "HAIR_STYLE_6", "HAIR_STYLE_7", "HAIR_STYLE_8");
        record.Uniform = "UNIFORM_CAMOUFLAGE";
        record.Accessories.AddRange(["ACCESSORY_4_GLASSES_SCOUTER_LEFT", "ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_5_HAT_10"]);
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        // The first passes change the body model and wait for it to wake.
        for (int i = 0; i < 5; i++) host.Redress();
        // Inactive children are counted too, so leftovers that are merely hidden would still raise
        // the number.
        int count = host.Heroine.GetComponentsInChildren<Transform>(true).Length;

        for (int i = 0; i < 20; i++) host.Redress();

        // An object left behind on each pass would add twenty by now, so even a small leak shows
        // clearly.
        Assert.Equal(count, host.Heroine.GetComponentsInChildren<Transform>(true).Length);
        Assert.Single(host.AllNamed(AIPlaceObjects.SuperParentName));
        // One tagged object for each of the three saved accessories, which means a re-dress
        // replaces them and does not stack them.
        Assert.Equal(3, GameObject.FindGameObjectsWithTag(AIPlaceObjects.PlayersAccessoryTag).Length);
        // HAIR_STYLE_8, saved as extension 3, is the style that puts on this pony tail.
        Assert.Single(host.AllNamed("PONY_TAIL_BACK_BIG"));
    }

    [Fact]
    public void Accessories_are_recorded_and_worn_and_the_reset_clears_both()
    {
        using var host = new StoryAppearanceHost();
        host.Apply("ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_5_HAT_70");

        // Accessories add up in the order they were applied; a later one does not replace an
        // earlier one here.
        Assert.Equal(["ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_5_HAT_70"], host.Record!.Accessories);
        Assert.Equal(3, GameObject.FindGameObjectsWithTag(AIPlaceObjects.PlayersAccessoryTag).Length);

        host.Apply("RESET_ACCESSORY");

        Assert.Empty(host.Record.Accessories);
        // Apply steps the game once after the keys, so the removed objects are already gone when
        // the tag is searched.
        Assert.Empty(GameObject.FindGameObjectsWithTag(AIPlaceObjects.PlayersAccessoryTag));
    }

    [Fact]
    public void A_body_model_switches_marks_the_custom_uniform_and_takes_the_loaded_texture_only_when_one_is_set()
    {
        using var host = new StoryAppearanceHost();
        var loaded = host.Switcher.myTextureLoaded;
        // Both custom textures are loaded before any key, so the first half of the test shows that
        // having them is not enough to get them worn.
        loaded.textureDefault = new Texture2D(1, 1, "custom_default");
        loaded.textureBloody = new Texture2D(1, 1, "custom_bloody");

        host.Apply("LEOTARD");
        Assert.Equal("LEOTARD", host.Switcher.GLOBAL_UNIFORM_IDENTIFIER);
        Assert.True(host.Record!.CustomUniform);
        // CustomUniform is now set but CustomUniformTexture is not, so the model keeps its own
        // costume texture.
        Assert.NotSame(loaded.textureDefault, host.Slot("COSTUME").MainTexture);

        host.Record.CustomUniformTexture = true;
        host.Apply("PAJAMAS");
        // The same kind of key now takes the loaded texture, because CustomUniformTexture was set
        // just before.
        Assert.Same(loaded.textureDefault, host.Slot("COSTUME").MainTexture);
        // A body model key leaves the saved uniform colour alone; this is still the value the
        // record had at the start.
        Assert.Equal("UNIFORM_SUMMER_BLAZER_YELLOW_RED", host.Record.Uniform);
    }

    [Fact]
    public void A_horse_skin_changes_the_horse_and_records_nothing_a_fur_changes_the_cat_and_is_recorded()
    {
        using var host = new StoryAppearanceHost();
        var cat = new GameObject(AvatarKeys.CatName);
        // An empty child comes first and has no renderer, so the fur has to reach the mesh behind
        // it and not just the first child.
        new GameObject("Ears").Transform.SetParent(cat.Transform, false);
        var mesh = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        mesh.Transform.SetParent(cat.Transform, false);

        host.Apply("SAKURA_FUR_2");
        var horse = GameObject.Find(HorseModel.Name)!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // A horse skin swaps the whole material, whereas the fur below only changes the main
        // texture of the cat's material.
        Assert.Same(ResourceContainer.Instance!.magicResourceMaterial("SAKURA_FUR_2"), horse.SharedMaterial);
        // The renderer's parts must follow the swap, or pieces of the horse would keep the old
        // skin.
        Assert.All(horse.Parts, p => Assert.Same(horse.SharedMaterial, p.SharedMaterial));
        Assert.Empty(host.Record!.Recorded);

        host.Apply("FUR_WHITE");
        Assert.Same(Stock("cu_cat_c_col_low_white"), mesh.GetComponent<MeshRenderer>()!.SharedMaterial.MainTexture);
        Assert.Equal(["updateSorasFur FUR_WHITE"], host.Record.Recorded);
    }

    [Fact]
    public void Without_the_horse_the_cat_or_the_bloody_textures_those_keys_change_nothing_and_other_keys_only_note_the_model()
    {
        using var host = new StoryAppearanceHost();
        foreach (var name in new[] { HorseModel.Name, AvatarTmp.ObjectName }) GameObject.Destroy(GameObject.Find(name));
        // One step lets the destroyed objects disappear before the keys look for them.
        host.Game.Step();
        var bloody = host.Avatar.texturesUniformsBloody.tmpBloody_Level3;
        Wear(host, "GYM_OUTFIT");
        // Emptied so that the value found at the end must have been written by Apply.
        AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE = "";

        // The batch mixes keys whose targets are missing, an unknown key, a known style in lower
        // case, which must not match, and one uniform that can still be recorded.
        host.Apply("SAKURA_FUR_3", "FUR_BLACK", "NOT_A_KEY", "hair_style_1", "UNIFORM_CAMOUFLAGE");

        Assert.Same(bloody, host.Avatar.texturesUniformsBloody.tmpBloody_Level3);
        // Only the uniform leaves entries: it first clears the custom mark and then stores its
        // key. FUR_BLACK is not saved when there is no cat to paint.
        Assert.Equal(["setCustomUniformTo False", "updateMirevasUniform UNIFORM_CAMOUFLAGE"], host.Record!.Recorded);
        // Both notes hold the model worn when the batch began, although its last key belongs to
        // the SAILOR_WINTER_DEFAULT family.
        Assert.Equal("GYM_OUTFIT", host.Avatar.tmpCurrentAnimator);
        Assert.Equal("GYM_OUTFIT", AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE);
    }

    [Fact]
    public void The_bloody_texture_of_a_key_outside_the_uniform_colours_is_the_loaded_custom_one()
    {
        using var host = new StoryAppearanceHost();
        var custom = new Texture2D(1, 1, "custom_bloody");
        host.Switcher.myTextureLoaded.textureBloody = custom;

        // This is a body model key and not a uniform colour, so no bloody variant is looked up by
        // colour and the switcher's loaded one is used.
        host.Avatar.callTMPTexure("BLAZER_SUMMER_DEFAULT");

        Assert.Same(custom, host.Avatar.texturesUniformsBloody.tmpBloody_Level3);
        // returnCorrectTexture gives the main texture of the material at the given index on the
        // given model.
        Assert.Same(host.Mesh.Materials[2].MainTexture, host.Avatar.returnCorrectTexture(2, host.Switcher.newUniform!));
    }

    /// <summary>
    /// The identifier may stand anywhere in a material's name, and the lowest index wins. FACE
    /// gives 1 because the second name contains it, although the last material is named exactly
    /// FACE. COSTUME gives 2, ahead of the combined hair name at 3. SKIN and LEGS occur in no name
    /// and give 0, so a result of 0 does not prove that the slot exists.
    /// </summary>
    [Theory]
    [InlineData("COSTUME", 2)]
    [InlineData("FACE", 1)]
    [InlineData("HAIR", 3)]
    [InlineData("SKIN", 0)]
    [InlineData("LEGS", 0)]
    public void The_slot_is_the_first_material_carrying_the_identifier_and_the_first_one_when_none_does(string slot, int expected)
    {
        var materials = new[]
        {
            new Material("BODY"), new Material("EYES\u2020FACE (Instance)"), new Material("COSTUME"), new Material("HAIR\u2020COSTUME (Instance)"),
            new Material("FACE"),
        };
        Assert.Equal(expected, Avatar.gimmeCorrectOrderFor(materials, slot));
    }
}
