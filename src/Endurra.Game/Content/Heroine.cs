using Endurra.Game.Battlefield;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine: the mannequin in the default outfit on a dynamic, upright body so walls hold her,
/// with her body controller, stick control and animation handlers.
/// </summary>
public static class Heroine
{
    public const string TemplatePath = "players/Player";

    /// <summary>
    /// Her forward step factor: at a full run the ladder gives 5.45 times it a second, a brisk 5.5
    /// units; at a walk about 0.7.
    /// </summary>
    public const float SpeedMeUp = 1f;

    public const float GroundCheckDistance = 0.25f;

    public static GameObject Build()
    {
        var root = Mannequin.Build(new MannequinOptions
        {
            Name = "Player",
            WithBodyCapsule = true,
            UniformColor = new Color(0.16f, 0.2f, 0.42f),
            HairColor = new Color(0.12f, 0.08f, 0.06f),
        });
        root.Tag = "Player";
        root.GetComponent<Animator>()!.Controller = HeroineAnimator.Controller;
        var capsule = root.GetComponent<CapsuleCollider>()!;
        capsule.Radius = 0.2f;
        capsule.Height = 1.6f;
        capsule.Center = new System.Numerics.Vector3(0f, 0.8f, 0f);
        var body = root.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.Mass = 55f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        root.AddComponent<NetworkView>();
        // Other devices see her move and animate as her own device plays her.
        root.AddComponent<NetworkTransform>();
        var animation = root.AddComponent<NetworkAnimator>();
        animation.FloatParameters.AddRange(["Forward", "Turn"]);
        // The death pose is not streamed: every device sets it on its own copy of her life.
        animation.BoolParameters.AddRange(["OnGround", "Crouch", "Crawling", "Shooting", "HoldingPistol", "HoldingRifle"]);
        root.AddComponent<RemotePlayerCopy>();
        HeroinePlates.Add(root);
        root.AddComponent<PlayerLife>();
        // The capsule rests on the floor within the solver's margin, a little above or below the
        // feet; a ray that only reaches the soles would call her airborne while she stands.
        root.AddComponent<ThirdPersonCharacter>().m_GroundCheckDistance = GroundCheckDistance;
        root.AddComponent<ThirdPersonUserControl>().speedMeUp = SpeedMeUp;
        root.AddComponent<Story.MoveShoppingCart>().Enabled = false;
        var events = root.AddComponent<AnimationEventEnd>();
        events.foodStepSound = GeneratedSounds.Get("heroineFootstep", () => SoundRecipes.Whoosh("heroineFootstep", 0.12f, 0.1f));
        events.lightBreathing = GeneratedSounds.Get("heroineBreath", () => SoundRecipes.Hiss("heroineBreath", 0.5f));
        // The body model stays the last child: the weapon pick-up looks for her mesh there.
        root.Transform.Find("Model")!.SetAsLastSibling();
        // Last: it swaps that model for the body model of her outfit.
        root.AddComponent<DarkMagicAvatar>();
        return root;
    }
}
