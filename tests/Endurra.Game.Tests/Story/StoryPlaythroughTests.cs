/*
 * Walks the story's key-item quests through the home and school scenes, then checks separately
 * that the school's key items do not cut into the building. The walk is one long test because
 * quest state has to carry over from scene to scene: what she finds at school decides what lies at
 * home on the second visit. Each step goes through StoryPlayer, which places the heroine, aims the
 * camera and presses ACT. The result is then read back through ConversationSystem.Current as quest
 * states and alerts. The steps depend on each other, so moving one can break those after it.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The key-item walk through the real home and school scenes, as a player plays it: stand before
/// a thing, look at it, press ACT, and read the quest log and the alerts.
/// </summary>
[Collection(GlobalState.Collection)]
public class StoryPlaythroughTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, so the engine already exists when the constructor registers the
    /// scenes on it.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly StoryPlayer _player;

    public StoryPlaythroughTests()
    {
        GameStart.Register(_game.Engine, GameStart.AllDemos);
        _player = new StoryPlayer(_game);
    }

    public void Dispose() => _game.Dispose();

    private static ConversationRuntime Runtime => ConversationSystem.Current;

    private void Open(string scene) => _player.Open(scene);

    private void Face(GameObject thing, Vector3 standSide, float distance = 1.4f) => _player.Face(thing, standSide, distance);

    private void Act() => _player.Act();

    private void FaceAndAct(string name, Vector3 standSide, float distance = 1.4f) => _player.FaceAndAct(name, standSide, distance);

    private static DialogueReader Reader => StoryPlayer.Reader;

    private static string Quest(string title) => Runtime.Lua.GetQuestState(title);

    /// <summary>
    /// Compares the whole text, so a change of wording in an alert fails the walk.
    /// </summary>
    private static bool Alerted(string text) => Runtime.Alerts.Current.Any(a => a.Text == text);

    /// <summary>
    /// These name the side she stands on, not the way she looks. From South she looks along +z (yaw
    /// 0); from North the look is (0, 0, -1.4), and Atan2(0, -1.4) gives yaw 180.
    /// </summary>
    private static readonly Vector3 South = new(0f, 0f, -1f);
    private static readonly Vector3 North = new(0f, 0f, 1f);

    [Fact]
    public void Home_then_school_then_home_again_by_the_act_key()
    {
        Open(MirevaTovakIntroScene.Name);
        // Her things stand along home's south wall, their fronts to the room.
        // Two of them lie side by side, so the look may take the neighbour first; a second round takes what is left.
        for (int round = 0; round < 2; round++)
            foreach (var (item, quest, _) in KeyItemPersonalRows.Items)
            {
                // A taken item is gone from the scene, so the second round passes over whatever
                // the first one took.
                if (GameObject.Find(item) is null) continue;
                FaceAndAct(item, North);
                Assert.Equal(QuestManager.Success, Quest(quest));
            }
        Assert.All(KeyItemPersonalRows.Items, i => Assert.Null(GameObject.Find(i.item)));
        Assert.Null(GameObject.Find("HandcuffKeys"));

        Open(MirevaTovakHighSchoolScene.Name);
        // The cuffs may be at any one of three places. OfType drops the names that were not found,
        // and Single fails if none or more than one is there.
        var cuffs = Enumerable.Range(1, 3).Select(n => GameObject.Find("handcuffs" + n)).OfType<GameObject>().Single();
        FaceAndAct(cuffs.Name, South);
        Assert.Equal(QuestManager.Success, Quest(KeyItemHandcuffs.FoundQuest));
        // Finding the cuffs starts the hunt for their key, which stays open until the last visit
        // home.
        Assert.Equal(QuestManager.Active, Quest("Find the key for your Handcuffs"));

        foreach (var chapter in new[] { "I", "II", "III" }) FaceAndAct("OverkeepHandbookChapter" + chapter, South);
        Assert.Equal(QuestManager.Success, Quest(KeyItemActionRows.HandbookQuest));
        Assert.Equal(QuestManager.Active, Quest("A Note"));
        OpensByAct(KeyItemManager.LOCKED_BY_COMBINATION_LOCK1408_GAMEOBJECT_NAME);

        // The first press must be refused and must start the keycard quest. The same door then
        // opens once she has the card.
        var keycardDoor = Door("LockedByLockerCodeKeyCardLevel1");
        ActOnDoor(keycardDoor);
        Assert.False(keycardDoor.Opened);
        Assert.Equal(QuestManager.Active, Quest(KeyItemManager.KeycardQuest));
        FaceAndAct(KeyItemPersonalRows.KeyCard, South);
        OpensByAct("LockedByLockerCodeKeyCardLevel1");

        Assert.Equal(QuestManager.Active, Quest(KeyItemActionRows.PossessionQuest));
        FaceAndAct("KeyItem_PlacePossession1", South);
        // One of the two possessions is not enough, so the quest has to stay active between the
        // two acts.
        Assert.Equal(QuestManager.Active, Quest(KeyItemActionRows.PossessionQuest));
        FaceAndAct("KeyItem_PlacePossession2", South);
        Assert.Equal(QuestManager.Success, Quest(KeyItemActionRows.PossessionQuest));

        // The hunt starts as she walks into the yard.
        Face(GameObject.Find("KeyItem_ClowderQuest")!, South, 0.01f);
        // No ACT is pressed here: Face put her 0.01 m from the volume's centre, and its two frames
        // were enough for the entry to count.
        Assert.Equal(QuestManager.Active, Quest(KeyItemActionRows.CatQuest));
        for (int cat = 1; cat <= KeyItemActionRows.AllCats; cat++)
        {
            FaceAndAct("CuCat_" + cat, South, 2.4f);
            Assert.True(Alerted("Cat " + cat + " has been caught"), "cat " + cat);
        }
        Assert.Equal(QuestManager.Success, Quest(KeyItemActionRows.CatQuest));

        GameObject.Find("ButtonFast")!.GetComponent<Button>()!.OnClick.Invoke();
        _game.Step();
        Assert.Equal(SaveGame.FastTimeScale, Time.TimeScale);
        Assert.True(GameObject.Find("ButtonNormal")!.ActiveSelf);
        GameObject.Find("ButtonNormal")!.GetComponent<Button>()!.OnClick.Invoke();
        // Back to normal speed before the walk goes on to the next scene.
        Assert.Equal(1f, Time.TimeScale);

        Open(MirevaTovakIntroScene.Name);
        // The key was missing on the first visit. It lies here now that the quest for it is
        // active.
        FaceAndAct("HandcuffKeys", North);
        Assert.Equal(QuestManager.Success, Quest("Find the key for your Handcuffs"));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_school_key_items_stand_clear_of_the_school_building()
    {
        Open(MirevaTovakHighSchoolScene.Name);
        var set = GameObject.Find(StoryKeyItemsSchoolScenePart.RootName)!.Transform;
        // Triggers block nothing, and a collider with a rigidbody on itself or above it can move,
        // so neither counts as solid.
        static bool Solid(Collider c) => !c.IsTrigger && c.GameObject.GetComponentInParent<Rigidbody>() is null;
        var colliders = GameObject.FindObjectsOfType<Collider>().Where(Solid).ToArray();
        var own = colliders.Where(c => c.Transform.IsChildOf(set)).ToArray();
        var school = colliders.Where(c => !c.Transform.IsChildOf(set) && c.Name != "Ground" && !c.Name.EndsWith("Floor", StringComparison.Ordinal)).ToArray();
        // Floors are stood on, and a hair of touching is no overlap.
        static bool Cuts(Bounds a, Bounds b) => new Bounds(a.Center, a.Size - new Vector3(0.02f)).Intersects(b);
        // Cuts takes 0.02 off each axis of the item's box, 0.01 per side, so two boxes that share
        // 0.005 still pass.
        var cut = own.SelectMany(a => school.Where(b => Cuts(a.Bounds, b.Bounds)).Select(b => a.Name + " in " + b.Name)).ToArray();
        Assert.True(cut.Length == 0, string.Join("; ", cut));
    }

    /// <summary>
    /// The lock's name and the tag sit on the leaf, while DoorScript is looked up from there
    /// through its parents. Single makes a missing or doubled name fail at once.
    /// </summary>
    private static DoorScript Door(string name) =>
        GameObject.FindGameObjectsWithTag("HQDoorSub2").Single(d => d.Name == name).GetComponentInParent<DoorScript>()!;

    /// <summary>
    /// Expects a door whose label still names a lock, and fails before pressing ACT otherwise. The
    /// second stepped at the end gives the door time to respond.
    /// </summary>
    private void ActOnDoor(DoorScript door)
    {
        // The leaf's middle, seen from the corridor.
        var leaf = GameObject.FindGameObjectsWithTag("HQDoorSub2").Single(d => d.GetComponentInParent<DoorScript>() == door);
        Face(leaf, South, 1.6f);
        Assert.StartsWith("It's locked by", Reader.SecondLine);
        Act();
        _game.StepSeconds(1f);
    }

    /// <summary>
    /// The label still says "It's locked by" when she has what the lock needs; the same press then
    /// opens the door.
    /// </summary>
    private void OpensByAct(string lockName)
    {
        var door = Door(lockName);
        ActOnDoor(door);
        Assert.True(door.Opened, lockName + " opens");
    }
}
