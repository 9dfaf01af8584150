using Endurra.Platform.Input;

namespace Endurra.Platform.Ui;

/// <summary>
/// Binds a screen button to a named input button ("Reload", "Jump" ...): on the desktop, that
/// button's keys press it with a finger while it is shown, as a thumb on a touch screen would.
/// </summary>
public sealed class KeyShortcut : UiComponent, IScreenTarget
{
    private string _button = string.Empty;

    /// <summary>The named input button whose keys press this one.</summary>
    public string Button
    {
        get => _button;
        set
        {
            _button = value ?? string.Empty;
            if (IsActiveAndEnabled) Register();
        }
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => GameObject.Engine.Input.Desktop.RemoveButton(this);

    private void Register()
    {
        var desktop = GameObject.Engine.Input.Desktop;
        if (_button.Length == 0) desktop.RemoveButton(this);
        else desktop.AddButton(_button, this);
    }
}
