namespace Endurra.Platform.Input;

/// <summary>The named buttons and axes and the keys behind them.</summary>
public sealed class InputBindings
{
    /// <summary>Named buttons; a HUD button bound to a name is pressed by its keys (see DesktopControls).</summary>
    public Dictionary<string, KeyCode[]> Buttons { get; } = CreateButtons();

    /// <summary>Key axes: the negative and the positive keys.</summary>
    public Dictionary<string, (KeyCode[] Negative, KeyCode[] Positive)> KeyAxes { get; } = new(StringComparer.Ordinal)
    {
        ["Horizontal"] = (new[] { KeyCode.A, KeyCode.LeftArrow }, new[] { KeyCode.D, KeyCode.RightArrow }),
        ["Vertical"] = (new[] { KeyCode.S, KeyCode.DownArrow }, new[] { KeyCode.W, KeyCode.UpArrow }),
    };

    /// <summary>How many axis units one pixel of mouse movement gives.</summary>
    public float MouseSensitivity { get; set; } = 0.1f;

    private static Dictionary<string, KeyCode[]> CreateButtons()
    {
        var buttons = new Dictionary<string, KeyCode[]>(StringComparer.Ordinal)
        {
            ["Fire1"] = new[] { KeyCode.Mouse0 },
            ["Fire2"] = new[] { KeyCode.Mouse1 },
            ["Aim"] = new[] { KeyCode.Mouse1 },
            ["Reload"] = new[] { KeyCode.R },
            ["ThrowGrenade"] = new[] { KeyCode.G },
            ["Crouch"] = new[] { KeyCode.C },
            ["Action"] = new[] { KeyCode.E },
            ["Jump"] = new[] { KeyCode.Space },
            ["SwitchWeapon"] = new[] { KeyCode.Q },
            ["Submit"] = new[] { KeyCode.Return },
            ["Cancel"] = new[] { KeyCode.Escape },
        };
        // "Weapon1" to "Weapon9": the number keys pick a weapon slot.
        for (int i = 1; i <= 9; i++) buttons[$"Weapon{i}"] = new[] { KeyCode.Alpha0 + i };
        return buttons;
    }
}
