using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// What the bow, the crossbow and the rocket launcher share: a loaded model that leaves with each
/// shot as a projectile, no ray, and a reload from an empty clip only, by whole clips.
/// </summary>
public abstract class LauncherFrame : WeaponFrame
{
    public GameObject? projectile;
    public Transform? projectilePos;

    /// <summary>The model of the loaded arrow or rocket.</summary>
    protected abstract GameObject? Loaded { get; }

    /// <summary>Shares of the reload clip before and after the loading step.</summary>
    protected abstract (float Before, float After) ReloadWaits { get; }

    protected override bool ShowsMagazine => false;

    protected override bool ShowsCrosshairWhenReady => false;

    public override void onstart()
    {
        base.onstart();
        if (!isreloading) Loaded?.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        BlendZoom(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        TryThrowGrenade();
        Pose(dt);
        HandleEmptyClipQuietly();
        AfterPose();
        if (isreloading || !AllStaticMemberVariable.mirevaIsCurrentlyShooting || !canfire)
        {
            inventory?.showAIM(false);
            return;
        }
        ShowCrosshairWhileFiring();
        fire();
    }

    /// <summary>The pose and rotation steps of the frame, with this launcher's retract speed.</summary>
    protected virtual void Pose(float dt)
    {
        TakePose(speed * dt, 5f * dt);
        BlendRotation(speed * dt);
    }

    protected virtual void AfterPose() { }

    protected virtual void ShowCrosshairWhileFiring() => inventory?.showAIM(weaponnextfield != weaponaimFOV);

    public void fire()
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        if (ClipPlaying) return;
        BeforeLaunch();
        if (projectile is not null && projectilePos is not null)
            Instantiate(projectile, projectilePos.Position, projectilePos.Rotation);
        KickBack();
        Loaded?.SetActive(false);
        PlayFireSound();
        PlayClip(fireAnim, fireAnimSpeed);
        neededStat.currentammo--;
        if (neededStat.currentammo <= 0) reload();
    }

    protected virtual void BeforeLaunch() { }

    public override void reload()
    {
        if (ClipPlaying || !canreload || isreloading) return;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(setreload(length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    public new IEnumerator setreload(float waitTime)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        if (inventory is not null) inventory.canswitch = false;
        isreloading = true;
        canaim = false;
        OnReloadStart();
        var (before, after) = ReloadWaits;
        yield return new WaitForSeconds(before * waitTime);
        Loaded?.SetActive(true);
        AmmoRules.WholeClip(neededStat);
        if (inventory is not null) inventory.currentammoLeft = neededStat.ammo;
        yield return new WaitForSeconds(after * waitTime);
        EndReload();
    }

    protected virtual void OnReloadStart() { }
}
