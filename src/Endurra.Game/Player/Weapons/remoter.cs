#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The remote bomb: one fire request sticks a bomb to the surface ahead (or drops it), the next
/// one sets it off.
/// </summary>
public class remoter : WeaponFrame
{
    /// <summary>How far ahead a bomb finds a surface to stick to.</summary>
    public const float Reach = 2f;

    public AudioClip? placeSound;
    public AnimationClip? placeAnim;
    public int mask = ~0;
    public GameObject? handbomb;
    public GameObject? bombprefab;
    public Transform? bombposition;
    public GameObject? bombInstance;
    public bool bombready;

    private Routine? _rearm;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    protected override void Awake()
    {
        myanimation = GetComponent<Animation>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
    }

    // Unlike the guns, showing it again keeps the reloading flag; the ready routine resumes the reload.
    protected override void OnEnable() => Begin();

    public override void onstart()
    {
        handbomb?.SetActive(true);
        bombready = false;
        base.onstart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        BeginStep(dt, grenadeNeedsStill: false);
        Pose(dt);
        if (AllStaticMemberVariable.mirevaIsCurrentlyShooting)
        {
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
            if (bombready) fire();
            else placebomb();
        }
        if (neededStat.ammo <= 0) canreload = false;
    }

    private void Pose(float dt)
    {
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveToward(retractPos, 2f * speed * dt);
        }
        else if (JoystickHelper.isPlayerRunning())
        {
            MoveToward(runposition, speed * dt);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            MoveToward(normalposition, speed * dt);
            wantedrotation = Vector3.Zero;
        }
        TargetsNormal();
        BlendRotation(speed * dt);
    }

    /// <summary>Starts placing a bomb; with none in hand the request is used up without one.</summary>
    public void placebomb()
    {
        if (ClipPlaying || neededStat.currentammo <= 0) return;
        float length = placeAnim?.Length ?? 0f;
        StartRoutine(Place(length));
        if (fireAudioSource is not null)
        {
            fireAudioSource.Pitch = 0.9f + 0.1f * GameRandom.Value;
            fireAudioSource.PlayOneShot(placeSound, 1f);
        }
        PlayClip(placeAnim);
        neededStat.currentammo--;
    }

    private IEnumerator Place(float length)
    {
        yield return new WaitForSeconds(0.5f * length);
        handbomb?.SetActive(false);
        if (bombprefab is not null && bombposition is not null)
        {
            bombInstance = Instantiate(bombprefab, bombposition.Position, bombposition.Rotation);
            Stick(bombInstance);
        }
        yield return new WaitForSeconds(0.5f * length);
        bombready = true;
    }

    // On a surface within reach the bomb holds fast to it; in open air it keeps its body and falls.
    private void Stick(GameObject bomb)
    {
        var ahead = Camera.Main?.Transform.Forward ?? Transform.Forward;
        if (!Physics.Raycast(Transform.Position, Vector3.Normalize(ahead), out var hit, Reach, mask)) return;
        var body = bomb.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = true;
            Destroy(body);
        }
        bomb.Transform.SetParent(hit.Transform, true);
        bomb.Transform.Position = hit.Point;
        bomb.Transform.Rotation = MathUtil.LookRotation(hit.Normal);
    }

    /// <summary>Sets the placed bomb off; the clip and sound play even when the bomb is gone.</summary>
    public void fire()
    {
        if (ClipPlaying) return;
        if (bombInstance is not null && bombInstance && bombInstance.GetComponent<remotebomb>() is { } bomb)
            bomb.StartRoutine(bomb.explode(bomb.waitdetonate));
        PlayFireSound();
        PlayClip(fireAnim);
        bombready = false;
        StartRoutine(AfterDetonation(fireAnim?.Length ?? 0f));
    }

    private IEnumerator AfterDetonation(float length)
    {
        yield return new WaitForSeconds(length);
        if (neededStat.ammo > 0) reload();
    }

    public override void reload()
    {
        // A reload of its own still running is the guard, not the flag: hiding cuts the routine short.
        if (!canreload || _rearm is { IsRunning: true }) return;
        float length = readyAnim?.Length ?? 0f;
        _rearm = StartRoutine(Rearm(length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(readyAnim);
    }

    private IEnumerator Rearm(float length)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        handbomb?.SetActive(true);
        yield return new WaitForSeconds(0.5f * length);
        AmmoRules.WholeClip(neededStat);
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds(0.5f * length);
        isreloading = false;
        if (inventory is not null) inventory.canswitch = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
    }
}
