/*
 * Maps object names to the rules KeyItemDynamic runs once when such an object starts. Build begins
 * with hand-written entries, then adds the props that live only during their quest, and last the
 * four camera spots with their hidden cameras. Some rules destroy the object, while others only
 * switch off children so that the object can still be found by name and revealed later. The rules
 * read quest states, story variables and the camera flags that KeyItemActionRows sets.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

using static KeyItemStory;
using Counters = Endurra.Game.Core.AllStaticMemberVariableStorymode;

/// <summary>Which presence rules each object name applies at scene start, in their order.</summary>
public static class KeyItemDynamicRows
{
    /// <summary>
    /// Passed as the name of a story variable: alwaysDeleteExceptDayIs keeps the object only while
    /// that variable is true, and no calendar is consulted.
    /// </summary>
    public const string Tuesday = "TUESDAY";
    /// <summary>
    /// These aliases keep the quest names identical to those the tap rows set. A name that differed
    /// would ask about another quest, and the prop would no longer follow its own.
    /// </summary>
    private const string CameraQuest = KeyItemActionRows.CameraQuest;
    private const string PossessionQuest = KeyItemActionRows.PossessionQuest;
    private const string DeliverQuest = KeyItemActionRows.DeliverQuest;
    private const string ArmQuest = KeyItemActionRows.ArmQuest;

    /// <summary>Props that exist only while their quest is active.</summary>
    public static readonly (string name, string quest)[] OnlyWhileActive =
    [
        ("KeyItem_AcidCleaningDevices", "Clean the graffiti"),
        ("KeyItem_ComputerToActivateCams", "Activate the spy-cameras"),
        ("Deza Zad", "Call Help!"),
        ("KeyItem_OrderNewHandcuffs", "Order new Handcuffs"),
        ("KeyItem_ReportIncidentOfStorageRoomA", "Report incident of Storage Room A"),
        ("KeyItem_Laptop", "Take your Notebook"),
        ("KeyItem_Mirevas_T_Panty", "Take an extra pair of underwear"),
        ("KeyItem_Mirevas_Normal_Panty", "Take an extra pair of underwear"),
        ("KeyItem_Box_Of_Tampons", "Take your tampons"),
        ("KeyItem_Mirevas_Lipgloss", "Take your lipgloss"),
        ("KeyItem_Schoolbooks", "Take your school books"),
        ("KeyItem_Vanishing_Creme", "Take your vanishing creme"),
        ("KeyItem_Mirevas_ID_Card", "Take your ID Card"),
        ("KeyItem_Bottle_of_Water", "Grab a bottle of water"),
        ("KeyItem_Mirevas_School_Bag", "Take your school bag"),
        ("KeyItem_Mirevas_Keys", "Take your keys"),
        ("KeyItem_Mobile_Phone", "Take your Android Smartphone"),
    ];

    /// <summary>
    /// Must stay below OnlyWhileActive. Static fields are initialized in textual order, and Build
    /// loops over that array, which would still be null if this line came first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<KeyItemDynamic>> ByName = Build();

    private static Dictionary<string, Action<KeyItemDynamic>> Build()
    {
        // Keys compare ordinally, so an object's name must match in case and spelling.
        var rows = new Dictionary<string, Action<KeyItemDynamic>>(StringComparer.Ordinal)
        {
            ["Durad Veva"] = k => { k.alwaysDeleteExceptDayIs(Tuesday); k.doDeleteWhenVariableIsTrue("MirevaHasSeenAkanesLetter"); },
            ["KeyItem_OrderedHandcuffs"] = k => { k.alwaysDeleteExceptDayIs(Tuesday); k.doDeleteWhenVariableIsTrue("MirevaHasHandcuffs"); },
            ["KeyItem_AikosEarrings"] = k =>
            {
                // The three rules are independent and any one is enough to remove the earrings. On
                // Tuesday with the quest active, they stay only until MirevaFoundAikosEarrings is
                // true. An earlier rule that destroys the object does not stop the later ones from
                // running.
                k.alwaysDeleteExceptDayIs(Tuesday);
                k.doDeleteWhenQuestIsUnassignedOrSuccess("Vuro's Earrings");
                k.doDeleteWhenVariableIsTrue("MirevaFoundAikosEarrings");
            },
            ["KeyItem_ParcelMessage"] = k => { k.doDeleteWhenQuestIsUnassignedOrSuccess("Take your purchased Handcuffs"); k.alwaysDeleteExceptDayIs(Tuesday); },
            ["KeyItem_FreeDuradMaki"] = k => { k.doDeleteWhenVariableIsFalse("MirevaHasBoltCutter"); k.doDeleteWhenQuestIsSuccess("Help Durad Veva"); },
            ["KeyItem_Akanes_Death"] = k => k.doDeleteWhenVariableIsFalse("DuradIsDead"),
            ["KeyItemBoxOfTampons"] = k => k.doDeleteWhenVariableIsTrue("BoxOfTamponsFound"),
            ["KeyItem_BoltCutter"] = k => k.doDeleteWhenVariableIsTrue("MirevaHasBoltCutter"),
            ["KeyItem_SpyCameras"] = k => k.doDeleteWhenVariableIsTrue("MirevaHasSpyCameras"),
            ["KeyItem_EngineRoomKeyB"] = k => k.doDeleteWhenVariableIsTrue("MirevaHasEngineRoomKeyB"),
            ["KeyItemBoxOfSurgicalGloves"] = k => k.doDeleteWhenQuestIsSuccess(ArmQuest),
            ["ActivateQuestPutTheArmIntoTheContainer"] = k => k.doDeleteWhenQuestIsSuccess(ArmQuest),
            ["KeyItem_KeyCardLevel1"] = k => k.doDeleteWhenQuestIsSuccess("Get Keycard Level 1"),
            ["KeyItem_Graffiti"] = k => k.doDeleteWhenQuestIsSuccess("Incident at the Toilet"),
            ["KeyItem_GraffitClean"] = k => k.doDeleteWhenQuestIsSuccess("Clean the graffiti"),
            ["DuckTapeObject"] = k => k.doDeleteWhenQuestIsSuccess("A Roll of Duct Tape"),
            ["KeyItem_QuestStarterDurad"] = k => k.doDeleteWhenQuestIsSuccess("Help Durad Veva"),
            ["KeyItem_HeartBeatSound"] = k => k.doDeleteWhenQuestIsSuccess("Talk to the Principal on Tuesday"),
            ["KeyItem_Bloody_Knife"] = k => k.doDeleteWhenQuestIsSuccess("Search this corridor"),
            ["KeyItem_SpecialCatQuestsCube"] = k => k.doDeleteWhenQuestIsSuccess(KeyItemActionRows.CatQuest),
            ["KeyItem_PlacePossession1"] = PossessionSpot,
            ["KeyItem_PlacePossession2"] = PossessionSpot,
            ["KeyItem_PlacedPossession1"] = k => HideWhile(k, PossessionQuest, QuestManager.Unassigned, QuestManager.Active),
            ["KeyItem_PlacedPossession2"] = k => HideWhile(k, PossessionQuest, QuestManager.Unassigned, QuestManager.Active),
            ["KeyItem_BunchOfPussycats"] = k => HideWhile(k, DeliverQuest, QuestManager.Unassigned, QuestManager.Active),
            ["KeyItem_DeliverPussycat"] = k => HideWhile(k, DeliverQuest, QuestManager.Unassigned, QuestManager.Success),
            ["KeyItemArmInContainerItself"] = k => HideWhile(k, ArmQuest, QuestManager.Unassigned, QuestManager.Active),
        };
        // Assigning by key means a name already in the table would have its rule replaced, not
        // combined, and no exception would be thrown.
        foreach (var (name, quest) in OnlyWhileActive) rows[name] = k => k.doDeleteWhenQuestIsUnassignedOrSuccess(quest);
        for (int spot = 1; spot <= 4; spot++)
        {
            // The copy is needed because the lambdas run after the loop and would all share spot,
            // by then 5. CameraInstalled(5) takes the default arm, so every spot would report
            // camera IV.
            int n = spot;
            rows["KeyItem_InstallCamera_" + n] = k =>
            {
                // A spot goes away as soon as its own camera is in, even while the quest is still
                // active for the others.
                if (CameraInstalled(n)) EngineObject.Destroy(k.GameObject);
                k.doDeleteWhenQuestIsUnassignedOrSuccess(CameraQuest);
            };
            rows["KeyItemHiddenCam" + n] = k =>
            {
                // Leaves the camera showing when it is installed or the whole quest is done.
                // Otherwise only the first child is hidden, and the holder stays active for the
                // tap row that looks it up by name and shows that child. The ChildCount test
                // protects GetChild(0) on an empty holder.
                if (CameraInstalled(n) || Success(CameraQuest) || k.Transform.ChildCount == 0) return;
                k.Transform.GetChild(0).GameObject.SetActive(false);
            };
        }
        return rows;
    }

    private static void PossessionSpot(KeyItemDynamic k)
    {
        // Destroying on unassigned and on success leaves the spot in place while the quest is
        // active. The last argument, true, removes the object instead of hiding its children.
        k.doHideKeyItemWhenQuestAndStateMatched(PossessionQuest, QuestManager.Unassigned, true);
        k.doHideKeyItemWhenQuestAndStateMatched(PossessionQuest, QuestManager.Success, true);
    }

    private static void HideWhile(KeyItemDynamic k, string quest, string first, string second)
    {
        // A quest has one state at a time, so at most one call acts. The pair of states decides
        // when the parts show: unassigned and active leaves them visible after success, while
        // unassigned and success leaves them visible only during the quest. Nothing here switches
        // children back on.
        k.doHideKeyItemWhenQuestAndStateMatched(quest, first, false);
        k.doHideKeyItemWhenQuestAndStateMatched(quest, second, false);
    }

    /// <summary>
    /// Any number other than 1 to 3 reads camera IV, so callers must pass 1 to 4.
    /// </summary>
    private static bool CameraInstalled(int spot) => spot switch
    {
        1 => Counters.InstalledCameraI,
        2 => Counters.InstalledCameraII,
        3 => Counters.InstalledCameraIII,
        _ => Counters.InstalledCameraIV,
    };
}
