/*
 * Switches the HUD panels on and off as whole layouts or one by one. The options, general and
 * aiming methods first hide everything and then switch on their own set, so two layouts do not
 * overlap. All switching ends in Set, which tolerates panels that are not assigned.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>The battlefield HUD's panel switcher: the general layout, the aiming layout and the options.</summary>
public class SaveGameCanvas : Component
{
    public const string ObjectName = "SaveGameCanvas";

    public GameObject? OptionsMenuManager;
    public GameObject? GeneralUIManager;
    public GameObject? AimingDynamicManager;
    public GameObject? BuffManager;
    public GameObject? CrosshairManager;
    public GameObject? LastTenLogs;
    public GameObject? ZombieDisplayManager;
    public GameObject? PlayerInfoManager;
    public GameObject? DeathmatchManager;

    public void hideAll()
    {
        Set(ZombieDisplayManager, false);
        Set(LastTenLogs, false);
        Set(OptionsMenuManager, false);
        Set(GeneralUIManager, false);
        Set(AimingDynamicManager, false);
        Set(BuffManager, false);
        Set(CrosshairManager, false);
        Set(PlayerInfoManager, false);
        // Only the counter below the deathmatch manager is hidden; the manager object itself keeps
        // its state.
        Set(DeathmatchCounter, false);
    }

    public void OnClick_HideAll() => hideAll();

    public void showOptionsMenuManager(bool value)
    {
        hideAll();
        Set(OptionsMenuManager, value);
    }

    public void showGeneralUIManager(bool value)
    {
        // Hiding must come first, or it would undo the lines below. With value false nothing is
        // switched back on, so the whole HUD stays hidden.
        hideAll();
        showZombieDisplayManager(value);
        Set(LastTenLogs, value);
        Set(GeneralUIManager, value);
        Set(PlayerInfoManager, value);
    }

    public void showAimingDynamicManager(bool value)
    {
        hideAll();
        showZombieDisplayManager(value);
        Set(LastTenLogs, value);
        Set(AimingDynamicManager, value);
        Set(CrosshairManager, value);
        Set(PlayerInfoManager, value);
        Set(BuffManager, value);
    }

    public void showZombieDisplayManager(bool value)
    {
        // One call serves both modes: a deathmatch shows its counter where other battlefields show
        // the zombie display.
        if (AllStaticMemberVariable.isDeathMatchLoaded()) Set(DeathmatchCounter, value);
        else Set(ZombieDisplayManager, value);
    }

    public void showLastTenLogs(bool value) => Set(LastTenLogs, value);

    public void showPlayerInfoManager(bool value) => Set(PlayerInfoManager, value);

    public void showCrosshairManager(bool value) => Set(CrosshairManager, value);

    public void showBuffManager(bool value) => Set(BuffManager, value);

    /// <summary>
    /// Looked up at each use as the manager's first child; null without a manager or without
    /// children, which Set then ignores.
    /// </summary>
    private GameObject? DeathmatchCounter =>
        DeathmatchManager is not null && DeathmatchManager && DeathmatchManager.Transform.ChildCount > 0
            ? DeathmatchManager.Transform.GetChild(0).GameObject
            : null;

    private static void Set(GameObject? panel, bool value)
    {
        if (panel is not null && panel) panel.SetActive(value);
    }
}
