using Endurra.Game.Core;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Save;

// The settings that survive a restart and the agreement to the terms. Each option change saves
// at once, except the quality level, which waits for the next save.
public partial class SaveGameManager
{
    public const string OptionsCanvasName = "SaveGameCanvas";

    /// <summary>
    /// Writes the touch camera's static steering speed; the camera sets it. Until it does, a load
    /// applies every other setting and leaves the camera at its default speed.
    /// </summary>
    public static Action<float>? cameraTurnSpeedSetter;

    private JSONConfig Config => getJSON().jsonConfig;

    public void updateVerticalScrolling(bool VALUE)
    {
        Config.verticalScrolling = VALUE;
        SaveNow();
    }

    public void updateImmediatelyDestroyZombieParts(bool VALUE)
    {
        Config.immediatelyDestroyZombieParts = VALUE;
        SaveNow();
    }

    public void updateReverseCamera(bool VALUE)
    {
        Config.reverseCameraMovement = VALUE;
        SaveNow();
    }

    /// <summary>The camera speed; every move of the slider saves.</summary>
    public void menuUpdateSlider(float VALUE)
    {
        if (!FiniteValues.Accept("a camera speed", VALUE)) return;
        Config.cameraRotationSpeed = VALUE;
        SaveNow();
    }

    public void menuUpdateResolution(int VALUE)
    {
        Config.resolutionLevelNew = VALUE;
        SaveNow();
    }

    /// <summary>Shows the new quality and keeps it for the next save (at the latest when the game quits).</summary>
    public void updateQualityLevel(int qUALITY_VALUE)
    {
        Sounds?.playLightHighPitch();
        Notice(qUALITY_VALUE != 0 ? "High Quality (real time shadows)!" : "Normal Quality!");
        Config.QUALITY_LEVEL = qUALITY_VALUE;
    }

    public void userAgreedToTermsAndPrivacy()
    {
        Config.userAgreedToTermsAndPrivacy = true;
        SaveNow();
    }

    public bool hasUserAgreed() => Config.userAgreedToTermsAndPrivacy;

    public bool getUserAgreedToTermsAndPrivacy() => Config.userAgreedToTermsAndPrivacy;

    /// <summary>
    /// Re-applies the stored settings, unless the player just came back from a battlefield. The
    /// options panel shows them (and stores the resolution again, which saves once); without the
    /// panel the rest is still applied.
    /// </summary>
    public void loadConfig()
    {
        if (skipFirst) return;
        var config = Config;
        var panel = GameObject.Find(OptionsCanvasName)?.GetComponentInChildren<IStoredOptionsPanel>(includeInactive: true);
        if (panel is null) Log.Warning("No options panel under \"" + OptionsCanvasName + "\"; the stored settings are applied without it.");

        panel?.logichangeResolution(config.resolutionLevelNew);
        cameraTurnSpeedSetter?.Invoke(config.cameraRotationSpeed);
        panel?.updateSlider(config.cameraRotationSpeed);
        QualitySettings.SetQualityLevel(config.QUALITY_LEVEL);
        AllStaticMemberVariable.VERTICAL_SCHOOTING = config.verticalScrolling;
        AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS = config.immediatelyDestroyZombieParts;
        panel?.updateVerticalScroll(config.verticalScrolling);
        panel?.updateReverseCamera(config.reverseCameraMovement);
        panel?.updateImmediatelyDestroyZombieParts(config.immediatelyDestroyZombieParts);
        AllStaticMemberVariable.DEATH_MATCH_KILLS = getJSON().jsonHashStats.pvpKills;
    }

    partial void applyStoredSettings() => loadConfig();
}
