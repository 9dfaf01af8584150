using System.Numerics;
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
/// heroine; this one hides the weapons on a ladder, toggles crouching and fades the pain flash.
/// </summary>
public class playercontroller : Component
{
    public Image? painflashtexture;
    public float alpha = 0f;
    public float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public bool crouching = false;
    public Vector3 forward = new(0f, 0f, 1f);
    public Vector3 right;
    public Vector3 localvelocity = Vector3.Zero;
    public bool climbladder = false;
    public Quaternion ladderRotation = Quaternion.Identity;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection = Vector3.Zero;
    public float climbspeed = 2f;
    public bool canclimb = true;
    public bool running = false;
    public bool canrun = true;
    public bool canrun2 = true;
    public LayerMask mask = Physics.DefaultRaycastLayers;
    public weaponselector? inventory;

    private float _flashOpacity;

    protected override void Awake() => inventory = GetComponent<weaponselector>();

    protected override void Start()
    {
        speed = normalspeed;
        SetFlash(0f);
    }

    protected override void Update()
    {
        right = new Vector3(forward.Z, 0f, -forward.X);
        if (climbladder && canclimb)
        {
            if (inventory is not null) inventory.hideweapons = true;
            crouching = false;
        }
        else
        {
            if (inventory is not null) inventory.hideweapons = false;
            if (Input.GetButtonDown("Crouch")) crouchcheck();
            canrun = canrun2 = canclimb = !crouching;
            running = Input.GetButton("Fire2") && canrun && canrun2 && localvelocity.Z > 0.5f;
            speed = running ? runspeed : crouching ? crouchspeed : normalspeed;
        }
        // The flash fades toward its wanted opacity over half a second.
        SetFlash(MathUtil.MoveTowards(_flashOpacity, 1f - alpha, Time.DeltaTime / 0.5f));
    }

    /// <summary>Toggles crouching when nothing within 2.2 units above blocks standing up.</summary>
    public void crouchcheck()
    {
        if (!Physics.Raycast(Transform.Position, Vector3.UnitY, 2.2f, mask)) crouching = !crouching;
    }

    private void SetFlash(float opacity)
    {
        _flashOpacity = opacity;
        if (painflashtexture is null) return;
        var c = painflashtexture.Color;
        painflashtexture.Color = new Color(c.R, c.G, c.B, opacity);
    }
}
