/*
 * Supplies the text shown for key items and locks, and the conditions under which a lock gives
 * way. Rows pairs an object name with a label, and LockRules is keyed by the lock label itself, so
 * the text on display also identifies the lock. Both hold lambdas that ask KeyItemStory when
 * called, so answers follow the story without rebuilding the tables. The last rule ties in with
 * KeyItemActionRows: completing the handbook quest makes "A Note" active, and that is enough to
 * open the 1408 lock.
 */
namespace Endurra.Game.Story;

/// <summary>One label rule: for an object name, the label shown while the condition holds (none: always).</summary>
public sealed record KeyItemLabelRow(string Name, Func<bool>? When, string Label);

/// <summary>
/// The crosshair labels of the key items and lock names, in the order they are tried: conditional
/// labels, then lock texts, then fixed labels. Within one name the first row that holds wins.
/// </summary>
public static class KeyItemLabelRows
{
    /// <summary>
    /// The lock texts serve both as labels in Rows and as keys in LockRules, which compares them
    /// ordinally. Use the constant in both places: a retyped label that differs by one character
    /// would find no rule, and its door would stay shut.
    /// </summary>
    public const string KeycardLock = "It's locked by Keycard Level 1";
    /// <summary>
    /// Two door names show this text, so the single variable MirevaHasLoyalty governs both of them.
    /// </summary>
    public const string LoyaltyLock = "It's locked by Loyalty Lock";
    public const string ParcelLock = "It's locked by Parcel Lock";
    /// <summary>
    /// Only the text links this lock to its rule. The (001) is part of the key and is never parsed
    /// or compared with a code the player enters.
    /// </summary>
    public const string Lock001 = "It's locked by a combination lock (001)";
    /// <summary>
    /// Has no entry in LockRules, so code that looks up a lock text must allow for a missing key;
    /// reading it through the indexer would throw KeyNotFoundException. Giving this lock a way to
    /// open means adding a rule under this constant.
    /// </summary>
    public const string Lock002 = "It's locked by a combination lock (002)";
    public const string Lock003 = "It's locked by a combination lock (003)";
    /// <summary>
    /// Shared by "LockedBySafeCodeDezaJin" and "Joint". Learning the one safe combination therefore
    /// unlocks objects of either name.
    /// </summary>
    public const string Lock101 = "It's locked by a combination lock (101)";

    /// <summary>
    /// Must equal KeyItemActionRows.ArmQuest, because the presence rules follow that constant while
    /// the glove and container labels follow this one.
    /// </summary>
    private const string ArmQuest = "Put the arm into the container";

