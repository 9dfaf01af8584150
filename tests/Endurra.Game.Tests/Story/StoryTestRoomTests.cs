/*
 * Drives the story classroom through the heroine's own controls and checks what the crosshair,
 * doors, cameras, quests and sounds do in answer. Each test builds its own Room, which starts a
 * game host, loads the scene and looks up the heroine, the reader and the act button. A test then
 * places her with StandAt, or lays the crosshair on a character with CrosshairAim, reads the
 * label, presses ACT and steps the game before looking at the result. The label has to be read
 * before the press, since it shows that the look met the intended thing.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

/// <summary>The story classroom as a player meets it: look, press the act key, and things happen.</summary>
[Collection(GlobalState.Collection)]
public class StoryTestRoomTests
{
    /// <summary>
    /// Owns the game host, so a test holds it with using and the host goes when the test ends, even
    /// after a failed assertion.
    /// </summary>
    private sealed class Room : IDisposable
    {
        public readonly GameTestHost Game = new();
        public readonly GameObject Heroine;
        public readonly DialogueReader Reader;
        public readonly UIOptions Act;

        public Room()
        {
            // The scenes must be registered before one can be loaded by name.
            GameStart.Register(Game.Engine, GameStart.AllDemos);
            Game.Engine.Scenes.LoadScene(StoryTestRoom.Name);
            Game.StepUntil(() => Game.Engine.Scenes.ActiveSceneName == StoryTestRoom.Name, "the room opens", 100);
            Game.Step(5);
            // Looked up after the scene is open and has run five frames, so these belong to the
            // loaded room. They would be stale if a test loaded another scene.
            Heroine = GameObject.Find(StoryObjects.Player)!;
            Reader = GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<DialogueReader>()!;
            Act = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        }

        /// <summary>Puts the heroine at a spot facing +z and lets the camera settle behind her.</summary>
        public void StandAt(float x, float z, float yaw = 0f)
        {
            // Yaw is in degrees: 0 looks along +z, 90 along +x, -90 along -x and 180 along -z.
            // Pitch is left alone, so a test can set it beforehand.
            GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!.yaw = yaw;
            var body = Heroine.GetComponent<Rigidbody>()!;
            body.Position = new Vector3(x, 0.05f, z);
            // Body and transform get the same place, so the next physics step finds them in
            // agreement.
            Heroine.Transform.Position = body.Position;
            // The label depends on where the camera looks, so it can be read only after these
            // frames have let it settle.
            Game.Step(30);
        }

        /// <summary>
        /// Steps one frame first, so that a sound asked for just before is recorded. The count runs
        /// over the whole life of the host, not from the last call.
        /// </summary>
        public int Plays(string clip)
        {
            Game.Step();
            return Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Count(p => p.ClipName == clip);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_unarmed_heroine_sees_no_blank_weapon_picture_or_empty_stats_box()
    {
        using var room = new Room();
        var picture = GameObject.Find("DYNAMIC_WEAPON");
        var stats = GameObject.Find("EquippedWeaponInfo")!;
        Assert.Null(picture);
        Assert.False(stats.GetComponent<Image>()!.Enabled);

        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        // Both calls name the weapon directly, which shows the picture and the stats box without a
        // pickup in the scene.
        stats.GetComponent<EquippedWeaponInfo>()!.listEntries("PISTOL_1");
        carrier.showButtonAimDynamic("PISTOL_1");
        room.Game.Step();
        Assert.True(carrier.uIActionButtons.DYNAMIC_WEAPON!.ActiveSelf);
        Assert.NotNull(carrier.uIActionButtons.DYNAMIC_WEAPON.GetComponent<Image>()!.Sprite);
        Assert.True(stats.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_act_key_opens_the_classroom_door_and_the_locked_door_only_sounds()
    {
        using var room = new Room();
        room.StandAt(-1.0f, 1.6f);
        Assert.Equal("Handle Door", room.Reader.FirstLine);
        room.Act.uiButtonSubmit();
        room.Game.Step();
        // One frame is enough, as Opened is the door's state and not the end of its swing.
        Assert.True(GameObject.Find("Door_Classroom")!.GetComponent<DoorScript>()!.Opened);

        // Past the chained girl, who would otherwise stand under the crosshair and take the label.
        room.StandAt(2.7f, 3.2f);
        Assert.Equal("It's locked by a combination lock (002)", room.Reader.SecondLine);
        room.Act.uiButtonSubmit();
        room.Game.Step();
        // The press on the locked door must leave it shut. The count below then proves that the
        // refusal sounded exactly once.
        Assert.False(GameObject.Find(StoryTestRoom.StorageDoor)!.GetComponent<DoorScript>()!.Opened);
        Assert.Equal(1, room.Plays("generated/audioDoorIsLocked"));
        Assert.Empty(room.Game.Errors);
    }

    [Fact]
    public void On_the_desktop_one_press_of_E_moves_the_door_once()
    {
        using var room = new Room();
        // Key presses are played here instead of the on-screen button, so the input has to be in
        // desktop mode.
        room.Game.Engine.Input.Mode = InputMode.Desktop;
        var door = GameObject.Find("Door_Classroom")!.GetComponent<DoorScript>()!;
        // Holds the key for 0.6 s and then runs 2 s more, so the door has come to rest before the
        // next look or press.
        void PressE()
        {
            // Keys put in this set stay held for every frame stepped until they are taken out
            // again.
            var keys = room.Game.Engine.Input.Next.HeldKeys;
            keys.Add(KeyCode.E);
            // Held as long as a player might: the door has swung on by the time the key comes up.
            room.Game.StepSeconds(0.6f);
            keys.Remove(KeyCode.E);
            room.Game.StepSeconds(2f);
        }
        room.StandAt(-1.0f, 1.6f);
        PressE();
        Assert.True(door.Opened);
        // From here the ray meets the door open and shut alike, so a second act on the key's release would show.
        room.StandAt(-1.6f, 2.0f);
        Assert.Equal("Handle Door", room.Reader.FirstLine);
        PressE();
        // An act on both press and release would shut the door and open it again, and Opened would
        // be true here.
        Assert.False(door.Opened);
    }

    [Fact]
    public void The_act_key_slides_the_sliding_door_aside_and_swings_the_locked_locker_open()
    {
        using var room = new Room();
        var leaf = GameObject.Find("SlidingDoorFloor1Room1Door1")!.Transform.Find("SlidingLeaf")!;
        // Kept as the starting point, so the check below measures how far the leaf moved and does
        // not depend on where the scene puts it.
        float shut = leaf.LocalPosition.X;
        room.StandAt(-2.3f, 0.5f, yaw: -90f);
        Assert.Equal(room.Reader.demoGUIColorGreen, room.Reader.guiColorGlobal);
        room.Act.uiButtonSubmit();
        room.Game.StepSeconds(1f);
        Assert.True(leaf.LocalPosition.X > shut + 1f, "the leaf slid aside");

        var locker = GameObject.Find("locker_door_locked")!;
        // Takes the locker's own z, so she stands straight in front of it and looks along +x.
        room.StandAt(2.2f, locker.Transform.Position.Z, yaw: 90f);
        Assert.Equal(room.Reader.demoGUIColorBlue, room.Reader.guiColorGlobal);
        // The lock picture and the blue colour mark the locker as locked, yet the press below
        // opens it.
        Assert.True(room.Reader.gameObjectLockCrosshair!.GetComponent<Image>()!.Enabled);
        room.Act.uiButtonSubmit();
        room.Game.StepSeconds(1f);
        Assert.True(locker.GetComponent<DoorSliding>()!.m_DoorOpen);
        // The turn is read from the parent, which carries the locker door round with it.
        Assert.NotEqual(0f, locker.Transform.Parent!.LocalEulerAngles.Y);
    }

    [Fact]
    public void Investigating_the_parcel_keeps_the_main_camera_and_records_the_note()
    {
        using var room = new Room();
        room.StandAt(1.4f, -1.2f);
        Assert.Equal("Investigate", room.Reader.FirstLine);
        room.Act.uiButtonSubmit();
        room.Game.Step();
        var runtime = ConversationSystem.Current;
        Assert.Equal(StoryCast.Investigate, runtime.Controller.Active?.Title);
        // Unlike a talk with a character, an investigation leaves the main camera on.
        Assert.True(room.Reader.GetComponent<Camera>()!.Enabled);
        Assert.True(runtime.Lua.GetVariable("MirevaHasSeenParcelNote"));
    }

    [Fact]
    public void After_the_heartbeat_the_chained_girl_gives_her_quest()
    {
        using var room = new Room();
        var lua = ConversationSystem.Current.Lua;
        // Must be unset at the start, or the check after she steps forward would prove nothing.
        Assert.False(lua.GetVariable(TriggerStartQuest.SeenVariable));
        room.StandAt(3.2f, 1.5f);
        // Walking there is enough to set it: no ACT has been pressed. The heartbeat object is gone
        // by then too.
        Assert.True(lua.GetVariable(TriggerStartQuest.SeenVariable));
        Assert.Null(GameObject.Find("KeyItem_HeartBeatSound"));
        // A talk goes to whoever the crosshair itself is on.
        CrosshairAim.At(room.Game, CrosshairAim.CentreOf(GameObject.Find(QuestNPC.GirlName)!));
        Assert.Equal("Start Dialogue", room.Reader.FirstLine);

        room.Act.uiButtonSubmit();
        room.Game.Step();
        // The quest is checked in three places: its state in Lua, the log the player can open and
        // the alert on screen.
        Assert.Equal("active", lua.GetQuestState("Help Unknown Girl"));
        Assert.Contains(ConversationSystem.Current.QuestLog.ActiveQuests, q => q.Title == "Help Unknown Girl");
        Assert.Contains(ConversationSystem.Current.Alerts.Current, a => a.Text == "Quest 'Help Unknown Girl' has started");

        // J opens the quest log, where she reads it; J again shuts it.
        room.Game.Engine.Input.Mode = InputMode.Desktop;
        var keys = room.Game.Engine.Input.Next.HeldKeys;
        // The key is held for two frames and released for two, so the second J further down counts
        // as a new press and not as the first one still held.
        keys.Add(KeyCode.J);
        room.Game.Step(2);
        keys.Remove(KeyCode.J);
        room.Game.Step(2);
        // The search includes inactive objects, so the log is found whether or not it is showing.
        var window = GameObject.FindObjectOfType<QuestLogWindow>(true)!.Window;
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.Contains(window.GetComponentsInChildren<Text>(), t => t.Value == "Help Unknown Girl");
        keys.Add(KeyCode.J);
        room.Game.Step(2);
        keys.Remove(KeyCode.J);
        room.Game.Step(2);
        Assert.False(window.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Talking_to_vizazu_brings_the_sequence_camera_and_her_lines()
    {
        using var room = new Room();
        CrosshairAim.At(room.Game, CrosshairAim.CentreOf(GameObject.Find(StoryTestRoom.Talker)!));
        Assert.Equal("Start Dialogue", room.Reader.FirstLine);
        room.Act.uiButtonSubmit();
        room.Game.Step();
        var runtime = ConversationSystem.Current;
        Assert.Equal(StoryCast.ConversationOf(StoryTestRoom.Talker), runtime.Controller.Active?.Title);
        Assert.True(GameObject.Find(StoryObjects.SequenceCameraName)!.GetComponent<Camera>()!.Enabled);
        Assert.StartsWith("Mireva!", runtime.Controller.CurrentSubtitle?.Text);

        // Stopping the talk gives the main camera back within the call; no frame is stepped before
        // the check.
        runtime.StopConversation();
        Assert.True(room.Reader.GetComponent<Camera>()!.Enabled);
        Assert.Empty(room.Game.Errors);
    }

    [Fact]
    public void The_heroines_things_on_the_back_wall_read_their_label_and_the_act_key_takes_one()
    {
        using var room = new Room();
        // Positive pitch looks down. It is set before StandAt, so that the settling frames bring
        // the camera to both angles.
        GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!.pitch = 20f;
        room.StandAt(0.6f, -2.2f, 180f);
        Assert.Equal("Pick up your lipgloss", room.Reader.FirstLine);
        room.Act.uiButtonSubmit();
        room.Game.Step(2);
        // The item is gone from the scene, its quest is done and the alert says so: all of this
        // from one press.
        Assert.Null(GameObject.Find("KeyItem_Mirevas_Lipgloss"));
        Assert.Equal("success", ConversationSystem.Current.Lua.GetQuestState("Take your lipgloss"));
        Assert.Contains(ConversationSystem.Current.Alerts.Current, a => a.Text == "Quest 'Take your lipgloss' accomplished");
        Assert.Empty(room.Game.Errors);
    }
}

