/*
 * Keeps the owned outfits and pets, the worn outfit, and the appearance fields and accessories of
 * the story save. The upgrade methods add items to the two possession lists or raise levels inside
 * them, while the accessory methods work on mirevasAccessoryList alone. That list is kept free of
 * duplicates and excluded pairs only by addNewAccessory, so additions belong there.
 */
namespace Endurra.Game.Save;

/// <summary>Outfits and pets of this edition, then the outfit fields of the story save.</summary>
public partial class JSONMirevaTovakCustomization
{
    // Left unbuilt: the writer puts its defaults in the file, and reading always builds it.
    public EquippedTovak? equippedTovak;
    /// <summary>
    /// An entry means the item is owned; upgradeLevel adds it with the first bought level and later
    /// raises the levels inside it.
    /// </summary>
    public List<UniformPossession> listUniformPossession = new();
    public List<PetPossession> listPetPossession = new();
    public string selectedPetKey = "[...]";
    public bool mirevaHasBlazerSummerHoldUpStocking = false;
    public bool mirevaHasBlazerSummerRegularStocking = false;
    public bool mirevaHasBlazerWinterHoldUpStocking = false;
    public bool mirevaHasBlazerWinterRegularStocking = false;
    public bool mirevaHasSailorSummerHoldUpStocking = false;
    public bool mirevaHasSailorSummerRegularStocking = false;
    public bool mirevaHasSailorWinterHoldUpStocking = false;
    public bool mirevaHasSailorWinterRegularStocking = false;
    public bool mirevaHasLeotard = false;
    public bool mirevaHasGymOutfit = false;
    public bool mirevaHasPajamas = false;
    public bool mirevaHasSwimsuitSailor = false;
    public string sorasFur = "FUR_TIGER_BRIGHT";
    public string mirevasUniform = "UNIFORM_SUMMER_BLAZER_YELLOW_RED";
    public string mirevasPantyColor = "PANTY_WHITE";
    public string mirevasEyeColor = "LENSE_GREEN";
    public string mirevasHairColor = "HAIR_GREEN";
    public string mirevasHairColorStyle = "COLOR_1";
    public string mirevasHairExtension1 = "NONE";
    public string mirevasHairExtension2 = "NONE";
    public string mirevasHairExtension3 = "NONE";
    public string loadCustomUniformNamePath = "NONE";
    public bool loadCustomUniform = false;
    public bool loadCustomUniformTexture = false;
    public List<string> mirevasAccessoryList = new();
    public string mirevasSocksColor = "WHITE";
    public string outfitCondition = "CLEAN";
    public string pantyCondition = "CLEAN";
    public string bodyCondition = "CLEAN";

    // The two collars exclude each other, and so do the two nerdy glasses.
    private static readonly string[][] ExclusiveAccessories =
    [
        ["ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_2_COLLAR_ANKH_GHOTIC"],
        ["ACCESSORY_3_GLASSES_NERDY", "ACCESSORY_3_GLASSES_NERDY_2"],
    ];

    public void addNewAccessory(string newAccessory)
    {
        foreach (var group in ExclusiveAccessories)
        {
            // Clears the whole group, the new accessory included, so the check below adds it back
            // at the end of the list. With the heart collar worn, adding the ankh collar removes
            // the heart and leaves only the ankh of that pair.
            if (group.Contains(newAccessory)) mirevasAccessoryList.RemoveAll(group.Contains);
        }
        // An accessory outside the groups that is already listed is not added again and keeps its
        // place.
        if (!mirevasAccessoryList.Contains(newAccessory)) mirevasAccessoryList.Add(newAccessory);
    }

    public List<string> getAccessory() => mirevasAccessoryList;

    /// <summary>
    /// Empties the list in place, so a list obtained earlier from getAccessory becomes empty too.
    /// </summary>
    public void resetAccessory() => mirevasAccessoryList.Clear();
}
