using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>The theme colour on "ThemeColor": paints the texts and images of its list when created, and others read it.</summary>
public class ThemeColor : Component
{
    public const string ObjectName = "ThemeColor";

    public Color themeColor = new(0.98f, 0.66f, 0.16f, 1f);
    public List<GameObject?> colors = new();

    protected override void Awake()
    {
        foreach (var entry in colors)
        {
            if (entry is null || !entry) continue;
            entry.GetComponent<Text>()?.Color = themeColor;
            entry.GetComponent<Image>()?.Color = themeColor;
        }
    }
}
