/*
 * Drives a simple controllable player. Build assembles the body with its motor and life, plus a
 * separate aiming object whose weapon stats and damage logic are wired together. Each frame Update
 * turns and moves the body and, once the cooldown has run out, calls Fire with the mouse position;
 * LateUpdate then sets the camera from the body's new place. Fire casts a ray through that same
 * camera, so without one there is no hit.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Animation;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;
using Physics = Endurra.Platform.Physics.Physics;

namespace Endurra.Game.Content;

/// <summary>
/// The battlefield's player until the heroine's body and aiming arrive: walks with WASD, turns
/// with the right mouse button held, and shoots where the left button points, handing each hit on
/// a zombie's hit box to the dismemberment logic.
/// </summary>
public class StandInPlayer : Component
{
    public const float WalkSpeed = 3.2f;
    public const float TurnDegreesPerPixel = 0.25f;

    public DismembermentLogic? dismembermentLogic;
    public Camera? followCamera;
    public Vector3 cameraOffset = new(0f, 3.2f, -5f);
    public float fireInterval = 0.18f;

    private CharacterMotor? _motor;
    private Animator? _animator;
    private float _cooldown;

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        float yaw = Input.GetMouseButton(1) ? Input.GetAxis("Mouse X") * TurnDegreesPerPixel : 0f;
        if (yaw != 0f) Transform.Rotate(new Vector3(0f, yaw, 0f));
        var input = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        // Caps diagonal input: (1, 0, 1) has length 1.41 and would walk at about 4.5 instead of
        // 3.2. Shorter input keeps its length, so a half-pressed axis still walks slowly.
        if (input.LengthSquared() > 1f) input = Vector3.Normalize(input);
        var move = Transform.TransformDirection(input) * WalkSpeed;
        _motor?.SimpleMove(move);
        _animator?.SetFloat("Forward", input.Length(), 0.1f, Time.DeltaTime);

        _cooldown -= Time.DeltaTime;
        if (Input.GetButton("Fire1") && !Input.PointerOverUi && _cooldown <= 0f)
        {
            // The cooldown is set, not added to, so idle time saves up no extra shots. At 60
            // frames a second, 0.18 s means a shot every 11 frames while the button is held.
            _cooldown = fireInterval;
            Fire(Input.MousePosition);
        }
    }

    protected override void LateUpdate()
    {
        // The offset turns with the body, so the camera stays behind her; it looks at a point 1.3
        // up and 3 ahead, not at her feet.
        if (followCamera == null) return;
        var cameraTransform = followCamera.Transform;
        cameraTransform.Position = Transform.Position + Transform.TransformDirection(cameraOffset);
        cameraTransform.LookAt(Transform.Position + new Vector3(0f, 1.3f, 0f) + Transform.Forward * 3f);
    }

    /// <summary>A shot through a screen point; true when it struck a zombie's body part.</summary>
    public bool Fire(Vector2 screenPoint)
    {
        // The sound comes before the checks, so a miss is heard too.
        AudioManager.Instance?.playImpactSound1();
        if (followCamera == null || dismembermentLogic == null) return false;
        var ray = followCamera.ScreenPointToRay(screenPoint);
        // The mask holds the hit-box layer alone, and Collide makes trigger colliders count as
        // hits.
        if (!Physics.Raycast(ray, out var hit, 200f, 1 << BattlefieldLayers.HitBox, QueryTriggerInteraction.Collide)) return false;
        var zombie = hit.Transform.GetComponentInParent<DummyRagdollTarget>()?.ai;
        // A zombie without a ZombieLife, or one already dead, counts as a miss.
        if (zombie == null || zombie.GetComponent<ZombieLife>() is not { } life || life.isZombieDead()) return false;
        dismembermentLogic.decapitateRagdollReal(zombie, hit.Transform.Name, false);
        return true;
    }

    public static StandInPlayer Build(Vector3 at)
    {
        var body = Mannequin.Build(new MannequinOptions
        {
            Name = "Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME,
            UniformColor = new Color(0.15f, 0.22f, 0.5f), HairColor = new Color(0.1f, 0.55f, 0.3f),
        });
        body.Tag = "Player";
        body.Transform.Position = at + new Vector3(0f, 0.3f, 0f);
        var motor = body.AddComponent<CharacterMotor>();
        motor.Radius = 0.3f;
        motor.Height = Mannequin.Height;
        // Half the height up, so the capsule's lower end sits at the body's origin.
        motor.Center = new Vector3(0f, Mannequin.Height / 2f, 0f);
        // Every layer but the hit boxes, so zombies' body-part colliders do not stop her walking.
        motor.CollisionMask = ~(1 << BattlefieldLayers.HitBox);
        body.AddComponent<PlayerLife>();

        var aiming = new GameObject("AimingManager");
        var weapon = aiming.AddComponent<EquippedWeaponInfo>();
        FillWeapon(weapon.dealDamageInfo, AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);
        var damage = aiming.AddComponent<DealDamageLogic>();
        damage.buffManager = new GameObject("BuffManager").AddComponent<BuffManager>();
        var dismember = aiming.AddComponent<DismembermentLogic>();
        dismember.equippedWeaponInfo = weapon;
        dismember.dealDamageLogic = damage;
        dismember.targetPlayer = body.Transform;

        // Added after the motor, because Awake looks the motor up once, and Update silently skips
        // walking when it is null.
        var player = body.AddComponent<StandInPlayer>();
        player.dismembermentLogic = dismember;
        player.followCamera = Camera.Main;
        return player;
    }

    // The catalogue's base stats of the weapon in hand, with the bought black damage.
    private static void FillWeapon(EquippedWeaponInfo.DealDamageInfo info, string key)
    {
        var save = SaveGameManager.Instance;
        var stats = save?.getJSONWeapon(key);
        // A known weapon that lacks a property gets 0 for it; the fallbacks 8, 5 and 120 below
        // apply only when the weapon's stats are not found at all.
        long Stat(string property) => stats?.listWeaponProperty?.Find(p => p?.key == property)?.value ?? 0;
        info.damage = stats == null ? 8 : Stat("DAMAGE");
        info.extradamage = stats == null ? 5 : Stat("EXTRADAMAGE");
        info.range = stats == null ? 120 : Stat("RANGE");
        info.blackDamage = save?.getBlackDamage() ?? 0;
    }
}
