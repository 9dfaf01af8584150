/*
 * Holds the rows for story items, each with an item name, an optional condition and an action that
 * gets the manager and the tapped object. Most actions end in one of two helpers: Take records a
 * fact without touching a quest, and Finish completes a quest. Actions that start another quest or
 * move something else in the scene spell out their steps. Rows are linked through quest states and
 * facts, since what one action sets is what another row's condition reads.
 */
using Endurra.Game.Progression;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

using static KeyItemStory;
using static KeyItemManager;

/// <summary>The story items of the double-tap walk, in their order.</summary>
public static class KeyItemStoryItemRows
{
    private const string ArmQuest = KeyItemActionRows.ArmQuest;

    /// <summary>
    /// Order matters where a name occurs twice. KeyItemManager.doCorrectAction tests a row just
    /// before it runs it, so a later row of the same name already sees the quests and facts that an
    /// earlier one changed in the same tap.
    /// </summary>
    public static readonly KeyItemActionRow[] Rows =
    [
        new("KeyItemBoxOfTampons", () => Active("Vizazu's Lost"), (m, item) => Take(m, item, fact: "BoxOfTamponsFound")),
        new("KeyItemBoxOfSurgicalGloves", () => Active(ArmQuest), (m, item) =>
            Take(m, item, fact: "MirevaHasSurgicalGloves", alert: "You picked up surgical gloves")),
        new("ActivateQuestPutTheArmIntoTheContainer", () => Unassigned(ArmQuest), (m, _) =>
        {
            // The tapped object is ignored and not destroyed, because the later row of the same
            // name needs it again. The first tap starts the quest, which lets the gloves be picked
            // up, and a tap with the gloves then finishes it.
            Sounds(m);
            SetQuest(ArmQuest, QuestManager.Active);
            Alert("Quest '" + ArmQuest + "' has been added");
        }),
        new("KeyItem_ComputerToActivateCams", null, (m, item) => Finish(m, item, "Activate the spy-cameras")),
        new("KeyItem_GraffitClean", () => Variable("MirevaHasAcidCleaningSupplies"), (m, item) => Finish(m, item, "Clean the graffiti")),
        new("KeyItem_AcidCleaningDevices", null, (m, item) =>
            Take(m, item, fact: "MirevaHasAcidCleaningSupplies", alert: "You picked up strong acid cleaning supplies")),
        new("KeyItem_BoltCutter", () => Active("Help Durad Veva"), (m, item) =>
            Take(m, item, fact: "MirevaHasBoltCutter", alert: "You picked up a Bolt-Cutter")),
        new("KeyItem_AikosEarrings", null, (m, item) =>
            Take(m, item, fact: "MirevaFoundAikosEarrings", alert: "You have found Vuro's Earrings")),
        new("KeyItem_Bloody_Knife", () => Active("Search this corridor"), (m, item) =>
        {
            // This call sets the quest, alerts, plays the sounds and destroys the knife. The next
            // quest becomes active at once, but its alert waits 9 seconds, after the 6 seconds of
            // this one, in a routine that runs on the manager and so outlives the knife.
            m.doRoutineForSuccessQuest("Search this corridor", item);
            m.doApplyNewQuest("Call Help!");
        }),
        new("KeyItem_OrderedHandcuffs", () => Variable("MirevaHasParcelKey"), (m, item) =>
        {
            // The parcel yields the handcuffs and their keys together, so both facts are set here.
            // The handcuffs1 to handcuffs3 rows set only the first and start the search for the
            // keys.
            m.doRoutineForSuccessQuest("Take your purchased Handcuffs", item);
            SetVariable("MirevaHasHandcuffs", true);
            SetVariable("MirevaHasHandcuffsKeys", true);
        }),
        new("KeyItem_ReportIncidentOfStorageRoomA", null, (m, item) => m.doRoutineForSuccessQuest("Report incident of Storage Room A", item)),
        new("KeyItem_FreeDuradMaki", null, (m, item) =>
        {
            // The quest is completed before the neighbour is looked up, so it counts as done even
            // if no such object is found and the cuffs stay visible.
            Finish(m, item, "Help Durad Veva");
            KeyItemActionRows.Neighbour<AIPlaceObjects>("Unknown Girl", "taking off her neck cuffs")?.hideNeckCuffs();
        }),
        new("NoteBookReleaseGallows", null, (m, _) =>
        {
            // No condition, quest or destruction is involved, so the notebook stays and every
            // further tap releases the gallows and plays the sound again.
            KeyItemActionRows.Neighbour<DeadGallows>("DeathRopeRiggedOhShit", "letting the gallows loose")?.releaseGallows();
            m.doHighPitchSound();
        }),
        new("ActivateQuestPutTheArmIntoTheContainer", () => Variable("MirevaHasSurgicalGloves"), (m, item) =>
        {
            // The quest is finished first, so a missing container arm costs only the visible
            // change. The loop shows at most the first two children and stops earlier when there
            // are fewer: with one child only index 0 is activated, with none nothing happens.
            Finish(m, item, ArmQuest);
            if (GameObject.Find("KeyItemArmInContainerItself") is not { } arm) return;
            for (int i = 0; i < 2 && i < arm.Transform.ChildCount; i++) arm.Transform.GetChild(i).GameObject.SetActive(true);
        }),
        Handcuffs("handcuffs1"),
        Handcuffs("handcuffs2"),
        Handcuffs("handcuffs3"),
        new("HandcuffKeys", null, (m, item) => Finish(m, item, "Find the key for your Handcuffs", "MirevaHasHandcuffsKeys")),
        new("DuckTapeObject", null, (m, item) => Finish(m, item, "A Roll of Duct Tape", "MirevHasDuctTape")),
        new("StorageRoomKeyB", null, (m, item) => Finish(m, item, "Find Storage Room Key B", "MirevaHasStorageRoomKeyB")),
        new("KeyItem_EngineRoomKeyB", null, (m, item) =>
            Take(m, item, fact: "MirevaHasEngineRoomKeyB", alert: "You took Engine Room Key B")),
        new("KeyItem_SpyCameras", null, (m, item) =>
            Take(m, item, fact: "MirevaHasSpyCameras", alert: "You took 4 small spy-cameras")),
    ];

