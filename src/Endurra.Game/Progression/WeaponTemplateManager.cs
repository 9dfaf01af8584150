/*
 * Runs the story gun shop from Start to the button clicks. Start finds the story save, builds and
 * fills a row per catalogue line, then names and places the rows under the list. Clicks carry a
 * weapon key, and the buy handlers find their row by its object name, so that name must stay equal
 * to the key. A purchase charges the save first, then grants the goods, then updates the row and
 * the budget text.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The story gun shop: twenty rows made from one template, with buttons to buy a weapon, buy a
/// magazine and preview the weapon at the rack. Money, ownership and ammunition are asked of the
/// story save each time; nothing is kept here.
/// </summary>
public class WeaponTemplateManager : Component
{
    public const float AlertSeconds = 3f;
    public const string NotEnoughMoney = "Not enough Money";

    public GameObject? templateWeapon;
    /// <summary>
    /// Filled rows in catalogue order; the index sets a row's position on screen.
    /// </summary>
    public List<GameObject> mirevasWeapons = new();
    public Image? imgIdle;
    public Image? imgActive;
    public Text? budgetFortressGold;
    /// <summary>
    /// Looked up in Start. While it is null, weapons count as not owned, ammunition reads 0 and
    /// purchases are refused.
    /// </summary>
    [NotCopied] public IStoryShopSave? saveGame;

    protected override void Start()
    {
        saveGame = GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<IStoryShopSave>();
        mirevasWeapons = new List<GameObject>();
        updateBudget();
        foreach (var row in StoryGunShopRow.All)
        {
            var made = instentiateMyWeapon();
            if (made is not null) fillInstenitatedObject(made, row);
        }
        // Fetched before any row is parented: if this object has no child, a later lookup would
        // return the first row instead of the object itself.
        var list = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        for (int i = 0; i < mirevasWeapons.Count; i++)
        {
            var row = mirevasWeapons[i];
            var template = row.GetComponent<WeaponTemplate>();
            Log.Info(row.Name);
            row.Name = template?.IDENTIFIER ?? row.Name;
            row.SetActive(true);
            row.Transform.SetParent(list, false);
            // Position and scale are set after parenting because they are relative to the list.
            row.Transform.LocalPosition = RowPosition(i);
            row.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>A gap of 50 before each group of four.</summary>
    public static Vector3 RowPosition(int index)
    {
        // Counts the group starts already reached. Index 3 gives y = 70 - 600 = -530; index 4
        // gives 70 - 800 - 50 = -780, so that step is 250 instead of 200.
        int groups = 0;
        foreach (int start in (ReadOnlySpan<int>)[4, 8, 12, 16])
            if (start <= index) groups++;
        return new Vector3(-93f, 70f - 200f * index - 50f * groups, 0f);
    }

    private GameObject? instentiateMyWeapon()
    {
        // Without a template the shop stays empty.
        if (templateWeapon is null) return null;
        var row = Instantiate(templateWeapon, Vector3.Zero, Quaternion.Identity);
        row.SetActive(true);
        return row;
    }

    private void fillInstenitatedObject(GameObject row, StoryGunShopRow line)
    {
        var template = row.GetComponent<WeaponTemplate>();
        // A row without the component is not added to mirevasWeapons, so Start does not place it
        // and no lookup finds it.
        if (template is null) return;
        string key = line.Key;
        // The handlers hold the key, not the row; the buy handlers look the row up again at click
        // time.
        Wire(template.buttonsToDo.buyWeapon, () => buyWeapon(key));
        Wire(template.buttonsToDo.buyAmmo, () => buyAmmo(key));
        Wire(template.buttonsToDo.preview, () => preview(key));
        template.IDENTIFIER = key;

        var stats = template.weaponsStats;
        FillBars(stats.firepower, line.FirePower, line.FirePower.ToString(CultureInfo.InvariantCulture));
        FillBars(stats.range, line.Range, line.Range.ToString(CultureInfo.InvariantCulture));
        FillBars(stats.critical, line.Critical, criticalLabel(line.Critical));
        SetText(stats.weaponsPrice, "Checkout " + line.WeaponPrice + " $");
        SetText(stats.weaponsName, line.Name);
        SetText(stats.weaponsDescription, line.Description);

        string magazine = getCorrectMagazinName(key);
        SetText(stats.ammoAmount, line.BulletsPerMagazine + " " + magazine);
        SetText(stats.ammoPossess, "(" + getCorrectAmmo(key) + " " + magazine + ")");
        // The buy handlers charge and deliver from these three fields, not from the catalogue
        // line.
        template.weaponCosts = line.WeaponPrice;
        template.ammoCosts = line.MagazinePrice;
        template.magazineCount = line.BulletsPerMagazine;
        SetText(stats.ammoPrice, line.MagazinePrice + "$ Buy Ammo ");

        row.Name = key;
        mirevasWeapons.Add(row);

        // Ammunition can be bought for owned weapons only: owned hides the weapon button and
        // enables the ammunition button, not owned leaves the first as it is and disables the
        // second.
        bool owned = saveGame?.hasPlayerCertainWeapon(key) ?? false;
        if (owned) template.buttonsToDo.buyWeapon?.SetActive(false);
        SetInteractable(template.buttonsToDo.buyAmmo, owned);
    }

    /// <summary>The critical chance in tenths: 25 shows as "2.5%".</summary>
    public static string criticalLabel(int critical) => (critical / 10.0).ToString(CultureInfo.InvariantCulture) + "%";

    public void buyWeapon(string WEAPON)
    {
        Log.Info("Weapon " + WEAPON);
        // Skill-bar icons and carried weapons bear the same names in the scene: only a row will do.
        var template = Row(WEAPON);
        if (template is null) return;
        // The call both checks and takes the money, so it must run once per purchase and before
        // the weapon is granted. A missing save gives the same alert as a short balance.
        if (saveGame is null || !saveGame.buyStuffSubstractFortressMoney(template.weaponCosts))
        {
            ConversationSystem.Current.ShowAlert(NotEnoughMoney, AlertSeconds);
            return;
        }
        Log.Info("Do Purchase " + WEAPON);
        saveGame.addPlayerCertainWeapon(WEAPON);
        // Brings the row to the state fillInstenitatedObject gives an owned weapon, without
        // rebuilding the list.
        SetInteractable(template.buttonsToDo.buyAmmo, true);
        template.buttonsToDo.buyWeapon?.SetActive(false);
        updateBudget();
    }

    public void buyAmmo(string WEAPON)
    {
        Log.Info("Ammo " + WEAPON);
        if (Row(WEAPON) is { } template)
        {
            if (saveGame is not null && saveGame.buyStuffSubstractFortressMoney(template.ammoCosts))
            {
                Log.Info("Do Purchase " + WEAPON);
                // One purchase adds a whole magazine: 15 for PISTOL_1 at a price of 50, but 1 for
                // the rocket launcher.
                saveGame.addCorrectAmmo(WEAPON, template.magazineCount);
                // The count is asked of the save again after the delivery, so the text shows what
                // is stored.
                SetText(template.weaponsStats.ammoPossess, "(" + getCorrectAmmo(WEAPON) + " " + getCorrectMagazinName(WEAPON) + ")");
                updateBudget();
            }
            else
            {
                ConversationSystem.Current.ShowAlert(NotEnoughMoney, AlertSeconds);
            }
        }
        updateBudget();
    }

    public void preview(string WEAPON)
    {
        saveGame?.doClickSound();
        // Goes through the whole list so that the row previewed before gets its idle look and its
        // button back.
        foreach (var row in mirevasWeapons)
        {
            var template = row.GetComponent<WeaponTemplate>();
            var button = template?.buttonsToDo.preview;
            if (template is null || button is null) continue;
            // The matching row's button is disabled, so the weapon on show cannot be picked again
            // until another is previewed.
            bool previewed = template.IDENTIFIER == WEAPON;
            SetInteractable(button, !previewed);
            if (button.GetComponent<Image>() is { } image) image.Sprite = (previewed ? imgActive : imgIdle)?.Sprite;
        }
        Log.Info("Preview " + WEAPON);
        // Passes the key to the story camera; without that object or component just the buttons
        // change.
        GameObject.Find(CameraManagerStoryMode.ObjectName)?.GetComponent<CameraManagerStoryMode>()?.switchTransformWeaponsEndpositions(WEAPON);
    }

    public void updateBudget()
    {
        // Without a save the text keeps what it had.
        if (budgetFortressGold is not null && saveGame is not null)
            budgetFortressGold.Value = saveGame.getMirevasFortressMoney().ToString(CultureInfo.InvariantCulture);
    }

    public int getCorrectAmmo(string key) => saveGame?.getCorrectAmmo(key) ?? 0;

    /// <summary>
    /// Gives the word shown beside the counts; in this class it does not affect which ammunition is
    /// stored. The match is exact, and a key not listed here gives "Error", so a new weapon needs
    /// an entry.
    /// </summary>
    public static string getCorrectMagazinName(string key) => key switch
    {
        "PISTOL_1" or "PISTOL_2" or "PISTOL_3" or "PISTOL_4"
            or "MACHINE_GUN_1" or "MACHINE_GUN_2" or "MACHINE_GUN_3" or "MACHINE_GUN_4" => "Bullets",
        "SHOT_GUN_1" or "SHOT_GUN_2" or "SHOT_GUN_3" or "SHOT_GUN_4"
            or "SNIPER_RIFLE_1" or "SNIPER_RIFLE_2" or "SNIPER_RIFLE_3" or "SNIPER_RIFLE_4" => "Shells",
        "SPECIAL_ARCHER" or "SPECIAL_CROSSBOW" => "Arrows",
        "SPECIAL_FLAME_THROWER" => "Kerosene",
        "SPECIAL_ROCKET_LAUNCHER" => "Rockets",
        _ => "Error",
    };

    private WeaponTemplate? Row(string key)
    {
        // The name test is exact and the first match wins. Null entries are passed over, and the
        // result is also null when the row has no WeaponTemplate.
        foreach (var row in mirevasWeapons)
            if (row is not null && row && row.Name == key) return row.GetComponent<WeaponTemplate>();
        return null;
    }

    /// <summary>
    /// A missing holder or Button is skipped, and that action then has no listener.
    /// </summary>
    private static void Wire(GameObject? holder, Action action) => holder?.GetComponent<Button>()?.OnClick.AddListener(action);

    private static void SetInteractable(GameObject? holder, bool interactable)
    {
        if (holder?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static void FillBars(GameObject? group, int value, string label)
    {
        // Follows the nesting described on WeaponsStats: group, back bar, front bar, label. A
        // level without a child ends the walk, leaving what was set so far.
        if (group is null || group.Transform.ChildCount == 0) return;
        var back = group.Transform.GetChild(0);
        // The float divisor keeps the fraction: 70 gives 0.7, where integer division would give 0.
        // A value of 100 is a full bar.
        float fill = value / 100f;
        if (back.GetComponent<Image>() is { } backBar) backBar.FillAmount = fill;
        if (back.ChildCount == 0) return;
        var front = back.GetChild(0);
        if (front.GetComponent<Image>() is { } frontBar) frontBar.FillAmount = fill;
        if (front.ChildCount > 0 && front.GetChild(0).GetComponent<Text>() is { } text) text.Value = label;
    }
}
