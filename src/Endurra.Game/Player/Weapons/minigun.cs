/*
 * Eases the barrels toward a target spin, poses the gun, then turns the spin reached into canfire
 * just before the fire check. The pose picks the targets for spin and servo pitch: 600 and 1 while
 * aiming, 0 and 0.3 in the normal and running poses. Spin runs ahead of the pose in Update, so a
 * new target first acts in the next frame. Shots and reloads go through the routines the weapon
 * frame shares.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A rotary gun: "Aim" spins its barrels up, and it can fire only once the spin passes 500.
/// It starts unable to fire, so without "Aim" held no request ever fires it.
/// </summary>
public class minigun : WeaponFrame
{
    /// <summary>The spin from which the gun fires.</summary>
    public const float FiringSpin = 500f;

    public AudioSource? servoAudioSource;
    public AudioClip? servosound;
    public Transform? barrels;
    public Vector3 barrelrotatedirection = new(0f, 0f, 1f);
    /// <summary>
    /// The target spin that the pose sets; wantedspeed is the spin reached so far, and the barrels
    /// turn by that one. pitchspeed and wantedpitch pair up the same way.
    /// </summary>
    public float barrelsrotatespeed = 0f;
    public float wantedspeed = 0f;
    public float pitchspeed = 0f;
    public float wantedpitch = 0f;

    public minigun() => canfire = false;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    public override void onstart()
    {
        // The spin, not the ready routine, decides whether it may fire.
        bool couldFire = canfire;
        base.onstart();
        canfire = couldFire;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        ServeReloadRequest();
        BlendZoom(dt);
        Spin(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        TryThrowGrenade();
        TakeMinigunPose(step);
        BlendRotation(step);
        RunMotor();
        HandleEmptyClipQuietly();
        if (MayFire(true)) fire();
    }

    public void fire() => FrameShot();

    public override void reload()
    {
        // Stops a second call while a clip plays or a reload runs, or another WholeClipReload
        // would start beside the first.
        if (ClipPlaying || !canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(WholeClipReload(length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    protected override Vector3 ShellForce => new(-30f, 80f, 0f);

    protected override Vector3 ShellTorque => new(-500f, 20f, 400f);

    private void Spin(float dt)
    {
        // The share of the remaining gap closed this frame: at 0.02 s it is 0.04, so a spin of 0
        // aimed at 600 becomes 24. The clamp keeps a frame longer than half a second from
        // overshooting. From rest, 500 is reached after about 0.9 s.
        float t = Math.Clamp(2f * dt, 0f, 1f);
        wantedspeed += (barrelsrotatespeed - wantedspeed) * t;
        wantedpitch += (pitchspeed - wantedpitch) * t;
        if (servoAudioSource is not null) servoAudioSource.Pitch = wantedpitch;
        barrels?.Rotate(barrelrotatedirection * dt * wantedspeed);
    }

    private void TakeMinigunPose(float step)
    {
        bool running = JoystickHelper.isPlayerRunning();
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveToward(retractPos, 2f * step);
            TargetsNormal();
            return;
        }
        if (running && !AllStaticMemberVariable.mirevaIsCurrentlyAiming)
        {
            canfire = false;
            MoveToward(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            pitchspeed = 0.3f;
            barrelsrotatespeed = 0f;
            TargetsNormal();
            return;
        }
        wantedrotation = new Vector3(-9f, 0f, 0f);
        bool aimHeld = Input.GetButton("Aim") || Input.GetAxis("Aim") > 0.1f;
        // Running with the aiming flag raised gets past the branch above, so running is tested
        // again here; that case takes the normal pose and lets the barrels slow down.
        if (aimHeld && canaim && !running)
        {
            barrelsrotatespeed = 600f;
            pitchspeed = 1f;
            inaccuracy = spreadAim;
            MoveToward(aimposition, step);
            nextField = aimFOV;
            weaponnextfield = weaponaimFOV;
        }
        else
        {
            barrelsrotatespeed = 0f;
            pitchspeed = 0.3f;
            inaccuracy = spreadNormal;
            MoveToward(normalposition, step);
            TargetsNormal();
        }
    }

    private void RunMotor()
    {
        // The easing only creeps toward zero, so the servo needs a cut-off above it to fall
        // silent: from 600 the spin drops below 0.35 after roughly 3.7 s.
        if (wantedspeed >= 0.35f)
        {
            if (servoAudioSource is { IsPlaying: false })
            {
                servoAudioSource.Clip = servosound;
                servoAudioSource.Loop = true;
                servoAudioSource.Play();
            }
            canfire = wantedspeed >= FiringSpin;
        }
        else servoAudioSource?.Stop();
    }
}
