/*
 * Moves the story settings between the menu, the record's jsonConfig and the running game.
 * LoadMenuConfig goes from record to game, filling static fields and scene objects;
 * doMyAntiCheatUpdate calls it once Load has given a record. The menu handlers go the other way
 * and write jsonConfig, and those for music, slider, resolution and theme save at once. A running
 * style is stored without a save here, and the camera distance goes to the scene only.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

// The story settings: camera turn speed, blood splatter limit, theme, running style, camera
// distance and resolution.
public partial class SaveGame
{
    public const string Theme1Label = "Theme 1 (Only at School Interior)";
    public const string Theme2Label = "Theme 2 (Only at School Interior)";
    public const float MenuAlertSeconds = 3f;

    public GameObject? textMusicButtonTextDefault;
    public AnimatorController? runtimeAnimatorControllerDefault;
    public AnimatorController? runtimeAnimatorControllerOld;
    public GameObject? cameraPivotDistance;
    public GameObject? logViewer;

    /// <summary>Applies the stored settings; the running style is always the new one.</summary>
    public void LoadMenuConfig(JSON record)
    {
        var config = record.jsonConfig;
        MoveCamera.turnSpeed = config.cameraRotationSpeed;
        AllStaticMemberVariable.MAX_NUMBER_OF_BLOOD_SPLATTER = config.MAX_SPLATTER_AMMOUNT;
        AllStaticMemberVariable.DEFAULT_MUSIC = config.defaultMusic;
        if (config.defaultMusic)
        {
            SetText(textMusicButtonTextDefault, Theme1Label);
        }
        else
        {
            SetText(textMusicButtonTextDefault, Theme2Label);
            // Only the second theme asks for a swap on load; the first sets just its label.
            audioManagerArchive?.swapMainThemeBGMusic(false);
        }
        AllStaticMemberVariable.DEAULT_RUNNING_ANIMATION = true;
        UseController(runtimeAnimatorControllerDefault);
    }

    public void menuActivateBGMusic(bool on)
    {
        Record.jsonConfig.isBackgroundMusicOn = on;
        autoSaveReturn();
    }

    public void menuUpdateSlider(float cameraRotationSenstive)
    {
        // Changes the record only; MoveCamera.turnSpeed is assigned from it in LoadMenuConfig.
        Record.jsonConfig.cameraRotationSpeed = cameraRotationSenstive;
        autoSaveReturn();
    }

    public void updateSettings(string curSettings)
    {
        // Here the static field is the source and the record the copy, so the caller sets the
        // static first and saves afterwards. Other keys do nothing.
        if (curSettings == "MAX_SPLATTER") Record.jsonConfig.MAX_SPLATTER_AMMOUNT = AllStaticMemberVariable.MAX_NUMBER_OF_BLOOD_SPLATTER;
    }

    /// <summary>16:9 at the given height, full screen; the level is what the menu shows as chosen.</summary>
    public void uiMenuResolution(int y)
    {
        // The factor lies just above 16/9, so cutting off the fraction does not lose a pixel: 720
        // gives about 1280.0001 and becomes 1280, and 900 becomes 1600. A height of 349 gives
        // about 620.4 and becomes 620.
        Screen.SetResolution((int)(y * 1.777778f), y, true);
        Record.jsonConfig.resolutionLevelNew = ResolutionLevel(y);
        autoSaveReturn();
    }

    /// <summary>
    /// Heights are matched exactly, and one without its own arm, such as 540, gives level 2. A menu
    /// height that changes needs its arm changed with it.
    /// </summary>
    public static int ResolutionLevel(int height) => height switch
    {
        349 => 1,
        720 => 3,
        900 => 4,
        _ => 2,
    };

    public void uiMenuAudoChangeBGMusic()
    {
        audioManagerArchive?.swapMainThemeBGMusic(true);
        var config = Record.jsonConfig;
        // The flipped value then feeds the label and the static field, keeping all three in step:
        // true becomes false, the label reads Theme 2 and DEFAULT_MUSIC is false.
        config.defaultMusic = !config.defaultMusic;
        SetText(textMusicButtonTextDefault, config.defaultMusic ? Theme1Label : Theme2Label);
        AllStaticMemberVariable.DEFAULT_MUSIC = config.defaultMusic;
        autoSaveReturn();
    }

    public void uiMenuButtonDynamic(string OPTIONS)
    {
        switch (OPTIONS)
        {
            case "DO_RUNNING_NEW":
                MenuAlert("New Running Style");
                Record.jsonConfig.defaultRunningAnimation = true;
                UseController(runtimeAnimatorControllerDefault);
                break;
            case "DO_RUNNING_OLD":
                MenuAlert("Old Running Style");
                Record.jsonConfig.defaultRunningAnimation = false;
                UseController(runtimeAnimatorControllerOld);
                break;
            case "DO_CAMERA_RANGE_DEFAULT":
                CameraRange("Camera Range: Default", 0f);
                break;
            case "DO_CAMERA_RANGE_CLOSE_UP":
                CameraRange("Camera Range: Close Up", 1f);
                break;
            case "DO_CAMERA_RANGE_SUPER_CLOSE_UP":
                CameraRange("Camera Range: Close Up x2", 1.5f);
                break;
        }
    }

    public void uiCheckboxToggleDebugLog(bool newValue)
    {
        if (Alive(logViewer)) logViewer!.SetActive(newValue);
    }

    public void initResolutionFPS() => Platform.Hosts.Engine.Current.Time.TargetFrameRate = 60;

    private void CameraRange(string alert, float z)
    {
        MenuAlert(alert);
        // Sets the position outright instead of moving by a step, so choosing Close Up twice still
        // leaves z at 1. Only z differs between the ranges: 0, 1 and 1.5.
        if (Alive(cameraPivotDistance)) cameraPivotDistance!.Transform.LocalPosition = new Vector3(0.27f, 0f, z);
    }

    private static void MenuAlert(string text) => StoryObjects.Runtime.ShowAlert(text, MenuAlertSeconds);

    private void UseController(AnimatorController? controller)
    {
        // Without a controller the animator keeps the one it has; a scene without the heroine or
        // her Animator is passed over too.
        if (controller is null) return;
        if (Heroine()?.GetComponent<Animator>() is { } animator) animator.Controller = controller;
    }
}
