/*
 * Builds the smallest room in which the dialogue reader can work, together with fakes for the
 * interfaces the story code talks to. The constructor installs a one-line conversation database,
 * creates sounds, heroine, HUD and cameras, wires them into the reader and steps one frame. Tests
 * then place targets with Ahead or Npc, drive the reader with Look or Tap, and read the outcome
 * from Plays, Colour or the lists the fakes keep. The conversation runtime is reached through a
 * static, so tests using this room share it.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story;

/// <summary>A story room: the heroine, the main camera with its reader looking down +z, the hooks and the sound player.</summary>
internal sealed class StoryFixture : IDisposable
{
    public const string Talk = "Talk";

    /// <summary>
    /// A field initializer runs before the constructor body, so the host is up before the first
    /// game object is made. A frame lasts 0.02 s, so a wait of one second takes about 50 steps.
    /// </summary>
    public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
    public readonly DialogueReader Reader;
    public readonly GameObject Player;
    public readonly ThirdPersonCharacter Heroine;
    public readonly ConversationStartEndHandler Handler;
    public readonly FakeHud Hud;
    public readonly FakeKeyItems KeyItems = new();
    public readonly Camera MainCamera, SequenceCamera;
    public readonly Image LockIcon;
    /// <summary>
    /// The time handed to the reader. It is separate from the game's own time: Look and Tap advance
    /// it, stepping the game does not.
    /// </summary>
    public float Clock;

    public StoryFixture()
    {
        // A tiny database in place of the authored one, so story edits cannot break these tests.
        // The title has to equal the Talk constant, which Npc gives to its trigger.
        Runtime.Database = ConversationDatabase.Parse("""
            {"actors":[{"name":"Player","isPlayer":true}],
             "conversations":[{"title":"Talk","lines":[{"id":1,"actor":"Npc","text":"Hello."}]}]}
            """);
        var sounds = new GameObject(AudioManager.ObjectName);
        // Keeps the source from starting by itself, which would add a play that no test asked for.
        sounds.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManagerArchive>(sounds, GeneratedSounds.Fill);

        Player = new GameObject(StoryObjects.Player) { Tag = "Player" };
        Heroine = Player.AddComponent<ThirdPersonCharacter>();
        var saveGame = new GameObject(StoryObjects.SaveGameName);
        Hud = saveGame.AddComponent<FakeHud>();
        Handler = new GameObject(StoryObjects.HandlerName).AddComponent<ConversationStartEndHandler>();
        SequenceCamera = new GameObject(StoryObjects.SequenceCameraName).AddComponent<Camera>();
        SequenceCamera.Enabled = false;

        var camera = new GameObject(StoryObjects.MainCameraName);
        MainCamera = camera.AddComponent<Camera>();
        Reader = camera.AddComponent<DialogueReader>();
        // The references are set by hand and before the step at the end, so the reader already has
        // them in the first stepped frame.
        Reader.targetPlayer = Player;
        Reader.saveGameScript = Hud;
        Reader.keyItemManager = KeyItems;
        Reader.conversationStartEndHandler = Handler;
        Reader.audioManagerArchive = sounds.GetComponent<AudioManagerArchive>();
        Reader.imageObjectInformationCrosshair = new GameObject("Backdrop").AddComponent<Image>();
        Reader.textInformationCrosshair = new GameObject("Line1").AddComponent<Text>();
        Reader.textInformationCrosshairExtra = new GameObject("Line2").AddComponent<Text>();
        Reader.textCrosshair = new GameObject("Crosshair").AddComponent<Text>();
        // The reader gets the object while the fixture keeps its Image, so tests can look at the
        // icon directly.
        var lockObject = new GameObject("Lock");
        LockIcon = lockObject.AddComponent<Image>();
        Reader.gameObjectLockCrosshair = lockObject;
        Game.Step();
    }

    public static ConversationRuntime Runtime => ConversationSystem.Current;

    public IReadOnlyList<AudioPlay> Plays => Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays;

    /// <summary>How often the clip played, once the audio system has taken this frame's plays.</summary>
    public int PlaysOf(string clip)
    {
        // Each call moves the game on by one frame, so timers and routines advance too; keep that
        // in mind when counting inside a timed test.
        Game.Step();
        // Recorded clip names carry the "generated/" prefix, so callers pass the bare name. The
        // count runs over the whole recording, not just the latest frame.
        return Plays.Count(p => p.ClipName == "generated/" + clip);
    }

    /// <summary>A box straight ahead of the camera.</summary>
    public GameObject Ahead(string name, string tag = GameObject.Untagged, float distance = 2f)
    {
        var o = new GameObject(name) { Tag = tag };
        // The camera looks down +z, so x and y stay 0 and distance alone sets how far away the box
        // is; the collider gives the reader something to hit.
        o.Transform.Position = new Vector3(0f, 0f, distance);
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>
    /// Two calls with the default distance put both characters at (0, 0, 2), so pass different
    /// distances when a test needs more than one.
    /// </summary>
    public GameObject Npc(string name = "Npc", float distance = 2f)
    {
        var npc = Ahead(name, StoryObjects.NpcTag, distance);
        npc.AddComponent<ThirdPersonCharacter>();
        var trigger = npc.AddComponent<ConversationTrigger>();
        trigger.Conversation = Talk;
        // The trigger only carries the conversation's title here; it is switched off so that it
        // does not act by itself.
        trigger.Enabled = false;
        return npc;
    }

    /// <summary>One reading without a tap.</summary>
    public void Look()
    {
        Game.Step();
        // "Clock += 1f" passes the already advanced time, so the first reading happens at 1 and
        // each Look comes a full second after the reading before it.
        Reader.readFrame([], 1280, Clock += 1f);
    }

    /// <summary>One reading with a double tap pending.</summary>
    public void Tap()
    {
        Game.Step();
        // readDoubleTap has to come first, because it leaves the tap pending that readFrame then
        // picks up 0.1 s later. From a fresh fixture the two run at 1.0 and 1.1, with no game step
        // in between.
        Reader.readDoubleTap([Begin(900)], 1280, Clock += 1f);
        Reader.readFrame([Begin(900)], 1280, Clock += 0.1f);
    }

    /// <summary>
    /// A touch that has just begun: finger 0, no movement, at height 300, with only the x position
    /// left to the caller.
    /// </summary>
    public static Touch Begin(float x) => new(0, new Vector2(x, 300), Vector2.Zero, TouchPhase.Began);

    public Color Colour => Reader.guiColorGlobal;

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Logs the name of each command it receives, in order, so tests can check what the reader asked of
/// the HUD.
/// </summary>
internal sealed class FakeHud : Component, IStoryHud
{
    /// <summary>
    /// The answer to crosshairMustBeEnabled; a test sets it to false to play a HUD that wants no
    /// crosshair.
    /// </summary>
    public bool crosshair = true;
    public readonly List<string> calls = new();

    public bool crosshairMustBeEnabled() => crosshair;
    public void uiButtonTimeNormal() => calls.Add(nameof(uiButtonTimeNormal));
    public void hideEverything() => calls.Add(nameof(hideEverything));
    public void showEverything() => calls.Add(nameof(showEverything));
    public void showEverything2() => calls.Add(nameof(showEverything2));
    public void hideEverythingForStealthKill() => calls.Add(nameof(hideEverythingForStealthKill));
    public void showEverythingForStealthKill() => calls.Add(nameof(showEverythingForStealthKill));
    public void hidePanelForEgoPespective() => calls.Add(nameof(hidePanelForEgoPespective));
    /// <summary>
    /// Only the name is logged, so the list cannot tell showing the panel from hiding it.
    /// </summary>
    public void showHideCrossbowPanel(bool show) => calls.Add(nameof(showHideCrossbowPanel));
    public void hideTestCanvasCrosshair() => calls.Add(nameof(hideTestCanvasCrosshair));
    /// <summary>
    /// Levels up to 3 count as achieved and 4 upwards do not, which gives tests both outcomes
    /// without any setup.
    /// </summary>
    public bool achievedThisMercenariesLevel(int level) => level <= 3;
}

internal sealed class FakeKeyItems : IKeyItemManager
{
    public readonly Dictionary<string, string> labels = new();
    public readonly HashSet<string> openLocks = new();
    public readonly List<string> actions = new();

    /// <summary>
    /// An object without an entry in labels yields an empty string, not null and not an exception.
    /// </summary>
    public string getCorrectInformation(string objectName) => labels.GetValueOrDefault(objectName, "");
    public bool isDoorLocked(string lockText) => openLocks.Contains(lockText);
    /// <summary>
    /// Keeps the object's name only; the item itself is ignored.
    /// </summary>
    public void doCorrectAction(GameObject item, string objectName) => actions.Add(objectName);
}

/// <summary>
/// Plays both the story character and the follower on one component, so code that looks for either
/// interface finds the same object.
/// </summary>
internal sealed class FakeNpc : Component, IStoryNpc, INpcFollower
{
    /// <summary>
    /// A test can set this directly to begin with a dead character; that leaves no entry in calls,
    /// whereas makeThisDie sets it and logs itself.
    /// </summary>
    public bool dead;
    public readonly List<string> calls = new();

    public bool iAmDead => dead;
    public string LAST_ACTIVE_SCENE { get; set; } = "";
    public Transform? target { get; set; }
    public bool doOnce { get; set; }
    public void makeThisDie() { dead = true; calls.Add(nameof(makeThisDie)); }
    public void showHandcuffs() => calls.Add(nameof(showHandcuffs));
    public void hideHandcuffs() => calls.Add(nameof(hideHandcuffs));
    public void makeHandcuffsTighter() => calls.Add(nameof(makeHandcuffsTighter));
    public void showHDuckTape() => calls.Add(nameof(showHDuckTape));
    public void hideDuckTape() => calls.Add(nameof(hideDuckTape));
    public void hideNeckCuffs() => calls.Add(nameof(hideNeckCuffs));
    public void aiPlaceDeathRopeAroundNeck() => calls.Add(nameof(aiPlaceDeathRopeAroundNeck));
    /// <summary>
    /// Null stands for a character with no neck object to drag by, so callers have to cope with
    /// that.
    /// </summary>
    public GameObject? getNeckForDragging() => null;
}

internal sealed class FakeCart : Component, IShoppingCartItself
{
    /// <summary>
    /// Open to tests, so a cart can begin with any number of objects; addObject and emptyCart then
    /// work on the same number.
    /// </summary>
    public int count;
    public int numberOfObjects => count;
    public void addObject() => count++;
    public void emptyCart() => count = 0;
}

/// <summary>
/// Stores what the story code assigns and moves nothing, so a test can read back the target and the
/// doOnce flag unchanged.
/// </summary>
internal sealed class FakeFollower : Component, INpcFollower
{
    public Transform? target { get; set; }
    public bool doOnce { get; set; }
}
