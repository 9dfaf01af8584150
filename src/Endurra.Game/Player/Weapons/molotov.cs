/*
 * Runs one bottle at a time through a single routine: throwmolotov plays the fire clip and starts
 * Throw, which launches the projectile partway through and then, if any reserve is left, takes the
 * next bottle from it. Update poses the hand first and then either reads the fire input or handles
 * the empty hand, an order that matters because Pose raises canfire and NoBottles must lower it
 * again. The idle clip marks the hand as free: the grenade and the axis throw both wait for it.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A burning bottle: the lighter catches, the rag takes fire and the bottle is thrown, then the
/// next one comes out of the pocket. It throws on the fire button itself, not the fire request.
/// </summary>
public class molotov : WeaponFrame
{
    public AnimationClip? idleAnim;
    public float idleAnimSpeed = 0.4f;
    public AnimationClip? emptyAnim;
    public GameObject? projectile;
    public float throwforce = 200f;
    public GameObject? lighterparticles;
    public GameObject? bottleparticles;
    public GameObject? handmolotov;

    public molotov()
    {
        speed = 3f;
    }

    // The player, the cameras and the grenade arm come from the scene; only the controller is looked up.
    protected override void Awake()
    {
        myanimation = GetComponent<Animation>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
    }

    // Shown again, it only resets the zoom: the selector's show message readies it.
    protected override void OnEnable()
    {
        isreloading = false;
        TargetsNormal();
    }

    /// <summary>
    /// Counts the bottle in hand as well as the reserve, so the last one can still be thrown when
    /// ammo is 0.
    /// </summary>
    private bool HasBottles => neededStat.ammo != 0 || neededStat.currentammo > 0;

    public override void onstart()
    {
        // Only a start that has no selector yet looks it up and hands it the reserve; later starts
        // keep the one found.
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(neededStat.ammo);
        }
        retract = false;
        lighterparticles?.SetActive(false);
        bottleparticles?.SetActive(false);
        handmolotov?.SetActive(true);
        myanimation?.Stop();
        if (HasBottles)
        {
            PlaySound(myAudioSource, readySound);
            PlayClip(readyAnim);
            canfire = true;
            QueueIdle();
        }
        else
        {
            PlayClip(emptyAnim);
            canfire = false;
        }
    }

    public override void doRetract()
    {
        // With canfire up the hide clip takes the hand away and retract stays false. Otherwise
        // there is only the empty hand to lower, and retract makes Pose move it to retractPos.
        if (canfire) PlayClip(hideAnim);
        else retract = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        BlendZoom(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        if (IdlePlaying) TryThrowGrenade(needsStill: false);
        Pose(dt);
        if (HasBottles) ThrowStep();
        else NoBottles();
    }

    private void Pose(float dt)
    {
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveToward(retractPos, 2f * speed * dt);
        }
        else
        {
            canfire = true;
            MoveToward(normalposition, speed * dt);
        }
        TargetsNormal();
        wantedrotation = JoystickHelper.isPlayerRunning() ? new Vector3(runXrotation, 0f, 0f) : Vector3.Zero;
        var wanted = MathUtil.Euler(wantedrotation);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, wanted, Math.Clamp(2f * speed * dt, 0f, 1f));
    }

    private void ThrowStep()
    {
        if (Input.GetButton("Fire1"))
        {
            // The idle clip has to stop first, since throwmolotov turns back while a clip plays.
            // The button needs no idle check of its own: during the ready, fire or reload clip
            // that same guard refuses the throw.
            StopIdle();
            throwmolotov();
        }
        else if (Input.GetAxis("Fire1") > 0.1f && IdlePlaying && !isreloading && canfire)
        {
            StopIdle();
            throwmolotov();
        }
        else if (!ClipPlaying && idleAnim is not null)
        {
            WeaponClips.CrossFade(myanimation, idleAnim, idleAnimSpeed);
        }
    }

    private void NoBottles()
    {
        canfire = false;
        if (!AllStaticMemberVariable.mirevaIsCurrentlyShooting) return;
        // Uses up the request, so each one gives at most one click.
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (myAudioSource is { IsPlaying: false }) myAudioSource.PlayOneShot(emptySound, 1f);
    }

    /// <summary>One throw, unless a clip is still playing.</summary>
    public void throwmolotov()
    {
        if (ClipPlaying) return;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        StartRoutine(Throw(fireAnim?.Length ?? 0f));
    }

    private IEnumerator Throw(float length)
    {
        lighterparticles?.SetActive(true);
        // The three waits add up to the whole length passed in: for 1 s the lighter goes out at
        // 0.3 s, the bottle leaves at 0.64 s and the hand shows again at 1 s.
        yield return new WaitForSeconds(0.3f * length);
        lighterparticles?.SetActive(false);
        bottleparticles?.SetActive(true);
        yield return new WaitForSeconds(0.34f * length);
        handmolotov?.SetActive(false);
        neededStat.currentammo -= neededStat.clipSize;
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        if (projectile is not null)
        {
            var bottle = Instantiate(projectile, Transform.Position, Transform.Rotation);
            // The force follows the bottle's own axes, with a quarter as much lift as forward
            // push: a throwforce of 200 gives 50 up and 200 forward.
            bottle.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, 0.25f * throwforce, throwforce));
        }
        yield return new WaitForSeconds(0.36f * length);
        handmolotov?.SetActive(true);
        bottleparticles?.SetActive(false);
        // With no reserve the routine ends before climbing and switching are locked, so nothing is
        // left to unlock.
        if (neededStat.ammo <= 0)
        {
            PlayClip(emptyAnim);
            canfire = false;
            yield break;
        }
        float reload = reloadAnim?.Length ?? 0f;
        PlaySound(myAudioSource, readySound);
        PlayClip(reloadAnim);
        // Climbing and weapon switching stay locked through both halves of the reload and are
        // released together at its end.
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        yield return new WaitForSeconds(0.5f * reload);
        // Takes a clip's worth or whatever is left: a reserve of 3 with a clip size of 1 leaves 2
        // and puts 1 in hand, while a reserve of 2 with a clip size of 5 gives 2. The inner Max
        // keeps a negative clip size from adding to the reserve.
        int next = Math.Min(neededStat.ammo, Math.Max(neededStat.clipSize, 0));
        neededStat.ammo -= next;
        neededStat.currentammo = next;
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds(0.5f * reload);
        isreloading = false;
        if (inventory is not null) inventory.canswitch = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
    }

    private bool IdlePlaying => idleAnim is not null && myanimation is not null && myanimation.IsPlaying(idleAnim.Name);

    private void StopIdle()
    {
        if (idleAnim is not null) myanimation?.Stop(idleAnim.Name);
    }

    private void QueueIdle()
    {
        if (idleAnim is null || myanimation is null) return;
        // The clip must belong to the animation before its state can be looked up by name and its
        // speed set. Queued rather than played, the idle waits for the ready clip to finish.
        if (myanimation.GetClip(idleAnim.Name) is null) myanimation.AddClip(idleAnim);
        var state = myanimation[idleAnim.Name];
        if (state is not null) state.Speed = idleAnimSpeed;
        myanimation.PlayQueued(idleAnim.Name);
    }
}
