/*
 * Holds the scene references and shared state of the HUD controller, with the small helpers its
 * operations go through. Carrier and Story reach the weapon carrier and the story HUD by object
 * lookup and SendMessage, so operation names are plain strings that the compiler cannot check
 * against the receiving methods. SetActive and SetEmission accept missing objects, which lets a
 * scene leave such references unassigned. Start runs init, which stops the ground splatter's
 * emission and sets the starting camera height.
 */
using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>
/// The action HUD's controller on "OptionsWithScript": buttons pass it action strings or call its
/// operations, and it switches the heroine between the third-person, aiming and first-person views.
/// </summary>
public partial class UIOptions : Component
{
    public const string ObjectName = "OptionsWithScript";
    public const string CameraPivotName = "GameObjectPivot";
    public const string StorySaveGameName = "SaveGame";

    public Component? saveGame;
    public IFireZoneTarget? aimingDynamicManager;
    public Text? gameModeInformation;
    public GameObject? targetPlayer;
    public ThirdPersonCharacter? thirdPersonCharacter;
    public GameObject? closestAI;
    public GameObject? superParent;
    public ISittingLogic? sittingColliderLogic;
    public Slider? camSlider;
    public GameObject? crossbowAnimationScript;
    public Camera? mainCamera1;
    public Camera? mainCamera2;
    /// <summary>
    /// The view switch copies the rotation of this rig's first child to the first child of
    /// finalCamera_2 and back, so the turning pivot has to stay first in both.
    /// </summary>
    public GameObject? finalCamera_1;
    public GameObject? finalCamera_2;
    /// <summary>
    /// Hidden while aiming and shown again on leaving; ToggleEgo does not touch them.
    /// </summary>
    public List<GameObject> myAccessoryAndMore = new();
    public IDragHolder? deadBody;
    public GameObject? mySplatterWithGroundCollider;
    public GameObject? mySplatterWithGroundColliderForDragging;
    public GameObject? myWaterSplatter;
    public GameObject? npcToKillStealth;
    public GameObject? npcToDrag;
    public Text? textDragKill;
    public IKillCooldown? coolDownKill;
    public GameObject? cameraPivotEgoMode;
    public GameObject? additionalActionsContentWeapons;
    public GameObject? additionalActionsContentActions;
    public GameObject? additionalActionsContentCat;
    public GameObject? latestSplatter;
    public bool cameraSwitchIsNotBlocked = true;
    public UIButtons uIButtons = new();

    /// <summary>The reserve of the first-person weapon selector; a reload needs at least one cartridge.</summary>
    public Func<int> currentammoLeft = () => 0;

    protected override void Start() => init();

    public void init()
    {
        SetEmission(mySplatterWithGroundCollider, false);
        makeCamHigher();
    }

    public GameObject? getSplatterWithGroundCollider() => mySplatterWithGroundCollider;

    /// <summary>
    /// Looked up on every use, so no reference goes stale when the scene changes; without the
    /// object, Carrier does nothing.
    /// </summary>
    private static GameObject? WeaponCarrier => GameObject.Find(OptionsMenuManager.WeaponCarryManagerName);

    private static void Carrier(string operation, object? argument = null) => WeaponCarrier?.SendMessage(operation, argument);

    /// <summary>The story HUD, when this scene has one; without it the story calls do nothing.</summary>
    private void Story(string operation, object? argument = null)
    {
        // The assigned component wins while it is alive; otherwise the object is looked up by
        // name.
        var story = saveGame is not null && saveGame ? saveGame.GameObject : GameObject.Find(StorySaveGameName);
        story?.SendMessage(operation, argument);
    }

    private static SaveGameCanvas? Canvas => GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>();

    private static AudioManager? Sounds => AudioManager.Instance;

    private static void SetActive(GameObject? target, bool value)
    {
        // A reference can be non-null while its object is already destroyed, so both tests are
        // needed.
        if (target is not null && target) target.SetActive(value);
    }

    private static void SetEmission(GameObject? template, bool on)
    {
        if (template is null || !template) return;
        foreach (var particles in template.GetComponentsInChildren<ParticleEmitter>(true)) particles.EmissionEnabled = on;
    }
}
