/*
 * Keeps the game's shared state in static fields, so a value written by one scene is still there
 * in the next until something overwrites it. A carried weapon is tracked twice: an object slot
 * says which object it is and a matching flag says whether it is equipped. The two reset methods
 * each clear one of these halves, so dropping a weapon completely takes both calls. The web
 * addresses are copied from the current settings when the fields initialise, and applySettings
 * must be called to replace them after other settings are chosen. Constants are compiled into the
 * code that uses them and cannot be switched at run time.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Core;

/// <summary>
/// The process-wide state every part of the game reads and writes directly. Nothing here is saved;
/// the initialisers are the defaults of a fresh process.
/// </summary>
public static partial class AllStaticMemberVariable
{
    // Run state and endpoints.
    public static bool OFFLINE_MODE = false;
    public static bool SHOW_LESS_ADS = false;
    public static string MP_PLAYERS_USER_NAME = "TovaksGuest";
    public static string MP_PLAYERS_USER_GENDER = "";
    /// <summary>
    /// Being a constant, it is decided at compile time: code behind a test for true is unreachable
    /// in a build made with false.
    /// </summary>
    public const bool BUILD_FOR_AMAZON = false;
    public const string LOBBY_CONNECT_TO = "108";
    /// <summary>
    /// A plain shared counter with no reset here; code that counts from zero has to set it back
    /// itself.
    /// </summary>
    public static int counterForBreathingSound = 0;
    /// <summary>
    /// Copied once, when the static fields initialise. Choosing other settings later does not
    /// change this text until applySettings writes it again; the same holds for the other fields
    /// filled from GameSettings.Current.
    /// </summary>
    public static string CALL_URL = GameSettings.Current.CallUrl;
    public static string PLAY_STORE_URL = GameSettings.Current.PlayStoreUrl;
    /// <summary>
    /// A literal rather than a setting, so applySettings leaves it alone.
    /// </summary>
    public static string I_PHONE_VERSION_DEPOYMENT = "ios-endurra-116";
    public static string VANTELLE_AI_PLAY_STORE = GameSettings.Current.VantelleAiPlayStoreUrl;
    public static string VANTELLE_AI_AMAZON = GameSettings.Current.VantelleAiAmazonUrl;
    public static string VANTELLE_AI_IOS = GameSettings.Current.VantelleAiIosUrl;
    public static string URL_FIREBASE = GameSettings.Current.FirebaseUrl;
    public static string AMAZON_GAME_URL = GameSettings.Current.AmazonGameUrl;
    public const float hairRGB_RED = 0f;
    /// <summary>
    /// Colour channels run from 0 to 1, so the byte value 178 is divided by 255 and gives about
    /// 0.698; blue below is 68 / 255, about 0.267. The f suffix matters, because integer division
    /// would yield 0 for both.
    /// </summary>
    public const float hairRGB_GREEN = 178f / 255f;
    public const float hairRGB_BLUE = 68f / 255f;

    // Scene objects, empty until their owners fill them.
    public static Texture2D? curEyeTextureForHead;
    /// <summary>
    /// Typed as the base Component, so a user of the reader's own members must cast it first.
    /// </summary>
    public static Component? currentdialogueReader;
    /// <summary>
    /// A static slot does not keep its scene object alive: once that object is destroyed the slot
    /// can still hold a reference that is not null. Test it by truth value, as AudioManager does
    /// with its audio source, and not only against null.
    /// </summary>
    public static GameObject? PISTOL_1, PISTOL_2, PISTOL_3, PISTOL_4;
    public static GameObject? SHOT_GUN_1, SHOT_GUN_2, SHOT_GUN_3, SHOT_GUN_4;
    public static GameObject? MACHINE_GUN_1, MACHINE_GUN_2, MACHINE_GUN_3, MACHINE_GUN_4;
    public static GameObject? SNIPER_RIFLE_1, SNIPER_RIFLE_2, SNIPER_RIFLE_3, SNIPER_RIFLE_4;
    public static GameObject? SPECIAL_ARCHER, SPECIAL_CROSSBOW, SPECIAL_FLAME_THROWER, SPECIAL_ROCKET_LAUNCHER;

    // Action flags and input locks.
    public static bool blockNewUIDialogueForFewSeconds = false;
    /// <summary>
    /// Nothing here counts the second in the name. The flag stays set until some code clears it, so
    /// whoever sets it must also see to its release.
    /// </summary>
    public static bool blockNewActionFor1Seconds = false;
    /// <summary>
    /// Not one of the weapon flags: setAllEquippedWeaponsToFalse leaves it as it was.
    /// </summary>
    public static bool boolMirevaHasSpongeEquipped = false;
    /// <summary>
    /// First of twenty weapon flags, each matching the object slot of the same name. Nothing here
    /// stops two from being true together, so call setAllEquippedWeaponsToFalse before setting the
    /// flag of a newly equipped weapon.
    /// </summary>
    public static bool boolMirevaHasPISTOL_1Equipped = false;
    public static bool boolMirevaHasPISTOL_2Equipped = false;
    public static bool boolMirevaHasPISTOL_3Equipped = false;
    public static bool boolMirevaHasPISTOL_4Equipped = false;
    public static bool boolMirevaHasSHOT_GUN_1Equipped = false;
    public static bool boolMirevaHasSHOT_GUN_2Equipped = false;
    public static bool boolMirevaHasSHOT_GUN_3Equipped = false;
    public static bool boolMirevaHasSHOT_GUN_4Equipped = false;
    public static bool boolMirevaHasMACHINE_GUN_1Equipped = false;
    public static bool boolMirevaHasMACHINE_GUN_2Equipped = false;
    public static bool boolMirevaHasMACHINE_GUN_3Equipped = false;
    public static bool boolMirevaHasMACHINE_GUN_4Equipped = false;
    public static bool boolMirevaHasSNIPER_RIFLE_1Equipped = false;
    public static bool boolMirevaHasSNIPER_RIFLE_2Equipped = false;
    public static bool boolMirevaHasSNIPER_RIFLE_3Equipped = false;
    public static bool boolMirevaHasSNIPER_RIFLE_4Equipped = false;
    public static bool boolMirevaHasSPECIAL_ARCHEREquipped = false;
    public static bool boolMirevaHasSPECIAL_CROSSBOWEquipped = false;
    public static bool boolMirevaHasSPECIAL_FLAME_THROWEREquipped = false;
    public static bool boolMirevaHasSPECIAL_ROCKET_LAUNCHEREquipped = false;
    /// <summary>
    /// Reloading, aiming and shooting are independent flags that the weapon resets do not touch, so
    /// a weapon put away in mid-reload leaves this one true until other code clears it.
    /// </summary>
    public static bool mirevaIsCurrentlyReloading = false;
    public static bool mirevaIsCurrentlyAiming = false;
    public static bool mirevaIsCurrentlyShooting = false;
    public static bool playerIsCurrentlyHoldingSomething = false;
    public static bool blockThis = false;
    public static bool blockThisForImpact = false;
    public static bool canDrag = false;
    public static bool currentlyDragging = false;
    public static bool currentlyCrawling = false;
    public static bool isPlayerinCorrectPostion = false;
    public static bool meStealthDone = false;
    /// <summary>
    /// All four components, alpha included, are 0 until a caller stores a colour, so restoring from
    /// it too early gives a fully transparent black.
    /// </summary>
    public static Color originColor = new(0f, 0f, 0f, 0f);
    public static bool playerCannotMoveJoystickAndCamera = false;
    public static bool preventToStayUpFromCrawling = false;
    public static bool currentlyZoomingExtern = false;
    public static bool playerIsCurrentlyDoingBath = false;
    public static bool playerIsCurrentlySitting = false;
    public static bool playerIsCurrentlyDoingStealthKill = false;
    public static bool blockBecauseOfAsyncThread = false;
    /// <summary>
    /// The QUICK_BUTTON flags are separate booleans, not one choice: setting one does not clear
    /// another, and a request stays set until code resets it.
    /// </summary>
    public static bool QUICK_BUTTON_EXECUTE = false;
    public static bool QUICK_BUTTON_RELEASE = false;
    public static bool QUICK_BUTTON_HANDCUFF = false;
    public static bool QUICK_BUTTON_DUCT_TAPE = false;
    public static bool QUICK_BUTTON_FOLLOW = false;
    public static bool QUICK_BUTTON_SIT_DOWN = false;
    public static bool QUICK_BUTTON_STOP_FOLLOW = false;
    public static bool DO_LOADING = false;
    /// <summary>
    /// Independent of playerCannotMoveJoystickAndCamera: setting or clearing one has no effect on
    /// the other, so movement code has to look at both.
    /// </summary>
    public static bool playerCannotMoveJoystick = false;

    // Scene names.
    public const string SCENE_NAME_START_SCREEN = "MirevaTovakIntro";
    public const string SCENE_NAME_CLOUD_BACK_UP = "SceneMirevasCloudBackup";
    public const string SCENE_NAME_LEADER_BOARD = "SceneMirevasCloudLeaderboard";
    public const string SCENE_NAME_LOYALTY_BOARD = "SceneMirevasCloudLoyalty";
    public const string SCENE_NAME_LOADING_SCENE = "MirevaTovakLoadingScene";
    /// <summary>
    /// Easily confused with SCENE_NAME_START_SCREEN, which names a different scene, the intro.
    /// </summary>
    public const string SCENE_NAME_START = "Main";
    public const string SCENE_NAME_BATTLIEFIELD_1 = "Battlefield_Map_1";
    public const string SCENE_NAME_BATTLIEFIELD_2 = "Battlefield_Map_2";
    public const string SCENE_NAME_BATTLIEFIELD_3 = "Battlefield_Map_3";
    /// <summary>
    /// The fourth battlefield name is a death-match variant named after map 1. It begins with the
    /// whole of SCENE_NAME_BATTLIEFIELD_1, so compare complete names; a prefix test for map 1 would
    /// match this scene too.
    /// </summary>
    public const string SCENE_NAME_BATTLIEFIELD_4 = "Battlefield_Map_1_DeathMatch";

    // Options and tuning values.
    public static int MAX_NUMBER_OF_BLOOD_SPLATTER = 1000;
    public static string PLAYERS_UNIFORM_TYPE = "SAILOR_WINTER_DEFAULT";
    /// <summary>
    /// The speeds are tuned against each other: escaping at 3.7 outruns following at 3 by 0.7,
    /// while both walking speeds stay below 1. Change one with the others in view. They are
    /// writable, so a run-time change lasts until the next write.
    /// </summary>
    public static float STATIC_SPEED_AI_IS_FOLLOWING = 3f;
    public static float STATIC_SPEED_AI_NORMAL_WALKING_HANDCUFFED = 0.7f;
    public static float STATIC_SPEED_AI_NORMAL_WALKING = 0.6f;
    public static float STATIC_SPEED_AI_IS_ESCAPING = 3.7f;
    /// <summary>
    /// A follower halts at 1.5, well short of the general 0.4, which leaves a gap to whoever it
    /// follows.
    /// </summary>
    public static float STATIC_STOPPING_DISTANCE_AI_IS_FOLLOWING = 1.5f;
    public static float STATIC_STOPPING_DISTANCE_AI = 0.4f;
    public static bool DEFAULT_MUSIC = true;
    public static bool DEAULT_RUNNING_ANIMATION = true;
    public static bool DO_TRIGGER_AD_NOW_TO_COMPLY = false;
    public static bool DO_SPECIAL_TRIGGER_CHEATER = true;
    public static bool APPLY_COLOR_TO_SCOUTER = false;
    public static bool IMMEDIATELY_DESTROY_ZOMBIEPARTS = false;
    public static bool VERTICAL_SCHOOTING = true;
    public static bool REVERSE_CAMERA_MOVEMENT = false;
    public static bool MAKE_CAPTICAL_ONCE = false;
    public static bool USE_FIREBASE = true;
    public static int BLACK_DAMAGE_MULTIIPICATOR = 100;
    /// <summary>
    /// Static, so the count survives scene loads; a new match starts from the old total unless its
    /// starter sets this to 0.
    /// </summary>
    public static int DEATH_MATCH_KILLS = 0;
    public static bool HIDE_FEED_BACK = false;

    /// <summary>No weapon is in the heroine's hand any more.</summary>
    public static void setAllEquippedWeaponsToFalse()
    {
        // Clears flags only; the object slots keep their references until setAllWeaponsToNull
        // runs. A new weapon needs a line here as well as its own flag, or it would still count as
        // equipped after a reset.
        boolMirevaHasPISTOL_1Equipped = false;
        boolMirevaHasPISTOL_2Equipped = false;
        boolMirevaHasPISTOL_3Equipped = false;
        boolMirevaHasPISTOL_4Equipped = false;
        boolMirevaHasSHOT_GUN_1Equipped = false;
        boolMirevaHasSHOT_GUN_2Equipped = false;
        boolMirevaHasSHOT_GUN_3Equipped = false;
        boolMirevaHasSHOT_GUN_4Equipped = false;
        boolMirevaHasMACHINE_GUN_1Equipped = false;
        boolMirevaHasMACHINE_GUN_2Equipped = false;
        boolMirevaHasMACHINE_GUN_3Equipped = false;
        boolMirevaHasMACHINE_GUN_4Equipped = false;
        boolMirevaHasSNIPER_RIFLE_1Equipped = false;
        boolMirevaHasSNIPER_RIFLE_2Equipped = false;
        boolMirevaHasSNIPER_RIFLE_3Equipped = false;
        boolMirevaHasSNIPER_RIFLE_4Equipped = false;
        boolMirevaHasSPECIAL_ARCHEREquipped = false;
        boolMirevaHasSPECIAL_CROSSBOWEquipped = false;
        boolMirevaHasSPECIAL_FLAME_THROWEREquipped = false;
        boolMirevaHasSPECIAL_ROCKET_LAUNCHEREquipped = false;
    }

    /// <summary>The heroine carries no weapon object any more.</summary>
    public static void setAllWeaponsToNull()
    {
        // Drops the references without destroying the objects, which stay in their scene. The
        // equipped flags are untouched, so calling this alone can leave a flag true beside an
        // empty slot.
        PISTOL_1 = PISTOL_2 = PISTOL_3 = PISTOL_4 = null;
        SHOT_GUN_1 = SHOT_GUN_2 = SHOT_GUN_3 = SHOT_GUN_4 = null;
        MACHINE_GUN_1 = MACHINE_GUN_2 = MACHINE_GUN_3 = MACHINE_GUN_4 = null;
        SNIPER_RIFLE_1 = SNIPER_RIFLE_2 = SNIPER_RIFLE_3 = SNIPER_RIFLE_4 = null;
        SPECIAL_ARCHER = SPECIAL_CROSSBOW = SPECIAL_FLAME_THROWER = SPECIAL_ROCKET_LAUNCHER = null;
    }

    /// <summary>Takes the addresses of newly chosen settings.</summary>
    internal static void applySettings(GameSettings settings)
    {
        // Writes the same seven fields that were initialised from GameSettings.Current, so a new
        // address setting belongs in both places. Text that a caller copied out earlier keeps the
        // old address.
        CALL_URL = settings.CallUrl;
        PLAY_STORE_URL = settings.PlayStoreUrl;
        VANTELLE_AI_PLAY_STORE = settings.VantelleAiPlayStoreUrl;
        VANTELLE_AI_AMAZON = settings.VantelleAiAmazonUrl;
        VANTELLE_AI_IOS = settings.VantelleAiIosUrl;
        URL_FIREBASE = settings.FirebaseUrl;
        AMAZON_GAME_URL = settings.AmazonGameUrl;
    }
}