    /// <summary>
    /// Order within a name decides the label. For ActivateQuestPutTheArmIntoTheContainer the
    /// unassigned row comes first; placed below the glove rows it would never be reached, since one
    /// of those two always holds. Names with conditional rows have no fixed row to fall back on, so
    /// once "Help Durad Veva" succeeds, KeyItem_BoltCutter matches nothing here. The two
    /// KeyItem_GraffitClean rows test opposite values and so cover every case. Rows for different
    /// names do not affect each other, so they can be reordered freely.
    /// </summary>
    public static readonly KeyItemLabelRow[] Rows =
    [
        new("KeyItemBoxOfTampons", () => KeyItemStory.Active("Vizazu's Lost"), "Pick up Box of Tampons for Vizazu"),
        new("KeyItemBoxOfTampons", () => KeyItemStory.Unassigned("Vizazu's Lost"), "A Box of Tampons. . .  someone must have forgotten this."),
        new("KeyItem_BoltCutter", () => KeyItemStory.Unassigned("Help Durad Veva"), "This is a Bolt-Cutter. I don't need it now."),
        new("KeyItem_BoltCutter", () => KeyItemStory.Active("Help Durad Veva"), "Pick up Bolt-Cutter"),
        new("KeyItem_Bloody_Knife", () => KeyItemStory.Active("Search this corridor"), "Examine Bloody Knife"),
        new("KeyItem_Bloody_Knife", () => KeyItemStory.Unassigned("Search this corridor"), "I don't have time to examin this"),
        new("KeyItemBoxOfSurgicalGloves", () => KeyItemStory.Unassigned(ArmQuest), "A box of surgical globes. I don't need them now"),
        new("KeyItemBoxOfSurgicalGloves", () => KeyItemStory.Active(ArmQuest), "Pick up surgical gloves."),
        new("ActivateQuestPutTheArmIntoTheContainer", () => KeyItemStory.Unassigned(ArmQuest), "Examin this"),
        new("ActivateQuestPutTheArmIntoTheContainer", () => !KeyItemStory.Variable("MirevaHasSurgicalGloves"), "I'm not gonna touch this. I need gloves."),
        new("ActivateQuestPutTheArmIntoTheContainer", () => KeyItemStory.Variable("MirevaHasSurgicalGloves"), "Place hand into the waste container"),
        new("KeyItem_GraffitClean", () => KeyItemStory.Variable("MirevaHasAcidCleaningSupplies"), "Clean graffiti"),
        new("KeyItem_GraffitClean", () => !KeyItemStory.Variable("MirevaHasAcidCleaningSupplies"), "I can't clean this. I need some strong acid cleaning supplies"),

        new(KeyItemManager.LOCKED_BY_COMBINATION_LOCK1408_GAMEOBJECT_NAME, null, KeyItemManager.LOCKED_BY_COMBINATION_LOCK1408_LABEL),
        new("LockedByLockerCodeKeyCardLevel1", null, KeycardLock),
        new("Door_MetalDark", null, LoyaltyLock),
        new("Door_Bronze_OpaqueOneWindow", null, LoyaltyLock),
        new("LockedBy_ParcelDoor", null, ParcelLock),
        new("LockedByLockerCodeRisaYuri", null, Lock001),
        new("LockedByLockerCodeTeacher0002", null, Lock002),
        new("LockedByLockerCodeTeacher0003", null, Lock003),
        new("LockedBySafeCodeDezaJin", null, Lock101),
        new("Joint", null, Lock101),

        new("KeyItem_AikosEarrings", null, "Pick up Vuro's Earrings"),
        new("KeyItem_ReportIncidentOfStorageRoomA", null, "Report Incident of Storage Room A"),
        new("KeyItem_OrderNewHandcuffs", null, "Order new handcuffs with 'Next Day Express Delivery'"),
        new("KeyItem_OrderedHandcuffs", null, "Take your Handcuffs (incl. Handcuff Heys)"),
        new("KeyItem_PlacePussycats", null, "Place all seven pussycats here"),
        new("CuCat_1", null, "Catch Cat 1"),
        new("CuCat_2", null, "Catch Cat 2"),
        new("CuCat_3", null, "Catch Cat 3"),
        new("CuCat_4", null, "Catch Cat 4"),
        new("CuCat_5", null, "Catch Cat 5"),
        new("CuCat_6", null, "Catch Cat 6"),
        new("CuCat_7", null, "Catch Cat 7"),
        new("KeyItem_FreeDuradMaki", null, "Cut the chains"),
        new("KeyItem_ComputerToActivateCams", null, "Activate spy-cameras in Building B"),
        new("KeyItem_AcidCleaningDevices", null, "Pick up acid cleaning supplies"),
        new("KeyItem_KeyCardLevel1", null, "Pick up Keycard Level 1"),
        new("handcuffs1", null, "Pick up my handcuffs."),
        new("handcuffs2", null, "Pick up my handcuffs."),
        new("handcuffs3", null, "Pick up my handcuffs."),
        new("HandcuffKeys", null, "Pick up my handcuffs keys."),
        new("DuckTapeObject", null, "Pick up a long role of Duct Tape (Premium Quality - Extreme Strong)"),
        new("StorageRoomKeyB", null, "Pick up a Storage Room Key B"),
        new("KeyItem_EngineRoomKeyB", null, "Pick up a Engine Room Key B"),
        new("KeyItem_SpyCameras", null, "Pick up a small security cameras"),
        new("OverkeepHandbookChapterIII", null, "Pick up Overkeep Handbook Chapter III"),
        new("OverkeepHandbookChapterII", null, "Pick up Overkeep Handbook Chapter II"),
        new("OverkeepHandbookChapterI", null, "Pick up Overkeep Handbook Chapter I"),
        new("KeyItem_PlacePossession1", null, "Place your possession here"),
        new("KeyItem_PlacePossession2", null, "Place your possession here"),
        new("KeyItem_InstallCamera_1", null, "Install Camera"),
        new("KeyItem_InstallCamera_2", null, "Install Camera"),
        new("KeyItem_InstallCamera_3", null, "Install Camera"),
        new("KeyItem_InstallCamera_4", null, "Install Camera"),
        new("KeyItem_Mirevas_T_Panty", null, "Pick up your G-String"),
        new("KeyItem_Mirevas_Normal_Panty", null, "Pick up your ordinary panty"),
        new("KeyItem_Mirevas_Lipgloss", null, "Pick up your lipgloss"),
        new("KeyItem_Mirevas_School_Bag", null, "Pick up your school bag"),
        new("KeyItem_Box_Of_Tampons", null, "Take some tampons"),
        new("KeyItem_Mirevas_ID_Card", null, "Take your ID Card"),
        new("KeyItem_Bottle_of_Water", null, "Grab a bottle of fresh water (2000ml)"),
        new("KeyItem_Mobile_Phone", null, "Take your Android Smartphone"),
        new("KeyItem_Laptop", null, "Take your Windows Notebook"),
        new("KeyItem_Schoolbooks", null, "Take your school books"),
        new("KeyItem_Mirevas_Keys", null, "Take your keys"),
        new("KeyItem_Vanishing_Creme", null, "Take your Premium Quality Vanishing Creme"),
    ];

    /// <summary>When a lock text lets its door move; texts not listed (the (002) and (003) locks among them) never do.</summary>
    public static readonly IReadOnlyDictionary<string, Func<bool>> LockRules = new Dictionary<string, Func<bool>>(StringComparer.Ordinal)
    {
        [Lock001] = () => KeyItemStory.Variable("MirevaKnowsLockerCodeRisaYuri"),
        [Lock101] = () => KeyItemStory.Variable("MirevaKnowsSafeCombinationInformationLobby"),
        [KeycardLock] = () => KeyItemStory.Variable("MirevaHasKeyCardLevel1"),
        [LoyaltyLock] = () => KeyItemStory.Variable("MirevaHasLoyalty"),
        [ParcelLock] = () => KeyItemStory.Variable("MirevaHasParcelKey"),
        // Opens once the note's quest is given, not only once it is done.
        [KeyItemManager.LOCKED_BY_COMBINATION_LOCK1408_LABEL] = () =>
            KeyItemStory.Active("A Note") || KeyItemStory.Success("A Note"),
    };
}
