/*
 * Compares hand-written lists of weapon, outfit, buff and pet keys with the catalogues from
 * `ShippedCatalogues`. The first test checks that the keys exist with the right type, order or
 * abilities; the second checks that names, links and numbers are filled in. The strictness
 * differs: weapons must match in content and order, pets in content only, and outfits may include
 * more pieces than are listed. Adding or removing a weapon or a pet therefore means editing the
 * lists here too.
 */
using Endurra.Game.Progression;

namespace Endurra.Game.Tests.Progression;

/// <summary>Every key the game looks up in a catalogue is there.</summary>
[Collection(GlobalState.Collection)]
public class CatalogueKeyTests
{
    /// <summary>
    /// Compared as a sequence, so a missing, extra or moved weapon fails.
    /// </summary>
    private static readonly string[] WeaponKeys =
    [
        "PISTOL_1", "PISTOL_2", "PISTOL_3", "PISTOL_4",
        "SHOT_GUN_1", "SHOT_GUN_2", "SHOT_GUN_3", "SHOT_GUN_4",
        "MACHINE_GUN_1", "MACHINE_GUN_2", "MACHINE_GUN_3", "MACHINE_GUN_4",
        "SNIPER_RIFLE_1", "SNIPER_RIFLE_2", "SNIPER_RIFLE_3", "SNIPER_RIFLE_4",
        "SPECIAL_ARCHER", "SPECIAL_CROSSBOW", "SPECIAL_FLAME_THROWER", "SPECIAL_ROCKET_LAUNCHER",
    ];

    // The weapon stats, the damage record and the clip set-up read these of every weapon.
    private static readonly string[] WeaponPropertyKeys = ["DAMAGE", "EXTRADAMAGE", "RANGE", "CLIPSIZE"];

    /// <summary>
    /// Used in two ways: as the set of names a listed outfit's buffs may have, and as the exact row
    /// order of the first outfit.
    /// </summary>
    private static readonly string[] BuffKeys = ["DAMAGE", "EXTRADAMAGE", "RANGE", "CLIPSIZE"];

    // Outfit keys by the slot type they must be worn in: the default outfit, the pieces the
    // dresser knows how to place, and the uniform texture keys that pick a body model.
    private static readonly (string Type, string[] Keys)[] OutfitKeys =
    [
        ("HAIR", ["HAIR_UNIVERSAL"]),
        ("PANTY", ["U4_PANTY_WHITE"]),
        ("LENSE", ["LENSE_GREEN"]),
        ("HAT", ["HAT_1", "HAT_2", "HAT_4", "HAT_7", "HAT_8", "HAT_9", "HAT_10", "_HAT_11", "HAT_15", "HAT_16", "HAT_17", "HAT_70"]),
        ("GLASSES", ["GLASSES_1_NERD", "GLASSES_2_SPONGEBOB", "GLASSES_3_1_LEFT", "GLASSES_3_2_RIGHT"]),
        ("ACCESSORY_NECK", ["COLLAR_1_HEART", "COLLAR_2_ANKH"]),
        ("UNIFORM",
        [
            "BLAZER_SUMMER_DEFAULT", "BLAZER_SUMMER_DEFAULT_BLUE", "BLAZER_SUMMER_DEFAULT_YELLOW", "BLAZER_SUMMER_DEFAULT_KNEIFU",
            "BLAZER_SUMMER_DEFAULT_SEREGANT", "BLAZER_SUMMER_DEFAULT_CAMOUFLAGE_GREEN", "BLAZER_SUMMER_DEFAULT_CAMOUFLAGE_RED",
            "BLAZER_SUMMER_HOLD_UP_STOCKING_DEFAULT", "BLAZER_WINTER_HOLD_UP_STOCKING_DEFAULT",
            "SAILOR_SUMMER_DEFAULT", "SAILOR_SUMMER_DEFAULT_MID_NIGHT_BLACK", "SAILOR_SUMMER_DEFAULT_PRINCESS_SNOW_WHITE",
            "SAILOR_SUMMER_HOLD_UP_STOCKING_DEFAULT", "SAILOR_WINTER_HOLD_UP_STOCKING_DEFAULT", "SAILOR_WINTER_TIGHTS_DEFAULT",
            "SWIMSUIT_BLUE", "SWIMSUIT_BLUE_SOCKS", "LEOTARD",
        ]),
    ];

