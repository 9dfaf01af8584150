/*
 * Shows the runtime's current alerts as a vertically centred stack of text boxes. Build must run
 * first, since it sets the runtime and the box pool that Refresh and Boxes use. Refresh compares
 * the runtime's alerts with the list it last laid out and, when they differ, measures every text
 * before placing any box. No time is kept here: a box goes once its alert has left the runtime's
 * list.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// The runtime's timed alerts on screen: one centred box per alert, oldest on top, each as long as
/// its seconds last.
/// </summary>
public sealed class AlertDisplay : ServiceScreen
{
    public const int Order = 120;
    public const float FontSize = 24f;
    public const float MaxTextWidth = 760f;
    public const float Padding = 18f;
    public const float Spacing = 12f;

    /// <summary>
    /// A copy of the alerts last laid out, so a change the runtime makes to its own list in place
    /// still shows up as a difference.
    /// </summary>
    private readonly List<Alert> _shown = new();
    private WidgetPool<Image> _boxes = null!;
    private ConversationRuntime _runtime = null!;

    protected override int SortingOrder => Order;

    /// <summary>The boxes on screen, oldest first.</summary>
    public IReadOnlyList<Image> Boxes => _boxes.Shown.ToList();

    protected override void Build(Transform root)
    {
        _runtime = GameObject.Engine.Systems.Get<ConversationSystem>().Runtime;
        _boxes = new WidgetPool<Image>(i =>
        {
            var box = UiFactory.Image(root, "Alert" + i, UiFactory.PanelColor);
            box.RaycastTarget = false;
            var text = UiFactory.Text(box.Transform, "Text", "", FontSize, TextAnchor.MiddleCenter);
            text.RectTransform.Stretch(Padding, Padding, Padding, Padding);
            return box;
        });
    }

    protected override void Refresh()
    {
        var alerts = _runtime.Alerts.Current;
        if (alerts.SequenceEqual(_shown)) return;
        _shown.Clear();
        _shown.AddRange(alerts);
        _boxes.Show(alerts.Count);

        var font = UiFonts.Default;
        var sizes = new Vector2[alerts.Count];
        float total = 0f;
        for (int i = 0; i < alerts.Count; i++)
        {
            var layout = TextLayout.Build(alerts[i].Text, font, FontSize, MaxTextWidth);
            // A little slack so the drawn text breaks where it was measured.
            sizes[i] = new Vector2(layout.Width + 1f, layout.Height) + new Vector2(2f * Padding);
            // Gaps count only between boxes: heights 60 and 80 give 60 + 12 + 80 = 152.
            total += sizes[i].Y + (i > 0 ? Spacing : 0f);
        }
        // Y grows upward from the centre: for a total of 152 the boxes span 76 to 16 and 4 to -76.
        float top = total / 2f;
        for (int i = 0; i < alerts.Count; i++)
        {
            var box = _boxes[i];
            box.GetComponentInChildren<Text>(true)!.Value = alerts[i].Text;
            box.RectTransform.Place(new Vector2(0.5f), sizes[i], new Vector2(0f, top), new Vector2(0.5f, 1f));
            top -= sizes[i].Y + Spacing;
        }
    }
}
