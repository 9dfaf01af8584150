using System.Reflection;
using Endurra.Game.Core;

namespace Endurra.Game.Tests.Core;

public class PathTableTests
{
    private static ResourceContainer.Uniforms Uniforms => new();

    // Paths that follow no naming rule, read through the public properties.
    public static TheoryData<string, Func<string>> IrregularPaths => new()
    {
        { "uniforms/TEACHER_1", () => new ResourceContainer.Uniforms().TEACHER11 },
        { "uniforms/TEACHER_3", () => new ResourceContainer.Uniforms().TEACHER31 },
        { "uniforms/PAJAMAS", () => new ResourceContainer.Uniforms().PAJAMAS1 },
        { "uniforms/BLAZER_SUMMER_REGULAR_STOCKING", () => new ResourceContainer.Uniforms().BLAZER_SUMMER_REGULAR_STOCKING1 },
        { "hats/Hat 1", () => new ResourceContainer.Accessories().Accessory_5_hat_1 },
        { "hats/Hat 70", () => new ResourceContainer.Accessories().Accessory_5_hat_70 },
        { "hair/hair13/prefab_hair_13", () => new ResourceContainer.InstentiateCustomization().Hair_style_13 },
        { "players/___WEAPONS_DEATHMATCH___", () => new ResourceContainer.Loot().WeaponDeathmatch },
        { "loot/BlackGoldParent", () => new ResourceContainer.Loot().BlackGold },
        { "json/weapon_help", () => new ResourceContainer.TextDescription().DescWeapons },
        { "json/json_customization", () => new ResourceContainer.JSONWeapon().JsonCustomization },
        { "weaponArms/LaserBurnPointer ACTUAL RAYCAST", () => new ResourceContainer.WeaponsArms().LASER_BURN1 },
        { "weaponArms/arms@SNIPER_RIFLE_1", () => new ResourceContainer.WeaponsArms().SNIPER_RIFLE_11 },
        { "weaponsInHand/PISTOL_1", () => new ResourceContainer.WeaponsInHand().PISTOL_11 },
        { "weaponSoundFire/SOUND_SPECIAL_ARCHER", () => new ResourceContainer.WeaponsSounds().SPECIAL_ARCHER1 },
        { "weaponicons/ui_MACHINE_GUN_1", () => new ResourceContainer.UIWeaponIcons().Machine_gun_1 },
        { "horse/Horse2_Sakura_1_Brown", () => new ResourceContainer.Horse().Sakura_1 },
        { "horse/Horse2_Sakura_2_Flair_Green", () => new ResourceContainer.Horse().Sakura_2 },
        { "horse/Horse2_Sakura_3_LightBrown", () => new ResourceContainer.Horse().Sakura_3 },
        { "horse/Horse2_Sakura_8_Black", () => new ResourceContainer.Horse().Sakura_8 },
        { "cat/cu_cat_col_low_brown_white", () => new ResourceContainer.Cat().Cu_cat_col_low_brown_white },
        { "texturesLenseNoShadow/customizeable_eye_noshadow_color_yellow", () => new ResourceContainer.LenseNoShadows().Customizeable_eye_noshadow_color_yellow },
        { "texturesPanties/Type2/customizeable_uniform_2_panty_black", () => new ResourceContainer.PantiesType2().Customizeable_panty_black },
        { "texturesPanties/Type4/customizeable_uniform_4_panty_mireva_tovak_teal", () => new ResourceContainer.PantiesType4().Customizeable_panty_mireva_tovak_teal },
        { "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_crimson_ribbon_black", () => new ResourceContainer.UniformTexturesType1().Schoolwear_000_m_Color_Red_Ribbon_Black },
        { "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_transparent_black", () => new ResourceContainer.UniformTexturesType1().Schoolwear_000_m_Color_Transparent_Surprise_1 },
        { "uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_Camouflage_Pattern_2", () => new ResourceContainer.UniformTexturesType1().Schoolwear_000_m_Color_Camouflage },
        { "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_green_black", () => new ResourceContainer.UniformTexturesType2().Schoolwear_200_m_Color_Green_Ribbon_Black },
        { "uniformsTextures/Type2/customizeable_f02_schoolwear_200_m_Color_white_black", () => new ResourceContainer.UniformTexturesType2().Schoolwear_200_m_Color_White_Ribbon_Black },
        { "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_yellow_red", () => new ResourceContainer.UniformTexturesType3().Blazer_000_m_Color_flawn_red },
        { "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_purple", () => new ResourceContainer.UniformTexturesType3().Blazer_000_m_Color_purple_black },
        { "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_blue_back", () => new ResourceContainer.UniformTexturesType3().Blazer_000_m_Color_blue_black },
        { "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_black_black", () => new ResourceContainer.UniformTexturesType3().Blazer_000_m_Color_midnight_black },
        { "uniformsTextures/Type3/customizeable_f02_blazer_000_m_Color_camouflage_green", () => new ResourceContainer.UniformTexturesType3().Blazer_000_m_Color_camouflage },
        { "uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_camouflage", () => new ResourceContainer.UniformTexturesType4().Customizeable_f02_blazer_200_m_Color_camouflage },
        { "uniformsTextures/Gym/gym_black_white_and_skin", () => new ResourceContainer.UniformTexturesExtra().Gym_black_white_and_skin },
        { "", () => new ResourceContainer.OptionsModels().UseHQ_Models },
    };

