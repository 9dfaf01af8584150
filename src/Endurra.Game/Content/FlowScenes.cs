/*
 * Builds the scenes between the game's main screens: the restart scene, the loading scene, and a
 * placeholder for scenes without content. Restart and Loader build at once when called, while
 * Empty returns an action that builds when it is run. Each makes a camera first and leaves the
 * further behaviour to the components it adds.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The restart scene, the loader scene and the scenes that are still empty.</summary>
public static class FlowScenes
{
    /// <summary>"ZSceneInitGlobal": a black screen that forwards to "Main".</summary>
    public static void Restart()
    {
        SceneBasics.MainCamera(Color.Black);
        new GameObject("LoadSceneZero").AddComponent<LoadSceneZero>();
    }

    /// <summary>"MirevaTovakLoadingScene": the story background, a hint, the progress text and a spinner.</summary>
    public static void Loader()
    {
        SceneBasics.MainCamera(Color.Black);
        var canvas = UiFactory.Canvas("CanvasLoading");
        var story = UiFactory.Panel(canvas.Transform, "BgStoryMode", new Color(0.18f, 0.1f, 0.22f));
        var main = UiFactory.Panel(canvas.Transform, "BgMain", new Color(0.09f, 0.11f, 0.2f));
        var battlefield = UiFactory.Panel(canvas.Transform, "BgBattlefield", new Color(0.2f, 0.12f, 0.08f));
        // All three backgrounds start hidden. They are handed to LoadingSceneActual below, and
        // none is shown from here.
        main.GameObject.SetActive(false);
        battlefield.GameObject.SetActive(false);
        story.GameObject.SetActive(false);
        var info = UiFactory.Text(canvas.Transform, "InfoText", "Tip: double tap to act on what you look at.", 20f, TextAnchor.MiddleCenter);
        info.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 40), new Vector2(0, 60));
        // This text and the spinner are not among the fields wired below; they carry names that
        // LoadingSceneActual defines, so keep using its constants.
        UiFactory.Text(canvas.Transform, LoadingSceneActual.TextName, "", 28f, TextAnchor.MiddleCenter).RectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(600, 50), new Vector2(0, 90));
        UiFactory.Image(canvas.Transform, LoadingSceneActual.SpinnerName, new Color(0.98f, 0.66f, 0.16f), UiSprites.Circle).RectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(56, 56), new Vector2(0, 160));

        var holder = new GameObject("LoadingScene");
        SceneObjects.Wired<LoadingSceneActual>(holder, l =>
        {
            l.infoText = info.GameObject;
            l.bgStoryMode = story.GameObject;
            l.bgMain = main.GameObject;
            l.bgBattlefield = battlefield.GameObject;
        });
        StoryHud.LoaderPart();
        // Added last, when the canvas, the wired loader and the story part are in place.
        holder.AddComponent<InitStuffForLoadingScene>();
    }

    /// <summary>A scene whose content is not built yet: its name and a way back to "Main".</summary>
    public static Action Empty(string sceneName) => () =>
    {
        // Runs each time the returned action is invoked, with the scene name captured from the
        // call to Empty.
        SceneBasics.MainCamera(new Color(0.12f, 0.12f, 0.14f));
        var canvas = SceneBasics.TitledCanvas("Canvas", new Color(0.12f, 0.12f, 0.14f), sceneName, "This scene is still empty.");
        var back = UiFactory.Button(canvas.Transform, "ButtonBack", "Back to Main", 20f);
        back.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(220, 48), new Vector2(0, -40));
        // The engine and the target scene are looked up at the click, not while the scene is
        // built.
        back.OnClick.AddListener(() => Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START));
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    };
}
