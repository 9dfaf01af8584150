using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>The shop counter's canvas: the header with the balances and the main tabs.</summary>
public class CounterManagerCanvas : Component
{
    public const float HEIGHT_SMALL = 150f;
    public const float HEIGHT_MEDIUM = 460f;
    public const float HEIGHT_LARGE = 560f;
    public const float HEIGHT_UPGRADES_1 = 710f;
    public const float HEIGHT_UPGRADES_2 = 850f;
    public const float HEIGHT_STATSLISTINGAMMO = 400f;

    public Header header = new();

    /// <summary>The tab last switched to.</summary>
    public string rememberShopView = "";

    /// <summary>Switches the main view: "AMMO", "SHOP" or "VIDEO" (the reward wheel).</summary>
    public void OnClick_SwitchInfo(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        if (rememberShopView == KEY && KEY == "SHOP")
        {
            Log.Info("Dont Refresh");
            return;
        }
        refreshVerticalLayoutHeight();
        header.headlineRight?.Value = "";
        var counter = CounterManager.Instance;
        switch (KEY)
        {
            case "AMMO":
                header.headline?.Value = "Ammunition Support";
                header.headlineRight?.Value = "Time left";
                counter?.showAmmo("AMMO", HEIGHT_SMALL);
                break;
            case "SHOP":
                header.headline?.Value = "Good Girl's Gun Shop";
                counter?.showAmmo("SHOP", HEIGHT_MEDIUM);
                if (counter is not null)
                {
                    // Back to every weapon, without the click the player's own choice makes.
                    counter.textDropdownFilter?.Value = CounterManager.ShowEverything;
                    counter.doSound = false;
                    counter.dropdownFilter?.SetValueWithoutNotify(0);
                    counter.doSound = false;
                    counter.OnValueChanged_Filter(0);
                }
                break;
            case "VIDEO":
                header.headline?.Value = "Spin the REWARD WHEEL";
                if (counter is not null)
                {
                    counter.ammo.siderbarParentAmmo?.SetActive(false);
                    counter.ammo.siderbarParentWheel?.SetActive(true);
                }
                break;
            default:
                Log.Error("Error OnClick_Switch " + KEY);
                break;
        }
        rememberShopView = KEY;
        // The rows' texts follow the view at once, not at the next tick.
        counter?.logicLoadCounter();
    }

    /// <summary>Opens a side panel in the place of the rows: "PETS".</summary>
    public void OnClick_ShowAddtionalOption(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        var counter = CounterManager.Instance;
        if (counter is null) return;
        switch (KEY)
        {
            case "PETS" when counter.ammo.siderbarParentPets is { } panel:
                counter.hideAllParents();
                counter.ammo.siderbarParentAmmo?.SetActive(false);
                header.headline?.Value = "Pet Shop";
                header.headlineRight?.Value = "";
                panel.SetActive(true);
                var pets = panel.Transform.Parent?.GameObject.GetComponent<PetsManager>();
                pets?.instentiateAll();
                pets?.scrollToTop();
                break;
            default:
                Log.Error("Error OnClick_ShowAddtionalOption " + KEY);
                break;
        }
        rememberShopView = KEY;
    }

    /// <summary>Puts the rows back at the top.</summary>
    public void refreshVerticalLayoutHeight()
    {
        if (CounterManager.Instance?.ammo.additional.WeaponLayoutGroup is not { } column) return;
        var position = column.Transform.LocalPosition;
        column.Transform.LocalPosition = new Vector3(position.X, 0f, position.Z);
    }

    [Serializable]
    public class Header
    {
        public Text? headline;
        public Text? headlineRight;
        public Text? textPlayersGold;
        public Text? textPlayersPlatin;
        public Text? textPlayersRuby;
        public Text? textPlayersKills;

        public void showBalances(SaveGameManager save)
        {
            textPlayersGold?.Value = save.getGoldFormated();
            textPlayersPlatin?.Value = save.getPlatinFormated();
            textPlayersKills?.Value = save.getKillsFormated();
            textPlayersRuby?.Value = save.getRubyFormated();
        }
    }
}