    /// <summary>
    /// Builds the same row for three object names. It does not use Finish because one tap ends a
    /// quest and starts the next, and a single alert reports both.
    /// </summary>
    private static KeyItemActionRow Handcuffs(string name) => new(name, null, (m, item) =>
    {
        Sounds(m);
        SetQuest("Mireva's Handcuffs", QuestManager.Success);
        SetQuest("Find the key for your Handcuffs", QuestManager.Active);
        SetVariable("MirevaHasHandcuffs", true);
        Alert("Quest 'Mireva's Handcuffs' accomplished. Now look for the keys.\nQuest Added");
        EngineObject.Destroy(item);
    });

    /// <summary>
    /// Both calls go through the manager, which logs a warning and plays nothing when the scene has
    /// no sound player, so the steps that follow still run.
    /// </summary>
    private static void Sounds(KeyItemManager m)
    {
        m.doPickUpSound();
        m.doSucessSound();
    }

    /// <summary>Picks the item up: sounds, the fact, the alert if any, gone.</summary>
    private static void Take(KeyItemManager m, GameObject item, string fact, string? alert = null)
    {
        Sounds(m);
        // No quest state changes here. The fact is what other rows can test:
        // MirevaHasAcidCleaningSupplies, for example, opens the KeyItem_GraffitClean row.
        SetVariable(fact, true);
        if (alert is not null) Alert(alert);
        EngineObject.Destroy(item);
    }

    /// <summary>Completes the item's quest: sounds, the quest done, the fact if any, the alert, gone.</summary>
    internal static void Finish(KeyItemManager m, GameObject item, string quest, string? fact = null)
    {
        Sounds(m);
        // The state is set without asking what it was, so an item whose row has no condition
        // completes its quest even when that quest was never assigned.
        SetQuest(quest, QuestManager.Success);
        if (fact is not null) SetVariable(fact, true);
        Alert("Quest '" + quest + "' accomplished");
        EngineObject.Destroy(item);
    }
}
