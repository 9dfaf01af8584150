/*
 * Runs the way out of a story scene in one pass: it stops what the player is doing, removes scene
 * objects, closes the quest log and any conversation, and turns off the main cameras before
 * loading the loader scene. Most steps tolerate a missing object, so an incomplete scene can still
 * be left.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

// Leaving a story scene for home: the scene is tidied and the loader takes over; nothing is saved.
public partial class SaveGame
{
    /// <summary>
    /// Every object with one of these tags is destroyed, whereas each name below removes at most
    /// the one object that Find returns.
    /// </summary>
    public static readonly string[] ExitTagsDestroyed = ["BloodSplatter", "AI_HAS_BLOOD_DISCOVERD", "ShoppingCart"];
    public static readonly string[] ExitObjectsDestroyed = ["MyPrefab_All_AI_Characters", "CRANE_OMFG"];

    public void uiMenuButtonExitSceneYES(bool doSaveProgress)
    {
        var options = Options();
        options?.stopCrawl();
        AllStaticMemberVariable.playerCannotMoveJoystickAndCamera = false;
        AllStaticMemberVariable.playerCannotMoveJoystick = false;
        Heroine()?.GetComponent<ThirdPersonCharacter>()?.dropHead();
        options?.uiButtonDynamicOptionsCat("CAT_STOP_NO_SOUND");
        options?.uiButtonDynamicOptions("DROP_WEAPON");
        // The time scale is global, so a fast-forward of 6 would otherwise carry on past this
        // scene.
        uiButtonTimeNormal();
        foreach (var name in ExitObjectsDestroyed)
            if (GameObject.Find(name) is { } o) EngineObject.Destroy(o);
        foreach (var tag in ExitTagsDestroyed)
            foreach (var o in GameObject.FindGameObjectsWithTag(tag)) EngineObject.Destroy(o);
        GameObject.Find(StoryObjects.DialogueManagerName)?.GetComponent<MyLuaFunctions>()?.clearChitChat();
        options?.uiButtonDynamicOptions("CANCEL_ACTION");
        options?.stopDrag();
        options?.stopDie();
        showLeftSideBarIf(false);
        if (StoryObjects.Runtime.IsConversationActive) StoryObjects.Runtime.StopConversation();
        WeaponCarry()?.hideAllActionButtons();
        // Covers the rigs "FINAL_Camera" and "FINAL_Camera1"; either may be absent.
        foreach (var rig in new[] { FinalCameraName, FinalCameraName + "1" })
            if (GameObject.Find(rig) is { } root) DisableMainCameras(root.Transform);
        if (Alive(showSaveGame) && showSaveGame!.GetComponent<Canvas>() is { } canvas) canvas.Enabled = true;
        else Log.Warning("No \"ShowSaveGame\" canvas to enable on the way home.");
        // The target is set before the load, so it already names home when the loader scene
        // starts.
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
    }

    /// <summary>
    /// Walks the whole subtree, the root included, and turns off only cameras on objects with the
    /// main camera's name.
    /// </summary>
    private static void DisableMainCameras(Transform node)
    {
        if (node.GameObject.Name == StoryObjects.MainCameraName && node.GameObject.GetComponent<Camera>() is { } camera) camera.Enabled = false;
        for (int i = 0; i < node.ChildCount; i++) DisableMainCameras(node.GetChild(i));
    }

    /// <summary>
    /// Prefers the assigned field while it is live; otherwise it searches by name on each call and
    /// does not store the result.
    /// </summary>
    private UIOptions? Options() =>
        uiOptions is not null && uiOptions ? uiOptions : GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
}
