using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The weapon pick-up set of a battlefield: each device keeps only the weapons its own player owns,
/// and the arms class of the room picks the send rates.
/// </summary>
public class DestroyWeaponsThatIdontPossess : Component
{
    public List<GameObject> weapons = new();

    protected override void Start()
    {
        switch (AllStaticMemberVariable.MP_CLASS.SELECTED_ARMS)
        {
            case "Light" or "Full": AllStaticMemberVariable.NetworkSettings.setNetworkSettingsFull(); break;
            case "Plus": AllStaticMemberVariable.NetworkSettings.setNetworkSettingsModeratePlus(); break;
        }
        var carrier = GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.GetComponent<WeaponCarryManager>();
        foreach (var weapon in weapons)
            if (weapon != null && !(carrier?.isWeaponPurchased(weapon.Name) ?? false)) Destroy(weapon);
    }
}
