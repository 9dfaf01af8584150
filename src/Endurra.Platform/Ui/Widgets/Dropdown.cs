using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

/// <summary>One choice of a dropdown.</summary>
[Serializable]
public sealed class OptionData
{
    public OptionData() { }

    public OptionData(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text = string.Empty;
    public Sprite? Image;
}

/// <summary>
/// A choice list: the caption shows the chosen option; a click opens the list over everything,
/// a click on an option chooses it, a click beside the list closes it. Setting the value from
/// code tells the listeners too.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private GameObject? _list;

    public List<OptionData> Options { get; set; } = new();

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>Height of one row of the open list, in canvas units; the dropdown's own height when 0.</summary>
    public float ItemHeight { get; set; }

    /// <summary>The open list is at most this tall before it scrolls.</summary>
    public float MaxListHeight { get; set; } = 300f;

    public bool IsExpanded => _list is { IsDestroyed: false };

    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var o in options) Options.Add(new OptionData(o));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        var option = Options.Count > 0 ? Options[Math.Clamp(_value, 0, Options.Count - 1)] : null;
        if (CaptionText is not null) CaptionText.Value = option?.Text ?? string.Empty;
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        while (canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is { } outer) canvas = outer;
        _list = DropdownList.Build(this, canvas);
    }

    public void Hide()
    {
        if (_list is not null) Destroy(_list);
        _list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value) return;
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }
}

/// <summary>The open list of a dropdown: a screen-wide blocker and a column of option buttons under (or over) the dropdown.</summary>
internal static class DropdownList
{
    public static GameObject Build(Dropdown dropdown, Canvas canvas)
    {
        Canvas.ForceUpdateCanvases();
        float scale = canvas.ScaleFactor;
        var screen = dropdown.RectTransform.ScreenRect;
        int screenHeight = Engine.Current.Screen.Height;
        float fontSize = dropdown.CaptionText?.FontSize ?? 18f;
        float rowHeight = dropdown.ItemHeight > 0 ? dropdown.ItemHeight : MathF.Max(dropdown.RectTransform.Size.Y, fontSize * 1.6f);
        float width = screen.Width / scale;
        float height = MathF.Min(dropdown.Options.Count * rowHeight + 8f, dropdown.MaxListHeight);

        var blocker = UiFactory.Image(canvas.Transform, "Blocker", Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(dropdown.Hide);

        // Below the dropdown when it fits, else above it; in canvas units from the lower-left corner.
        float left = screen.X / scale;
        float below = (screenHeight - screen.Bottom) / scale;
        float above = (screenHeight - screen.Y) / scale;
        bool fitsBelow = below - height >= 0f;
        var scroll = UiFactory.ScrollView(blocker.Transform, "Dropdown List", 0f);
        scroll.GetComponent<Image>()!.Color = UiFactory.FieldColor;
        var rt = scroll.RectTransform;
        rt.Place(Vector2.Zero, new Vector2(width, height), new Vector2(left, fitsBelow ? below : above), new Vector2(0f, fitsBelow ? 1f : 0f));

        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            var row = UiFactory.Button(scroll.Content!.Transform, "Item " + i + ": " + dropdown.Options[i].Text, dropdown.Options[i].Text, fontSize);
            row.RectTransform.SizeDelta = new Vector2(0, rowHeight);
            var image = row.GetComponent<Image>()!;
            image.Color = i == dropdown.Value ? new Color(0.8f, 0.86f, 0.98f) : UiFactory.FieldColor;
            var label = row.Label!;
            label.Color = UiFactory.DarkText;
            label.Alignment = TextAnchor.MiddleLeft;
            row.OnClick.AddListener(dropdown.Choose, i);
        }
        return blocker.GameObject;
    }
}
