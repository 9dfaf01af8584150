using System.Numerics;
using Endurra.Platform.Conversation.Screens;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ads.Screens;

/// <summary>
/// The placeholder of the stand-in networks: while an ad shows, a full-screen panel over everything
/// with what is showing, the seconds left and a close button. The network ends the show by itself
/// when the seconds run out; the close button ends it early, as the network rules.
/// </summary>
public sealed class AdScreen : ServiceScreen
{
    public const int Order = 300;
    public const string Heading = "Advertisement";
    public const string CloseLabel = "Close";

    private AdServices _ads = null!;
    private AdShow? _show;
    private int _secondsShown = -1;

    protected override int SortingOrder => Order;

    /// <summary>The full-screen panel; it takes every click while it shows.</summary>
    public Image Panel { get; private set; } = null!;
    public Text Details { get; private set; } = null!;
    public Text Countdown { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    protected override void Build(Transform root)
    {
        _ads = GameObject.Engine.Systems.Get<AdSystem>().Ads;
        Panel = UiFactory.Panel(root, "Ad", new Color(0.02f, 0.02f, 0.04f, 0.96f));
        var heading = UiFactory.Text(Panel.Transform, "Heading", Heading, 56f, TextAnchor.MiddleCenter, UiFactory.AccentColor);
        heading.RectTransform.Place(new Vector2(0.5f), new Vector2(900f, 80f), new Vector2(0f, 60f));
        Details = UiFactory.Text(Panel.Transform, "Details", "", 22f, TextAnchor.MiddleCenter);
        Details.RectTransform.Place(new Vector2(0.5f), new Vector2(900f, 36f), new Vector2(0f, -10f));
        Countdown = UiFactory.Text(Panel.Transform, "Countdown", "", 20f, TextAnchor.MiddleCenter, new Color(0.75f, 0.76f, 0.8f));
        Countdown.RectTransform.Place(new Vector2(0.5f), new Vector2(900f, 32f), new Vector2(0f, -56f));
        CloseButton = UiFactory.Button(Panel.Transform, "Close", CloseLabel);
        CloseButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(130f, 44f), new Vector2(-24f, -24f));
        CloseButton.OnClick.AddListener(() => _show?.Close());
    }

    protected override void Refresh()
    {
        var show = _ads.ActiveShow;
        Panel.GameObject.SetActive(show is not null);
        if (!ReferenceEquals(show, _show))
        {
            _show = show;
            _secondsShown = -1;
            if (show is not null) Details.Value = $"{show.Network.Name}: {KindLabel(show.Kind)} \"{show.PlacementId}\"";
        }
        if (show is null) return;
        int seconds = (int)MathF.Ceiling(MathF.Max(show.Remaining, 0f) - 1e-4f);
        if (seconds == _secondsShown) return;
        _secondsShown = seconds;
        Countdown.Value = show.Kind == AdPlacementKind.Rewarded
            ? $"Ends in {seconds} s - watch to the end for the reward"
            : $"Ends in {seconds} s";
    }

    private static string KindLabel(AdPlacementKind kind) => kind == AdPlacementKind.Rewarded ? "rewarded ad" : "interstitial";
}
