using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// The running conversation on screen: the subtitle with its speaker's name in a panel at the
/// bottom, a continue button while the subtitle offers one, and the player's responses as a column
/// of buttons above it while a response menu is open.
/// </summary>
public sealed class ConversationPanel : ServiceScreen
{
    public const int Order = 100;
    public const string ContinueLabel = "Continue";
    public const float ResponseWidth = 900f;
    public const float ResponseHeight = 44f;
    public const float ResponseSpacing = 8f;
    private const float PanelHeight = 170f;
    private const float PanelBottom = 24f;

    private ConversationController _controller = null!;
    private WidgetPool<Button> _responses = null!;
    private Subtitle? _subtitle;
    private readonly List<string> _responseTexts = new();

    protected override int SortingOrder => Order;

    /// <summary>The panel of the subtitle; shown while a line is on screen.</summary>
    public RectTransform SubtitlePanel { get; private set; } = null!;

    /// <summary>The speaker's name. It is written when a line appears, so a host function may rename it for the rest of the line.</summary>
    public Text SpeakerName { get; private set; } = null!;

    public Text Line { get; private set; } = null!;

    public Button ContinueButton { get; private set; } = null!;

    /// <summary>The column of response buttons; shown while the menu is open.</summary>
    public RectTransform ResponseMenu { get; private set; } = null!;

    /// <summary>The response buttons on screen, in menu order.</summary>
    public IReadOnlyList<Button> ResponseButtons => _responses.Shown.ToList();

    protected override void Build(Transform root)
    {
        _controller = GameObject.Engine.Systems.Get<ConversationSystem>().Runtime.Controller;

        var panel = UiFactory.Image(root, "Subtitle", UiFactory.PanelColor);
        SubtitlePanel = panel.RectTransform;
        SubtitlePanel.AnchorMin = Vector2.Zero;
        SubtitlePanel.AnchorMax = new Vector2(1f, 0f);
        SubtitlePanel.Pivot = new Vector2(0.5f, 0f);
        SubtitlePanel.SizeDelta = new Vector2(-160f, PanelHeight);
        SubtitlePanel.AnchoredPosition = new Vector2(0f, PanelBottom);

        SpeakerName = UiFactory.Text(panel.Transform, "Speaker", "", 24f, TextAnchor.UpperLeft, UiFactory.AccentColor);
        SpeakerName.RectTransform.Stretch(24f, PanelHeight - 50f, 24f, 16f);
        Line = UiFactory.Text(panel.Transform, "Line", "", 22f, TextAnchor.UpperLeft);
        Line.RectTransform.Stretch(24f, 60f, 24f, 54f);

        ContinueButton = UiFactory.Button(panel.Transform, "Continue", ContinueLabel);
        ContinueButton.RectTransform.Place(new Vector2(1f, 0f), new Vector2(170f, 40f), new Vector2(-16f, 12f));
        ContinueButton.OnClick.AddListener(_controller.Continue);

        ResponseMenu = UiFactory.CreateObject("Responses", root);
        ResponseMenu.Place(new Vector2(0.5f, 0f), new Vector2(ResponseWidth, 0f), new Vector2(0f, PanelBottom + PanelHeight + 12f));
        _responses = new WidgetPool<Button>(MakeResponseButton);
    }

    private Button MakeResponseButton(int index)
    {
        var button = UiFactory.Button(ResponseMenu.Transform, "Response" + index, "", 20f);
        button.OnClick.AddListener(() => _controller.ChooseResponse(index));
        return button;
    }

    protected override void Refresh()
    {
        var subtitle = _controller.CurrentSubtitle;
        SubtitlePanel.GameObject.SetActive(subtitle is not null);
        if (subtitle is not null && !ReferenceEquals(subtitle, _subtitle))
        {
            SpeakerName.Value = subtitle.SpeakerName;
            Line.Value = subtitle.Text;
        }
        _subtitle = subtitle;
        ContinueButton.GameObject.SetActive(_controller.IsContinueOffered);

        ResponseMenu.GameObject.SetActive(_controller.IsWaitingForResponse);
        if (_controller.IsWaitingForResponse) ShowResponses();
    }

    private void ShowResponses()
    {
        var responses = _controller.Responses;
        if (responses.Select(r => r.Text).SequenceEqual(_responseTexts)) return;
        _responseTexts.Clear();
        _responseTexts.AddRange(responses.Select(r => r.Text));
        _responses.Show(responses.Count);
        float height = responses.Count * (ResponseHeight + ResponseSpacing) - ResponseSpacing;
        ResponseMenu.SizeDelta = new Vector2(ResponseWidth, height);
        for (int i = 0; i < responses.Count; i++)
        {
            var button = _responses[i];
            button.Label!.Value = responses[i].Text;
            button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(ResponseWidth, ResponseHeight),
                new Vector2(0f, -i * (ResponseHeight + ResponseSpacing)));
        }
    }
}
