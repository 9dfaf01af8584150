using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>
/// A ready-made colour picker drawn by the immediate GUI while shown: hue and value strips edit
/// <see cref="TempColor"/>, and its apply button copies that into <see cref="SelectedColor"/>.
/// Games derive from it to tie the picked colour to their own data (the hair colour).
/// </summary>
public class ColorPickerControl : Component
{
    private ColorHsv _edited;
    private Color _temp = Color.White;

    /// <summary>The colour being edited.</summary>
    public Color TempColor
    {
        get => _temp;
        set
        {
            _temp = value;
            _edited = ColorHsv.FromColor(value);
        }
    }

    /// <summary>The colour last applied.</summary>
    public Color SelectedColor { get; set; } = Color.White;

    public bool Shown { get; set; }

    /// <summary>Where the picker is drawn, in screen pixels from the top-left.</summary>
    public RectF Area { get; set; } = new(40f, 120f, 320f, 220f);

    public string ApplyLabel { get; set; } = "Apply";

    /// <summary>Raised with the selected colour after an apply.</summary>
    public event Action<Color>? Applied;

    /// <summary>Copies the edited colour into the selected one.</summary>
    public void Apply()
    {
        SelectedColor = _temp;
        Applied?.Invoke(SelectedColor);
    }

    protected override void OnGUI()
    {
        if (!Shown) return;
        var area = Area;
        Gui.Box(area);
        var inner = new RectF(area.X + 12f, area.Y + 12f, area.Width - 24f, area.Height - 68f);
        // The picker works in hue and value, so a hue survives a trip through black.
        _edited = Gui.ColorPicker(inner, _edited);
        _temp = _edited.ToColor(_temp.A);
        if (Gui.Button(new RectF(area.Right - 112f, area.Bottom - 48f, 100f, 36f), ApplyLabel)) Apply();
    }
}
