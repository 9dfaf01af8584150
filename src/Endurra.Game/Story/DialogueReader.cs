using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

using Input = Endurra.Platform.Input.Input;
using Physics = Endurra.Platform.Physics.Physics;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The story's look-and-tap reader on "MainCamera": labels what lies under the crosshair, tints
/// the crosshair by the kind of target and, on a double tap, acts on it.
/// </summary>
public partial class DialogueReader : Component, ICrosshairReader
{
    public const float DoubleTapWindow = 0.4f;
    public const float DragPenalty = 0.8f;
    public const float ReachDistance = 3.5f;

    public float dynamicVariableForSittingChair = 0.5f;
    public ConversationStartEndHandler? conversationStartEndHandler;
    public GameObject? rayCastHit;
    public IStoryHud? saveGameScript;
    public ISeatLogic? sittingColliderLogic;
    public UIOptions? uiOptions;
    public Image? imageObjectInformationCrosshair;
    public Text? textInformationCrosshair;
    public Text? textInformationCrosshairExtra;
    public IKeyItemManager? keyItemManager;
    public float demoTalkDistance = 5f;
    public Color demoGUIColorRed = new(1f, 0f, 0f, 1f);
    public Color demoGUIColorGreen = new(0f, 1f, 0f, 1f);
    public Color demoGUIColorBlue = new(0f, 0f, 1f, 1f);
    public Color demoGUIColorYellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color demoGUIColorCyan = new(0f, 1f, 1f, 1f);
    public Text? textCrosshair;
    public GameObject? gameObjectLockCrosshair;
    public float _doubleTapTimeD;
    public Color guiColorGlobal = Color.White;
    public AudioManagerArchive? audioManagerArchive;
    public bool doubleTapD;
    public GameObject? targetPlayer;
    public GameObject? isPlayerEquipped;

    string ICrosshairReader.textInformationCrosshair => textInformationCrosshair?.Value ?? "";

    bool ICrosshairReader.doubleTapD { get => doubleTapD; set => doubleTapD = value; }

    float ICrosshairReader.doubleTapTimeD { get => _doubleTapTimeD; set => _doubleTapTimeD = value; }

    protected override void Update() => readFrame(Input.Touches, Screen.Width, Time.TimeSinceStart);

    /// <summary>One frame's reading, given this frame's touches, the screen width and the scaled game clock.</summary>
    public void readFrame(IReadOnlyList<Touch> touches, int screenWidth, float gameTime)
    {
        if (AllStaticMemberVariable.blockBecauseOfAsyncThread) return;
        guiColorGlobal = Color.White;
        readDoubleTap(touches, screenWidth, gameTime);
        if (uiOptions is not null) uiOptions.npcToKill = null;
        if (imageObjectInformationCrosshair is null) return;
        doUIText(guiColorGlobal, false, "", "");

        var forward = Transform.Forward;
        if (Physics.Raycast(Origin, forward, out var hit, demoTalkDistance) && !readObject(hit))
        {
            doubleTapD = false;
            ShowBackdrop();
            return;
        }
        readCharacters(Origin, CrosshairOrigin, forward);
        if (textCrosshair is not null) textCrosshair.Color = guiColorGlobal;
        doubleTapD = false;
        ShowBackdrop();
    }

    /// <summary>Touches on the right half: a second begin within the window makes a double tap; a drag cancels.</summary>
    public void readDoubleTap(IReadOnlyList<Touch> touches, int screenWidth, float gameTime)
    {
        float half = screenWidth / 2;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Position.X < half) continue;
            if (touch.Phase == TouchPhase.Began)
            {
                if (gameTime < _doubleTapTimeD + DoubleTapWindow) doubleTapD = true;
                _doubleTapTimeD = gameTime;
            }
            else if (touch.Phase == TouchPhase.Moved)
            {
                doubleTapD = false;
                _doubleTapTimeD -= DragPenalty;
            }
        }
    }

    public void doUIText(Color color, bool shown, string first, string second)
    {
        guiColorGlobal = color;
        _backdropShown = shown;
        if (textInformationCrosshair is not null) textInformationCrosshair.Value = first;
        if (textInformationCrosshairExtra is not null) textInformationCrosshairExtra.Value = second;
    }

    public void doRoutineCrosshairAndInfo(Color color, bool shown, string first, string second) => doUIText(color, shown, first, second);

    // The backdrop is switched once a frame, when the reading is done, not off and on again per label.
    [NotCopied] private bool _backdropShown;

    private void ShowBackdrop()
    {
        if (imageObjectInformationCrosshair is not null && imageObjectInformationCrosshair.Enabled != _backdropShown)
            imageObjectInformationCrosshair.Enabled = _backdropShown;
    }

    /// <summary>The first label line as it stands.</summary>
    public string FirstLine => textInformationCrosshair?.Value ?? "";

    public string SecondLine => textInformationCrosshairExtra?.Value ?? "";

    private Vector3 Origin => rayCastHit is not null ? rayCastHit.Transform.Position : Transform.Position;

    /// <summary>
    /// Where the character rays start: on the crosshair's line, abreast of the origin object. The
    /// camera looks over her shoulder and the HUD names whoever the crosshair is on, so a talk ray
    /// from the shoulders themselves would take the one standing beside him.
    /// </summary>
    private Vector3 CrosshairOrigin
    {
        get
        {
            var eye = Transform.Position;
            if (rayCastHit is null) return eye;
            var forward = Transform.Forward;
            return eye + forward * Vector3.Dot(rayCastHit.Transform.Position - eye, forward);
        }
    }

    private ThirdPersonCharacter? Heroine => targetPlayer?.GetComponent<ThirdPersonCharacter>();
}
