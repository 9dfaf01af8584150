using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One shown buff of the worn outfit: its key and its percentage.</summary>
public class BuffItem : Component
{
    public string KEY = "";
    public long VALUE;
    public Text? textItem;
}
