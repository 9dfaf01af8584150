/*
 * Holds the tables from which initAllQuests builds the starting story state. Order matters in
 * DefaultQuests: entries 0 to 33 are handled first, then the information quests, then everything
 * from index 34, "Take your ID Card", so a quest inserted before that one means raising
 * FirstPersonalItemQuest too. Titles are the keys used in Lua, and QuestManager repeats some of
 * them as literals, such as "Vizazu's Lost", so a rename has to reach those as well. The title
 * listed twice is Active both times, so the second write changes nothing.
 */
namespace Endurra.Game.Story;

public partial class QuestManager
{
    /// <summary>Where the personal-item quests begin; the information quests are written before them.</summary>
    private const int FirstPersonalItemQuest = 34;

    /// <summary>
    /// Set to Active directly in Lua and not added to allStorymodeQuests, so code that walks that
    /// list will not meet them.
    /// </summary>
    public static readonly string[] InformationQuests = ["ENVIRONMENTAL STORY QUEST INFO", "HELP INFORMATION"];

    // "Take your Android Smartphone" stands twice, as it always has.
    public static readonly (string title, string state)[] DefaultQuests =
    [
        ("Mireva's Handcuffs", Active), ("A Roll of Duct Tape", Active), ("Overkeep Handbooks", Active),
        ("School Identity Cards", Active), ("Vizazu's Lost", Unassigned), ("Find the key for your Handcuffs", Unassigned),
        ("Show Vizazu how to use duct-tape", Unassigned), ("Find Storage Room Key B", Unassigned), ("A Note", Unassigned),
        ("Report incident of Storage Room A", Unassigned), ("Put the arm into the container", Unassigned),
        ("Incident at the Toilet", Unassigned), ("Install cameras on every Toilet in Building B", Unassigned),
        ("Talk to sensei Zad", Unassigned), ("Activate the spy-cameras", Unassigned), ("Clean the graffiti", Unassigned),
        ("Help Durad Veva", Unassigned), ("Help Unknown Girl", Unassigned), ("Get Durad's swimsuit", Unassigned),
        ("Get Keycard Level 1", Unassigned), ("Catch all pussycats!", Unassigned), ("Deliver Pussycats", Unassigned),
        ("Approach Vizazu on Tuesday", Unassigned), ("Order new Handcuffs", Unassigned), ("Unknown Investigation", Unassigned),
        ("Take your purchased Handcuffs", Unassigned), ("Talk to the Principal on Tuesday", Unassigned),
        ("Find three more photos", Unassigned), ("Search this corridor", Unassigned), ("Call Help!", Unassigned),
        ("Get Durad's file", Unassigned), ("Find Durad's Head", Unassigned), ("Vuro's Earrings", Unassigned),
        ("Approach Vuro on Wednesday", Unassigned),
        ("Take your ID Card", Active), ("Take an extra pair of underwear", Active), ("Take your lipgloss", Active),
        ("Take your school bag", Active), ("Take your tampons", Active), ("Grab a bottle of water", Active),
        ("Take your Notebook", Active), ("Take your Android Smartphone", Active), ("Take your vanishing creme", Active),
        ("Take your Android Smartphone", Active), ("Take your keys", Active), ("Take your school books", Active),
        ("Place your possession", Unassigned),
    ];

    /// <summary>
    /// Each name goes into allStorymodeVariables as false, but initAllQuests does not write these
    /// to Lua, so facts already set there survive a reset. Values reach Lua through
    /// setVariableQuest, which loadStoryModeProgress calls for each saved variable.
    /// </summary>
    public static readonly string[] StoryVariables =
    [
        "BoxOfTamponsFound", "MirevHasDuctTape", "MirevaHasHandcuffsKeys", "MirevaHasHandcuffs", "MirevaHasStorageRoomKeyB",
        "Local_VizazuLin_QuestDuctTape", "MirevaKnowsLockerCodeRisaYuri", "MirevaHasSurgicalGloves",
        "MirevaKnowsSafeCombinationInformationLobby", "MirevaHasSpyCameras", "MirevaHasEngineRoomKeyB",
        "MirevaHasAcidCleaningSupplies", "MirevaHasSeenBadlyHandcuffedPerson", "MirevaHasKeyCardLevel1", "MirevaHasBoltCutter",
        "MirevaGetsHandcuffed", "DuradIsDead", "MirevaHasSeenParcelNote", "SajaJinKnowsMirevaGotHandcuffed",
        "MirevaHasSeenAkanesLetter", "MirevaHasParcelKey", "MirevaHasLoyalty", "MirevaFoundAikosEarrings",
        "MirevaHasNormalPanties", "MirevaHasGString",
    ];
}
