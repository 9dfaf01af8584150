/*
 * Runs the pet panel of the shop against a three-pet catalogue and checks its rows, prices,
 * purchases, selection and saved state. Each test builds a PetHost and opens the "PETS" option
 * first, then clicks through PetsManager or a row's ability just as the buttons would. Results are
 * read from the row texts, from the save manager and, for the selected pet, from the save on disk.
 */
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Game.Tests.Save;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class PetShopTests
{
    /// <summary>
    /// Ability tuples are key, value per level, and highest level, so CASH_COW gains 5 per level
    /// over three levels. The prices are far apart on purpose of the checks: 12000 shows the
    /// thousands separator, 100 is a small amount that an empty purse still cannot pay.
    /// </summary>
    private static JSONPets Pets() => new()
    {
        jsonPetList =
        [
            Pet("CASH_COW", "Cash Cow", 12000, "", ("CASH", 5, 3)),
            Pet("LUCKY_PIG", "Lucky Pig", 100, "", ("DICEX", 5, 2)),
            Pet("SIBLING_FOX", "Fox", 100, PetsManager.SiblingOffer, ("DICEX", 1, 1)),
        ],
    };

    private static JSONPet Pet(string key, string name, int price, string offer, params (string Key, int Step, int Max)[] abilities)
    {
        var pet = new JSONPet { key = key, name = name, active = true, priceUpgrade = price, specialOffer = offer };
        pet.listBuff = abilities.Select(a => new Stats.WeaponProperty { key = a.Key, name = a.Key, valueUpgrade = a.Step, levelMax = a.Max }).ToList();
        return pet;
    }

    /// <summary>
    /// Loads the catalogues before the shop screen is built and runs one frame afterwards. The
    /// manager is taken from the parent of the pets sidebar.
    /// </summary>
    private sealed class PetHost : IDisposable
    {
        public PetHost()
        {
            Save = new SaveOperationsHost();
            Save.WithCatalogues(weapons: ShopCounterHost.Catalogue(), pets: Pets());
            var counter = Endurra.Game.Content.ShopScreen.Build();
            Canvas = counter.counterManagerCanvas!;
            Manager = counter.ammo.siderbarParentPets!.Transform.Parent!.GameObject.GetComponent<PetsManager>()!;
            Save.Game.Step();
        }

        public SaveOperationsHost Save { get; }
        public CounterManagerCanvas Canvas { get; }
        public PetsManager Manager { get; }
        public SaveGameManager Game => Save.Manager;
        public PetListing Row(string key) => Manager.listPetListing.Single(r => r.KEY == key);
        /// <summary>
        /// Works only while a pet has exactly one ability; a second one in the catalogue would make
        /// Single throw.
        /// </summary>
        public PetListingUpgrades Ability(string key) => Row(key).listUpgrades.Single();

        public void Dispose() => Save.Dispose();
    }

    [Fact]
    public void The_panel_builds_its_rows_once_with_prices_levels_and_ability_texts()
    {
        using var pets = new PetHost();
        pets.Canvas.OnClick_ShowAddtionalOption("PETS");
        // Opened twice deliberately: if the second opening built the rows again, the key list
        // below would hold duplicates.
        pets.Canvas.OnClick_ShowAddtionalOption("PETS");

        Assert.Equal(["CASH_COW", "LUCKY_PIG", "SIBLING_FOX"], pets.Manager.listPetListing.Select(r => r.KEY));
        var cow = pets.Row("CASH_COW");
        Assert.Equal("12,000", cow.canvasObjects.textPriceUpgrade!.Value);
        Assert.Equal("Level 0/3", cow.canvasObjects.textLevel!.Value);
        // Both pets have a step of 5, so the differing texts show that the ability key decides
        // whether a percent sign is added.
        Assert.Equal("+5%", pets.Ability("CASH_COW").weaponUpgrade.textUpgradeValue!.Value);
        Assert.Equal("+5", pets.Ability("LUCKY_PIG").weaponUpgrade.textUpgradeValue!.Value);
        // At level 0 the cow has not been bought yet, so it cannot be selected.
        Assert.False(cow.canvasObjects.buttonWear!.Interactable);
        // The sibling edition's pet is selectable on every device; only its caption needs the sibling.
        Assert.True(pets.Row("SIBLING_FOX").canvasObjects.buttonWear!.Interactable);
    }

    [Fact]
    public void Ability_levels_cost_the_base_price_times_the_next_level_and_the_first_buys_the_pet()
    {
        using var pets = new PetHost();
        pets.Canvas.OnClick_ShowAddtionalOption("PETS");
        pets.Game.addGold(100000);
        // Read after the top-up, so the price check does not depend on the balance the save starts
        // with.
        long gold = pets.Game.getGold();
        var ability = pets.Ability("CASH_COW");

        ability.OnClick_PurchaseUpgrade("CASH_COW", "CASH");
        ability.OnClick_PurchaseUpgrade("CASH_COW", "CASH");
        // Level one costs 12000 × 1 and level two 12000 × 2, 36000 together. The next button text
        // is 12000 × 3, which happens to be 36,000 as well.
        Assert.Equal(gold - 12000 - 24000, pets.Game.getGold());
        Assert.Equal(2, pets.Game.getCurrentLevelPet("CASH_COW", "CASH"));
        Assert.Equal("2/3", ability.weaponUpgrade.textUpgradeLevelCurrentAndMax!.Value);
        Assert.Equal("36,000", ability.weaponUpgrade.textButtonUpgrade!.Value);
        var wear = pets.Row("CASH_COW").canvasObjects.buttonWear!;
        Assert.True(wear.Interactable);
        Assert.Equal("Select Pet", wear.Label!.Value);
        Assert.Equal("Level 2/3", pets.Row("CASH_COW").canvasObjects.textLevel!.Value);

        // The third purchase reaches the maximum of 3, and the upgrade button is then hidden
        // instead of showing a further price.
        ability.OnClick_PurchaseUpgrade("CASH_COW", "CASH");
        Assert.False(ability.weaponUpgrade.buttonUpgrade!.GameObject.ActiveSelf);

        // With the purse emptied, even the pig's price of 100 is refused: the level stays 0 and
        // the error sound plays.
        pets.Game.substractGold(pets.Game.getGold());
        pets.Ability("LUCKY_PIG").OnClick_PurchaseUpgrade("LUCKY_PIG", "DICEX");
        Assert.Equal(0, pets.Game.getCurrentLevelPet("LUCKY_PIG", "DICEX"));
        Assert.Contains("errorSound", pets.Save.Sounds.Played);
    }

    [Fact]
    public void Selecting_a_pet_saves_it_and_its_bonus_follows_and_no_pet_stores_the_empty_key()
    {
        using var pets = new PetHost();
        pets.Canvas.OnClick_ShowAddtionalOption("PETS");
        pets.Game.addGold(100000);
        pets.Ability("CASH_COW").OnClick_PurchaseUpgrade("CASH_COW", "CASH");
        pets.Ability("CASH_COW").OnClick_PurchaseUpgrade("CASH_COW", "CASH");

        pets.Manager.OnClick_WearOutfit("CASH_COW", "Cash Cow");
        Assert.Equal("Cash Cow", pets.Manager.selectedPet!.Value);
        // Read back from disk and not from memory, which shows that selecting a pet also writes
        // the save.
        Assert.Equal("CASH_COW", pets.Save.OnDisk().jsonMirevaTovakCustomization.selectedPetKey);
        // Two levels of 5 make 10 percent, returned as the factor 1.1. Without a pet the factor is
        // exactly 1.
        Assert.Equal(1.1f, pets.Game.getExtraGoldPlatinAmethystInPercent(), 3);

        pets.Manager.OnClick_Reset();
        // NoPet serves both as the text shown in the panel and as the key stored on disk.
        Assert.Equal(SaveGameManager.NoPet, pets.Manager.selectedPet.Value);
        Assert.Equal(SaveGameManager.NoPet, pets.Save.OnDisk().jsonMirevaTovakCustomization.selectedPetKey);
        Assert.Equal(1f, pets.Game.getExtraGoldPlatinAmethystInPercent());
    }

    [Fact]
    public void A_row_opens_to_its_abilities_and_closes_again()
    {
        using var pets = new PetHost();
        pets.Canvas.OnClick_ShowAddtionalOption("PETS");
        var row = pets.Row("LUCKY_PIG");
        // Expanding shows the ability block, hides the row's show button and raises the preferred
        // height; hiding must bring the closed height back, or the list would keep a gap.
        pets.Manager.OnClick_Expand("LUCKY_PIG");
        Assert.True(row.parentAddtional!.ActiveSelf);
        Assert.False(row.canvasObjects.buttonShow!.GameObject.ActiveSelf);
        Assert.Equal(PetListing.HeightOpen, row.layoutElement!.PreferredHeight);
        pets.Manager.OnClick_Hide("LUCKY_PIG");
        Assert.False(row.parentAddtional.ActiveSelf);
        Assert.Equal(PetListing.HeightClosed, row.layoutElement.PreferredHeight);
    }
}
