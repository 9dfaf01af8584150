using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>The connect panel of a page that connects by itself.</summary>
[Serializable]
public class ConnectStep
{
    public GameObject? step1_connect;
    public Button? buttonConnect;
    public Text? textConnect;
}

/// <summary>
/// A story page that shows its connect panel on opening and connects by itself once its
/// countdown has run out.
/// </summary>
public abstract class AutoConnectPage : Component
{
    public AudioManagerArchive? audioManagerArchive;
    public float timeAutoConnect = 0.7f;

    protected abstract ConnectStep ConnectPanel { get; }

    public abstract void uiButtonDynamic(string command);

    public abstract void deactivateAllSteps();

    protected override void Start()
    {
        audioManagerArchive = GameObject.Find(AudioManager.ObjectName)?.GetComponent<AudioManagerArchive>();
        deactivateAllSteps();
        ConnectPanel.step1_connect?.SetActive(true);
        StartRoutine(ConnectIn(0f));
    }

    public IEnumerator ConnectIn(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (AutoConnectCountdown.Tick(ref timeAutoConnect, waitTime, ConnectPanel.buttonConnect))
        {
            ConnectPanel.textConnect?.Value = "Loading...";
            uiButtonDynamic("CONNECT");
            yield break;
        }
        StartRoutine(ConnectIn(AutoConnectCountdown.Step));
    }

    public void doClickSound() => audioManagerArchive?.playAudioClick();

    public void doConnectSound() => audioManagerArchive?.playEffectConnect();
}
