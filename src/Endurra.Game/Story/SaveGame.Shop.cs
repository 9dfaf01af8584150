/*
 * Gives the story shop constant answers instead of lookups, so no balance, item or weapon is read
 * from the record. The purchase methods return false at any price, and the methods that add ammo
 * or weapons have empty bodies.
 */
namespace Endurra.Game.Story;

// The story shop has no money of its own: these answers are fixed, and its purchases are refused.
public partial class SaveGame
{
    public bool isItemInMirevasPossesion(string currentItem) => false;

    public int getMirevasMoney() => 2;

    public int getMirevasDiamonds() => 2;

    public int getMirevasFortressMoney() => 1;

    public bool hasPlayerCertainWeapon(string WEAPONS_NAME_IDENTIFIER) => true;

    public int getCorrectAmmo(string WEAPONS_NAME_IDENTIFIER) => 1;

    public void addCorrectAmmo(string WEAPONS_NAME_IDENTIFIER, int amount) { }

    public void addPlayerCertainWeapon(string WEAPONS_NAME_IDENTIFIER) { }

    public bool buyStuffSubstractFortressMoney(int itemCost) => false;

    /// <summary>
    /// The price is not compared with getMirevasMoney: a cost of 1 is refused although that method
    /// answers 2.
    /// </summary>
    public bool buyStuffSubstractMoney(int itemCost) => false;

    public bool doPurchaseTransaction(int usd, int diamonds) => false;

    public bool doTestPurchaseTransaction(int usd, int diamonds) => false;

    public bool hasEnoughSupplements() => false;

    /// <summary>
    /// Writes the record as it stands; newItem is not used, and isItemInMirevasPossesion goes on
    /// answering false.
    /// </summary>
    public void addLenseToMirevasPossesion(string newItem) => autoSaveReturn();

    public void giveUSDandDiamondsToZavi(int usd, int diamonds) => autoSaveReturn();

    public void doExperienceReset() { }

    public void showIDCard(string curIdentityName) { }

    public void playAudioFail() => audioManagerArchive?.playAudioFail();

    public void doClickSound() { }

    public bool getCustomFaceTexture() => false;

    public bool getCustomPantyTexture() => false;

    public bool getCustomHairTexture() => false;
}
