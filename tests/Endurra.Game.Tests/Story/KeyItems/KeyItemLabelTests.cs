/*
 * Checks two text lookups of KeyItemManager against the story: the label shown for an object's
 * name, and whether a lock text lets its door move. The two are linked by their strings, because
 * the label of a locked door is the text that isDoorLocked takes. Each table row holds a Lua
 * snippet that sets the story before a single call is made. The tests at the end cover the side
 * effect of the keycard lock, where asking about the door also gives a quest.
 */
namespace Endurra.Game.Tests.Story.KeyItems;

[Collection(GlobalState.Collection)]
public class KeyItemLabelTests
{
    /// <summary>
    /// The space at the end lets another Lua statement be joined on directly.
    /// </summary>
    private const string Gloves = "Variable[\"MirevaHasSurgicalGloves\"] = true ";
    /// <summary>
    /// Stops after the equals sign, so each row adds the quoted state itself.
    /// </summary>
    private const string Arm = "Quest[\"Put the arm into the container\"].State = ";

    /// <summary>
    /// Columns are object name, Lua to run and expected label. An empty story leaves the defaults,
    /// and an empty label means nothing is shown. Rows sharing a name walk through its conditions:
    /// the tampons read as a pick-up while the quest is active, as a remark before it, and as
    /// nothing after it.
    /// </summary>
    public static TheoryData<string, string, string> Labels => new()
    {
        { "KeyItemBoxOfTampons", "Quest[\"Vizazu's Lost\"].State = \"active\"", "Pick up Box of Tampons for Vizazu" },
        { "KeyItemBoxOfTampons", "", "A Box of Tampons. . .  someone must have forgotten this." },
        { "KeyItemBoxOfTampons", "Quest[\"Vizazu's Lost\"].State = \"success\"", "" },
        { "KeyItem_BoltCutter", "", "This is a Bolt-Cutter. I don't need it now." },
        { "KeyItem_BoltCutter", "Quest[\"Help Durad Veva\"].State = \"success\"", "" },
        { "KeyItem_Bloody_Knife", "Quest[\"Search this corridor\"].State = \"active\"", "Examine Bloody Knife" },
        { "KeyItemBoxOfSurgicalGloves", Arm + "\"active\"", "Pick up surgical gloves." },
        // Unassigned reads "Examin this" whatever the gloves say.
        { "ActivateQuestPutTheArmIntoTheContainer", Gloves, "Examin this" },
        { "ActivateQuestPutTheArmIntoTheContainer", Arm + "\"active\"", "I'm not gonna touch this. I need gloves." },
        { "ActivateQuestPutTheArmIntoTheContainer", Gloves + Arm + "\"active\"", "Place hand into the waste container" },
        { "KeyItem_GraffitClean", "", "I can't clean this. I need some strong acid cleaning supplies" },
        { "KeyItem_GraffitClean", "Variable[\"MirevaHasAcidCleaningSupplies\"] = true", "Clean graffiti" },
        { "LockedByLockerCodeNote", "", "It's locked by a combination lock (1408)" },
        { "Door_Bronze_OpaqueOneWindow", "", "It's locked by Loyalty Lock" },
        { "Joint", "", "It's locked by a combination lock (101)" },
        { "CuCat_7", "", "Catch Cat 7" },
        { "handcuffs2", "", "Pick up my handcuffs." },
        { "KeyItem_Bottle_of_Water", "", "Grab a bottle of fresh water (2000ml)" },
        { "KeyItem_OrderedHandcuffs", "", "Take your Handcuffs (incl. Handcuff Heys)" },
        { "CuCat", "", "" },
        { "keyitem_laptop", "", "" },
    };

    [Theory, MemberData(nameof(Labels))]
    public void A_name_reads_the_first_label_whose_condition_holds(string name, string story, string label)
    {
        using var scene = new KeyItemFixture();
        // The fixture has already run a frame, so the quest defaults are in place and cannot
        // overwrite what is set here.
        scene.Story(story);
        Assert.Equal(label, scene.Manager.getCorrectInformation(name));
    }

