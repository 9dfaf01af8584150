/*
 * Pins how catalogue text becomes records through `CatalogueText` and how `RecordJson` writes
 * records back. The texts are small and inline, so a change to the shipped catalogues cannot
 * affect these tests. Together they fix what callers may rely on when data is missing: constructor
 * values for absent members, null for a damaged text, and a separate `isLoaded` check for weapons.
 */
using Endurra.Game.Progression;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Progression;

public class CatalogueRecordTests
{
    [Fact]
    public void A_weapon_text_without_a_list_reads_as_the_placeholder_and_is_not_loaded()
    {
        // Only one maximum is given, so the weapon list and the other four maxima come from the
        // constructor.
        var catalogue = CatalogueText.readWeapons("""{"MAX_DAMAGE":50}""")!;

        var placeholder = Assert.Single(catalogue.jsonWeaponList);
        var property = Assert.Single(placeholder.stats.listWeaponProperty);
        Assert.Equal(("", 0, 0, 0), (property.key, property.value, property.valueUpgrade, property.levelMax));
        Assert.False(JSONWeapons.isLoaded(catalogue));
        Assert.Equal(50, catalogue.MAX_DAMAGE);
        Assert.Equal((1000, 1000, 1000, 1000), (catalogue.MAX_EXTRA, catalogue.MAX_RANGE, catalogue.MAX_CLIPSIZE, catalogue.MAX_COOLDOWN));
    }

    /// <summary>
    /// One real weapon still counts as not loaded, since by count it looks the same as the
    /// placeholder list.
    /// </summary>
    [Theory]
    [InlineData("""{"jsonWeaponList":[]}""", false)]
    [InlineData("""{"jsonWeaponList":[{"stats":{"key":"PISTOL_1"}}]}""", false)]
    [InlineData("""{"jsonWeaponList":[{"stats":{"key":"PISTOL_1"}},{"stats":{"key":"PISTOL_2"}}]}""", true)]
    public void The_weapon_catalogue_counts_as_loaded_from_two_weapons(string text, bool loaded)
    {
        Assert.Equal(loaded, JSONWeapons.isLoaded(CatalogueText.readWeapons(text)));
    }

    [Fact]
    public void A_missing_root_is_not_loaded() => Assert.False(JSONWeapons.isLoaded(null));

    [Fact]
    public void Maximum_levels_sum_the_property_maxima_and_are_zero_without_properties()
    {
        var weapon = CatalogueText.readWeapons(
            """{"jsonWeaponList":[{"stats":{"listWeaponProperty":[{"levelMax":10},{"levelMax":4}]}},{"stats":{"listWeaponProperty":[]}}]}""")!;
        Assert.Equal(14, weapon.jsonWeaponList[0].stats.getMaxLevel());
        Assert.Equal(0, weapon.jsonWeaponList[1].stats.getMaxLevel());

        var outfits = CatalogueText.readUniforms("""{"jsonUniformList":[{"key":"A","listBuff":[{"levelMax":3},{"levelMax":2}]},{"key":"B","listBuff":[]},{"key":"C"}]}""")!;
        // A sums 3 + 2; B has an empty list and C has none, and both must give 0 without throwing.
        Assert.Equal([5, 0, 0], outfits.jsonUniformList!.Select(u => u.getMaxLevel()));

        var pets = CatalogueText.readPets("""{"jsonPetList":[{"key":"CAT","listBuff":[{"key":"X","levelMax":1}]}]}""")!;
        Assert.Equal(1, pets.jsonPetList![0].getMaxLevel());
    }

    [Fact]
    public void Absent_members_keep_constructor_values_and_unknown_members_are_ignored()
    {
        var pets = CatalogueText.readPets("""{"jsonPetList":[{"key":"DUCK","colour":"yellow"}]}""")!;
        var duck = Assert.Single(pets.jsonPetList!);
        Assert.Equal(("DUCK", "", false, 0), (duck.key, duck.specialOffer, duck.active, duck.priceUpgrade));
        // An absent list reads as null, not as empty, so code that walks `listBuff` has to allow
        // for it.
        Assert.Null(duck.listBuff);
        Assert.Null(CatalogueText.readUniforms("{}")!.jsonUniformList);
    }

    [Fact]
    public void Records_write_their_fields_in_catalogue_order()
    {
        var text = RecordJson.Write(new JSONPet { key = "CAT" });
        // Compared as a whole string, so reordering, renaming or adding a field of the record
        // fails here.
        Assert.Equal(
            """{"id":0,"key":"CAT","name":"","active":false,"description":"","priceUpgrade":0,"type":"","power":"","specialOffer":"","texturePreviewLink":"","textureLink":"","listBuff":[]}""",
            text);
        // Only the start is compared, which leaves room for members after `eventWeapon`.
        Assert.StartsWith("""{"stats":{"id":0,"active":false,"key":"","name":"","description":"","price":0,"priceUpgrade":0,"cooldown":0,"laser":false,"listWeaponProperty":[]},"eventWeapon":{"barMax":0,"barDivider":0,"ammoGiven":0}}""",
            RecordJson.Write(new JSONWeapon()));
    }

    [Fact]
    public void A_damaged_text_logs_and_gives_nothing()
    {
        using var log = new CapturedLog();
        Assert.Null(CatalogueText.readWeapons("{\"jsonWeaponList\":[{"));
        Assert.Null(CatalogueText.readPets(""));
        // One line for the cut-off text and one for the empty text.
        Assert.Equal(2, log.Lines.Count(l => l.Message.StartsWith("Catalogue not read: ")));
    }
}
