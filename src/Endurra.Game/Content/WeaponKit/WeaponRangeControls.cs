using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Content;

/// <summary>
/// The plain weapon range's stand-in for the battlefield HUD: the fire, aim and reload buttons
/// raise the kit's flags, Q and the number keys switch weapons, and "Mouse Y" tilts the view.
/// </summary>
public class WeaponRangeControls : Component
{
    public weaponselector? selector;
    public Transform? pivot;
    public Text? weaponName;
    public float lookSpeed = 0.15f;

    private int _current = -1;

    protected override void Start() => Select(0);

    protected override void Update()
    {
        if (selector is null) return;
        if (Input.GetButton("Fire1") && selector.currentammo > 0) AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
        if (Input.GetButtonDown("Reload")) AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = Input.GetButton("Aim");
        if (Input.GetKeyDown(KeyCode.Q)) Select((_current + 1) % selector.Weapons.Count);
        for (int i = 0; i < 9; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) Select(i);
        if (pivot is not null)
        {
            var angles = pivot.LocalEulerAngles;
            float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
            pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * lookSpeed * 60f * Time.DeltaTime, camerarotate.PitchUp, camerarotate.PitchDown);
            pivot.LocalEulerAngles = new(pitch, angles.Y, 0f);
        }
    }

    /// <summary>Shows weapon <paramref name="index"/> of the selector and hides the one in hand.</summary>
    public void Select(int index)
    {
        if (selector is null || index < 0 || index >= selector.Weapons.Count || index == _current) return;
        if (_current >= 0) selector.Weapons[_current]?.GameObject.SetActive(false);
        _current = index;
        selector.currentWeapon = index;
        AllStaticMemberVariable.mirevaIsCurrentlyShooting = false;
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
        var model = selector.Weapons[index]?.GameObject;
        // The battlefield's aiming manager refreshes the reserve on a switch; the range does it here.
        if (model?.GetComponent<ArmsStats>() is { } stats) selector.currentammoLeft = stats.neededStat.ammo;
        model?.SetActive(true);
        if (weaponName is not null && model is not null) weaponName.Value = model.Name["ARMS_".Length..];
    }
}
