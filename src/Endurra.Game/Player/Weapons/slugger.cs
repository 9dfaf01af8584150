#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A slug gun: no rays; each shot creates a slug at <c>projectilePos</c>, and its muzzle flash
/// lands the aimed hit in the frame of the shot.
/// </summary>
public class slugger : WeaponFrame
{
    public GameObject? projectile;
    public Transform? projectilePos;

    protected override void Awake()
    {
        base.Awake();
        // It fires slugs, so it has no ray firer to hand settings to.
        rayfirer = null;
        weaponfirer = null;
    }

    protected override bool ShowsCrosshairWhenReady => false;

    protected override Vector3 ShellForce => new(20f, 80f, 0f);

    protected override Vector3 ShellTorque => new(35f, 45f, 0f);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The spread stays as the ready routine handed it over.
        BeginStep(dt, setsSpread: false);
        TakePose(speed * dt, 5f * dt);
        BlendRotation(speed * dt);
        HandleEmptyClipQuietly();
        if (MayFire(weaponnextfield != weaponaimFOV)) fire();
    }

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        KickBack();
        StartRoutine(flashthemuzzle());
        if (projectile is not null && projectilePos is not null)
            Instantiate(projectile, projectilePos.Position, projectilePos.Rotation);
        if (shell is not null) StartRoutine(ejectshell(shellejectdelay));
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (neededStat.currentammo <= 0) reload();
    }

    /// <summary>The flash lands the aimed hit first, so the hit comes in the frame of the shot.</summary>
    public new IEnumerator flashthemuzzle() => AimedFlash();

    public override void reload() => StartWholeClipReload(withMagazine: true);
}
