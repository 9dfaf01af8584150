/*
 * Decides once, in Start, what an ammunition box offers. It rolls an amount for each entry of
 * Offers and marks the weapons the player owns, then a drawn number picks the weapon families to
 * try and their order. FamilyStep tries the weapons of one family through doLogicFor, and the
 * first owned one ends the search; if none is found the box is destroyed. Families are reached by
 * index, so Offers must keep four entries for each, in the order of the start constants.
 */
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// An ammunition box: mostly it vanishes at once; otherwise it offers ammunition for one weapon the
/// player owns, trying a weapon family and falling through to the next while none is owned.
/// </summary>
public class AmmoLoot : Component
{
    public List<TinyLoot> tinyLootLost = new();
    public List<string> weaponsInPossesion = new();
    public int AMMO_VALUE;

    [Serializable]
    public class TinyLoot
    {
        public int VALUE;
        public string KEY = "";
        public bool POSSESS;
        public GameObject? toDisplay;
    }

    private static readonly (string Key, int Min, int Max)[] Offers =
    [
        ("PISTOL_1", 35, 55), ("PISTOL_2", 15, 35), ("PISTOL_3", 12, 20), ("PISTOL_4", 15, 35),
        ("MACHINE_GUN_1", 50, 100), ("MACHINE_GUN_2", 100, 200), ("MACHINE_GUN_3", 85, 120), ("MACHINE_GUN_4", 20, 40),
        ("SHOT_GUN_1", 15, 22), ("SHOT_GUN_2", 35, 75), ("SHOT_GUN_3", 25, 65), ("SHOT_GUN_4", 10, 40),
        ("SNIPER_RIFLE_1", 77, 477), ("SNIPER_RIFLE_2", 77, 477), ("SNIPER_RIFLE_3", 5, 77), ("SNIPER_RIFLE_4", 5, 77),
    ];

    private const int Pistols = 0, MachineGuns = 4, ShotGuns = 8, SniperRifles = 12;

    protected override void Start()
    {
        var p = Transform.Position;
        // The position goes into the seed so that boxes starting in the same millisecond can roll
        // differently. The cast drops the fraction before multiplying: an X of 3.7 adds 600.
        GameRandom.InitState(WallClock.Millisecond + (int)p.X * 200 + (int)p.Y * 11100);
        weaponsInPossesion = SaveGameManager.Instance?.getAllWeaponsInPossession() ?? new List<string>();
        tinyLootLost.Clear();
        foreach (var (key, min, max) in Offers)
            tinyLootLost.Add(new TinyLoot
            {
                KEY = key, VALUE = GameRandom.Range(min, max), POSSESS = weaponsInPossesion.Contains(key),
                toDisplay = Transform.Find(key)?.GameObject,
            });

        int c = AllStaticMemberVariable.getPercentChanceVal((int)p.Y * 555);
        // The arms are tested from the top, so "<= 7" means 5 to 7 and the last one is left with
        // 11 and 12. A draw of 13 or more gives no family, and the box goes.
        int[] order = c switch
        {
            >= 13 => [],
            <= 4 => [SniperRifles, ShotGuns, MachineGuns, Pistols],
            <= 7 => [ShotGuns, MachineGuns, Pistols],
            <= 10 => [MachineGuns, Pistols],
            _ => [Pistols],
        };
        foreach (int family in order)
            if (FamilyStep(family)) return;
        Destroy(GameObject);
    }

    /// <summary>
    /// Tries a random weapon, then the fourth, third and second behind a roll each, and the first
    /// without one. False does not prove that the family is unowned: with only PISTOL_4 owned, the
    /// random pick can miss it and its roll can stay below 75.
    /// </summary>
    private bool FamilyStep(int i0)
    {
        if (doLogicFor(tinyLootLost[AllStaticMemberVariable.getRandomValueFromTo(i0, i0 + 4)])) return true;
        if (AllStaticMemberVariable.getRandomValueFromTo(0, 101) >= 75 && doLogicFor(tinyLootLost[i0 + 3])) return true;
        if (AllStaticMemberVariable.getRandomValueFromTo(0, 101) >= 50 && doLogicFor(tinyLootLost[i0 + 2])) return true;
        int third = i0 == MachineGuns ? 75 : 25;
        if (AllStaticMemberVariable.getRandomValueFromTo(0, 101) >= third && doLogicFor(tinyLootLost[i0 + 1])) return true;
        return doLogicFor(tinyLootLost[i0]);
    }

    /// <summary>Offers this weapon's ammunition when the player owns it.</summary>
    public bool doLogicFor(TinyLoot offer)
    {
        if (!offer.POSSESS) return false;
        AMMO_VALUE = offer.VALUE;
        offer.toDisplay?.SetActive(true);
        // The trigger is added only where the weapon's object has none, so it never gets a second
        // one here.
        if (offer.toDisplay != null && offer.toDisplay.GetComponent<TriggerAmmoLoot>() == null) offer.toDisplay.AddComponent<TriggerAmmoLoot>();
        return true;
    }
}
