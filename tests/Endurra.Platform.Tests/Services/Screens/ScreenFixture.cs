using System.Numerics;
using Endurra.Platform.Conversation;
using Endurra.Platform.Tests.Ui;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Services.Screens;

/// <summary>A headless engine at 60 frames a second, clicks through the UI's pointer routing, and what the overlays draw.</summary>
public sealed class ScreenFixture : IDisposable
{
    public ScreenFixture() => Runtime = ConversationSystem.Current;

    public UiFixture Ui { get; } = new();
    public EngineTestHost Host => Ui.Host;
    public ConversationRuntime Runtime { get; }

    public void Step(int frames = 1) => Ui.Step(frames);

    /// <summary>Presses and releases the mouse over the middle of the widget, as a player would.</summary>
    public void Click(Selectable widget)
    {
        var rect = widget.RectTransform.ScreenRect;
        Ui.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    /// <summary>Every line of text the overlays draw this frame, in drawing order.</summary>
    public List<string> DrawnTexts() => RecordingPainter.Draw(Host.Engine).Texts.Select(t => t.Text).ToList();

    public void Dispose() => Ui.Dispose();
}
