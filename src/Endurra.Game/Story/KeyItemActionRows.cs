/*
 * Builds the ordered table of what a tap on a key item does: sounds, alerts, story counters, quest
 * changes and scene objects. Named rows handle one object, and rows with a null name check after
 * them whether a whole set is complete. The order matters, because a named row changes the
 * counters and flags that the completion row below it reads. Conditions are lambdas, so they see
 * the story as it is when tested, not as it was when the table was built. The quest names and
 * scene helpers are also used by other key item code.
 */
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

using static KeyItemStory;
using static KeyItemManager;
using Counters = Endurra.Game.Core.AllStaticMemberVariableStorymode;

/// <summary>The double-tap walk of the key items, in the order it runs.</summary>
public static class KeyItemActionRows
{
    public const string CatQuest = "Catch all pussycats!";
    public const string DeliverQuest = "Deliver Pussycats";
    public const string CameraQuest = "Install cameras on every Toilet in Building B";
    public const string HandbookQuest = "Overkeep Handbooks";
    public const string PossessionQuest = "Place your possession";
    public const string ArmQuest = "Put the arm into the container";
    public const int AllCats = 7;

    /// <summary>The eleven personal-item quests, in the order the possession check tests them.</summary>
    public static readonly string[] PersonalQuests =
    [
        "Take your ID Card", "Take an extra pair of underwear", "Take your lipgloss", "Take your school bag",
        "Take your tampons", "Grab a bottle of water", "Take your Notebook", "Take your Android Smartphone",
        "Take your keys", "Take your vanishing creme", "Take your school books",
    ];

    public static readonly KeyItemActionRow[] Rows = Build();

    private static KeyItemActionRow[] Build()
    {
        var rows = new List<KeyItemActionRow>();
        for (int cat = 1; cat <= AllCats; cat++) rows.Add(Cat(cat));
        // Sits below the cat rows so that the seventh catch can complete the quest on the same
        // tap, provided each condition is tested as its row is reached. Setting the quest to
        // success makes Active false, which keeps the row from firing again.
        rows.Add(new(null, () => Counters.totalCaughtCats == AllCats && Active(CatQuest), (m, _) =>
        {
            m.doSucessSound();
            Alert(CatQuest);
            SetQuest(CatQuest, QuestManager.Success);
            Alert("Quest '" + CatQuest + "' accomplished\nNew Quest Added");
            SetQuest(DeliverQuest, QuestManager.Active);
        }));
        // KeyItemDynamicRows hides the children of KeyItem_BunchOfPussycats at scene start until
        // this quest is done, and this row switches them back on.
        rows.Add(new("KeyItem_PlacePussycats", null, (m, item) =>
        {
            m.doSucessSound();
            EngineObject.Destroy(item);
            SetQuest(DeliverQuest, QuestManager.Success);
            Alert("Quest '" + DeliverQuest + "' accomplished");
            SwitchChildren("KeyItem_BunchOfPussycats", true);
        }));
        for (int spot = 1; spot <= 4; spot++) rows.Add(Camera(spot));
        // Needs all four flags, so it follows the camera rows that set them. Moving the quest out
        // of active stops a repeat on later taps.
        rows.Add(new(null, () => AllCamerasInstalled && Active(CameraQuest), (m, _) =>
        {
            m.doSucessSound();
            Alert("Quest '" + CameraQuest + "' accomplsihed\nTalk to Sensei Zad now");
            SetQuest(CameraQuest, QuestManager.Success);
            SetQuest("Talk to sensei Zad", QuestManager.Active);
        }));
        rows.AddRange(KeyItemStoryItemRows.Rows);
        rows.Add(Handbook("OverkeepHandbookChapterIII", () => Counters.FoundOverkeepHandbookIII = true));
        rows.Add(Handbook("OverkeepHandbookChapterII", () => Counters.FoundOverkeepHandbookII = true));
        rows.Add(Handbook("OverkeepHandbookChapterI", () => Counters.FoundOverkeepHandbookI = true));
        // Its only guard is not being done yet: it completes even if it was never given.
        rows.Add(new(null, () => AllHandbooksFound && !Success(HandbookQuest), (m, _) =>
        {
            SetQuest(HandbookQuest, QuestManager.Success);
            SetQuest("A Note", QuestManager.Active);
            m.doSucessSound();
            Alert("Quest '" + HandbookQuest + "' accomplished.\nQuest Added 'A Note'");
        }));
        rows.AddRange(KeyItemPersonalRows.Rows);
        rows.Add(Possession(1, 2));
        rows.Add(Possession(2, 1));
        // The quest is made active at once and only its alert waits for the routine. Being no
        // longer unassigned, it fails this guard on the next tap, so the routine is not started
        // twice.
        rows.Add(new(null, () => AllPersonalItemsTaken() && Unassigned(PossessionQuest), (m, _) =>
        {
            SetQuest(PossessionQuest, QuestManager.Active);
            m.StartRoutine(m.ActivateNewQuestLittlePostponed(NewQuestAlertDelay, PossessionQuest));
        }));
        return rows.ToArray();
    }

