/*
 * Leaves the scene and serves a few small story requests such as standing up and alerts. callScene
 * first quiets the running game state, then stores the destination and loads the loader scene.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

public partial class DialogueReader
{
    public const float AlertSeconds = 6f;

    private static readonly HashSet<string> ResetEventTags =
        ["DollarEvent", "DiamondEvent", "SupplementsEvent", "HygieneEvent", "DrinkEvent", "FoodEvent"];

    /// <summary>Leaves the story scene for another through the loader scene.</summary>
    public void callScene(string newScene)
    {
        uiOptions?.uiButtonDynamicOptionsCat("CAT_STOP_NO_SOUND");
        if (uiOptions?.isEgoPerspectiveEnabled() == true) uiOptions.uiButtonDynamicOptions("AIM_EGO");
        // From here readFrame returns at once, so no look or tap acts on the scene while the next
        // one loads.
        AllStaticMemberVariable.blockBecauseOfAsyncThread = true;
        saveGameScript?.uiButtonTimeNormal();
        uiOptions?.stopDrag();
        Tint<Image>("ButtonKill");
        Tint<Image>("CoolDownKill");
        Tint<Text>("TextButtonKill");
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>() is { } hud) hud.npcToKillStealth = null;
        // Stored before the load starts, because the loader scene takes its destination from this
        // name.
        LoadingScene.LoadingSceneName = newScene;
        var runtime = ConversationSystem.Current;
        if (runtime.IsConversationActive) runtime.StopConversation();
        Platform.Hosts.Engine.Current.Scenes.LoadSceneAsync(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
    }

    public IEnumerator LetPlayerStandUp(float waitTimel)
    {
        yield return new WaitForSeconds(waitTimel);
        // Only m_SitPose1 is cleared, and the sitting flag falls even if there is no heroine.
        if (Heroine is { } heroine) heroine.m_SitPose1 = false;
        AllStaticMemberVariable.playerIsCurrentlySitting = false;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "DollarEvent" passes and "dollarevent" does not.
    /// </summary>
    public bool doResetEventOrNot(string hitTag) => ResetEventTags.Contains(hitTag);

    public void showWarningMessage(string text) => ConversationSystem.Current.ShowAlert(text, AlertSeconds);

    private static void Tint<T>(string objectName) where T : Graphic
    {
        // Objects that are absent or lack the graphic are passed over, so callScene works without
        // the kill button.
        if (GameObject.Find(objectName)?.GetComponent<T>() is { } graphic) graphic.Color = new Color(0f, 1f, 0f, 1f);
    }
}
