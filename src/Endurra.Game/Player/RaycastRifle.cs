using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>
/// The target finder on the aiming pointer: at every physics step it keeps the body part under the
/// crosshair and its owner, and names the part on the crosshair.
/// </summary>
public class RaycastRifle : Component
{
    public const float Reach = 250f;
    public const string Pointer = " ►";

    /// <summary>What the pointer looks through; a battlefield narrows it to the zombies' hit boxes, past their walking capsules.</summary>
    public int mask = Physics.DefaultRaycastLayers;
    public QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal;
    public GameObject? crossHair;
    public Image? gotcha;
    public Image? normal;
    public Text? textHit;
    public RaycastHit hit;
    public GameObject? npcBodyPart;
    public GameObject? npcParent;

    /// <summary>The body of the local heroine, which the ray looks past (a deathmatch shot must not hit its shooter).</summary>
    public GameObject? shooter;

    public GameObject? NPCBodyPartToDestroy() => npcBodyPart;

    public GameObject? NPCtoDestroyParent() => npcParent;

    protected override void FixedUpdate() => Aim();

    /// <summary>One look along the pointer's forward direction.</summary>
    public void Aim()
    {
        if (FirstHit(out hit) && hit.GameObject.CompareTag("Respawn"))
        {
            Show(hit.GameObject.Name + Pointer, gotcha);
            npcBodyPart = hit.GameObject;
            var holder = hit.Transform.Parent;
            if (holder is not null && holder.CompareTag("RespawnUp")) holder = holder.Parent;
            npcParent = holder?.GetComponent<DummyRagdollTarget>()?.ai;
            return;
        }
        Show("NONE" + Pointer, normal);
        npcBodyPart = null;
        npcParent = null;
        if (AllStaticMemberVariable.isDeathMatchLoaded() && FirstHit(out var other) && other.GameObject.CompareTag("Player"))
            npcParent = other.GameObject;
    }

    // Reused at every physics step; the nearest hits are all the pointer needs.
    private readonly RaycastHit[] _hits = new RaycastHit[32];

    private bool FirstHit(out RaycastHit first)
    {
        int count = Physics.RaycastNonAlloc(Transform.Position, Transform.Forward, _hits, Reach, mask, triggers);
        for (int i = 0; i < count; i++)
        {
            var candidate = _hits[i];
            if (shooter is not null && candidate.Transform.IsChildOf(shooter.Transform)) continue;
            first = candidate;
            return true;
        }
        first = default;
        return false;
    }

    private void Show(string text, Image? colourOf)
    {
        if (textHit is not null) textHit.Value = text;
        if (colourOf is not null && crossHair?.GetComponent<Image>() is { } image) image.Color = colourOf.Color;
    }
}
