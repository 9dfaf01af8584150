/*
 * Turns the arms panel's choices into the shared MP_CLASS selections, applies the matching
 * send-rate preset and writes both labels. Clicks reach SetArmsModeLogic through
 * OnClick_SetArmsMode, which adds the sound; refreshArm reaches it from the stored arms value. The
 * power-level dropdown has its own path, which takes the level from the caption, not from the
 * index.
 */
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The arms panel of the game-mode window: the arms class with its send rates, and the joiners' minimum power level.</summary>
public class SetArms : Component
{
    public const string TextMinimumTooHigh = "Minimum Power Level is greater than yours";

    public Dropdown? dropdownPowerLevel;
    public Text? textArms;
    public Text? textArmsMainMenu;

    public void OnClick_SetArmsMode(string option)
    {
        AudioManager.Instance?.playLightHighPitch();
        SetArmsModeLogic(option);
    }

    /// <summary>
    /// Option keys differ from the stored names: "FULL" stores "Light" and "FULL_DEFAULT" stores
    /// "Full", both with the full rates. An unknown option changes nothing, labels included.
    /// </summary>
    public void SetArmsModeLogic(string option)
    {
        switch (option)
        {
            case "FULL":
                MP.SELECTED_ARMS = "Light";
                AllStaticMemberVariable.NetworkSettings.setNetworkSettingsFull();
                break;
            case "FULL_DEFAULT":
                MP.SELECTED_ARMS = "Full";
                AllStaticMemberVariable.NetworkSettings.setNetworkSettingsFull();
                break;
            case "MODERATEPLUS":
                MP.SELECTED_ARMS = "Plus";
                AllStaticMemberVariable.NetworkSettings.setNetworkSettingsModeratePlus();
                break;
            default:
                return;
        }
        Labels(MP.SELECTED_MINIMUM_POWER_LEVEL);
    }

    /// <summary>The minimum a joiner needs; one above the player's own power level is refused.</summary>
    public void OnValueChanged_PowerLevelMinimum(int index)
    {
        Log.Info("VALUE: " + index);
        AudioManager.Instance?.playLightHighPitch();
        int level = 0;
        // Index 0 means no minimum, so the caption is not read.
        if (index != 0)
        {
            level = CaptionLevel();
            Log.Info("textYourPowerLeve " + level);
            // An equal level passes: with an own level of 500, a caption of 500 is accepted and
            // 800 is refused and reset to 0.
            if (MP.MP_PLAYERS_POWER_LEVEL < level)
            {
                dropdownPowerLevel?.Value = 0;
                AudioManager.Instance?.errorSound();
                MotionTextManager.Instance?.instentiateTextWithMotion2D(TextMinimumTooHigh);
                MP.SELECTED_MINIMUM_POWER_LEVEL = 0;
                return;
            }
        }
        MP.SELECTED_MINIMUM_POWER_LEVEL = level;
        Labels(level);
    }

    /// <summary>
    /// Maps the stored name back to its option key, so these cases must mirror SetArmsModeLogic;
    /// any other stored value does nothing.
    /// </summary>
    public void refreshArm()
    {
        switch (MP.SELECTED_ARMS)
        {
            case "Light": SetArmsModeLogic("FULL"); break;
            case "Full": SetArmsModeLogic("FULL_DEFAULT"); break;
            case "Plus": SetArmsModeLogic("MODERATEPLUS"); break;
        }
    }

    /// <summary>The number on the caption; a caption that is no whole number counts as no minimum.</summary>
    private int CaptionLevel()
    {
        string caption = dropdownPowerLevel?.CaptionText?.Value ?? "";
        // A caption of " 300 " gives 300, while "300+" fails to parse and gives 0 with a warning.
        if (int.TryParse(caption.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) return level;
        Log.Warning($"SetArms: the power-level caption \"{caption}\" is not a number; no minimum");
        return 0;
    }

    private void Labels(int level)
    {
        // Arms "Plus" with level 300 reads "Plus の300".
        string text = MP.SELECTED_ARMS + " の" + level;
        if (textArms is not null) textArms.Value = text;
        if (textArmsMainMenu is not null) textArmsMainMenu.Value = text;
    }
}
