using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Frontend;

/// <summary>Switches between the start-up canvas and the main-menu canvas and hands the start over to the lobby connection.</summary>
public class SuperiorManager : Component
{
    public const string TextDone = "DONE";

    public static SuperiorManager? Instance;

    public GameObject? myCanvas;
    public GameObject? stepZero;

    /// <summary>The lobby connection, switched on when online play begins; without one the hand-over goes straight to the main menu.</summary>
    public Component? lobbyNetwork;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        myCanvas?.SetActive(false);
        stepZero?.SetActive(true);
    }

    public void hideAll()
    {
        myCanvas?.SetActive(false);
        stepZero?.SetActive(false);
    }

    public void showMyCanvas()
    {
        hideAll();
        myCanvas?.SetActive(true);
    }

    public void showStepZero()
    {
        hideAll();
        stepZero?.SetActive(true);
    }

    public void activateLobbyNetwork()
    {
        if (!AllStaticMemberVariable.OFFLINE_MODE && lobbyNetwork is not null)
        {
            lobbyNetwork.Enabled = true;
            return;
        }
        if (AllStaticMemberVariable.OFFLINE_MODE) MainCanvasManager.Instance?.MainMenu?.Offline_Mode();
        if (MainRegistrationCanvas.Instance?.textInfo is { } status) status.Value = TextDone;
        showMyCanvas();
        MainCanvasManager.Instance?.activateMainMenu();
    }
}
