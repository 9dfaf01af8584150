/*
 * Keeps the ammunition and grenade labels in step with the counts, and switches weapon models on
 * and off. Other code writes the public fields; Update compares them each frame with what was last
 * shown or carried out and acts on the difference. Hiding and showing run as routines that end in
 * Settle, which records the result for the next comparison. Weapon changes go through
 * selectWeapon, which the caller starts itself.
 */
using System.Collections;
using System.Globalization;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

namespace Endurra.Game.Player;

/// <summary>
/// The heads-up part of the weapon kit: ammunition and grenade labels, the crosshair, the grenade
/// count and the hiding and showing of the current first-person model.
/// </summary>
public class weaponselector : Component
{
    public int currentammo = 10;
    public int currentammoLeft = 10;
    public int oldAmmo = -1;
    public int oldTotalAmmo = -1;
    public List<Transform?> Weapons = new();
    public int grenade;
    public float lastGrenade = 0f;
    public int previousWeapon = 0;
    public AudioClip? switchsound;
    public AudioSource? myaudioSource;
    public bool canswitch;
    public bool hideweapons = false;
    public bool oldhideweapons = false;
    public Text? ammotext;
    public Text? grenadetext;
    public int currentWeapon;
    public GameObject? AIM;

    // The visibility a routine is already carrying out, so a change starts one routine only.
    private bool? _pendingHide;

    /// <summary>
    /// Overwrites whatever these three fields held before, so values set earlier do not last past
    /// this call.
    /// </summary>
    protected override void Awake()
    {
        grenade = 10;
        canswitch = true;
        currentWeapon = 7;
    }

    protected override void Update()
    {
        kickAmmo();
        if (grenadetext is not null) grenadetext.Value = grenade.ToString(CultureInfo.InvariantCulture);
        // If the wish turns back to false during a hide, nothing starts yet, as oldhideweapons is
        // still false. When the hide settles, oldhideweapons becomes true, the two differ, and the
        // next Update starts the showing.
        if (hideweapons == oldhideweapons || _pendingHide == hideweapons) return;
        _pendingHide = hideweapons;
        StartRoutine(hideweapons ? hidecurrentWeapon(currentWeapon) : unhidecurrentWeapon(currentWeapon));
    }

    public void kickAmmo()
    {
        // The old values start at -1, so the first call with 10 and 10 writes "10 / 10"; later
        // calls write only after a change. A remaining count of -1 blanks the label.
        if (currentammo == oldAmmo && currentammoLeft == oldTotalAmmo) return;
        oldAmmo = currentammo;
        oldTotalAmmo = currentammoLeft;
        if (ammotext is null) return;
        ammotext.Value = currentammoLeft == -1
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{currentammo} / {currentammoLeft}");
    }

    public void showAIM(bool show) => AIM?.SetActive(show);

    public void InitCurrentWeaponAmmo(int amountAmmo) { }

    public void UpdateCurrentWeaponAmmo(int amountAmmo) => currentammoLeft = amountAmmo;

    public void playSwithSound() => myaudioSource?.PlayOneShot(switchsound, 1f);

    public IEnumerator hidecurrentWeapon(int index)
    {
        Model(index)?.BroadcastMessage("doRetract");
        yield return new WaitForSeconds(0.15f);
        Model(index)?.SetActive(false);
        Settle(true);
    }

    public IEnumerator unhidecurrentWeapon(int index)
    {
        yield return new WaitForSeconds(0.15f);
        var model = Model(index);
        model?.SetActive(true);
        model?.BroadcastMessage("doNormal");
        Settle(false);
    }

    /// <summary>
    /// Reads previousWeapon on both sides of the wait, so the caller must set it beforehand and
    /// leave it alone for that half second. The routine does not update previousWeapon or
    /// currentWeapon.
    /// </summary>
    public IEnumerator selectWeapon(int index)
    {
        Model(previousWeapon)?.BroadcastMessage("doRetract");
        yield return new WaitForSeconds(0.5f);
        Model(previousWeapon)?.SetActive(false);
        var model = Model(index);
        model?.SetActive(true);
        model?.BroadcastMessage("doNormal");
    }

    // Records what was carried out, so a wish that changed meanwhile starts its own routine.
    private void Settle(bool hidden)
    {
        oldhideweapons = hidden;
        _pendingHide = null;
    }

    /// <summary>
    /// An index out of range or an empty slot gives null, which callers skip, so the routines still
    /// run to their end without a model.
    /// </summary>
    private GameObject? Model(int index) =>
        index >= 0 && index < Weapons.Count ? Weapons[index]?.GameObject : null;
}
