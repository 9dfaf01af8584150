using Endurra.Platform.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation.Screens;

/// <summary>
/// Base of the platform services' screens (conversation, alerts, quest log, ads, log viewer). Each
/// sits on its own canvas above the game's, builds its widgets once when it is made, and reads its
/// model late in every frame, after the game's updates, so a change made in a frame shows in it.
/// </summary>
public abstract class ServiceScreen : Component
{
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Where the screen's canvas stands among the canvases; higher is on top.</summary>
    protected abstract int SortingOrder { get; }

    /// <summary>Makes a new screen of this kind on an object of its own.</summary>
    public static T Create<T>() where T : ServiceScreen, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>The screen of this kind in the running engine; made when there is none.</summary>
    public static T Ensure<T>() where T : ServiceScreen, new() => GameObject.FindObjectOfType<T>(true) ?? Create<T>();

    protected override void Awake()
    {
        Canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        Canvas.SortingOrder = SortingOrder;
        Build(Transform);
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Creates the widgets under the canvas.</summary>
    protected abstract void Build(Transform root);

    /// <summary>Brings the widgets in line with the model.</summary>
    protected abstract void Refresh();
}
