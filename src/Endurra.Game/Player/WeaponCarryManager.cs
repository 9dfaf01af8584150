using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// Owns the heroine's weapons during play: each key's world object (on a bone, in the hand or
/// dropped) and its first-person model, the skill bar and the dynamic weapon button.
/// </summary>
public partial class WeaponCarryManager : Component
{
    public int dummyCounter;
    public bool refresh = true;
    public EquippedWeaponInfo? equippedWeaponInfo;
    public WeaponCarryManagerGeneric? weaponCarryManagerGeneric;
    public GameObject? targetPlayer;
    public GameObject? cameraForEgoWeapons;
    public GameObject? LASER;
    public UISkillbarIcons uiSkillbarIcons = new();
    public UIActionButtons uIActionButtons = new();
    public EgoWeaponsWithArms egoWeaponsWithArms = new();
    public EgoWeaponsWithArmsParents egoWeaponsWithArmsParents = new();

    protected override void Awake()
    {
        weaponCarryManagerGeneric = GetComponent<WeaponCarryManagerGeneric>() ?? GameObject.AddComponent<WeaponCarryManagerGeneric>();
    }

    protected override void Start()
    {
        Platform.Hosts.Engine.Current.Quitting += WriteBackOnce;
        if (ThemeColorOf.Scene() is { } theme && uiSkillbarIcons.colorDefault is { } colorDefault) colorDefault.Color = theme;
        enableAllUIButtons(false);
        unHighlightAllUISkillbar();
        // A weapon picked up in the very first physics step keeps its icon.
        for (int i = 0; i < CarriedWeaponSlots.Count; i++)
            if (CarriedWeaponSlots.Alive(i) is not null) showUISkillbarSpecific(uiSkillbarIcons.Get(i));
    }

    /// <summary>
    /// The first-person model of a key. A text that is no weapon key logs and answers the carried
    /// "PISTOL_1" world object, as callers have always received.
    /// </summary>
    public GameObject? getWeaponByKey(string key)
    {
        int index = CarriedWeaponSlots.IndexOf(key);
        if (index < 0)
        {
            Log.Error("Weaponcarrymanager getWeaponByKey" + key);
            return AllStaticMemberVariable.PISTOL_1;
        }
        return Alive(egoWeaponsWithArms.Get(index));
    }

    public bool isWeaponPurchased(string key) =>
        SaveGameManager.Instance?.getJSONEventWeaponByKey(key)?.inPossession ?? false;

    public AudioClip? getFireSoundByKey(string key) => ResourceContainer.Instance?.magicResourceAudioClip(key);

    /// <summary>Whether the weapon in hand carries a laser sight; false without a catalogue entry.</summary>
    public bool hasWeaponLaser()
    {
        var key = AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON;
        var list = SaveGameManager.Instance?.jsonWeaponsFromServer?.jsonWeaponList;
        var entry = list?.Find(w => w?.stats?.key == key);
        return entry?.stats?.laser ?? false;
    }

    /// <summary>The body controller of the local heroine, when she is set.</summary>
    private ThirdPersonCharacter? Body => targetPlayer?.GetComponent<ThirdPersonCharacter>();

    private static GameObject? Alive(GameObject? obj) => obj is null || obj.IsDestroyed ? null : obj;

    /// <summary>Every transform under the heroine with the bone's name, in tree order.</summary>
    private List<Transform> BonesNamed(string name)
    {
        var found = new List<Transform>();
        if (targetPlayer is null) return found;
        foreach (var t in targetPlayer.GetComponentsInChildren<Transform>(true))
            if (t.Name == name) found.Add(t);
        return found;
    }
}
