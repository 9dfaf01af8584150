using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// The story save's shop answers for the shop test room, as the story save gives them: budget 2
/// and 2, gun-shop budget 1, every weapon owned with one round, nothing owned and every purchase
/// refused; no badges, so every badge gate refuses with the fail sound. Unlocks and the custom
/// texture live in memory only.
/// </summary>
public class ShopTestRoomSave : Component, IStoryShopSave
{
    [NotCopied] private readonly HashSet<string> _unlocked = [];
    public string uniform = "SAILOR_SUMMER_DEFAULT";
    public bool customUniformTexture;
    public string customUniformPath = "NONE";

    public GameObject? saveGameScreen;

    public void doClickSound() { }

    public int getMirevasMoney() => 2;

    public int getMirevasDiamonds() => 2;

    public int getMirevasFortressMoney() => 1;

    public int getNumberOfBadges(string tier) => 0;

    public bool enoughBadges(int bronze, int silver, int gold)
    {
        StoryObjects.Sounds?.playAudioFail();
        return false;
    }

    public bool isItemInMirevasPossesion(string currentItem) => false;

    public bool doPurchaseTransaction(int usd, int diamonds) => false;

    public void addLenseToMirevasPossesion(string newItem) { }

    public void addFakeBadge() { }

    public bool hasPlayerCertainWeapon(string key) => true;

    public void addPlayerCertainWeapon(string key) { }

    public int getCorrectAmmo(string key) => 1;

    public void addCorrectAmmo(string key, int amount) { }

    public bool buyStuffSubstractFortressMoney(int itemCost) => false;

    public bool isSpecialCustomizationUnlocked(string option) => _unlocked.Contains(option);

    public void updateSpecialCustomiztion(string option) => _unlocked.Add(option);

    public string getMirevasUniform() => uniform;

    public void updateMirevasUniform(string currentUniform)
    {
        uniform = currentUniform;
        GameObject.Find(StoryObjects.Player)?.GetComponent<Progression.DarkMagicAvatar>()?.instentiateVantelle(currentUniform);
    }

    public void setCustomUniformTextureTo(bool set) => customUniformTexture = set;

    public void setCustomUniformPath(string set) => customUniformPath = set;

    public void autoSave() { }

    public void uiButtonShowStats() => saveGameScreen?.SetActive(true);

    public void uiButtonHideStats() { }
}
