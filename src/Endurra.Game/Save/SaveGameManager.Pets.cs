namespace Endurra.Game.Save;

// The owned pets, the worn pet and its loot and damage bonuses. A bonus whose pet or ability the
// catalogue does not hold counts as no bonus.
public partial class SaveGameManager
{
    public const string NoPet = "[...]";

    public JSONMirevaTovakCustomization.PetPossession? getJSONPetPossessionByKey(string KEY) =>
        Customization.listPetPossession.Find(p => p.KEY == KEY);

    public long getCurrentTotalLevelPet(string KEY) => TotalLevel(getJSONPetPossessionByKey(KEY));

    public int getCurrentLevelPet(string KEY, string PROPERTY_KEY) => LevelIn(Customization.listPetPossession, KEY, PROPERTY_KEY);

    public string getSelectedPet() => Customization.selectedPetKey;

    /// <summary>Wears a pet ("[...]" takes it off) and saves.</summary>
    public void updatePet(string KEY_PET)
    {
        Customization.selectedPetKey = KEY_PET;
        SaveNow();
    }

    /// <summary>The factor on picked-up gold, platin and ruby: above 1 only with a cash pet worn.</summary>
    public float getExtraGoldPlatinAmethystInPercent() =>
        getSelectedPet() is "POOR_DOG" or "CASH_COW" ? LootFactor("CASH") : 1f;

    /// <summary>The factor on picked-up black gold: above 1 only with the black-gold pet worn.</summary>
    public float getExtraBLACKGold() => getSelectedPet() == "TOUGH_CHICKEN" ? LootFactor("BLACKCASH") : 1f;

    /// <summary>The extra damage of pet KEY's ability at the worn pet's level of it; 0 without a level or a catalogue entry.</summary>
    public long getCurrentLevelTimesUpgradeValuePet(string KEY, string PROPERTY_KEY)
    {
        int level = getCurrentLevelPet(getSelectedPet(), PROPERTY_KEY);
        if (level == 0) return 0;
        return (long)PetStep(KEY, PROPERTY_KEY) * level;
    }

    private float LootFactor(string propertyKey)
    {
        var pet = getSelectedPet();
        int level = getCurrentLevelPet(pet, propertyKey);
        if (level == 0) return 1f;
        return ((long)PetStep(pet, propertyKey) * level + 100) / 100f;
    }

    /// <summary>What one level of a pet's ability adds; 0 when the catalogue lacks the pet or the ability.</summary>
    private int PetStep(string petKey, string propertyKey)
    {
        var pet = PetCatalogue()?.jsonPetList?.Find(p => p?.key == petKey);
        return pet?.listBuff?.Find(b => b?.key == propertyKey)?.valueUpgrade ?? 0;
    }
}
