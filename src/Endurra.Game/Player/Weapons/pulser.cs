#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// A pulse gun: each shot lands the aimed hit from its muzzle flash and sends a projectile on its
/// way from <c>projectilePos</c>; the projectile's own script moves it.
/// </summary>
public class pulser : WeaponFrame
{
    public GameObject? projectile;
    public Transform? projectilePos;

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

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
        if (ClipPlaying) return;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        KickBack();
        StartRoutine(flashthemuzzle());
        if (projectile is not null && projectilePos is not null)
            Instantiate(projectile, projectilePos.Position, projectilePos.Rotation);
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (neededStat.currentammo <= 0) reload();
    }

    /// <summary>The flash lands the aimed hit first, so the hit comes in the frame of the shot.</summary>
    public new IEnumerator flashthemuzzle() => AimedFlash();

    public override void reload() => StartWholeClipReload(withMagazine: false);
}
