/*
 * Answers the shops' questions about the story save from public fields a test can set, so shop
 * behaviour can be checked without a real save record. Methods that spend, grant or save append a
 * text line to one shared list, in call order, and tests compare that list or search it. Money
 * getters return constants, so a purchase never lowers a budget here. Uniform setters leave no
 * line in the list; their effect is read from the fields.
 */
using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// The story save as the shops see it, answering as the story save does by default (budget 2 and
/// 2, gun-shop budget 1, every weapon owned with 1 round, nothing owned, every purchase refused),
/// with the answers a test changes and every call recorded.
/// </summary>
internal sealed class FakeShopSave : Component, IStoryShopSave
{
    /// <summary>
    /// Entries are the method name followed by its arguments, separated by spaces. Tests match
    /// these strings exactly, so changing a format here breaks them.
    /// </summary>
    public readonly List<string> Calls = [];
    /// <summary>
    /// Decides two things: whether purchases succeed, and whether weapon ownership is looked up in
    /// Owned at all.
    /// </summary>
    public bool AcceptPurchases;
    public bool AcceptBadges = true;
    public readonly HashSet<string> Owned = [];
    public readonly HashSet<string> Unlocked = [];
    public readonly Dictionary<string, int> Badges = new();
    public string Uniform = "UNIFORM_SUMMER_BLAZER_YELLOW_RED";
    public bool? CustomUniformTexture;
    public string CustomUniformPath = "NONE";

    public void doClickSound() { }

    public int getMirevasMoney() => 2;

    public int getMirevasDiamonds() => 2;

    public int getMirevasFortressMoney() => 1;

    public int getNumberOfBadges(string tier) => Badges.GetValueOrDefault(tier);

    public bool enoughBadges(int bronze, int silver, int gold)
    {
        Calls.Add($"enoughBadges {bronze} {silver} {gold}");
        return AcceptBadges;
    }

    public bool isItemInMirevasPossesion(string currentItem) => Owned.Contains(currentItem);

    public bool doPurchaseTransaction(int usd, int diamonds)
    {
        Calls.Add($"doPurchaseTransaction {usd} {diamonds}");
        return AcceptPurchases;
    }

    public void addLenseToMirevasPossesion(string newItem) => Calls.Add("addLenseToMirevasPossesion " + newItem);

    public void addFakeBadge() => Calls.Add("addFakeBadge");

    /// <summary>
    /// While purchases are refused, this is true for any key, whatever Owned holds. A test that
    /// needs an unowned weapon must set AcceptPurchases first.
    /// </summary>
    public bool hasPlayerCertainWeapon(string key) => !AcceptPurchases || Owned.Contains(key);

    /// <summary>
    /// Leaves Owned untouched, so hasPlayerCertainWeapon gives the same answer after a purchase as
    /// before it.
    /// </summary>
    public void addPlayerCertainWeapon(string key) => Calls.Add("addPlayerCertainWeapon " + key);

    public int getCorrectAmmo(string key) => 1;

    public void addCorrectAmmo(string key, int amount) => Calls.Add($"addCorrectAmmo {key} {amount}");

    public bool buyStuffSubstractFortressMoney(int itemCost)
    {
        Calls.Add("buyStuffSubstractFortressMoney " + itemCost);
        return AcceptPurchases;
    }

    public bool isSpecialCustomizationUnlocked(string option) => Unlocked.Contains(option);

    public void updateSpecialCustomiztion(string option)
    {
        Calls.Add("updateSpecialCustomiztion " + option);
        Unlocked.Add(option);
    }

    public string getMirevasUniform() => Uniform;

    public void updateMirevasUniform(string currentUniform) => Uniform = currentUniform;

    public void setCustomUniformTextureTo(bool set) => CustomUniformTexture = set;

    public void setCustomUniformPath(string set) => CustomUniformPath = set;

    public void autoSave() => Calls.Add("autoSave");

    public void uiButtonShowStats() => Calls.Add("uiButtonShowStats");

    public void uiButtonHideStats() => Calls.Add("uiButtonHideStats");
}