    // Each pet with the abilities the battlefield reads of it ("CAT" reads none).
    private static readonly (string Pet, string[] Abilities)[] PetAbilities =
    [
        ("SHOT_GUN_GOAT", ["SHOTGUNX"]),
        ("POOR_DOG", ["CASH"]),
        ("EMERGENCY_LAMA", ["ENEMIESY"]),
        ("CAT", []),
        ("LUCKY_PIG", ["DICEX"]),
        ("CASH_COW", ["CASH"]),
        ("REVOLVER_SHEEP", ["REVOVLERX"]),
        ("TOUGH_CHICKEN", ["BLACKCASH"]),
        ("SCARY_RABBIT", ["FACTORY"]),
        ("DUCK", ["LASTBULLETX"]),
        ("SCARY_CHICKEN", ["DICEX"]),
    ];

    [Fact]
    public void Every_key_the_game_reads_is_in_its_catalogue()
    {
        var weapons = ShippedCatalogues.Weapons();
        // Comes before the key comparison because a text without a weapon list still reads as a
        // catalogue with one placeholder weapon.
        Assert.True(JSONWeapons.isLoaded(weapons));
        Assert.Equal(WeaponKeys, weapons.jsonWeaponList.Select(w => w.stats.key));
        foreach (var weapon in weapons.jsonWeaponList)
        {
            Assert.True(weapon.stats.active, weapon.stats.key);
            Assert.Equal(WeaponPropertyKeys, weapon.stats.listWeaponProperty.Select(p => p.key));
        }

        var outfits = ShippedCatalogues.Uniforms().jsonUniformList!;
        // `Distinct` drops repeats, so keys A, B, A would give 3 against 2. This covers the whole
        // outfit catalogue, not just the keys listed above.
        Assert.Equal(outfits.Count, outfits.Select(u => u.key).Distinct().Count());
        foreach (var (type, keys) in OutfitKeys)
        {
            foreach (var key in keys)
            {
                var piece = outfits.FirstOrDefault(u => u.key == key);
                // The key is passed as the message so that a failure names the missing piece.
                Assert.True(piece is not null, key);
                Assert.Equal(type, piece.type);
                // Needed before the next check, because `Assert.All` passes on an empty list.
                Assert.NotEmpty(piece.listBuff!);
                // A piece may lack some of the four buffs but may not bring in another name.
                Assert.All(piece.listBuff!, b => Assert.Contains(b.key, BuffKeys));
            }
        }
        // The dashboard makes its buff rows from the first entry, and battle reads all four.
        Assert.Equal(BuffKeys, outfits[0].listBuff!.Select(b => b.key));

        var pets = ShippedCatalogues.Pets().jsonPetList!;
        // Both sides are sorted, so pets may stand in any order, yet a missing, extra or duplicate
        // pet fails.
        Assert.Equal(PetAbilities.Select(p => p.Pet).Order(), pets.Select(p => p.key).Order());
        foreach (var (key, abilities) in PetAbilities)
        {
            var pet = pets.Single(p => p.key == key);
            // The maximum level is the sum over the pet's buffs, so even CAT, which has no
            // abilities listed, needs a buff that can be levelled.
            Assert.True(pet.getMaxLevel() > 0, key + " cannot be bought");
            // The abilities are a minimum; further buffs on the pet are allowed.
            foreach (var ability in abilities) Assert.Contains(ability, pet.listBuff!.Select(b => b.key));
        }
    }

    [Fact]
    public void Texts_and_links_are_filled_in()
    {
        foreach (var weapon in ShippedCatalogues.Weapons().jsonWeaponList)
        {
            Assert.False(string.IsNullOrWhiteSpace(weapon.stats.name));
            Assert.False(string.IsNullOrWhiteSpace(weapon.stats.description));
            Assert.All(weapon.stats.listWeaponProperty, p => Assert.False(string.IsNullOrWhiteSpace(p.name)));
            // Zero is what a fresh weapon record holds, so this also catches a weapon whose
            // ammunition numbers were left out of the text.
            Assert.True(weapon.eventWeapon.barMax > 0 && weapon.eventWeapon.barDivider > 0 && weapon.eventWeapon.ammoGiven > 0);
        }
        // Typed as the shared base so that outfits and pets can be joined and go through one set
        // of checks.
        IEnumerable<CatalogueItem> items = ShippedCatalogues.Uniforms().jsonUniformList!;
        foreach (var item in items.Concat(ShippedCatalogues.Pets().jsonPetList!))
        {
            Assert.False(string.IsNullOrWhiteSpace(item.name), item.key);
            Assert.False(string.IsNullOrWhiteSpace(item.textureLink), item.key);
            Assert.False(string.IsNullOrWhiteSpace(item.texturePreviewLink), item.key);
            Assert.True(item.priceUpgrade > 0, item.key);
        }
    }
}
