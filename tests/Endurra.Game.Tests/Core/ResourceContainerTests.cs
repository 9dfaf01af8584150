using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class ResourceContainerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly ResourceContainer Container;

        public Fixture(bool placeholders = true)
        {
            if (placeholders) PlaceholderAssets.Register(Game.Engine);
            Container = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        }

        public GameObject? TemplateAt(string path) => Game.Engine.Templates.Get(path);

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData("SAILOR_WINTER_TIGHTS", "", "uniforms/SAILOR_WINTER_REGULAR_STOCKING")]
    [InlineData("SAILOR_WINTER_TIGHTS", "HQ_", "HQ_uniforms/SAILOR_WINTER_REGULAR_STOCKING")]
    [InlineData("BLAZER_SUMMER_TIGHTS", "", "uniforms/BLAZER_SUMMER_REGULAR_STOCKING")]
    [InlineData("TEACHER_2", "", "uniforms/TEACHER_2")]
    [InlineData("TEACHER_4", "HQ_", "HQ_uniforms/TEACHER_4")]
    [InlineData("LEOTARD", "HQ_", "HQ_uniforms/LEOTARD")]
    [InlineData("GYM_OUTFIT", "", "uniforms/GYM_OUTFIT")]
    [InlineData("PISTOL_1", "HQ_", "weaponsInHand/PISTOL_1")]
    [InlineData("ARMS_SPECIAL_ROCKET_LAUNCHER", "", "weaponArms/arms@SPECIAL_ROCKET_LAUNCHER")]
    [InlineData("LASER_BURN_ACTUAL_RAYCAST", "", "weaponArms/LaserBurnPointer ACTUAL RAYCAST")]
    [InlineData("ACCESSORY_5_HAT_70", "HQ_", "hats/Hat 70")]
    [InlineData("ACCESSORY_5_HAT_11", "", "hats/Hat 11")]
    [InlineData("HAIR_STYLE_12", "HQ_", "hair/hair12/prefab_hair_12")]
    [InlineData("GOLDBAR", "", "loot/GoldbarParent")]
    [InlineData("BLACKGOLD", "", "loot/BlackGoldParent")]
    [InlineData("AMMO", "", "loot/AmmoParent")]
    [InlineData("WEAPONS", "", "players/___WEAPONS___")]
    [InlineData("WEAPONSDEATHMATCH", "", "players/___WEAPONS_DEATHMATCH___")]
    public void Template_keys_load_their_path(string key, string prefix, string path)
    {
        using var f = new Fixture();
        f.Container.optionsModels.useHQ_Models = prefix;
        var template = f.Container.magicResource(key);
        Assert.NotNull(template);
        Assert.Same(f.TemplateAt(path), template);
        Assert.Empty(f.Game.Errors);
    }

    [Theory]
    [InlineData("SAILOR_WINTER_REGULAR_STOCKING")]
    [InlineData("TEACHER2")]
    [InlineData("ACCESSORY_5_HAT_13")]
    [InlineData("ACCESSORY_5_HAT_3")]
    [InlineData("UNARMED")]
    [InlineData("leotard")]
    [InlineData("")]
    public void A_string_that_is_no_template_key_logs_and_gives_nothing(string key)
    {
        using var f = new Fixture();
        Assert.Null(f.Container.magicResource(key));
        Assert.Equal(["NOTHING FOUND MAGIC RESOURCE"], f.Game.Errors);
    }

    [Fact]
    public void There_are_85_template_keys_and_each_gives_a_template()
    {
        using var f = new Fixture();
        Assert.Equal(85, ResourceContainer.TemplateKeyNames.Count);
        foreach (var key in ResourceContainer.TemplateKeyNames) Assert.True(f.Container.magicResource(key) is not null, key);
        f.Container.setHighPolyModels();
        foreach (var key in ResourceContainer.TemplateKeyNames) Assert.True(f.Container.magicResource(key) is not null, "HQ " + key);
    }

    [Theory]
    [InlineData("customizeable_eye_noshadow_color_red", "HQ_", "HQ_texturesLenseNoShadow/customizeable_eye_noshadow_color_red")]
    [InlineData("customizeable_eye_noshadow_color_yellow", "HQ_", "texturesLenseNoShadow/customizeable_eye_noshadow_color_yellow")]
    [InlineData("customizeable_eye_teal", "HQ_", "HQ_texturesLense/customizeable_eye_teal")]
    [InlineData("customizeable_eye_teal", "", "texturesLense/customizeable_eye_teal")]
    [InlineData("customizeable_hair_color_blond", "HQ_", "texturesHair/customizeable_hair_color_blond")]
    [InlineData("customizeable_uniform_2_panty_black", "HQ_", "texturesPanties/Type2/customizeable_uniform_2_panty_black")]
    [InlineData("schoolwear_000_m_Color_Camouflage", "HQ_", "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_Camouflage_Pattern_2")]
    [InlineData("gym_black_white_and_skin", "", "uniformsTextures/Gym/gym_black_white_and_skin")]
    [InlineData("cu_cat_b_col_low_black", "HQ_", "cat/cu_cat_b_col_low_black")]
    [InlineData("", "HQ_", "cat/cu_cat_d_col_low_tiger_bright")]
    [InlineData("PISTOL_1", "", "cat/cu_cat_d_col_low_tiger_bright")]
    [InlineData("Customizeable_panty_black", "", "cat/cu_cat_d_col_low_tiger_bright")]
    public void Texture_keys_load_their_path_and_anything_else_the_tiger_cat(string key, string prefix, string path)
    {
        using var f = new Fixture();
        f.Container.optionsModels.useHQ_Models = prefix;
        Assert.Equal(path, f.Container.magicResourceTexture(key)?.Name);
        Assert.Empty(f.Game.Errors);
    }

    [Fact]
    public void Every_texture_key_is_a_field_name_and_gives_its_texture()
    {
        using var f = new Fixture();
        var entries = f.Container.TextureTables().SelectMany(t => t.Entries()).ToList();
        Assert.Equal(108, entries.Count);
        foreach (var (field, path) in entries) Assert.Equal(path, f.Container.magicResourceTexture(field)?.Name);
    }

    [Theory]
    [InlineData("SNIPER_RIFLE_4", "weaponicons/ui_SNIPER_RIFLE_4")]
    [InlineData("SHOT_GUN_1", "weaponicons/ui_SHOT_GUN_1")]
    [InlineData("pistol_1", "weaponicons/ui_PISTOL_2")]
    [InlineData("UNARMED", "weaponicons/ui_PISTOL_2")]
    public void Icon_sprites_cover_128_by_64_and_fall_back_to_the_second_pistol(string key, string path)
    {
        using var f = new Fixture();
        var sprite = f.Container.magicResourceSprite(key);
        Assert.NotNull(sprite);
        Assert.Equal(path, sprite.Texture.Name);
        Assert.Equal(new System.Numerics.Vector4(0, 0, 128, 64), sprite.Rect);
    }

    [Fact]
    public void Fire_sounds_come_by_weapon_key_and_nothing_else_gives_one_or_logs()
    {
        using var f = new Fixture();
        Assert.Same(f.Game.Engine.Resources.TryLoad<AudioClip>("weaponSoundFire/SOUND_SNIPER_RIFLE_2"), f.Container.magicResourceAudioClip("SNIPER_RIFLE_2"));
        Assert.NotNull(f.Container.magicResourceAudioClip("SPECIAL_FLAME_THROWER"));
        int lines = f.Game.Logs.Lines.Count;
        Assert.Null(f.Container.magicResourceAudioClip("UNARMED"));
        Assert.Null(f.Container.magicResourceAudioClip("sniper_rifle_2"));
        Assert.Equal(lines, f.Game.Logs.Lines.Count);
    }

    [Theory]
    [InlineData("SAKURA_FUR_1", "horse/Horse2_Sakura_1_Brown")]
    [InlineData("SAKURA_FUR_5", "horse/Horse2_Sakura_5_Blue")]
    [InlineData("SAKURA_FUR_8", "horse/Horse2_Sakura_8_Black")]
    [InlineData("SAKURA_FUR_9", "horse/Horse2_Sakura_1_Brown")]
    [InlineData("SAKURA_FUR_0", "horse/Horse2_Sakura_1_Brown")]
    [InlineData("SAKURA_FUR_10", "horse/Horse2_Sakura_1_Brown")]
    [InlineData("", "horse/Horse2_Sakura_1_Brown")]
    public void Horse_materials_fall_back_to_the_first_skin(string key, string path)
    {
        using var f = new Fixture();
        var material = f.Container.magicResourceMaterial(key);
        Assert.NotNull(material);
        Assert.Same(f.Game.Engine.Resources.TryLoad<Material>(path), material);
    }

    [Fact]
    public void Catalogues_come_by_key_and_another_key_is_logged()
    {
        using var f = new Fixture();
        Assert.Contains("\"SPECIAL_ROCKET_LAUNCHER\"", f.Container.magicResourceJSON("JSON_WEAPONS")!.Text);
        Assert.Contains("\"HAIR_UNIVERSAL\"", f.Container.magicResourceJSON("JSON_CUSTOMIZATION")!.Text);
        Assert.Contains("\"CASH_COW\"", f.Container.magicResourceJSON("JSON_PETS")!.Text);
        Assert.Contains("gun shop", f.Container.magicResourceText()!.Text);
        Assert.Empty(f.Game.Errors);

        Assert.Null(f.Container.magicResourceJSON("JSON_UNIFORMS"));
        Assert.Equal(["magicResourceJSON JSON_UNIFORMS"], f.Game.Errors);
    }

    [Fact]
    public void Raw_paths_load_unchanged_and_the_prefix_only_moves_the_folder()
    {
        using var f = new Fixture();
        f.Container.setHighPolyModels();
        Assert.Equal("HQ_", f.Container.getHighPolyModels());
        Assert.Same(f.TemplateAt("hats/Hat 13"), f.Container.DDLmagicResource("hats/Hat 13"));
        Assert.Equal("texturesHair/customizeable_hair_color_red", f.Container.getMagicResourceSprite("texturesHair/customizeable_hair_color_red")?.Name);
        Assert.Equal("HQ_uniforms/LEOTARD", f.Container.splitStringGiveRightModel("uniforms/LEOTARD"));
        f.Container.setLowPolyModelsNOIDENT();
        Assert.Equal("uniforms/LEOTARD", f.Container.splitStringGiveRightModel("uniforms/LEOTARD"));
        f.Container.setHighPolyModelsNOIDENT();
        Assert.Equal("HQ_", f.Container.getHighPolyModels());
        f.Container.setLowPolyModels();
        Assert.Equal("", f.Container.getHighPolyModels());
    }

    [Fact]
    public void An_asset_of_another_kind_at_the_path_counts_as_none_without_a_log()
    {
        using var f = new Fixture(placeholders: false);
        f.Game.Engine.Resources.Register("weaponsInHand/PISTOL_1", new TextAsset("PISTOL_1", "not a model"));
        f.Game.Engine.Resources.Register("cat/cu_cat_d_col_low_tiger_bright", new Material("fur"));
        f.Game.Engine.Resources.Register("weaponicons/ui_PISTOL_2", new Material("icon"));

        Assert.Null(f.Container.magicResource("PISTOL_1"));
        Assert.Null(f.Container.magicResourceTexture("nothing"));
        Assert.Null(f.Container.magicResourceSprite("nothing"));
        Assert.Null(f.Container.magicResourceMaterial("SAKURA_FUR_2"));
        Assert.Empty(f.Game.Logs.Lines);
    }

    [Fact]
    public void The_instance_is_the_last_created_and_the_one_found_by_name()
    {
        using var f = new Fixture();
        Assert.Same(f.Container, ResourceContainer.Instance);
        Assert.Same(ResourceContainer.Instance, GameObject.Find("ResourceContainer")!.GetComponent<ResourceContainer>());
        var second = new GameObject("Second").AddComponent<ResourceContainer>();
        Assert.Same(second, ResourceContainer.Instance);
    }
}