    /// <summary>
    /// Columns are lock text, Lua to run and whether the door may move. The rows with AllFacts show
    /// locks that stay shut whatever is known or held.
    /// </summary>
    public static TheoryData<string, string, bool> Locks => new()
    {
        { "It's locked by a combination lock (1408)", "", false },
        { "It's locked by a combination lock (1408)", "Quest[\"A Note\"].State = \"active\"", true },
        { "It's locked by a combination lock (1408)", "Quest[\"A Note\"].State = \"success\"", true },
        { "It's locked by Keycard Level 1", "Variable[\"MirevaHasKeyCardLevel1\"] = true", true },
        { "It's locked by Loyalty Lock", "", false },
        { "It's locked by Loyalty Lock", "Variable[\"MirevaHasLoyalty\"] = true", true },
        { "It's locked by Parcel Lock", "Variable[\"MirevaHasParcelKey\"] = true", true },
        { "It's locked by a combination lock (001)", "Variable[\"MirevaKnowsLockerCodeRisaYuri\"] = true", true },
        { "It's locked by a combination lock (101)", "", false },
        { "It's locked by a combination lock (101)", "Variable[\"MirevaKnowsSafeCombinationInformationLobby\"] = true", true },
        { "It's locked by a combination lock (002)", AllFacts, false },
        { "It's locked by a combination lock (003)", AllFacts, false },
        { "Locked: Storage Room Key B", AllFacts, false },
    };

    /// <summary>
    /// Fulfils every rule that opens a lock in the table above. A new lock fact has to be added
    /// here too, or the rows that use this would prove less than they seem to.
    /// </summary>
    private const string AllFacts = "Quest[\"A Note\"].State = \"success\" " +
        "for _, v in ipairs({\"MirevaHasKeyCardLevel1\", \"MirevaHasLoyalty\", \"MirevaHasParcelKey\", " +
        "\"MirevaKnowsLockerCodeRisaYuri\", \"MirevaKnowsSafeCombinationInformationLobby\"}) do Variable[v] = true end";

    [Theory, MemberData(nameof(Locks))]
    public void A_lock_text_lets_its_door_move_only_when_its_rule_holds(string lockText, string story, bool opens)
    {
        using var scene = new KeyItemFixture();
        scene.Story(story);
        // Despite the name, true means that the door may move and false that it stays shut.
        Assert.Equal(opens, scene.Manager.isDoorLocked(lockText));
    }

    [Fact]
    public void The_first_try_at_the_keycard_door_adds_its_quest_once_and_the_door_stays_shut()
    {
        using var scene = new KeyItemFixture();
        const string keycard = "It's locked by Keycard Level 1";
        Assert.False(scene.Manager.isDoorLocked(keycard));
        Assert.Equal("active", scene.State("Get Keycard Level 1"));
        // The quest is active by now, so this second try must be refused without another alert.
        Assert.False(scene.Manager.isDoorLocked(keycard));
        Assert.Equal(["Quest 'Get Keycard Level 1' added"], scene.Alerts);

        scene.Story("Variable[\"MirevaHasKeyCardLevel1\"] = true");
        Assert.True(scene.Manager.isDoorLocked(keycard));
        Assert.Single(scene.Alerts);
    }

    [Fact]
    public void With_the_keycard_already_held_the_first_try_adds_the_quest_and_opens()
    {
        using var scene = new KeyItemFixture();
        scene.Story("Variable[\"MirevaHasKeyCardLevel1\"] = true");
        // One call does both jobs: it gives the quest with its alert and still returns true,
        // because the card is held.
        Assert.True(scene.Manager.isDoorLocked("It's locked by Keycard Level 1"));
        Assert.Equal("active", scene.State("Get Keycard Level 1"));
        Assert.Equal(["Quest 'Get Keycard Level 1' added"], scene.Alerts);
    }

    [Fact]
    public void Without_a_quest_manager_the_keycard_alert_shows_and_the_quest_step_is_skipped_with_a_log_line()
    {
        using var scene = new KeyItemFixture();
        // No using directive is needed, since Platform is found through the enclosing Endurra
        // namespace.
        Platform.Objects.EngineObject.Destroy(scene.Quests.GameObject);
        scene.Game.Step();
        Assert.False(scene.Manager.isDoorLocked("It's locked by Keycard Level 1"));
        // The state is kept in Lua and not in the destroyed manager, so it can still be read, and
        // it shows that the quest was not given.
        Assert.Equal("unassigned", scene.State("Get Keycard Level 1"));
        Assert.Contains(scene.Game.Logs.Warnings, w => w.Contains("QuestManager"));
    }
}
