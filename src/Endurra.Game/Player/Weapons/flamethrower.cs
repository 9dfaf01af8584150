#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The flame thrower: while the trigger is held its flames burn and its clip drains at five units
/// a second. It has no ray: the flames' particles carry the damage to what they touch.
/// </summary>
public class flamethrower : WeaponFrame
{
    /// <summary>Fuel burnt per second of flaming.</summary>
    public const float FuelPerSecond = 5f;

    /// <summary>Emission of every flame system while flaming.</summary>
    public const float FlameRate = 50f;

    public Transform? flames;
    public Transform? flamelight;
    public Platform.Animation.AnimationCurve? curve;

    // The part of a unit burnt but not yet taken from the whole-unit clip.
    private float _fuelBurnt;

    protected override bool ShowsMagazine => false;

    protected override bool ReadyTouchesCrosshair => false;

    public override void onstart()
    {
        flamelight?.GameObject.SetActive(false);
        curve = EmissionRate.Curve();
        base.onstart();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        ServeReloadRequest();
        BlendZoom(dt);
        if (inventory is not null) inventory.currentammo = neededStat.currentammo;
        TryThrowGrenadeWhileStill();
        TakePose(speed * dt, 2f * speed * dt);
        BlendRotation(speed * dt);
        if (CanFlame()) Flame(dt);
        else StopFlaming();
        HandleEmptyTank();
    }

    /// <summary>Charges a frame's fuel in whole units; the fraction carries over to the next frame.</summary>
    public void BurnFuel(float seconds)
    {
        _fuelBurnt += seconds * FuelPerSecond;
        // A hair of tolerance, so sixty sixtieths of a second make the whole five units.
        int whole = (int)(_fuelBurnt + 1e-4f);
        _fuelBurnt -= whole;
        neededStat.currentammo -= whole;
    }

    private bool CanFlame() =>
        AllStaticMemberVariable.mirevaIsCurrentlyShooting && canfire && !isreloading
        && !IsPlaying(readyAnim) && !IsPlaying(hideAnim);

    private void Flame(float dt)
    {
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        flamelight?.GameObject.SetActive(true);
        BurnFuel(dt);
        SetFlameRate(FlameRate);
        SoundLoop.StartWhenIdle(fireAudioSource, fireSound);
        if (!IsPlaying(fireAnim)) PlayClip(fireAnim, fireAnimSpeed);
        else if (fireAnim is not null && myanimation?[fireAnim.Name] is { } state) state.Speed = fireAnimSpeed;
    }

    private void StopFlaming()
    {
        SetFlameRate(0f);
        fireAudioSource?.Stop();
        if (fireAnim is not null && myanimation?[fireAnim.Name] is { } state) state.Speed = 0f;
        flamelight?.GameObject.SetActive(false);
    }

    private void HandleEmptyTank()
    {
        if (neededStat.currentammo > 0) return;
        if (neededStat.ammo > 0)
        {
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        if (Input.GetAxis("Fire1") > 0.1f)
        {
            if (myAudioSource is { IsPlaying: false }) myAudioSource.PlayOneShot(emptySound, 1f);
        }
        else canreload = true;
    }

    public override void reload()
    {
        if (!canreload || isreloading) return;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        float length = reloadAnim?.Length ?? 0f;
        StartRoutine(WholeClipReload(length));
        PlaySound(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    // The grenade waits for the fire clip to stand still; the thrower counts the grenades.
    private void TryThrowGrenadeWhileStill()
    {
        if (!Input.GetButton("ThrowGrenade") || inventory is null) return;
        if (fireAnim is not null && myanimation?[fireAnim.Name] is { Speed: not 0f }) return;
        float now = Time.TimeSinceLevelLoad;
        if (now <= inventory.lastGrenade + 1f) return;
        inventory.lastGrenade = now;
        StartRoutine(setThrowGrenade());
    }

    private void SetFlameRate(float rate) => EmissionRate.Set(flames, curve, rate);

    private bool IsPlaying(Platform.Animation.AnimationClip? clip) => clip is not null && myanimation is not null && myanimation.IsPlaying(clip.Name);
}
