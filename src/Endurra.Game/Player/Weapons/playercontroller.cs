/*
 * Turns stick, buttons and ladder state into the wanted direction, pace and sounds, and leaves the
 * results in public fields such as moveDirection and targetVelocity; the body's position is not
 * changed here. Update derives right from forward, runs either Climb or Walk, and then sees to the
 * camera height, the jump and landing sounds and the pain flash. Walk picks speed only after
 * choosing the step loop, so Moving and StepLoop work with the pace of the frame before. Climb
 * leaves speed as the last Walk set it.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

namespace Endurra.Game.Player;

/// <summary>
/// The kit's first-person controller in its reduced form: the third-person body moves the
/// heroine; this one feeds the weapon animator, hides the weapons on a ladder, plays the step
/// loops, toggles crouching, sets the run flag, keeps the camera height and fades the pain flash.
/// </summary>
public class playercontroller : Component
{
    public Image? painflashtexture;
    /// <summary>
    /// Works inversely: the flash fades toward 1 - alpha, so 1 clears the picture and 0 shows it in
    /// full.
    /// </summary>
    public float alpha = 0f;
    public float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public bool crouching = false;
    public float cameranewpositionY;
    public Vector3 cameranewposition;
    public float cameranextposition = 0f;
    public float dampTime = 2f;
    public Vector3 forward = new(0f, 0f, 1f);
    public Vector3 moveDirection = Vector3.Zero;
    public Vector3 right;
    /// <summary>
    /// Only read in this class: its length against speed decides whether a loop plays, its Z
    /// whether running is allowed.
    /// </summary>
    public Vector3 localvelocity = Vector3.Zero;
    public bool climbladder = false;
    public Quaternion ladderRotation = Quaternion.Identity;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection = Vector3.Zero;
    public float climbspeed = 2f;
    public bool canclimb = true;
    public Vector3 addVector = Vector3.Zero;
    public bool running = false;
    public bool canrun = true;
    public bool canrun2 = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public Vector3 targetDirection = Vector3.Zero;
    public Vector3 targetVelocity = Vector3.Zero;
    public float airTime;
    public bool prevGrounded = false;
    public Transform? weaponroot;
    public Transform? head;
    public Animator? weaponanimator;
    public Animator? headanimator;
    public LayerMask mask = Physics.DefaultRaycastLayers;
    public weaponselector? inventory;
    public float nextcheck;

    /// <summary>
    /// The opacity reached so far, kept apart from the picture so the fade advances even when no
    /// picture is set.
    /// </summary>
    private float _flashOpacity;

    protected override void Awake()
    {
        weaponanimator = weaponroot?.GameObject.GetComponent<Animator>();
        headanimator = head?.GameObject.GetComponent<Animator>();
        inventory = GetComponent<weaponselector>();
    }

    protected override void Start()
    {
        // Moving divides by speed, and the first frame tests it before Walk has picked a pace.
        speed = normalspeed;
        SetFlash(0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        FeedWeaponAnimator();
        // This is forward turned a quarter about the vertical axis: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);
        var stick = JoystickHelper.MovementStick();
        // Walk clears canclimb while crouching, so a crouched player stays in Walk on a ladder
        // until standing up.
        if (climbladder && canclimb) Climb(stick.Y, dt);
        else Walk(stick.X, stick.Y);
        KeepCameraHeight(dt);
        PlayJumpOrLanding();
        // The flash fades toward its wanted opacity over half a second.
        SetFlash(MathUtil.MoveTowards(_flashOpacity, 1f - alpha, dt / 0.5f));
    }

    /// <summary>Toggles crouching when nothing within 2.2 units above blocks standing up.</summary>
    public void crouchcheck()
    {
        if (!Physics.Raycast(Transform.Position, Vector3.UnitY, 2.2f, mask)) crouching = !crouching;
    }

    private void FeedWeaponAnimator()
    {
        if (weaponanimator is null) return;
        weaponanimator.SetBool("grounded", true);
        weaponanimator.SetFloat("speed", 0f, dampTime, 0.1f);
    }

    private void Climb(float up, float dt)
    {
        if (inventory is not null) inventory.hideweapons = true;
        airTime = 0f;
        crouching = false;
        if (Moving) Loop(climbloop);
        var toLadder = ladderposition - Transform.Position;
        // A pull of length one toward the ladder; within 0.05 units it becomes zero, which also
        // keeps a zero vector from being normalised.
        addVector = toLadder.Length() > 0.05f ? Vector3.Normalize(toLadder) : Vector3.Zero;
        // Normalising drops the strength of the stick: a push of 0.3 climbs like a push of 1, and
        // 0 leaves only the pull.
        targetDirection = MathUtil.NormalizedOrZero(climbdirection * up) + addVector;
        moveDirection = targetDirection * climbspeed;
        if (ladderforward.LengthSquared() > 0f)
        {
            var facing = MathUtil.LookRotation(ladderforward, Vector3.UnitY);
            // Each frame closes 8 * dt of the remaining turn, 0.16 at 0.02 seconds; the clamp
            // prevents overshoot when a frame lasts longer than 0.125 seconds.
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(8f * dt, 0f, 1f));
        }
    }

    private void Walk(float x, float y)
    {
        if (inventory is not null) inventory.hideweapons = false;
        targetDirection = MathUtil.NormalizedOrZero(right * x + forward * y);
        airTime = 0f;
        if (Input.GetButtonDown("Crouch")) crouchcheck();
        // Follows the crouch button, so going down ends running in the same frame. The flags are
        // rewritten on each walking frame, so a value set elsewhere lasts only until the next one.
        canrun = canrun2 = canclimb = !crouching;
        if (Moving) Loop(StepLoop());
        else myAudioSource?.Stop();
        running = Input.GetButton("Fire2") && canrun && canrun2 && localvelocity.Z > 0.5f;
        // Crouching has already cleared canrun, so running and crouching cannot both hold here.
        speed = running ? runspeed : crouching ? crouchspeed : normalspeed;
        targetVelocity = moveDirection = targetDirection * speed;
    }

    // The body's measured speed against the one wanted: a tenth of it counts as moving.
    private bool Moving => localvelocity.Length() / speed >= 0.1f;

    // The loop for the pace; a running loop changes only from another pace's loop.
    private AudioClip? StepLoop()
    {
        var current = myAudioSource?.Clip;
        // Exact comparison of floats works because Walk copies speed straight from these same
        // fields.
        if (speed == runspeed) return current == walkloop || current == crouchloop ? runloop : current;
        if (speed == crouchspeed) return current == walkloop || current == runloop ? crouchloop : current;
        return walkloop;
    }

    private void Loop(AudioClip? clip)
    {
        if (myAudioSource is null) return;
        myAudioSource.Clip = clip;
        // Called on every moving frame, so without this test a playing loop would be started again
        // each time.
        if (myAudioSource.IsPlaying) return;
        myAudioSource.Loop = true;
        myAudioSource.Play();
    }

    private void KeepCameraHeight(float dt)
    {
        var main = Camera.Main?.Transform;
        if (main is null) return;
        var local = main.LocalPosition;
        // Moves 4 * dt of the way to the wanted height: at 0.02 seconds a gap of 1 shrinks to
        // 0.92.
        cameranewpositionY = MathUtil.Lerp(local.Y, cameranextposition, 4f * dt);
        FeedWeaponAnimator();
        cameranewposition = local with { Y = cameranewpositionY };
        main.LocalPosition = cameranewposition;
    }

    // The jump sound follows the scene's prevGrounded; the landing waits for the step loop to rest.
    private void PlayJumpOrLanding()
    {
        if (prevGrounded)
        {
            myAudioSource2?.PlayOneShot(jumpclip);
            return;
        }
        // Each frame that gets here pushes nextcheck 0.8 seconds on, so the landing sounds only
        // after a longer gap between such frames. Reached at 10.0, it becomes 10.8; a call at 10.5
        // is silent and moves it to 11.3.
        if (myAudioSource is { IsPlaying: false } && Time.TimeSinceLevelLoad > nextcheck) myAudioSource2?.PlayOneShot(landclip);
        nextcheck = Time.TimeSinceLevelLoad + 0.8f;
    }

    private void SetFlash(float opacity)
    {
        _flashOpacity = opacity;
        if (painflashtexture is null) return;
        var c = painflashtexture.Color;
        painflashtexture.Color = new Color(c.R, c.G, c.B, opacity);
    }
}
