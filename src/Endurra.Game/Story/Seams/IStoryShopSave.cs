namespace Endurra.Game.Story.Seams;

/// <summary>
/// What the story shops ask of the story save component on "SaveGame": budget, badges,
/// purchases, the special outfits, the custom uniform texture and the screen they return to.
/// </summary>
public interface IStoryShopSave
{
    void doClickSound();

    int getMirevasMoney();

    int getMirevasDiamonds();

    int getMirevasFortressMoney();

    int getNumberOfBadges(string tier);

    /// <summary>The badge gate; plays the fail sound itself when it refuses.</summary>
    bool enoughBadges(int bronze, int silver, int gold);

    bool isItemInMirevasPossesion(string currentItem);

    bool doPurchaseTransaction(int usd, int diamonds);

    void addLenseToMirevasPossesion(string newItem);

    void addFakeBadge();

    bool hasPlayerCertainWeapon(string key);

    void addPlayerCertainWeapon(string key);

    int getCorrectAmmo(string key);

    void addCorrectAmmo(string key, int amount);

    bool buyStuffSubstractFortressMoney(int itemCost);

    bool isSpecialCustomizationUnlocked(string option);

    void updateSpecialCustomiztion(string option);

    string getMirevasUniform();

    void updateMirevasUniform(string currentUniform);

    void setCustomUniformTextureTo(bool set);

    void setCustomUniformPath(string set);

    /// <summary>Writes the story record to its file now.</summary>
    void autoSave();

    /// <summary>Opens the save-game screen.</summary>
    void uiButtonShowStats();

    void uiButtonHideStats();
}
