/*
 * Compares the asset path tables of ResourceContainer with the listing in ExpectedAssetPaths, by
 * content and by reflection over the nested table types. The listing is grouped by table, and each
 * row gives a field, its path and the property that exposes it, where either of the last two may
 * be null. Two broad tests walk the whole listing, and the others pin single exceptions to its
 * pattern.
 */
using System.Reflection;
using Endurra.Game.Core;

namespace Endurra.Game.Tests.Core;

public class PathTableTests
{
    /// <summary>
    /// Builds a new table on each read, so two reads never share a changed path.
    /// </summary>
    private static ResourceContainer.Uniforms Uniforms => new();

    private static BindingFlags Public => BindingFlags.Public | BindingFlags.Instance;

    [Fact]
    public void The_container_builds_the_24_tables_in_order_each_holding_the_listed_fields_and_paths()
    {
        var tables = new ResourceContainer().AllTables().ToList();

        Assert.Equal(ExpectedAssetPaths.ByTable.Select(g => g.Key), tables.Select(t => t.GetType().Name));
        foreach (var expected in ExpectedAssetPaths.ByTable)
        {
            var table = tables.Single(t => t.GetType().Name == expected.Key);
            // Sequence equality, so the order of the fields counts as well as their paths.
            Assert.Equal(expected.Select(r => (r.Field, r.Path)), table.Entries());
        }
        Assert.Equal(251, ExpectedAssetPaths.Rows.Count(r => r.Table != "OptionsModels" && r.Path is not null));
        Assert.Equal(251, ExpectedAssetPaths.Paths.Count);
    }

    [Fact]
    public void Each_listed_property_reads_its_field_and_no_other_property_exists()
    {
        foreach (var expected in ExpectedAssetPaths.ByTable)
        {
            var type = typeof(ResourceContainer).GetNestedType(expected.Key)!;
            var table = Activator.CreateInstance(type)!;
            var listed = expected.Where(r => r.Property is not null).ToList();

            // Reflection promises no order for properties, so both sides are sorted. Equal lists
            // also rule out a property the listing lacks.
            Assert.Equal(listed.Select(r => r.Property).Order(StringComparer.Ordinal), type.GetProperties(Public).Select(p => p.Name).Order(StringComparer.Ordinal));
            foreach (var row in listed) Assert.Equal(row.Path, type.GetProperty(row.Property!)!.GetValue(table));
        }
        // Not the same set as the 251 paths: Hat 13 has a path but no property.
        Assert.Equal(251, ExpectedAssetPaths.Rows.Count(r => r.Property is not null));
    }

    [Fact]
    public void Hat_13_has_a_path_but_no_property_and_collars_and_glasses_hold_none()
    {
        var accessories = new ResourceContainer.Accessories();
        var entries = accessories.Entries().ToDictionary(e => e.Field, e => e.Path);
        Assert.Equal("hats/Hat 13", entries["accessory_5_hat_13"]);
        Assert.Null(typeof(ResourceContainer.Accessories).GetProperty("Accessory_5_hat_13"));
        Assert.Equal(24, entries.Count);
        // 24 fields less 6 without a path leave 18, and Hat 13 has no property, which gives the 17
        // below.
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
        // This reads a second, new table, showing that the change stayed in the first instance.
        Assert.Equal("uniforms/LEOTARD", Uniforms.LEOTARD1);
    }
}
