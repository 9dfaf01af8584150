/*
 * Listens to the conversation controller while enabled and switches cameras, HUD and character
 * movement around each conversation. setCorectUISystem has to run before the start event, because
 * it sets skipSequenceCameraOnce, which myStartTest reads to choose between the sequence camera
 * and merely hiding the crosshair. The end event takes one path for both kinds: main camera and
 * HUD return, triggers go off, characters that may walk resume, and a shared flag blocks new
 * dialogue until a routine clears it.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>
/// Ties conversations to the story cameras and HUD: the sequence camera for talks, only the
/// crosshair hidden for items and monologues; at the end everything back, every trigger off,
/// free characters walking again and new talks blocked for a moment.
/// </summary>
public class ConversationStartEndHandler : Component
{
    public const float BlockSeconds = 2.5f;

    public GameObject? dialogueManager;
    /// <summary>
    /// Starts true and returns to true after each conversation, so one that begins without
    /// setCorectUISystem keeps the main camera, as a monologue does.
    /// </summary>
    public bool skipSequenceCameraOnce = true;

    /// <summary>
    /// The controller actually subscribed to, kept so that OnDisable detaches from that same one
    /// even if ConversationSystem.Current has changed meanwhile.
    /// </summary>
    [NotCopied] private ConversationController? _bound;

    protected override void Start()
    {
        // A scene change right after a talk ends kills the block routine of the scene before.
        AllStaticMemberVariable.blockNewUIDialogueForFewSeconds = false;
    }

    protected override void OnEnable()
    {
        _bound = ConversationSystem.Current.Controller;
        _bound.ConversationStarted += OnStarted;
        _bound.ConversationEnded += OnEnded;
    }

    protected override void OnDisable()
    {
        if (_bound is null) return;
        _bound.ConversationStarted -= OnStarted;
        _bound.ConversationEnded -= OnEnded;
        _bound = null;
    }

    private void OnStarted(ConversationEvent _) => myStartTest();

    private void OnEnded(ConversationEvent _) => myEndTest();

    public void setCorectUISystem(string tag)
    {
        bool item = tag == StoryObjects.InformationItemTag;
        if (item)
        {
            Log.Debug("Information_Item");
            var hud = StoryObjects.Hud;
            hud?.hideEverything();
            hud?.showHideCrossbowPanel(false);
            hud?.hidePanelForEgoPespective();
            hud?.hideEverythingForStealthKill();
        }
        var subtitles = ConversationSystem.Current.Subtitles;
        subtitles.ContinueButton = ContinueButtonMode.NotBeforeResponseMenu;
        subtitles.MinSubtitleSeconds = 2.5f;
        // An item tag gives true and leaves the main camera on; any other tag gives false, so the
        // next start switches to the sequence camera.
        skipSequenceCameraOnce = item;
    }

    public void myStartTest()
    {
        if (skipSequenceCameraOnce)
        {
            StoryObjects.Hud?.hideTestCanvasCrosshair();
            return;
        }
        activateSequenceCamera();
    }

    public void myEndTest()
    {
        // Runs after item talks too; there the main camera is merely switched off and on again
        // within the call.
        activateMainCamera();
        skipSequenceCameraOnce = true;
        // Set before the routine starts, so the block holds from this moment until BlockSeconds
        // have passed.
        AllStaticMemberVariable.blockNewUIDialogueForFewSeconds = true;
        StartRoutine(RoutineBlockNewUIDialogueForFewSeconds(BlockSeconds));
    }

    public void activateSequenceCamera()
    {
        // Both cameras go off first, so the sequence and main cameras are not left enabled
        // together.
        deactivateAll();
        SetCamera(StoryObjects.SequenceCameraName, true);
        var hud = StoryObjects.Hud;
        hud?.hideEverything();
        hud?.hidePanelForEgoPespective();
        hud?.hideEverythingForStealthKill();
    }

    public void activateMainCamera()
    {
        deactivateAll();
        var hud = StoryObjects.Hud;
        hud?.showEverything();
        hud?.showEverything2();
        hud?.showEverythingForStealthKill();
        SetCamera(StoryObjects.MainCameraName, true);
        foreach (var npc in GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag))
        {
            // Comes before the walking check, so seated and tied characters lose their trigger as
            // well.
            SwitchTriggerOff(npc);
            var agent = npc.GetComponent<NavMeshAgent>();
            var body = npc.GetComponent<ThirdPersonCharacter>();
            // A character with, say, m_SitPose2 set is skipped here and its agent stays as it was,
            // which keeps it from walking off its seat.
            if (agent is null || body is null || !MayWalk(body)) continue;
            agent.Enabled = true;
            // The target's name has usually not changed during the talk, so AICharacterControl
            // would not send the destination again without this; the agent is enabled first
            // because a disabled one gets no destination.
            if (npc.GetComponent<INpcFollower>() is { } follower) follower.doOnce = true;
        }
        foreach (var cat in GameObject.FindGameObjectsWithTag(StoryObjects.CatTag)) SwitchTriggerOff(cat);
        foreach (var item in GameObject.FindGameObjectsWithTag(StoryObjects.InformationItemTag)) SwitchTriggerOff(item);
    }

    public void deactivateAll()
    {
        SetCamera(StoryObjects.MainCameraName, false);
        SetCamera(StoryObjects.SequenceCameraName, false);
    }

    public IEnumerator RoutineBlockNewUIDialogueForFewSeconds(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        AllStaticMemberVariable.blockNewUIDialogueForFewSeconds = false;
    }

    /// <summary>
    /// One set pose flag is enough to forbid walking; a new seated or bound pose has to be added
    /// here, or the end of any conversation would set that character moving.
    /// </summary>
    private static bool MayWalk(ThirdPersonCharacter body) =>
        !body.m_SitPose1 && !body.m_SitPose2 && !body.m_SitPose3
        && !body.aiVariables.sitPoseTiedUpOnChair && !body.m_TiedUpStanding;

    private static void SwitchTriggerOff(GameObject o)
    {
        // Only the component is disabled, so the object stays in the scene and its trigger must be
        // enabled again before it can start another talk.
        if (o.GetComponent<ConversationTrigger>() is { } trigger) trigger.Enabled = false;
    }

    private static void SetCamera(string name, bool on)
    {
        if (StoryObjects.Find(name)?.GetComponent<Camera>() is { } camera) camera.Enabled = on;
    }
}
