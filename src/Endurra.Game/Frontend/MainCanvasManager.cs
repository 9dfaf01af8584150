/*
 * Switches the main canvas between its screens by scaling panels. Each activate method goes
 * through Show, which calls hideRooms to bring the canvas to a known state, writes the header and
 * scales the wanted panels up. The OnClick_ methods do the same with a click sound in front. Other
 * classes reach the manager through Instance, which is set in Awake and cleared on destruction.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>
/// The screens of the main canvas: one shown at a time, by scale (1 shown, 0 hidden), so the
/// hidden ones keep running; a header names the screen.
/// </summary>
public class MainCanvasManager : Component
{
    public const string myHeaderLobby = "Lobby";
    public const string myHeaderRoom = "In Room";
    public const string myHeaderNameRoom = "Name Room";
    public const string myHeaderRegistration = "Registration";
    public const string myHeaderMainMenu = "MainMenu";
    public const string myHeaderDifficulty = "Set Level";
    public const string myHeaderMap = "Choose map";
    public const string myHeaderArms = "Set Arms";

    /// <summary>
    /// Null before Awake and after destruction, so callers have to allow for that.
    /// </summary>
    public static MainCanvasManager? Instance;

    public GameObject? myHeaderBackground;
    public Button? buttonExitFreeMode;
    public Text? _textHeader;

    // The lobby's screens are panels here until their own components exist.
    public Transform? _lobbyCanvas;
    public Transform? _currentRoomCanvas;
    public Transform? _setdifficultys;
    public Transform? _setArms;
    public Transform? _setmap;
    public Transform? _nameRoomCanvas;
    public MainMenu? _mainMenu;
    public Transform? _mainMenuAndLobby;
    public Transform? _hideOnMainMenu;
    public GameObject? _rightSidebar;

    public Text? TextHeader => _textHeader;
    public Transform? LobbyCanvas => _lobbyCanvas;
    public Transform? CurrentRoomCanvas => _currentRoomCanvas;
    public Transform? SetDifficulty => _setdifficultys;
    public Transform? SetArms => _setArms;
    public Transform? Setmap => _setmap;
    public Transform? NameRoomCanvas => _nameRoomCanvas;
    public MainMenu? MainMenu => _mainMenu;
    public Transform? MainMenuAndLobby => _mainMenuAndLobby;
    public Transform? HideOnMainMenu => _hideOnMainMenu;
    public GameObject? RightSidebar => _rightSidebar;

    protected override void Awake()
    {
        Instance = this;
        myHeaderBackground?.SetActive(false);
        hideRooms();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so destroying an older manager
        // does not drop a newer one that has taken its place.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// The common starting state for Show. A new screen's panel must be scaled down here, or it
    /// would stay visible over the next screen.
    /// </summary>
    public void hideRooms()
    {
        Scale(_setArms, 0);
        // Goes the opposite way to the others: it is visible by default and only activateMainMenu
        // hides it.
        Scale(_hideOnMainMenu, 1);
        Scale(_rightSidebar?.Transform, 0);
        Scale(_setmap, 0);
        myHeaderBackground?.SetActive(true);
        Scale(_currentRoomCanvas, 0);
        Scale(_setdifficultys, 0);
        Scale(_lobbyCanvas, 0);
        Scale(_nameRoomCanvas, 0);
        Scale(_mainMenu?.Transform, 0);
        Scale(_mainMenuAndLobby, 0);
    }

    public void activateMainMenu()
    {
        Show(myHeaderMainMenu, _mainMenu?.Transform, _mainMenuAndLobby, _rightSidebar?.Transform);
        // Has to follow Show, because hideRooms inside it scales this panel back to 1.
        Scale(_hideOnMainMenu, 0);
    }

    /// <summary>
    /// The lobby and the main menu share the _mainMenuAndLobby panel, so both raise it along with
    /// their own.
    /// </summary>
    public void activateLobby() => Show(myHeaderLobby, _lobbyCanvas, _mainMenuAndLobby);

    public void activateRoom() => Show(myHeaderRoom, _currentRoomCanvas);

    public void activateNameRoom() => Show(myHeaderNameRoom, _nameRoomCanvas);

    public void activateDifficulty() => Show(myHeaderDifficulty, _setdifficultys);

    public void activateSetMap() => Show(myHeaderMap, _setmap);

    /// <summary>
    /// Plays the click itself, unlike the other activate methods, so sending it through Clicked
    /// would sound twice.
    /// </summary>
    public void activateSetArms()
    {
        AudioManager.Instance?.playLightHighPitch();
        Show(myHeaderArms, _setArms);
    }

    public void OnClick_ActivateNameRoom() => Clicked(activateNameRoom);
    public void OnClick_ActivateDifficulty() => Clicked(activateDifficulty);
    public void OnClick_ActivateLobby() => Clicked(activateLobby);
    public void OnClick_ActivateSetMap() => Clicked(activateSetMap);

    /// <summary>
    /// Takes down the main menu, the panel it shares with the lobby, and the header; the other
    /// screens' panels keep their scale.
    /// </summary>
    public void HideEverything()
    {
        Scale(_mainMenu?.Transform, 0);
        Scale(_mainMenuAndLobby, 0);
        myHeaderBackground?.SetActive(false);
    }

    public void showExitFreeModeButton(bool show) => buttonExitFreeMode?.GameObject.SetActive(show);

    private static void Clicked(Action screen)
    {
        AudioManager.Instance?.playLightHighPitch();
        screen();
    }

    /// <summary>
    /// Hides first and raises afterwards, so a panel used by both the old and the new screen ends
    /// up visible. Several panels can make up one screen.
    /// </summary>
    private void Show(string header, params Transform?[] panels)
    {
        hideRooms();
        if (_textHeader is not null) _textHeader.Value = header;
        foreach (var panel in panels) Scale(panel, 1);
    }

    private static void Scale(Transform? panel, float scale)
    {
        // One value for all three axes; a panel not assigned in the scene is skipped.
        if (panel is not null) panel.LocalScale = new Vector3(scale);
    }
}
