using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Frontend;

/// <summary>
/// The game from its start into "Main", with the internet check answered by a fake page and the
/// calls going to our web service (or nowhere, when none is given).
/// </summary>
internal sealed class StartUpBed : IDisposable
{
    public StartUpBed(WebServiceBed? service, bool internet = true, Action? beforeStart = null)
    {
        Host = new GameTestHost();
        service?.UseInGame();
        if (internet) InternetCheck.Client = new WebServiceClient(new WebSettings(), new CapturingHandler("<html>"));
        Waiter = new ReplyWaiter(Host);
        beforeStart?.Invoke();
        GameScenes.Start(Host.Engine);
        Waiter.StepUntil(() => MainRegistrationCanvas.Instance is not null, "the start-up screen");
        // The start-up is followed up to its hand-over; the lobby connection after it has tests of its own.
        SuperiorManager.Instance!.lobbyNetwork = null;
    }

    public GameTestHost Host { get; }
    public ReplyWaiter Waiter { get; }
    public MainRegistrationCanvas Screen => MainRegistrationCanvas.Instance!;
    public string Status => Screen.textInfo!.Value;
    public bool MainMenuShown => SuperiorManager.Instance!.myCanvas!.ActiveSelf && !SuperiorManager.Instance.stepZero!.ActiveSelf;

    public void WaitFor(string status) => Waiter.StepUntil(() => Status == status, "the status \"" + status + "\" (now \"" + Status + "\")");

    public void WaitForMainMenu() => Waiter.StepUntil(() => MainMenuShown, "the main menu (status \"" + Status + "\")");

    /// <summary>A first start: the terms panel, agreed and played.</summary>
    public void AgreeToTerms()
    {
        WaitFor(MainRegistrationCanvas.TextNewUser);
        Screen.OnValueChanged_Agreement(true);
        Assert.True(Screen.buttonProceed2Play!.Interactable);
        Screen.OnClick_Proceed3();
    }

    public static void Fill(Platform.Ui.InputField? field, string text) => field!.Text = text;

    public void Step(int frames = 1) => Host.Host.Step(frames);

    public static string DeviceId => SaveStorage.Current.DeviceId;

    public void Dispose()
    {
        Waiter.Dispose();
        Host.Dispose();
    }
}
