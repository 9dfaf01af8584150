using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The steps the self-connecting story pages share: the connect countdown button, and the note
/// that sends a player without a backup account to the cloud page.
/// </summary>
internal static class AutoConnectSteps
{
    public static (GameObject Step, Button Button, Text Text) Connect(Transform root, Action connect)
    {
        var step = StoryPageBasics.Step(root, "step1_connect", 600, 240);
        var button = Button(step.Transform, "buttonConnect", "Connect 0.7", 150, 60, 300, connect, 22f);
        var text = Label(step.Transform, "textConnect", "", 30, 140, 540, 18f, Soft, TextAnchor.MiddleCenter);
        return (step, button, text);
    }

    public static GameObject NotFound(Transform root, string info, Action goToCloud)
    {
        var step = StoryPageBasics.Step(root, "step3_parent", 700, 240);
        Label(step.Transform, "Info", info, 30, 30, 640, 20f);
        Button(step.Transform, "ButtonCloud", "CLOUD BACK-UP", 200, 110, 300, goToCloud);
        return step;
    }
}
