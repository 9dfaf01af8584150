using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class StoredSettingsTests
{
    [Theory]
    [InlineData("verticalScrolling")]
    [InlineData("immediatelyDestroyZombieParts")]
    [InlineData("reverseCameraMovement")]
    [InlineData("cameraRotationSpeed")]
    [InlineData("resolutionLevelNew")]
    [InlineData("userAgreedToTermsAndPrivacy")]
    public void Each_option_change_saves_once(string field)
    {
        using var host = new SaveOperationsHost();
        var m = host.Manager;
        switch (field)
        {
            case "verticalScrolling": m.updateVerticalScrolling(false); break;
            case "immediatelyDestroyZombieParts": m.updateImmediatelyDestroyZombieParts(true); break;
            case "reverseCameraMovement": m.updateReverseCamera(true); break;
            case "cameraRotationSpeed": m.menuUpdateSlider(31.5f); break;
            case "resolutionLevelNew": m.menuUpdateResolution(1); break;
            default: m.userAgreedToTermsAndPrivacy(); break;
        }

        Assert.Equal(1, host.Writes);
        var fresh = RecordJson.Write(new JSONConfig());
        var stored = RecordJson.Write(host.OnDisk().jsonConfig);
        Assert.NotEqual(fresh, stored);
        Assert.Equal(stored, RecordJson.Write(host.Record.jsonConfig));
    }

    [Fact]
    public void The_terms_agreement_is_read_back()
    {
        using var host = new SaveOperationsHost();
        Assert.False(host.Manager.hasUserAgreed());

        host.Manager.userAgreedToTermsAndPrivacy();

        Assert.True(host.Manager.hasUserAgreed());
        Assert.True(host.Manager.getUserAgreedToTermsAndPrivacy());
    }

    [Theory]
    [InlineData(2, "High Quality (real time shadows)!")]
    [InlineData(0, "Normal Quality!")]
    public void A_quality_change_shows_its_notice_and_waits_for_the_next_save(int quality, string notice)
    {
        using var host = new SaveOperationsHost();
        host.Record.jsonConfig.QUALITY_LEVEL = 1;
        host.Manager.autoSaveReturn();
        host.Storage.Writes = 0;

        host.Manager.updateQualityLevel(quality);

        Assert.Equal([notice], host.Notices.Shown);
        Assert.Equal(["playLightHighPitch"], host.Sounds.Played);
        Assert.Equal(quality, host.Manager.getJSON().jsonConfig.QUALITY_LEVEL);
        Assert.Equal(0, host.Writes);
        Assert.Equal(1, host.OnDisk().jsonConfig.QUALITY_LEVEL);
    }

    [Fact]
    public void A_fresh_record_applies_its_settings_in_order_through_the_options_panel()
    {
        using var host = new SaveOperationsHost();
        var panel = OptionsPanelInScene();
        var calls = panel.Calls;
        SaveGameManager.cameraTurnSpeedSetter = speed => calls.Add("camera " + speed.ToString(CultureInfo.InvariantCulture));
        AllStaticMemberVariable.VERTICAL_SCHOOTING = false;
        AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS = true;
        AllStaticMemberVariable.DEATH_MATCH_KILLS = 8;
        QualitySettings.SetQualityLevel(2);

        host.Manager.loadConfig();

        Assert.Equal(
            ["resolution 3", "camera 24", "slider 24", "vertical True", "reverse False", "destroy parts False"],
            calls);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.True(AllStaticMemberVariable.VERTICAL_SCHOOTING);
        Assert.False(AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS);
        Assert.Equal(0, AllStaticMemberVariable.DEATH_MATCH_KILLS);
        Assert.Equal(1, host.Writes); // the panel stores the resolution again
    }

    [Fact]
    public void A_load_applies_the_stored_values_unless_the_player_came_back_from_a_battlefield()
    {
        using var host = new SaveOperationsHost();
        var config = host.Record.jsonConfig;
        config.resolutionLevelNew = 1;
        config.cameraRotationSpeed = 40f;
        config.QUALITY_LEVEL = 1;
        config.verticalScrolling = false;
        config.reverseCameraMovement = true;
        config.immediatelyDestroyZombieParts = true;
        host.Record.jsonHashStats.pvpKills = 9;
        host.Manager.autoSaveReturn();
        var panel = OptionsPanelInScene();
        QualitySettings.SetQualityLevel(2);

        host.Manager.skipFirst = true;
        host.Manager.Load();
        Assert.Empty(panel.Calls);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(0, AllStaticMemberVariable.DEATH_MATCH_KILLS);

        host.Manager.skipFirst = false;
        host.Manager.Load();
        Assert.Equal(["resolution 1", "slider 40", "vertical False", "reverse True", "destroy parts True"], panel.Calls);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.False(AllStaticMemberVariable.VERTICAL_SCHOOTING);
        Assert.True(AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS);
        Assert.False(AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT); // only the panel's handler sets it
        Assert.Equal(9, AllStaticMemberVariable.DEATH_MATCH_KILLS);
    }

    [Fact]
    public void Without_the_options_panel_the_other_settings_are_still_applied()
    {
        using var host = new SaveOperationsHost();
        host.Record.jsonConfig.QUALITY_LEVEL = 1;
        host.Record.jsonConfig.verticalScrolling = false;
        float? speed = null;
        SaveGameManager.cameraTurnSpeedSetter = s => speed = s;

        host.Manager.loadConfig();

        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.False(AllStaticMemberVariable.VERTICAL_SCHOOTING);
        Assert.Equal(24f, speed);
        Assert.True(host.Game.Logs.Contains("No options panel"));
        Assert.Equal(0, host.Writes);
    }

    private static FakeOptionsPanel OptionsPanelInScene()
    {
        var canvas = new GameObject(SaveGameManager.OptionsCanvasName);
        var options = new GameObject("OptionsMenuManager");
        options.Transform.SetParent(canvas.Transform);
        options.SetActive(false);
        return options.AddComponent<FakeOptionsPanel>();
    }
}
