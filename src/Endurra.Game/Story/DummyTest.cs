/*
 * Disables the vertical layout group on the assigned scrollRect; if the object or its layout is
 * missing, it only writes the log line.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

/// <summary>A button that freezes the quest table's layout.</summary>
public class DummyTest : Component
{
    public GameObject? scrollRect;

    public void uiButtonDeactivateScroll()
    {
        Log.Info("deactivateScroll questTable");
        if (scrollRect?.GetComponent<VerticalLayoutGroup>() is { } layout) layout.Enabled = false;
    }
}
