using Endurra.Platform.Input;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

using Time = Endurra.Platform.Time.Time;

public enum ContentType
{
    /// <summary>Any character.</summary>
    Standard,

    /// <summary>Letters a-z, A-Z and digits only.</summary>
    Alphanumeric,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, one decimal point, an optional leading minus.</summary>
    DecimalNumber,

    /// <summary>Any character, shown as asterisks.</summary>
    Password,
}

/// <summary>Whether the text is shown or masked, whatever characters the content type lets in.</summary>
public enum InputType
{
    Standard,

    /// <summary>Shown as asterisks (a password of letters and digits, say).</summary>
    Password,
}

/// <summary>
/// A one-line text entry: a click gives it the keyboard; typed characters pass the content type
/// and the character limit; Backspace, Delete, the arrows, Home and End edit; Return or a click
/// elsewhere ends the edit. Setting the text from code applies the limit and tells the listeners.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = string.Empty;
    private int _characterLimit;
    private ContentType _contentType;
    private InputType _inputType;
    private int _caret;
    private float _blinkStart;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Called with the text when editing ends (Return, Escape, a click elsewhere).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Shows the text (or its mask).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public char AsteriskChar { get; set; } = '*';

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Refresh();
        }
    }

    /// <summary>Masks the text; setting the content type leaves it as it is.</summary>
    public InputType InputType
    {
        get => _inputType;
        set
        {
            _inputType = value;
            Refresh();
        }
    }

    /// <summary>Shown as asterisks: a password content type or a password input type.</summary>
    public bool IsMasked => _contentType == ContentType.Password || _inputType == InputType.Password;

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        GameObject.Engine.Systems.Get<UiSystem>().SetSelected(this);
        IsFocused = true;
        GameObject.Engine.Input.TypingText = true;
        _caret = _text.Length;
        _blinkStart = Time.UnscaledTime;
        Refresh();
    }

    /// <summary>Gives the keyboard back and reports the end of the edit.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        GameObject.Engine.Input.TypingText = false;
        var system = GameObject.Engine.Systems.Get<UiSystem>();
        if (ReferenceEquals(system.Selected, this)) system.SetSelected(null);
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsFocused) ActivateInputField();
    }

    public void OnDeselect() => DeactivateInputField();

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = GameObject.Engine.Input;
        string typed = input.TypedText;
        foreach (var c in typed) Insert(c);
        if (input.GetKeyDown(KeyCode.Backspace) && _caret > 0) Remove(_caret - 1);
        if (input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length) Remove(_caret);
        if (input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(_caret - 1);
        if (input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(_caret + 1);
        if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0);
        if (input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length);
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        ShowCaret();
    }

    /// <summary>The character to insert at a position, or null when the content type refuses it.</summary>
    public static char? Validate(ContentType type, string text, int position, char c)
    {
        if (char.IsControl(c)) return null;
        switch (type)
        {
            case ContentType.Alphanumeric:
                return c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' ? c : null;
            case ContentType.IntegerNumber:
            case ContentType.DecimalNumber:
                bool minusFirst = text.Length > 0 && text[0] == '-';
                if (position == 0 && minusFirst) return null;
                if (c is >= '0' and <= '9') return c;
                if (c == '-') return position == 0 && !minusFirst ? c : null;
                if (type == ContentType.DecimalNumber && c is '.' or ',' && !text.Contains('.')) return '.';
                return null;
            default:
                return c;
        }
    }

    private void Insert(char c)
    {
        if (_characterLimit > 0 && _text.Length >= _characterLimit) return;
        if (Validate(_contentType, _text, _caret, c) is not { } accepted) return;
        _text = _text.Insert(_caret, accepted.ToString());
        _caret++;
        Changed(true);
    }

    private void Remove(int index)
    {
        _text = _text.Remove(index, 1);
        _caret = Math.Min(index, _text.Length);
        Changed(true);
    }

    private void MoveCaret(int position)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        _blinkStart = Time.UnscaledTime;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Changed(notify);
    }

    private void Changed(bool notify)
    {
        _blinkStart = Time.UnscaledTime;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent is { } shown)
        {
            shown.Value = IsMasked ? new string(AsteriskChar, _text.Length) : _text;
            if (!IsFocused) shown.CaretIndex = -1;
        }
        if (Placeholder is not null) Placeholder.HiddenByOwner = _text.Length > 0;
    }

    private void ShowCaret()
    {
        if (TextComponent is null) return;
        bool on = (Time.UnscaledTime - _blinkStart) % 1f < 0.5f;
        TextComponent.CaretIndex = on ? _caret : -1;
    }
}