    /// <summary>
    /// Each call has its own number parameter, so the stored lambda keeps its own cat: Cat(3)
    /// answers to "CuCat_3" and reports cat 3 even after the loop has moved on.
    /// </summary>
    private static KeyItemActionRow Cat(int number) => new("CuCat_" + number, null, (m, item) =>
    {
        m.doPickUpSound();
        Counters.totalCaughtCats++;
        Alert("Cat " + number + " has been caught");
        EngineObject.Destroy(item);
    });

    private static KeyItemActionRow Camera(int spot) => new("KeyItem_InstallCamera_" + spot, () => Variable("MirevaHasSpyCameras"), (m, item) =>
    {
        m.doPickUpSound();
        m.doSucessSound();
        Alert("Camera " + spot + " has been installed");
        SetCameraInstalled(spot);
        EngineObject.Destroy(item);
        // Reveals the first child of the matching camera holder, which KeyItemDynamicRows switched
        // off at scene start. A missing or childless holder skips only the reveal, since the
        // installation is already recorded.
        if (GameObject.Find("KeyItemHiddenCam" + spot) is { } hidden && hidden.Transform.ChildCount > 0)
            hidden.Transform.GetChild(0).GameObject.SetActive(true);
    });

    private static KeyItemActionRow Handbook(string name, Action markFound) => new(name, null, (m, item) =>
    {
        m.doPickUpSound();
        markFound();
        EngineObject.Destroy(item);
    });

    private static KeyItemActionRow Possession(int placed, int other) => new("KeyItem_PlacePossession" + placed, null, (m, item) =>
    {
        m.doSucessSound();
        SwitchChildren("KeyItem_PlacedPossession" + placed, true);
        EngineObject.Destroy(item);
        // The quest is done only when the other spot is gone. Placing at spot 2 first finds spot 1
        // and stops here; placing at spot 1 later finds no spot 2 and completes it. Asking about
        // the other spot avoids depending on when this item's own destruction takes effect.
        if (GameObject.Find("KeyItem_PlacePossession" + other) is not null) return;
        SetQuest(PossessionQuest, QuestManager.Success);
        Alert("Quest '" + PossessionQuest + "' accomplished");
    });

    private static bool AllCamerasInstalled =>
        Counters.InstalledCameraI && Counters.InstalledCameraII && Counters.InstalledCameraIII && Counters.InstalledCameraIV;

    private static bool AllHandbooksFound =>
        Counters.FoundOverkeepHandbookI && Counters.FoundOverkeepHandbookII && Counters.FoundOverkeepHandbookIII;

    /// <summary>
    /// One quest in any state but success makes the result false, so all eleven must be done before
    /// the possession quest is given.
    /// </summary>
    private static bool AllPersonalItemsTaken()
    {
        foreach (var quest in PersonalQuests)
            if (!Success(quest)) return false;
        return true;
    }

    private static void SetCameraInstalled(int spot)
    {
        switch (spot)
        {
            case 1: Counters.InstalledCameraI = true; break;
            case 2: Counters.InstalledCameraII = true; break;
            case 3: Counters.InstalledCameraIII = true; break;
            case 4: Counters.InstalledCameraIV = true; break;
        }
    }

    /// <summary>Switches every child of the named object; a missing object skips the step with a log line.</summary>
    internal static void SwitchChildren(string objectName, bool on)
    {
        var holder = GameObject.Find(objectName);
        if (holder is null)
        {
            Log.Warning($"Key item: no \"{objectName}\" in the scene; its parts stay as they are");
            return;
        }
        // Loops over a copy, so the live child collection is not being enumerated while children
        // are switched.
        foreach (var child in holder.Transform.Children.ToArray()) child.GameObject.SetActive(on);
    }

    /// <summary>The named object's component of that kind, or a log line saying which step is skipped.</summary>
    internal static T? Neighbour<T>(string objectName, string step) where T : class
    {
        var holder = GameObject.Find(objectName);
        // A missing object returns null without a log line; only an object that lacks the
        // component is logged.
        if (holder is null) return null;
        var found = holder.GetComponent<T>();
        if (found is null) Log.Warning($"Key item: \"{objectName}\" has no {typeof(T).Name}; {step} skipped");
        return found;
    }
}
