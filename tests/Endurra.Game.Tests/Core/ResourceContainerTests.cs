/*
 * Checks how ResourceContainer turns keys into assets: templates, textures, icon sprites, fire
 * sounds, horse materials and catalogues. Fixture starts a host, registers placeholders unless
 * told not to, and creates the container that the tests query. Tests with placeholders cover
 * chosen keys and fallbacks, while those without register exactly the assets they expect, so that
 * a wrong path shows as null. The prefix in optionsModels is state of the container: once set to
 * "HQ_" it moves some lookups to another folder until it is changed. What an unknown key gives
 * differs by kind, from null with an error, through silent null, to a default asset.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// The container is also reachable through a static Instance, which a test in a parallel collection
/// could replace, so this class joins the shared collection.
/// </summary>
[Collection(GlobalState.Collection)]
public class ResourceContainerTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine exists by the time the
        /// constructor registers assets and creates objects.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly ResourceContainer Container;

        /// <summary>
        /// Pass false to leave the engine with only the assets a test registers itself. A lookup of
        /// any other path then finds nothing, and no placeholder lines reach the log.
        /// </summary>
        public Fixture(bool placeholders = true)
        {
            if (placeholders) PlaceholderAssets.Register(Game.Engine);
            Container = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        }

        /// <summary>
        /// Reads the engine directly and bypasses the container, giving tests an independent value
        /// to compare with; null when nothing is registered at the path.
        /// </summary>
        public GameObject? TemplateAt(string path) => Game.Engine.Templates.Get(path);

        /// <summary>
        /// The host belongs to the fixture, so a using declaration on the fixture is enough to end
        /// both.
        /// </summary>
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
        // Sets the prefix field directly, where other tests go through setHighPolyModels. In the
        // cases above only the uniforms folder takes it: LEOTARD moves to HQ_uniforms, while
        // PISTOL_1 and the hats stay where they are.
        f.Container.optionsModels.useHQ_Models = prefix;
        var template = f.Container.magicResource(key);
        Assert.NotNull(template);
        // Same reference, so the container has to hand out the engine's own template and not a
        // fresh build of it. A caller that changes the result therefore changes what the next
        // lookup gets.
        Assert.Same(f.TemplateAt(path), template);
        Assert.Empty(f.Game.Errors);
    }

    /// <summary>
    /// The cases are near misses. The first is a file name whose key ends in TIGHTS, TEACHER2 lacks
    /// its underscore, hat 13 has a path but no key, and leotard differs from a valid key only in
    /// case. Keys have to match exactly.
    /// </summary>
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
        // Compares the whole error list, so the miss must be logged exactly once. The message
        // leaves out the key, so it alone doesn't tell which lookup failed.
        Assert.Equal(["NOTHING FOUND MAGIC RESOURCE"], f.Game.Errors);
    }

    // The 85 template keys: key, path, path with the high-poly prefix "HQ_".
    private const string TemplateKeyTable = """
        PISTOL_1                       | weaponsInHand/PISTOL_1                     | weaponsInHand/PISTOL_1
        PISTOL_2                       | weaponsInHand/PISTOL_2                     | weaponsInHand/PISTOL_2
        PISTOL_3                       | weaponsInHand/PISTOL_3                     | weaponsInHand/PISTOL_3
        PISTOL_4                       | weaponsInHand/PISTOL_4                     | weaponsInHand/PISTOL_4
        SHOT_GUN_1                     | weaponsInHand/SHOT_GUN_1                   | weaponsInHand/SHOT_GUN_1
        SHOT_GUN_2                     | weaponsInHand/SHOT_GUN_2                   | weaponsInHand/SHOT_GUN_2
        SHOT_GUN_3                     | weaponsInHand/SHOT_GUN_3                   | weaponsInHand/SHOT_GUN_3
        SHOT_GUN_4                     | weaponsInHand/SHOT_GUN_4                   | weaponsInHand/SHOT_GUN_4
        MACHINE_GUN_1                  | weaponsInHand/MACHINE_GUN_1                | weaponsInHand/MACHINE_GUN_1
        MACHINE_GUN_2                  | weaponsInHand/MACHINE_GUN_2                | weaponsInHand/MACHINE_GUN_2
        MACHINE_GUN_3                  | weaponsInHand/MACHINE_GUN_3                | weaponsInHand/MACHINE_GUN_3
        MACHINE_GUN_4                  | weaponsInHand/MACHINE_GUN_4                | weaponsInHand/MACHINE_GUN_4
        SNIPER_RIFLE_1                 | weaponsInHand/SNIPER_RIFLE_1               | weaponsInHand/SNIPER_RIFLE_1
        SNIPER_RIFLE_2                 | weaponsInHand/SNIPER_RIFLE_2               | weaponsInHand/SNIPER_RIFLE_2
        SNIPER_RIFLE_3                 | weaponsInHand/SNIPER_RIFLE_3               | weaponsInHand/SNIPER_RIFLE_3
        SNIPER_RIFLE_4                 | weaponsInHand/SNIPER_RIFLE_4               | weaponsInHand/SNIPER_RIFLE_4
        SPECIAL_ARCHER                 | weaponsInHand/SPECIAL_ARCHER               | weaponsInHand/SPECIAL_ARCHER
        SPECIAL_CROSSBOW               | weaponsInHand/SPECIAL_CROSSBOW             | weaponsInHand/SPECIAL_CROSSBOW
        SPECIAL_FLAME_THROWER          | weaponsInHand/SPECIAL_FLAME_THROWER        | weaponsInHand/SPECIAL_FLAME_THROWER
        SPECIAL_ROCKET_LAUNCHER        | weaponsInHand/SPECIAL_ROCKET_LAUNCHER      | weaponsInHand/SPECIAL_ROCKET_LAUNCHER
        ARMS_PISTOL_1                  | weaponArms/arms@PISTOL_1                   | weaponArms/arms@PISTOL_1
        ARMS_PISTOL_2                  | weaponArms/arms@PISTOL_2                   | weaponArms/arms@PISTOL_2
        ARMS_PISTOL_3                  | weaponArms/arms@PISTOL_3                   | weaponArms/arms@PISTOL_3
        ARMS_PISTOL_4                  | weaponArms/arms@PISTOL_4                   | weaponArms/arms@PISTOL_4
        ARMS_SHOT_GUN_1                | weaponArms/arms@SHOT_GUN_1                 | weaponArms/arms@SHOT_GUN_1
        ARMS_SHOT_GUN_2                | weaponArms/arms@SHOT_GUN_2                 | weaponArms/arms@SHOT_GUN_2
        ARMS_SHOT_GUN_3                | weaponArms/arms@SHOT_GUN_3                 | weaponArms/arms@SHOT_GUN_3
        ARMS_SHOT_GUN_4                | weaponArms/arms@SHOT_GUN_4                 | weaponArms/arms@SHOT_GUN_4
        ARMS_MACHINE_GUN_1             | weaponArms/arms@MACHINE_GUN_1              | weaponArms/arms@MACHINE_GUN_1
        ARMS_MACHINE_GUN_2             | weaponArms/arms@MACHINE_GUN_2              | weaponArms/arms@MACHINE_GUN_2
        ARMS_MACHINE_GUN_3             | weaponArms/arms@MACHINE_GUN_3              | weaponArms/arms@MACHINE_GUN_3
        ARMS_MACHINE_GUN_4             | weaponArms/arms@MACHINE_GUN_4              | weaponArms/arms@MACHINE_GUN_4
        ARMS_SNIPER_RIFLE_1            | weaponArms/arms@SNIPER_RIFLE_1             | weaponArms/arms@SNIPER_RIFLE_1
        ARMS_SNIPER_RIFLE_2            | weaponArms/arms@SNIPER_RIFLE_2             | weaponArms/arms@SNIPER_RIFLE_2
        ARMS_SNIPER_RIFLE_3            | weaponArms/arms@SNIPER_RIFLE_3             | weaponArms/arms@SNIPER_RIFLE_3
        ARMS_SNIPER_RIFLE_4            | weaponArms/arms@SNIPER_RIFLE_4             | weaponArms/arms@SNIPER_RIFLE_4
        ARMS_SPECIAL_ARCHER            | weaponArms/arms@SPECIAL_ARCHER             | weaponArms/arms@SPECIAL_ARCHER
        ARMS_SPECIAL_CROSSBOW          | weaponArms/arms@SPECIAL_CROSSBOW           | weaponArms/arms@SPECIAL_CROSSBOW
        ARMS_SPECIAL_FLAME_THROWER     | weaponArms/arms@SPECIAL_FLAME_THROWER      | weaponArms/arms@SPECIAL_FLAME_THROWER
        ARMS_SPECIAL_ROCKET_LAUNCHER   | weaponArms/arms@SPECIAL_ROCKET_LAUNCHER    | weaponArms/arms@SPECIAL_ROCKET_LAUNCHER
        LASER_BURN_ACTUAL_RAYCAST      | weaponArms/LaserBurnPointer ACTUAL RAYCAST | weaponArms/LaserBurnPointer ACTUAL RAYCAST
        BLAZER_SUMMER_DEFAULT          | uniforms/BLAZER_SUMMER_DEFAULT             | HQ_uniforms/BLAZER_SUMMER_DEFAULT
        BLAZER_SUMMER_HOLD_UP_STOCKING | uniforms/BLAZER_SUMMER_HOLD_UP_STOCKING    | HQ_uniforms/BLAZER_SUMMER_HOLD_UP_STOCKING
        BLAZER_WINTER_DEFAULT          | uniforms/BLAZER_WINTER_DEFAULT             | HQ_uniforms/BLAZER_WINTER_DEFAULT
        BLAZER_WINTER_HOLD_UP_STOCKING | uniforms/BLAZER_WINTER_HOLD_UP_STOCKING    | HQ_uniforms/BLAZER_WINTER_HOLD_UP_STOCKING
        SAILOR_SUMMER_DEFAULT          | uniforms/SAILOR_SUMMER_DEFAULT             | HQ_uniforms/SAILOR_SUMMER_DEFAULT
        SAILOR_SUMMER_HOLD_UP_STOCKING | uniforms/SAILOR_SUMMER_HOLD_UP_STOCKING    | HQ_uniforms/SAILOR_SUMMER_HOLD_UP_STOCKING
        SAILOR_WINTER_DEFAULT          | uniforms/SAILOR_WINTER_DEFAULT             | HQ_uniforms/SAILOR_WINTER_DEFAULT
        SAILOR_WINTER_HOLD_UP_STOCKING | uniforms/SAILOR_WINTER_HOLD_UP_STOCKING    | HQ_uniforms/SAILOR_WINTER_HOLD_UP_STOCKING
        SWIMSUIT_BLUE                  | uniforms/SWIMSUIT_BLUE                     | HQ_uniforms/SWIMSUIT_BLUE
        SWIMSUIT_SAILOR                | uniforms/SWIMSUIT_SAILOR                   | HQ_uniforms/SWIMSUIT_SAILOR
        LEOTARD                        | uniforms/LEOTARD                           | HQ_uniforms/LEOTARD
        GYM_OUTFIT                     | uniforms/GYM_OUTFIT                        | HQ_uniforms/GYM_OUTFIT
        PAJAMAS                        | uniforms/PAJAMAS                           | HQ_uniforms/PAJAMAS
        BLAZER_SUMMER_TIGHTS           | uniforms/BLAZER_SUMMER_REGULAR_STOCKING    | HQ_uniforms/BLAZER_SUMMER_REGULAR_STOCKING
        BLAZER_WINTER_TIGHTS           | uniforms/BLAZER_WINTER_REGULAR_STOCKING    | HQ_uniforms/BLAZER_WINTER_REGULAR_STOCKING
        SAILOR_SUMMER_TIGHTS           | uniforms/SAILOR_SUMMER_REGULAR_STOCKING    | HQ_uniforms/SAILOR_SUMMER_REGULAR_STOCKING
        SAILOR_WINTER_TIGHTS           | uniforms/SAILOR_WINTER_REGULAR_STOCKING    | HQ_uniforms/SAILOR_WINTER_REGULAR_STOCKING
        TEACHER_1                      | uniforms/TEACHER_1                         | HQ_uniforms/TEACHER_1
        TEACHER_2                      | uniforms/TEACHER_2                         | HQ_uniforms/TEACHER_2
        TEACHER_3                      | uniforms/TEACHER_3                         | HQ_uniforms/TEACHER_3
        TEACHER_4                      | uniforms/TEACHER_4                         | HQ_uniforms/TEACHER_4
        ACCESSORY_5_HAT_1              | hats/Hat 1                                 | hats/Hat 1
        ACCESSORY_5_HAT_2              | hats/Hat 2                                 | hats/Hat 2
        ACCESSORY_5_HAT_4              | hats/Hat 4                                 | hats/Hat 4
        ACCESSORY_5_HAT_7              | hats/Hat 7                                 | hats/Hat 7
        ACCESSORY_5_HAT_8              | hats/Hat 8                                 | hats/Hat 8
        ACCESSORY_5_HAT_9              | hats/Hat 9                                 | hats/Hat 9
        ACCESSORY_5_HAT_10             | hats/Hat 10                                | hats/Hat 10
        ACCESSORY_5_HAT_11             | hats/Hat 11                                | hats/Hat 11
        ACCESSORY_5_HAT_15             | hats/Hat 15                                | hats/Hat 15
        ACCESSORY_5_HAT_16             | hats/Hat 16                                | hats/Hat 16
        ACCESSORY_5_HAT_17             | hats/Hat 17                                | hats/Hat 17
        ACCESSORY_5_HAT_70             | hats/Hat 70                                | hats/Hat 70
        HAIR_STYLE_11                  | hair/hair11/prefab_hair_11                 | hair/hair11/prefab_hair_11
        HAIR_STYLE_12                  | hair/hair12/prefab_hair_12                 | hair/hair12/prefab_hair_12
        HAIR_STYLE_13                  | hair/hair13/prefab_hair_13                 | hair/hair13/prefab_hair_13
        HAIR_STYLE_14                  | hair/hair14/prefab_hair_14                 | hair/hair14/prefab_hair_14
        GOLDBAR                        | loot/GoldbarParent                         | loot/GoldbarParent
        RUBY                           | loot/RubyParent                            | loot/RubyParent
        PLATIN                         | loot/PlatinParent                          | loot/PlatinParent
        BLACKGOLD                      | loot/BlackGoldParent                       | loot/BlackGoldParent
        AMMO                           | loot/AmmoParent                            | loot/AmmoParent
        WEAPONS                        | players/___WEAPONS___                      | players/___WEAPONS___
        WEAPONSDEATHMATCH              | players/___WEAPONS_DEATHMATCH___           | players/___WEAPONS_DEATHMATCH___
        """;

    /// <summary>
    /// Splits the table into lines and each line into three cells. Trimming takes off the padding
    /// at the ends only, so inner spaces survive, as in "hats/Hat 1". The result is lazy and parses
    /// again on each enumeration, which is why the caller makes a list. A line with fewer than
    /// three cells throws when it is reached.
    /// </summary>
    private static IEnumerable<(string Key, string Path, string HighPolyPath)> TemplateKeyRows() =>
        TemplateKeyTable.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
            .Select(cells => (cells[0], cells[1], cells[2]));

    [Fact]
    public void Each_of_the_85_template_keys_loads_its_listed_path_and_the_prefix_moves_only_the_outfits()
    {
        // Templates are put at the listed paths only, so a key reading any other path finds nothing.
        using var f = new Fixture(placeholders: false);
        var rows = TemplateKeyRows().ToList();
        // Each template is named after its path, so the name of a loaded object tells which path
        // was read. Distinct is needed because most rows give the same path twice: 85 plain paths
        // and 21 under HQ_uniforms make 106 registrations.
        foreach (var path in rows.SelectMany(r => new[] { r.Path, r.HighPolyPath }).Distinct())
            f.Game.Engine.Templates.Register(path, () => new GameObject(path));

        Assert.Equal(85, rows.Count);
        // Both sides are sorted, so only the set of names counts. It fails if a key is added to
        // the container but not to the table, or the other way round, so both have to be changed
        // together.
        Assert.Equal(rows.Select(r => r.Key).Order(StringComparer.Ordinal), ResourceContainer.TemplateKeyNames.Order(StringComparer.Ordinal));
        // A key that finds nothing gives a null name, which equals no path and fails as well.
        // Assert.True is used for its message, which names the failing key.
        foreach (var (key, path, _) in rows) Assert.True(path == f.Container.magicResource(key)?.Name, key);
        // Has to come after the loop above, which relies on the container starting without a
        // prefix.
        f.Container.setHighPolyModels();
        // The same keys on the same container, now against the third column. Weapons, arms, hats,
        // hair, loot and player sets must give the path they gave before.
        foreach (var (key, _, highPoly) in rows) Assert.True(highPoly == f.Container.magicResource(key)?.Name, "HQ " + key);
        Assert.Empty(f.Game.Errors);
    }

    /// <summary>
    /// The prefix moves lenses but not hair, panties, uniform textures or cats, and the yellow lens
    /// without shadow is an exception that stays put. The camouflage key is shorter than its file
    /// name, so a path can't always be built from the key. The last three cases match no key, among
    /// them a valid template key, and give the tiger cat.
    /// </summary>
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
        // Compares names, which works because a generated texture is named after its path.
        Assert.Equal(path, f.Container.magicResourceTexture(key)?.Name);
        // Unlike an unknown template key, an unknown texture key logs no error, so a mistyped one
        // shows up only as the wrong picture.
        Assert.Empty(f.Game.Errors);
    }

    [Fact]
    public void Each_of_the_108_texture_keys_is_a_field_name_and_loads_its_listed_path()
    {
        using var f = new Fixture(placeholders: false);
        // Of joins the rows of the tables that hold textures; templates, icons and sounds are in
        // other tables and are left out.
        var rows = ExpectedAssetPaths.Of("Cat", "Hair", "Lense", "LenseNoShadows", "PantiesType1", "PantiesType2", "PantiesType4",
            "UniformTexturesType1", "UniformTexturesType2", "UniformTexturesType3", "UniformTexturesType4", "UniformTexturesExtra").ToList();
        // The lenses also come in the high-poly folder, all but the yellow lens without shadow.
        static bool Prefixed(ExpectedAssetPaths.Row r) =>
            r.Table == "Lense" || (r.Table == "LenseNoShadows" && r.Field != "customizeable_eye_noshadow_color_yellow");
        foreach (var row in rows)
        {
            f.Game.Engine.Resources.Register(row.Path!, new Texture2D(2, 2, row.Path!));
            // Registered only where a high-poly version is expected. If the container put the
            // prefix on any other row, the lookup would find nothing and the last loop would fail
            // on null.
            if (Prefixed(row)) f.Game.Engine.Resources.Register("HQ_" + row.Path, new Texture2D(2, 2, "HQ_" + row.Path));
        }

        Assert.Equal(108, rows.Count);
        // The key passed is the field name of the row, which ties the container's texture keys to
        // the names in the tables.
        foreach (var row in rows) Assert.Equal(row.Path, f.Container.magicResourceTexture(row.Field)?.Name);
        f.Container.setHighPolyModels();
        // For example, customizeable_eye_teal now reads from HQ_texturesLense, while
        // customizeable_hair_color_blond still reads from texturesHair.
        foreach (var row in rows) Assert.Equal(Prefixed(row) ? "HQ_" + row.Path : row.Path, f.Container.magicResourceTexture(row.Field)?.Name);
    }

    /// <summary>
    /// The lower-case pistol_1 gives the icon of PISTOL_2 and not of PISTOL_1, which shows both
    /// that case matters and which icon is the default.
    /// </summary>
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
        // The rectangle starts at 0, 0 and is 128 wide and 64 high, and has to be the same for a
        // matched key and for the fallback.
        Assert.Equal(new System.Numerics.Vector4(0, 0, 128, 64), sprite.Rect);
    }

    [Fact]
    public void Fire_sounds_come_by_weapon_key_and_nothing_else_gives_one_or_logs()
    {
        using var f = new Fixture();
        // The file is the weapon key with SOUND_ in front, in the folder weaponSoundFire. The
        // reference is compared, so both lookups have to return one shared clip.
        Assert.Same(f.Game.Engine.Resources.TryLoad<AudioClip>("weaponSoundFire/SOUND_SNIPER_RIFLE_2"), f.Container.magicResourceAudioClip("SNIPER_RIFLE_2"));
        Assert.NotNull(f.Container.magicResourceAudioClip("SPECIAL_FLAME_THROWER"));
        // Counted after the two successful loads, so that any lines they wrote don't matter and
        // only the misses below are measured.
        int lines = f.Game.Logs.Lines.Count;
        // A weapon without a sound is a normal case here: the caller gets null, with no default
        // clip and no log line, and has to allow for it.
        Assert.Null(f.Container.magicResourceAudioClip("UNARMED"));
        Assert.Null(f.Container.magicResourceAudioClip("sniper_rifle_2"));
        Assert.Equal(lines, f.Game.Logs.Lines.Count);
    }

    /// <summary>
    /// Fur 8 has a skin of its own, while 0 and 9, just outside the numbered range, and the empty
    /// key give the first one. A bad fur key therefore still yields a usable horse.
    /// </summary>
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
        // The material is the engine's shared object and not a copy, so changing it would show
        // wherever the same path is loaded.
        Assert.Same(f.Game.Engine.Resources.TryLoad<Material>(path), material);
    }

    [Fact]
    public void Catalogues_come_by_key_and_another_key_is_logged()
    {
        using var f = new Fixture();
        // Each text is recognised by a word only that catalogue is expected to hold, which would
        // expose two keys being swapped. The quotation marks are part of the search, so the word
        // must stand as a whole JSON string.
        Assert.Contains("\"SPECIAL_ROCKET_LAUNCHER\"", f.Container.magicResourceJSON("JSON_WEAPONS")!.Text);
        Assert.Contains("\"HAIR_UNIVERSAL\"", f.Container.magicResourceJSON("JSON_CUSTOMIZATION")!.Text);
        Assert.Contains("\"CASH_COW\"", f.Container.magicResourceJSON("JSON_PETS")!.Text);
        // This text takes no key, as there is only one to ask for.
        Assert.Contains("gun shop", f.Container.magicResourceText()!.Text);
        // Checked before the bad key below, because the error list keeps growing for as long as
        // the host lives.
        Assert.Empty(f.Game.Errors);

        // The outfit catalogue goes by JSON_CUSTOMIZATION, so this plausible name is unknown. Here
        // the logged message does include the key.
        Assert.Null(f.Container.magicResourceJSON("JSON_UNIFORMS"));
        Assert.Equal(["magicResourceJSON JSON_UNIFORMS"], f.Game.Errors);
    }

    [Fact]
    public void Raw_paths_load_unchanged_and_the_prefix_only_moves_the_folder()
    {
        using var f = new Fixture();
        // Switched on first, so that the next two lookups prove raw paths ignore the prefix.
        f.Container.setHighPolyModels();
        Assert.Equal("HQ_", f.Container.getHighPolyModels());
        // Hat 13 has no template key, so its model is reached by path.
        Assert.Same(f.TemplateAt("hats/Hat 13"), f.Container.DDLmagicResource("hats/Hat 13"));
        Assert.Equal("texturesHair/customizeable_hair_color_red", f.Container.getMagicResourceSprite("texturesHair/customizeable_hair_color_red")?.Name);
        // Only builds the path and loads nothing: the prefix in force goes in front, giving "HQ_"
        // + "uniforms/LEOTARD". With the empty prefix the same input comes back unchanged.
        Assert.Equal("HQ_uniforms/LEOTARD", f.Container.splitStringGiveRightModel("uniforms/LEOTARD"));
        // From here on each setter has to undo the one before it, so the order of these calls
        // matters. The NOIDENT pair is checked to have the same effect on the prefix as the plain
        // pair.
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
        // Puts a text where a model belongs and materials where a texture belongs. The last two
        // paths are those the texture and sprite lookups fall back to, so the key "nothing" below
        // reaches them.
        f.Game.Engine.Resources.Register("weaponsInHand/PISTOL_1", new TextAsset("PISTOL_1", "not a model"));
        f.Game.Engine.Resources.Register("cat/cu_cat_d_col_low_tiger_bright", new Material("fur"));
        f.Game.Engine.Resources.Register("weaponicons/ui_PISTOL_2", new Material("icon"));

        Assert.Null(f.Container.magicResource("PISTOL_1"));
        Assert.Null(f.Container.magicResourceTexture("nothing"));
        Assert.Null(f.Container.magicResourceSprite("nothing"));
        // Nothing is registered for any horse skin, so this covers an absent asset next to those
        // of the wrong kind.
        Assert.Null(f.Container.magicResourceMaterial("SAKURA_FUR_2"));
        // Looks at all log lines and not just errors, so placeholders have to be off in this test.
        // A known key with no usable asset is silent, whereas an unknown template key logs an
        // error.
        Assert.Empty(f.Game.Logs.Lines);
    }

    [Fact]
    public void The_instance_is_the_last_created_and_the_one_found_by_name()
    {
        using var f = new Fixture();
        Assert.Same(f.Container, ResourceContainer.Instance);
        // The fixture names the object by the ObjectName constant and this looks it up by the
        // literal, so changing the constant alone fails here.
        Assert.Same(ResourceContainer.Instance, GameObject.Find("ResourceContainer")!.GetComponent<ResourceContainer>());
        var second = new GameObject("Second").AddComponent<ResourceContainer>();
        // A later container takes over Instance instead of being refused. The new object has
        // another name, so a search for "ResourceContainer" and Instance can now lead to different
        // containers.
        Assert.Same(second, ResourceContainer.Instance);
    }
}
