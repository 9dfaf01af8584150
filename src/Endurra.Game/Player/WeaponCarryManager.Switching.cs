using Endurra.Game.Core;
using Endurra.Platform.Logging;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    /// <summary>
    /// Draws the next carried weapon in key order ("NEXT") or the one before (any other text): the
    /// search starts at the index the previous switch left and visits every index once per round.
    /// </summary>
    public void switchWeapon_2_0(string option)
    {
        int step = option == "NEXT" ? 1 : -1;
        while (true)
        {
            if (!CarriesAnything())
            {
                Log.Info("XX");
                return;
            }
            refresh = true;
            putAllEquippedWeaponsOnBack();
            AllStaticMemberVariable.setAllEquippedWeaponsToFalse();
            dummyPutWeaponOnHand();
            dummyCounter += step;
            if (dummyCounter > 19) dummyCounter = 0;
            if (dummyCounter < 0) dummyCounter = 19;
            if (!refresh) return;
        }
    }

    /// <summary>Puts the weapon at the switching index into the hand when it is carried.</summary>
    public bool dummyPutWeaponOnHand()
    {
        if (CarriedWeaponSlots.Alive(dummyCounter) is not { } weapon) return false;
        var key = AllStaticMemberVariable.WeaponKeys[dummyCounter];
        updateMV(key);
        unHighlightAllUISkillbar();
        highlightUIButtons(uiSkillbarIcons.Get(dummyCounter));
        refresh = false;
        return putWeaponOnHand(weapon.Transform);
    }

    /// <summary>Publishes the key in hand, also to the other players.</summary>
    public void updateMV(string key)
    {
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = key;
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON_SYN = key;
        WeaponChanged?.Invoke(key, targetPlayer);
    }

    /// <summary>Told of every weapon drawn, with the heroine's body; the networked player passes it to the room.</summary>
    public event Action<string, Platform.Objects.GameObject?>? WeaponChanged;

    private static bool CarriesAnything()
    {
        for (int i = 0; i < CarriedWeaponSlots.Count; i++)
            if (CarriedWeaponSlots.Alive(i) is not null) return true;
        return false;
    }
}
