/*
 * Assembles the objects a story scene needs around its rooms and wires them to each other. Build
 * loads the conversation data first, then makes the sound player, the save, handler and function
 * objects and the sequence camera, and last the crosshair reader, which it returns. The reader and
 * the save object share the same sounds and options, so they are linked only once both exist. Some
 * parts outlive a scene or may already be there, and those are looked up before being made.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// What every story scene holds around its rooms: the conversation database (loaded once a run),
/// the hooks, the host functions, the quest manager, the sequence camera, the story sound player,
/// the crosshair reader on "MainCamera" with the key items, the story counters and the conversation screens.
/// </summary>
public static class StorySceneParts
{
    public const string DatabasePath = ConversationDatabase.DefaultAssetPath;
    public const string ShowAlertName = "ShowAlert";

    /// <summary>
    /// The options object is only looked up here, not made. StoryActHud.Build creates it when
    /// absent, so it has to run first if the reader and the save object are to receive it;
    /// otherwise both get null.
    /// </summary>
    public static DialogueReader Build(Camera mainCamera, GameObject heroine)
    {
        LoadDatabaseOnce();
        var audio = GameObject.Find(AudioManager.ObjectName) ?? new GameObject(AudioManager.ObjectName);
        // An audio object found in the scene may already have its source, so one is added only
        // when missing, and then silent at start.
        if (audio.GetComponent<AudioSource>() is null) audio.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = SceneObjects.Wired<AudioManagerArchive>(audio, GeneratedSounds.Fill);

        var saveGame = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        var handler = new GameObject(StoryObjects.HandlerName).AddComponent<ConversationStartEndHandler>();
        var dialogueManager = new GameObject(StoryObjects.DialogueManagerName);
        handler.dialogueManager = dialogueManager;
        var functions = dialogueManager.AddComponent<MyLuaFunctions>();
        functions.savegame = saveGame;
        // The quest manager survives scene changes, so a later scene finds the existing one here.
        // Without this test each story scene would add another.
        if (GameObject.Find(StoryObjects.QuestManagerName) is null)
        {
            var quests = new GameObject(StoryObjects.QuestManagerName);
            quests.AddComponent<QuestManager>();
            EngineObject.DontDestroyOnLoad(quests);
        }

        var sequence = new GameObject(StoryObjects.SequenceCameraName);
        // Camera and blur start disabled, so the main camera keeps the view until something
        // switches them on.
        sequence.AddComponent<Camera>().Enabled = false;
        sequence.AddComponent<BlurEffect>().Enabled = false;
        sequence.AddComponent<SequenceCameraFraming>().heroine = heroine.Transform;

        var reader = Crosshair(mainCamera, heroine);
        reader.conversationStartEndHandler = handler;
        reader.saveGameScript = saveGame;
        reader.audioManagerArchive = sounds;
        reader.uiOptions = GameObject.Find(Player.UIOptions.ObjectName)?.GetComponent<Player.UIOptions>();
        StoryKeyItemsScene.EnsureManagers();
        // The glyph was created directly under the crosshair canvas, so its parent is that whole
        // canvas. Putting another object between them would hand over the wrong one.
        saveGame.gameobjectTestCanvasCrosshair = reader.textCrosshair?.Transform.Parent?.GameObject;
        saveGame.targetPlayer = heroine;
        saveGame.audioManagerArchive = sounds;
        saveGame.uiOptions = reader.uiOptions;

        ServiceScreen.Ensure<ConversationPanel>();
        ServiceScreen.Ensure<AlertDisplay>();
        ServiceScreen.Ensure<QuestLogWindow>();
        return reader;
    }

    /// <summary>The database loads once a run; the Lua state it seeds lives on across scenes.</summary>
    private static void LoadDatabaseOnce()
    {
        var runtime = ConversationSystem.Current;
        // The monologue serves as the sign that the database is loaded. If that conversation were
        // missing from the data, every call would load it again.
        if (runtime.Database.Conversation(StoryCast.Monologue) is null) runtime.LoadDatabase(Engine.Current.Resources, DatabasePath);
        // Registered once, because the Lua state outlives the scene. The function holds on to the
        // runtime that was current at this moment.
        if (!runtime.Lua.IsFunctionRegistered(ShowAlertName))
            runtime.Lua.RegisterFunction(ShowAlertName, (Action<string>)(text => runtime.ShowAlert(text, DialogueReader.AlertSeconds)));
    }

    /// <summary>
    /// Builds the crosshair canvas, then puts the reader on the main camera's object and hands it
    /// the widgets.
    /// </summary>
    private static DialogueReader Crosshair(Camera mainCamera, GameObject heroine)
    {
        var canvas = UiFactory.Canvas("CanvasCrosshair", sortingOrder: 5);
        var glyph = UiFactory.Text(canvas.Transform, "TextCrosshair", "+", 34f, TextAnchor.MiddleCenter);
        glyph.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero);
        var backdrop = UiFactory.Image(canvas.Transform, "ImageInformationCrosshair", new Color(0f, 0f, 0f, 0.55f));
        backdrop.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(460, 64), new Vector2(0, -70));
        backdrop.RaycastTarget = false;
        // Both text lines are children of the backdrop, so their offsets of 12 and -16 count from
        // its centre and they move with it.
        var first = UiFactory.Text(backdrop.Transform, "TextInformationCrosshair", "", 24f, TextAnchor.MiddleCenter);
        first.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440, 30), new Vector2(0, 12));
        var second = UiFactory.Text(backdrop.Transform, "TextInformationCrosshairExtra", "", 18f, TextAnchor.MiddleCenter);
        second.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(440, 24), new Vector2(0, -16));
        var lockIcon = UiFactory.Image(canvas.Transform, "GameObjectLockCrosshair", new Color(1f, 0.8f, 0.2f), UiSprites.Circle);
        lockIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(18, 18), new Vector2(28, 18));
        // Only the image is switched off; its object stays active, and that object is what the
        // reader receives.
        lockIcon.Enabled = false;

        var shoulders = new GameObject("RayCastHit").Transform;
        // Parented to the heroine at a height of 1.45, so the point the reader is given moves and
        // turns with her and not with the camera.
        shoulders.SetParent(heroine.Transform, false);
        shoulders.LocalPosition = new Vector3(0f, 1.45f, 0f);

        var reader = mainCamera.GameObject.AddComponent<DialogueReader>();
        reader.rayCastHit = shoulders.GameObject;
        reader.targetPlayer = heroine;
        reader.imageObjectInformationCrosshair = backdrop;
        reader.textInformationCrosshair = first;
        reader.textInformationCrosshairExtra = second;
        reader.textCrosshair = glyph;
        reader.gameObjectLockCrosshair = lockIcon.GameObject;
        return reader;
    }
}
