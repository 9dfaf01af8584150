using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Content;

/// <summary>
/// Stands where the start-up screen will be: shows what the save holds, greets the player with
/// a notice (which also writes the first event-log row after "Game Started") and opens the log
/// once, and offers a notice, a restart and the event log by button.
/// </summary>
public class PlaceholderStartPanel : Component
{
    public const string Greeting = "Welcome to Endurra";

    // The middle of the screen left of the event log, where the panel's content sits.
    public const float CentreX = -220f;

    public Text? saveSummary;

    protected override void Start()
    {
        refreshSummary();
        StartRoutine(Greet());
    }

    private IEnumerator Greet()
    {
        yield return new WaitForSeconds(0.3f);
        MotionTextManager.Instance?.instentiateTextWithMotion2D(Greeting);
        CanvasLoggerManager.Instance?.logicShowLogger(true);
    }

    public void refreshSummary()
    {
        if (saveSummary is null) return;
        var save = SaveGameManager.Instance;
        saveSummary.Value = save?.newJSON is null
            ? "No save game loaded (see the log)"
            : "Save game loaded: " + save.getGoldFormated() + " gold, " + save.getPlatinFormated() + " jade, "
              + save.getRubyFormated() + " amethyst, " + save.getBlackGoldFormated() + " black gold, power level "
              + save.getPowerLevel().ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick_Notice()
    {
        AudioManager.Instance?.playLightHighPitch();
        MotionTextManager.Instance?.instentiateTextWithMotion2D("A notice, written to the event log as well");
    }

    public void OnClick_CenteredNotice()
    {
        AudioManager.Instance?.playLightHighPitch();
        MotionTextManager.Instance?.instentiateTextWithMotion2DCentered("A centred notice");
    }

    public void OnClick_Restart()
    {
        AudioManager.Instance?.playLightHighPitch();
        Engine.Current.Scenes.LoadScene("ZSceneInitGlobal");
    }

    /// <summary>Offline play on the first battlefield, until the lobby leads there.</summary>
    public void OnClick_Battlefield()
    {
        AudioManager.Instance?.playLightHighPitch();
        AllStaticMemberVariable.OFFLINE_MODE = true;
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
    }

    /// <summary>The panel of "Main" until the start-up screen exists.</summary>
    public static PlaceholderStartPanel Build()
    {
        var canvas = SceneBasics.TitledCanvas("CanvasStartPlaceholder", new Color(0.09f, 0.11f, 0.2f), "Endurra",
            "The start-up screen comes here. Until then: the save game, notices and the event log.", CentreX);
        var summary = UiFactory.Text(canvas.Transform, "SaveSummary", "", 20f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f));
        summary.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 56), new Vector2(CentreX, 95));
        var panel = SceneObjects.Wired<PlaceholderStartPanel>(canvas.GameObject, p => p.saveSummary = summary);
        AddButton(canvas.Transform, "ButtonNotice", "Show a notice", CentreX - 220, panel.OnClick_Notice);
        AddButton(canvas.Transform, "ButtonCenteredNotice", "Centred notice", CentreX, panel.OnClick_CenteredNotice);
        AddButton(canvas.Transform, "ButtonRestart", "Restart", CentreX + 220, panel.OnClick_Restart);
        AddButton(canvas.Transform, "ButtonBattlefield", "Play offline", CentreX, panel.OnClick_Battlefield, -290);
        return panel;
    }

    private static void AddButton(Transform canvas, string name, string label, float x, Action onClick, float y = -220)
    {
        var button = UiFactory.Button(canvas, name, label, 20f);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 48), new Vector2(x, y));
        button.OnClick.AddListener(onClick);
    }
}
