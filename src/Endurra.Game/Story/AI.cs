using Endurra.Platform.Animation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>
/// A story character, as far as the story crossbow needs one: it dies once, stops walking, and
/// its pelvis can be pushed. The ragdoll and the barks come with the story mode.
/// </summary>
public partial class AI : Component
{
    public const string ZombieTag = "RespawnZombie";

    public bool m_do_ClosetSitDownChair;
    public bool isBeingDragged { get; set; }
    public bool iAmDead { get; set; }
    public bool herHeadIsMissing;
    public List<string> checkpointsReached = new();
    public ScouterInformation scouterInformation = new();
    public GameObject? newUniform;
    public bool isNPCTeacher;

    /// <summary>What the name plate shows besides the name.</summary>
    [Serializable]
    public class ScouterInformation
    {
        public string bodyTemp = "";
        public string period = "";
        public string class1 = "";
    }

    /// <summary>Kills the character once; a second call changes nothing.</summary>
    public void makeThisDie()
    {
        if (iAmDead) return;
        iAmDead = true;
        var agent = GetComponent<NavMeshAgent>();
        if (agent is not null) agent.Enabled = false;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule is not null) capsule.Enabled = false;
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>Pushes every "PelvisRoot" body along the forward direction of <paramref name="source"/>.</summary>
    public void addHereForce(GameObject source, float myForce)
    {
        foreach (var part in GetComponentsInChildren<Transform>(true))
            if (part.Name == "PelvisRoot")
                part.GameObject.GetComponent<Rigidbody>()?.AddForce(source.Transform.Forward * myForce);
    }
}
