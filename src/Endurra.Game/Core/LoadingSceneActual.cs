using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Scenes;

namespace Endurra.Game.Core;

/// <summary>
/// The loader scene: 0.4 s after it starts it loads <see cref="LoadingScene.LoadingSceneName"/>
/// in the background, and every GUI pass shows the progress and how many passes it took
/// ("Loading 45.5% (37)") while the spinner turns. The engine switches once the load is done; a
/// name that is no scene is logged and "Main" opened instead.
/// </summary>
public class LoadingSceneActual : Component
{
    public const float Delay = 0.4f;
    public const string TextName = "TextLoadingProgress";
    public const string SpinnerName = "ButtonLoadingProgress";

    public SceneLoadOperation? loadOp;
    public int counter;
    public Text? textLoadingProgress;
    public string loadString = "";
    public GameObject? buttonLoadingProgress;
    public bool go;

    // Backgrounds wired in the scene; the loader only hides the info text and shows the story one.
    public GameObject? infoText;
    public GameObject? bgStoryMode;
    public GameObject? bgMain;
    public GameObject? bgBattlefield;

    protected override void Start()
    {
        // Nothing to unload: the resource store keeps only what scenes still use.
        FindWidgets();
        infoText?.SetActive(false);
        bgStoryMode?.SetActive(true);
        StartRoutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(Delay);
        var scenes = Engine.Current.Scenes;
        var target = LoadingScene.LoadingSceneName;
        if (!scenes.IsRegistered(target))
        {
            // Waiting would leave the player on an empty loading screen for good.
            Log.Error("The loader has no scene \"" + target + "\" to open; going back to \"" + AllStaticMemberVariable.SCENE_NAME_START + "\".");
            scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
            yield break;
        }
        loadOp = scenes.LoadSceneAsync(target);
        go = true;
    }

    protected override void OnGUI()
    {
        if (!go || loadOp is null) return;
        if (!textLoadingProgress || !buttonLoadingProgress) FindWidgets();
        counter += 1;
        loadString = progressText(loadOp.Progress, counter);
        if (textLoadingProgress) textLoadingProgress!.Value = loadString;
        buttonLoadingProgress?.Transform.Rotate(new Vector3(-180f * Platform.Time.Time.DeltaTime, 0f, 0f));
    }

    /// <summary>"Loading " + the percentage to two decimals (ties to even, shortest form) + "% (" + passes + ")".</summary>
    public static string progressText(float progress, int passes)
    {
        float percent = MathF.Round(progress * 100f, 2, MidpointRounding.ToEven);
        return "Loading " + percent.ToString(CultureInfo.InvariantCulture) + "% (" + passes.ToString(CultureInfo.InvariantCulture) + ")";
    }

    private void FindWidgets()
    {
        textLoadingProgress = GameObject.Find(TextName)?.GetComponent<Text>();
        buttonLoadingProgress = GameObject.Find(SpinnerName);
    }
}
