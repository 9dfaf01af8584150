#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Routines;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A gun behind a shield: where the others aim, it raises its guard and cannot fire. A raised
/// request waits until the guard comes down. It reloads on the "Reload" button only.
/// </summary>
public class shield : WeaponFrame
{
    public AnimationClip? guardAnim;
    public AnimationClip? unguardAnim;
    public bool isguarding;
    public bool lastguarding;

    protected override void OnEnable()
    {
        lastguarding = isguarding;
        base.OnEnable();
    }

    protected override void Start()
    {
        lastguarding = isguarding;
        base.Start();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float step = speed * dt;
        ServeReloadButton();
        if (weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        BlendZoom(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        TryThrowGrenade();
        TakeGuard(step);
        if (isguarding != lastguarding) StartRoutine(doguard());
        BlendRotation(step);
        HandleEmptyClip(raiseRequest: false);
        if (MayFire(crosshair: true)) fire();
        lastguarding = isguarding;
    }

    public void fire() => FrameShot();

    /// <summary>Plays the guard going up or down, unless a reload has the hands.</summary>
    public IEnumerator doguard()
    {
        if (isreloading) yield break;
        var clip = isguarding ? guardAnim : unguardAnim;
        PlayClip(clip);
        yield return new WaitForSeconds(clip?.Length ?? 0f);
    }

    /// <summary>Its reload does not raise the shared reload request, which never starts it either.</summary>
    public override void reload() => StartWholeClipReload(withMagazine: true, raiseRequest: false);

    private void ServeReloadButton()
    {
        if (Input.GetButton("Reload") && neededStat.currentammo != neededStat.clipSize && neededStat.ammo > 0)
            reload();
    }

    private void TakeGuard(float step)
    {
        bool running = JoystickHelper.isPlayerRunning();
        bool aiming = AllStaticMemberVariable.mirevaIsCurrentlyAiming;
        TargetsNormal();
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveToward(retractPos, 2f * step);
            isguarding = false;
        }
        else if (running && !aiming)
        {
            isguarding = false;
            canfire = false;
            MoveToward(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            wantedrotation = Vector3.Zero;
            isguarding = aiming && canaim && !running;
            canfire = !isguarding;
            inaccuracy = spreadNormal;
            MoveToward(normalposition, step);
        }
    }
}
