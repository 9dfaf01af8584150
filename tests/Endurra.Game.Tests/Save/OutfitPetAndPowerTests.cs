/*
 * Checks the worn outfit, owned pieces and pets, the bonuses they give and the power level.
 * Upgrades are bought at price 0, so a test can set levels without earning currency first. Bonuses
 * and power combine those levels with the steps and prices of FixtureCatalogues, which
 * WithCatalogues supplies while recording the name of every catalogue asked for. That list shows
 * which catalogues are kept after the first read and which are read again.
 */
using Endurra.Game.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class OutfitPetAndPowerTests
{
    [Fact]
    public void Slot_setters_change_memory_only_and_the_hair_colour_saves()
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;

        m.updateCustomizationHat("HAT_WITCH");
        m.updateCustomizationGlasses("GLASSES_ROUND");
        m.updateCustomizationNeck("NECK_BOW");
        m.updateCustomizationUniform("SAILOR_RED");
        m.updateCustomizationPanty("U4_PANTY_PINK");
        m.updateCustomizationLense("LENSE_RED");
        // This hair setter also changes memory only. The similar setCustomRGB below is the one
        // that saves.
        m.updateCustomizatioHair(0.1f, 0.2f, 0.3f);
        Assert.Equal(0, host.Writes);
        Assert.Equal("[...]", host.OnDisk().jsonMirevaTovakCustomization.equippedTovak!.hat_KEY);

        var worn = m.getTovaksEquipment();
        // The caller gets the live object of the record and not a copy, so whatever it changes
        // there becomes part of the next save.
        Assert.Same(worn, host.Record.jsonMirevaTovakCustomization.equippedTovak);
        Assert.Equal(
            ("HAT_WITCH", "GLASSES_ROUND", "NECK_BOW", "SAILOR_RED", "U4_PANTY_PINK", "LENSE_RED"),
            (worn.hat_KEY, worn.glasses_KEY, worn.neck_KEY, worn.uniform_KEY, worn.panty_KEY, worn.lense_KEY));

        m.setCustomRGB(0.5f, 0.25f, 1f);
        Assert.Equal(1, host.Writes);
        Assert.Equal((0.5f, 0.25f, 1f), (m.getCustomRGB_R(), m.getCustomRGB_G(), m.getCustomRGB_B()));
        // A save writes the whole record, so the colour change also carries the hat and the other
        // slots that were waiting in memory.
        Assert.Equal("HAT_WITCH", host.OnDisk().jsonMirevaTovakCustomization.equippedTovak!.hat_KEY);

        m.updateCustomizatioHairRESET();
        Assert.Equal(2, host.Writes);
        var onDisk = host.OnDisk().jsonMirevaTovakCustomization.equippedTovak!;
        Assert.Equal((0f, 0.69803923f, 0.26666668f), (onDisk.hair_R, onDisk.hair_G, onDisk.hair_B));
    }

    [Fact]
    public void Re_wearing_passes_the_lens_before_the_panty_then_restores_the_hair()
    {
        using var host = new SaveOperationsHost();
        // The fake screen sits on an object with the name the manager defines for it. Without that
        // object the call only logs, as the next test shows.
        var screen = new GameObject(SaveGameManager.CustomizationManagerName).AddComponent<FakeCustomizationManager>();
        host.Manager.updateCustomizationHat("HAT_WITCH");

        host.Manager.doLogicAfterConnectedToMaster();

        // Only the hat was changed, so the other keys are those of a fresh record, and a slot
        // holding [...] is passed on like any other key. The order matters to the screen: the lens
        // comes before the panty, and the hair follows once all pieces are on.
        Assert.Equal(
            ["wear HAT_WITCH", "wear [...]", "wear [...]", "wear BLAZER_SUMMER_DEFAULT_BLUE", "wear LENSE_GREEN", "wear U4_PANTY_WHITE", "hair", "colour"],
            screen.Calls);
    }

    [Fact]
    public void Re_wearing_without_the_outfit_screen_does_nothing()
    {
        using var host = new SaveOperationsHost();
        host.Manager.doLogicAfterConnectedToMaster();
        Assert.True(host.Game.Logs.Contains("No outfit dashboard"));
    }

    [Fact]
    public void Levels_of_pieces_and_pets_not_owned_are_0()
    {
        using var host = new SaveOperationsHost();
        // The first upgrade creates the pet's entry at level 1 and the second raises it to 2.
        // After that a pet without an entry and an owned pet without the ability both answer 0, so
        // callers need no check of their own.
        host.Manager.upgradeLevelOfPetProperty(0, "CASH_COW", "CASH");
        host.Manager.upgradeLevelOfPetProperty(0, "CASH_COW", "CASH");

        Assert.Equal(2, host.Manager.getCurrentLevelPet("CASH_COW", "CASH"));
        Assert.Equal(2, host.Manager.getCurrentTotalLevelPet("CASH_COW"));
        Assert.Equal(0, host.Manager.getCurrentLevelPet("CASH_COW", "DAMAGE"));
        Assert.Equal(0, host.Manager.getCurrentTotalLevelPet("TOUGH_CHICKEN"));
        Assert.Null(host.Manager.getJSONPetPossessionByKey("TOUGH_CHICKEN"));
        Assert.Equal(0, host.Manager.getCurrentTotalLevel("HAT_WITCH"));
        Assert.Equal(0, host.Manager.getCurrentLevel("HAT_WITCH", "DAMAGE"));
    }

    [Fact]
    public void A_later_entry_of_the_same_piece_is_searched_when_the_first_lacks_the_buff()
    {
        using var host = new SaveOperationsHost();
        var owned = host.Record.jsonMirevaTovakCustomization.listUniformPossession;
        owned.Add(new JSONMirevaTovakCustomization.UniformPossession("HAT_WITCH"));
        owned.Add(new JSONMirevaTovakCustomization.UniformPossession("HAT_WITCH")
        {
            listPropertySimpliefied = [new JSONMirevaTovakCustomization.UniformPropertySimplified { KEY = "RANGE", levelCurrent = 4 }],
        });

        // The two lookups treat duplicate entries differently. The level of one buff is searched
        // through all entries of the piece and finds the 4, while the total stops at the first
        // entry, which has no buffs, and gives 0.
        Assert.Equal(4, host.Manager.getCurrentLevel("HAT_WITCH", "RANGE"));
        Assert.Equal(0, host.Manager.getCurrentTotalLevel("HAT_WITCH"));
    }

    [Fact]
    public void Wearing_a_pet_saves_once()
    {
        using var host = new SaveOperationsHost();
        Assert.Equal("[...]", host.Manager.getSelectedPet());

        // Choosing a pet writes at once, in contrast to the clothing slots, which wait for a later
        // save.
        host.Manager.updatePet("TOUGH_CHICKEN");

        Assert.Equal(1, host.Writes);
        Assert.Equal("TOUGH_CHICKEN", host.OnDisk().jsonMirevaTovakCustomization.selectedPetKey);
    }

    /// <summary>
    /// A bonus is 1 plus level times catalogue step in percent: 4 × 5 gives 1.2 for black gold and
    /// 3 × 10 gives 1.3 for other loot. Each ability feeds only its own bonus, so DAMAGE changes
    /// neither, and level 0 or a pet missing from the catalogue leaves 1.
    /// </summary>
    [Theory]
    [InlineData("[...]", "BLACKCASH", 4, 1f, 1f)]
    [InlineData("TOUGH_CHICKEN", "BLACKCASH", 4, 1f, 1.2f)]
    [InlineData("TOUGH_CHICKEN", "BLACKCASH", 0, 1f, 1f)]
    [InlineData("CASH_COW", "CASH", 3, 1.3f, 1f)]
    [InlineData("POOR_DOG", "CASH", 5, 1f, 1f)]
    [InlineData("ANGRY_CAT", "DAMAGE", 2, 1f, 1f)]
    public void Loot_bonuses_of_the_worn_pet(string pet, string ability, int level, float loot, float blackGold)
    {
        using var host = new SaveOperationsHost();
        host.WithCatalogues(pets: FixtureCatalogues.Pets());
        for (int i = 0; i < level; i++) host.Manager.upgradeLevelOfPetProperty(0, pet, ability);
        host.Manager.updatePet(pet);

        Assert.Equal(loot, host.Manager.getExtraGoldPlatinAmethystInPercent());
        Assert.Equal(blackGold, host.Manager.getExtraBLACKGold());
    }

    [Fact]
    public void The_pet_damage_uses_the_catalogue_step_of_the_pet_asked_and_the_level_of_the_pet_worn()
    {
        using var host = new SaveOperationsHost();
        var asked = host.WithCatalogues(pets: FixtureCatalogues.Pets());
        host.Manager.upgradeLevelOfPetProperty(0, "ANGRY_CAT", "DAMAGE");
        host.Manager.upgradeLevelOfPetProperty(0, "ANGRY_CAT", "DAMAGE");

        // The cat has level 2 but is not worn yet, so the answer is 0, and it is found without
        // asking for a catalogue at all.
        Assert.Equal(0, host.Manager.getCurrentLevelTimesUpgradeValuePet("ANGRY_CAT", "DAMAGE"));
        Assert.Empty(asked);

        host.Manager.updatePet("ANGRY_CAT");
        // Now the worn cat's level counts: 2 × 25 = 50. The owl has no catalogue entry and so no
        // step to multiply, which gives 0. All these calls together read the pet catalogue once.
        Assert.Equal(50, host.Manager.getCurrentLevelTimesUpgradeValuePet("ANGRY_CAT", "DAMAGE"));
        Assert.Equal(0, host.Manager.getCurrentLevelTimesUpgradeValuePet("GHOST_OWL", "DAMAGE"));
        Assert.Equal(["JSON_PETS"], asked);
    }

    [Fact]
    public void Pet_bonuses_without_any_catalogue_count_as_none()
    {
        using var host = new SaveOperationsHost();
        host.Manager.upgradeLevelOfPetProperty(0, "TOUGH_CHICKEN", "BLACKCASH");
        host.Manager.updatePet("TOUGH_CHICKEN");

        // The pet is worn and upgraded, but without a catalogue there is no step to multiply, so
        // the neutral factor 1 is returned instead of an error.
        Assert.Equal(1f, host.Manager.getExtraBLACKGold());
        Assert.Equal(0, host.Manager.getCurrentLevelTimesUpgradeValuePet("TOUGH_CHICKEN", "BLACKCASH"));
        Assert.Null(host.Manager.jsonPetsFromServer);
    }

    [Fact]
    public void No_upgrades_give_power_level_0()
    {
        using var host = new SaveOperationsHost();
        host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        Assert.Equal(0, host.Manager.getPowerLevel());
    }

    [Fact]
    public void The_power_level_counts_owned_and_unowned_weapons_and_owned_pieces_each_in_hundreds()
    {
        using var host = new SaveOperationsHost();
        var asked = host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        var m = host.Manager;
        // Three levels weigh six times the upgrade price and one level weighs it once. The
        // division by 100 drops the rest, so 240 counts as 2.
        Upgrade(host, "PISTOL_1", "DAMAGE", 3);
        Assert.Equal(2, m.getPowerLevel()); // 40 × 6 = 240

        Upgrade(host, "SHOT_GUN_1", "RANGE", 1); // not owned, still counted
        Assert.False(m.getJSONEventWeaponByKey("SHOT_GUN_1")!.inPossession);
        Assert.Equal(3, m.getPowerLevel()); // 240 + 99 = 339

        // Both catalogues were read on the first call; the outfit catalogue is read at every call.
        Assert.Equal(["JSON_WEAPONS", "JSON_PETS", "JSON_CUSTOMIZATION", "JSON_CUSTOMIZATION"], asked);
        Assert.NotNull(m.jsonPetsFromServer);
    }

    [Fact]
    public void Weapon_and_outfit_totals_are_divided_by_100_each_on_its_own()
    {
        using var host = new SaveOperationsHost();
        host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        Upgrade(host, "SHOT_GUN_1", "DAMAGE", 1);
        host.Manager.upgradeLevelOfUniformProperty(0, "HAT_WITCH", "DAMAGE");
        // Each sum is cut on its own, so 0 + 0 remains. Added together first, 198 would already
        // give 1.
        Assert.Equal(0, host.Manager.getPowerLevel()); // 99 / 100 + 99 / 100

        for (int i = 0; i < 3; i++) host.Manager.upgradeLevelOfUniformProperty(0, "LENSE_RED", "RANGE");
        // The weapon's 99 still counts as 0 and the outfits' 159 as 1. A shared sum of 258 would
        // give 2.
        Assert.Equal(1, host.Manager.getPowerLevel()); // outfits 99 + 10 × 6 = 159
    }

    [Fact]
    public void Upgrades_the_catalogues_lack_add_no_power_and_a_missing_catalogue_adds_none()
    {
        using var host = new SaveOperationsHost();
        Upgrade(host, "SPECIAL_ARCHER", "DAMAGE", 9);
        host.Manager.upgradeLevelOfUniformProperty(0, "HAT_GONE", "DAMAGE");

        // With no catalogue available the result is 0 instead of an error. The failed read is not
        // remembered either, since the same manager finds the rifle's price once catalogues are
        // supplied below.
        Assert.Equal(0, host.Manager.getPowerLevel());

        host.WithCatalogues(FixtureCatalogues.Weapons(), FixtureCatalogues.Uniforms(), FixtureCatalogues.Pets());
        Upgrade(host, "SNIPER_RIFLE_2", "DAMAGE", 1);
        Assert.Equal(2, host.Manager.getPowerLevel()); // only the rifle's 250
    }

    private static void Upgrade(SaveOperationsHost host, string weapon, string property, int levels)
    {
        // Price 0 is affordable with an empty balance. The first round adds the property at level
        // 1 and each further round raises it by one, so levels is also the level reached on a
        // property not upgraded before.
        for (int i = 0; i < levels; i++) host.Manager.upgradeLevelOfWeaponProperty(0, weapon, property);
    }
}