    [Theory]
    [MemberData(nameof(IrregularPaths))]
    public void Fresh_tables_hold_the_irregular_paths(string expected, Func<string> read) => Assert.Equal(expected, read());

    private static IEnumerable<PathTable> FreshTables() => typeof(ResourceContainer)
        .GetNestedTypes().Where(t => t.IsSubclassOf(typeof(PathTable)))
        .Select(t => (PathTable)Activator.CreateInstance(t)!);

    [Fact]
    public void Twenty_four_tables_hold_251_paths_behind_251_properties()
    {
        var tables = FreshTables().ToList();
        Assert.Equal(24, tables.Count);
        int paths = tables.Where(t => t is not ResourceContainer.OptionsModels).Sum(t => t.Entries().Count(e => e.Path is not null));
        Assert.Equal(251, paths);
        int properties = tables.Sum(t => t.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Count(p => p.PropertyType == typeof(string)));
        Assert.Equal(251, properties);
    }

    [Fact]
    public void Hat_13_has_a_path_but_no_property_and_collars_and_glasses_hold_none()
    {
        var accessories = new ResourceContainer.Accessories();
        var entries = accessories.Entries().ToDictionary(e => e.Field, e => e.Path);
        Assert.Equal("hats/Hat 13", entries["accessory_5_hat_13"]);
        Assert.Null(typeof(ResourceContainer.Accessories).GetProperty("Accessory_5_hat_13"));
        Assert.Equal(24, entries.Count);
        Assert.Equal(6, entries.Values.Count(p => p is null));
        Assert.Equal(17, typeof(ResourceContainer.Accessories).GetProperties().Length);
    }

    [Fact]
    public void Icons_list_machine_guns_before_shotguns()
    {
        var fields = new ResourceContainer.UIWeaponIcons().Entries().Select(e => e.Field).ToList();
        Assert.True(fields.IndexOf("machine_gun_4") < fields.IndexOf("shot_gun_1"));
        Assert.Equal(20, fields.Count);
    }

    [Fact]
    public void A_property_replaces_its_path()
    {
        var uniforms = Uniforms;
        uniforms.LEOTARD1 = "uniforms/Other";
        Assert.Equal("uniforms/Other", uniforms.Entries().Single(e => e.Field == "LEOTARD").Path);
        Assert.Equal("uniforms/LEOTARD", Uniforms.LEOTARD1);
    }
}
