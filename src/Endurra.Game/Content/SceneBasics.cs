using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Ui;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>Pieces every scene of the game starts with.</summary>
internal static class SceneBasics
{
    public static Camera MainCamera(Color background)
    {
        var camera = new GameObject("MainCamera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.BackgroundColor = background;
        camera.Transform.Position = new Vector3(0f, 1.6f, -6f);
        camera.AddComponent<AudioListener>();
        return cam;
    }

    /// <summary>
    /// The managers a playing scene finds by name: sounds, the asset lookup, the notices and,
    /// where the scene plays on a save, the save game.
    /// </summary>
    public static void Managers(bool withSave = true)
    {
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>().PlayOnAwake = false;
        SceneObjects.Wired<AudioManager>(audio, GeneratedSounds.Fill);
        new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        NoticeScreens.Build();
        if (withSave) Save.SaveGameBootstrap.Create();
    }

    /// <summary>A full-screen canvas with a coloured background, title and subtitle, centred at x.</summary>
    public static Canvas TitledCanvas(string name, Color background, string title, string subtitle, float x = 0f)
    {
        var canvas = UiFactory.Canvas(name);
        UiFactory.Panel(canvas.Transform, "Background", background);
        UiFactory.Text(canvas.Transform, "Title", title, 64f, TextAnchor.MiddleCenter).RectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(800, 90), new Vector2(x, 220));
        UiFactory.Text(canvas.Transform, "Subtitle", subtitle, 22f, TextAnchor.MiddleCenter, new Color(0.8f, 0.85f, 0.95f)).RectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(800, 60), new Vector2(x, 150));
        return canvas;
    }
}
