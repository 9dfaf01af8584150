using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Story;

/// <summary>
/// A story character's body: its look at creation, its restraint props, its death as a ragdoll,
/// the bone the heroine drags it by and the blood it leaves behind.
/// </summary>
public partial class AI : Component, IStoryNpc, IStoryCharacter
{
    public const string ZombieTag = "RespawnZombie";

    public AudioClip? bloodSqirt;
    public AudioClip? bloodBurstLonger;
    public string LAST_ACTIVE_SCENE { get; set; } = "";
    public bool doNOTSetRespawn;
    public int SPAWN_POINT;
    public List<string> LAST_ACTIVE_DAYS = new();
    public bool m_do_ClosetSitDownChair;
    public bool isBeingDragged { get; set; }
    public bool iAmDead { get; set; }
    public bool isSpecialQuestNPC;
    public bool herHeadIsMissing;
    public Transform? spine1;
    public Transform? pelvis1;
    public List<string> checkpointsReached = new();
    public GameObject? prefabKatana;
    public GameObject? avatarObject;
    public Texture2D? usedEyTexure;
    public GameObject? aisHandcuffs;
    public GameObject? aisDuckTapeLeft;
    public GameObject? aisDuckTapeRight;
    public GameObject? presetHead;
    public GameObject? presetNeck;
    public MyAvatar myAvatar = new();
    public ScouterInformation scouterInformation = new();
    public GameObject? newUniform;
    public bool isNPCTeacher;
    public bool respawnHasBeenExecuted;

    [Serializable]
    public class MyAvatar
    {
        public GameObject? universalAvatar;
    }

    /// <summary>What the name plate shows besides the name.</summary>
    [Serializable]
    public class ScouterInformation
    {
        public string bodyTemp = "";
        public string period = "";
        public string class1 = "";
    }

    /// <summary>The character body, or null once the death took it away.</summary>
    internal ThirdPersonCharacter? Body => GetComponent<ThirdPersonCharacter>() is { } body && body ? body : null;

    protected override void Start()
    {
        if (CompareTag(ZombieTag)) return;
        checkpointsReached = new List<string>();
        SetUpCharacter();
    }

    // The neck cuffs and the rope belong to the attachment set-up beside this component.
    void IStoryNpc.hideNeckCuffs() => GetComponent<INpcAttachments>()?.hideNeckCuffs();

    void IStoryNpc.aiPlaceDeathRopeAroundNeck() => GetComponent<INpcAttachments>()?.aiPlaceDeathRopeAroundNeck();
}
