/*
 * Places blood and explosion effects at the transform of whatever was hit. Each public effect
 * method picks a template from the nested holders and a height above the target, then goes through
 * Spawn, which ignores an unset template and passes the others to one pool per manager. The
 * heights depend on whether the target is crawling, so that the effect meets a body near the
 * ground.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

public partial class AimingDynamicManager
{
    public class LaserPointer
    {
        public RaycastRifle? raycastRifle;
    }

    public class BloodPrefabs
    {
        public GameObject? SplatterWithGroundCollider;
        public GameObject? TinySplatter;
        public GameObject? SplatterProHeade;
        public GameObject? SplatterProStream;
        public GameObject? SplatterProImpact;
        public GameObject? SplatterSmoke;
    }

    /// <summary>
    /// One template serves both the tiny and the smoke variant of a hit on a player.
    /// </summary>
    public class BloodPrefabsIOS
    {
        public GameObject? SplatterSmoke;
    }

    public class Explosion
    {
        public GameObject? explosion;
    }

    public void doExplosionEffect(Transform atPostion)
    {
        AudioManager.Instance?.playExplosionSoundAt1(atPostion.GameObject);
        Spawn(explosion.explosion, atPostion, 1.3f);
    }

    public void doSplatterEffect(Transform npcBodyPartToDestroy)
    {
        DoSplatterTinyAt(npcBodyPartToDestroy);
        DoSplatterSmokeAt(npcBodyPartToDestroy);
    }

    public void doSplatterEffectVantelleHit(Transform npcBodyPartToDestroy)
    {
        DoSplatterCensTinyAt(npcBodyPartToDestroy);
        DoSplatterCensSmokeAt(npcBodyPartToDestroy);
    }

    public void DoSplatterTinyAt(Transform atPostion) => Spawn(bloodPrefabs.TinySplatter, atPostion, 0f);

    public void DoSplatterSmokeAt(Transform atPostion) => Spawn(bloodPrefabs.SplatterSmoke, atPostion, 0f);

    public void DoSplatterCensTinyAt(Transform atPostion) => Spawn(bloodPrefabsIOS.SplatterSmoke, atPostion, PlayerOffset(atPostion));

    public void DoSplatterCensSmokeAt(Transform atPostion) => Spawn(bloodPrefabsIOS.SplatterSmoke, atPostion, PlayerOffset(atPostion));

    /// <summary>
    /// With IMMEDIATELY_DESTROY_ZOMBIEPARTS set, this effect and the head-shot one are left out
    /// altogether.
    /// </summary>
    public void DoSplatterProImpactAt(Transform atPostion)
    {
        if (!AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS) Spawn(bloodPrefabs.SplatterProImpact, atPostion, ZombieOffset(atPostion));
    }

    public void DoSplatterHeadShotAt(Transform atPostion)
    {
        if (!AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS) Spawn(bloodPrefabs.SplatterProHeade, atPostion, ZombieOffset(atPostion));
    }

    // Kept per thread: each hit would otherwise pay for a fresh array of the target's components.
    [ThreadStatic] private static List<Component>? s_components;

    /// <summary>
    /// Lower for a crawling zombie. The zombie's body controller tells it by a public isCrawling
    /// member, read by name so this manager does not depend on the zombies' code.
    /// </summary>
    private static float ZombieOffset(Transform at)
    {
        // A target without an Animator gets the standing height at once, which spares the
        // component search.
        if (at.GetComponent<Animator>() is null) return 1.3f;
        var components = s_components ??= new List<Component>();
        at.GameObject.GetComponents(components);
        float offset = 1.3f;
        foreach (var component in components)
        {
            if (component.GetType().Name != "ThirdPersonCharacterZombie") continue;
            // GetField finds public fields only and the match is by exact type name, so renaming
            // the class or the field, or making it a property, silently gives the standing height
            // of 1.3.
            var member = component.GetType().GetField("isCrawling");
            if (member?.GetValue(component) is not true) continue;
            offset = 0.3f;
            break;
        }
        // The list outlives the call, so it is emptied to avoid keeping the target's components
        // alive until the next hit.
        components.Clear();
        return offset;
    }

    /// <summary>
    /// A target without an Animator or a ThirdPersonCharacter counts as standing and gets 1.4.
    /// </summary>
    private static float PlayerOffset(Transform at) =>
        at.GetComponent<Animator>() is not null && at.GetComponent<ThirdPersonCharacter>() is { m_Crawling: true } ? 0.3f : 1.4f;

    private readonly EffectPool _effects = new();

    // Scene templates are kept hidden; their copies show, and come back for the next hit.
    private void Spawn(GameObject? template, Transform at, float up)
    {
        // The offset runs along the world's up axis whatever the target's rotation: a target at
        // height 2 with an offset of 1.3 shows its effect at 3.3.
        if (template is not null) _effects.Spawn(template, at.Position + Vector3.UnitY * up);
    }
}
