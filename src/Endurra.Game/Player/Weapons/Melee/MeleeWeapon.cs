using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// What the four melee weapons share: no ammunition (the label shows nothing), the normal zoom
/// only, the retract, run and normal poses, the grenade throw and the selector's hide and show.
/// </summary>
public abstract class MeleeWeapon : Component
{
    public Vector3 normalposition;
    public Vector3 retractPos;
    public Vector3 runposition;
    public float runXrotation = 20f;
    public float runYrotation;
    public Vector3 wantedrotation;
    public float speed = 2f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public Transform? player;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? readySound;
    public bool retract;
    public GameObject? grenadethrower;
    public Camera? weaponcamera;
    public weaponselector? inventory;
    public playercontroller? playercontrol;
    public Animation? myanimation;

    protected override void Awake()
    {
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
    }

    protected override void Start() => onstart();

    /// <summary>The ready routine: silence, find the selector, hide the crosshair, draw the weapon.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        retract = false;
        if (!StopsClipsAfterBlade) myanimation?.Stop();
        PrepareRay();
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            if (TellsSelectorNoAmmo) inventory?.InitCurrentWeaponAmmo(-1);
        }
        inventory?.showAIM(false);
        Draw();
    }

    /// <summary>Whether the ready routine tells the selector it found there is no ammunition.</summary>
    protected virtual bool TellsSelectorNoAmmo => true;

    /// <summary>Whether the clips stop only once the blade is off (the chainsaw).</summary>
    protected virtual bool StopsClipsAfterBlade => false;

    /// <summary>Hands the melee ray's settings to the ray firer; the saw has none.</summary>
    protected virtual void PrepareRay() { }

    /// <summary>The ready sound and clip and what the weapon may do once drawn.</summary>
    protected abstract void Draw();

    public abstract void doRetract();

    public void doNormal()
    {
        retract = false;
        onstart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (inventory is not null) inventory.currentammo = 0;
        FirstPersonPose.BlendZoom(weaponcamera, normalFOV, weaponnormalFOV, dt);
        TakePose(dt);
        FirstPersonPose.BlendRotation(Transform, wantedrotation, speed * dt);
        TryThrowGrenade();
        Attack();
    }

    /// <summary>The weapon's own attack input, after the pose and the grenade.</summary>
    protected abstract void Attack();

    /// <summary>How far the weapon moves back in one frame while a grenade is thrown.</summary>
    protected virtual float RetractStep(float dt) => 2f * speed * dt;

    /// <summary>What a pose allows besides the position: the bat and the saw fire or not.</summary>
    protected virtual void PoseAllowsAttack(bool allowed) { }

    private void TakePose(float dt)
    {
        if (retract)
        {
            FirstPersonPose.MoveToward(Transform, retractPos, RetractStep(dt));
            PoseAllowsAttack(false);
        }
        else if (JoystickHelper.isPlayerRunning() && !AllStaticMemberVariable.mirevaIsCurrentlyAiming)
        {
            FirstPersonPose.MoveToward(Transform, runposition, speed * dt);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            PoseAllowsAttack(true);
        }
        else
        {
            FirstPersonPose.MoveToward(Transform, normalposition, speed * dt);
            wantedrotation = Vector3.Zero;
            PoseAllowsAttack(true);
        }
    }

    /// <summary>Whether this weapon lets a grenade go now, besides the button and the second since the last.</summary>
    protected abstract bool GrenadeAllowed();

    private void TryThrowGrenade()
    {
        if (!Input.GetButton("ThrowGrenade") || inventory is null) return;
        float now = Time.TimeSinceLevelLoad;
        if (now <= inventory.lastGrenade + 1f || !GrenadeAllowed()) return;
        inventory.lastGrenade = now;
        StartRoutine(GrenadeArm.Throw(grenadethrower, on => retract = on));
    }

    protected bool ClipPlaying => myanimation is { IsAnyPlaying: true };

    protected bool HasGrenade => inventory is { grenade: >= 1 };

    protected bool IsPlaying(AnimationClip? clip) => WeaponClips.IsPlaying(myanimation, clip);

    protected void PlayClip(AnimationClip? clip, float clipSpeed = 1f) => WeaponClips.Play(myanimation, clip, clipSpeed);

    protected void PlayReadySound() => WeaponFrame.PlayOnce(myAudioSource, readySound);

    /// <summary>Fire or aim: the held button, or its axis past a tenth.</summary>
    protected static bool Pressed(string name) => Input.GetButton(name) || Input.GetAxis(name) > 0.1f;
}
