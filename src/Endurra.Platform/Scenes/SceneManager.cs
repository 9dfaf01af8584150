using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Scenes;

/// <summary>
/// Scene builders by name and the switch between scenes. A load takes effect at the end of the frame
/// that asked for it; everything not kept across loads is removed first.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, (Action Build, int LoadFrames)> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _background = new();
    private string? _pendingLoad;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        ActiveScene = new Scene("Untitled", isLive: true);
        Persistent = new Scene("DontDestroyOnLoad", isLive: true);
        TemplateStore = new Scene("Templates", isLive: false, isTemplateStore: true);
        CreationScene = ActiveScene;
    }

    public Scene ActiveScene { get; private set; }

    internal Scene Persistent { get; }

    internal Scene TemplateStore { get; }

    /// <summary>Where new objects go: the active scene, or the template store while a template is built.</summary>
    internal Scene CreationScene { get; set; }

    internal IEnumerable<Scene> LiveScenes
    {
        get
        {
            yield return ActiveScene;
            yield return Persistent;
        }
    }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    public string ActiveSceneName => ActiveScene.Name;

    public bool IsLoading => _pendingLoad is not null || _background.Count > 0;

    /// <summary>Registers the code that builds a scene; <paramref name="loadFrames"/> spreads a background load.</summary>
    public void Register(string sceneName, Action build, int loadFrames = 10)
        => _builders[sceneName] = (build, loadFrames);

    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    public IReadOnlyCollection<string> RegisteredScenes => _builders.Keys;

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void LoadScene(string sceneName)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered");
            return;
        }
        _pendingLoad = sceneName;
    }

    public SceneLoadOperation? LoadSceneAsync(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var entry))
        {
            Log.Error($"Scene '{sceneName}' is not registered");
            return null;
        }
        var operation = new SceneLoadOperation(sceneName, entry.LoadFrames);
        _background.Add(operation);
        return operation;
    }

    internal void MarkPersistent(GameObject root)
    {
        if (root.IsTemplate) return;
        SceneMembership.MoveRoot(root, Persistent);
    }

    /// <summary>Advances background loads; called once per frame before the frame's callbacks.</summary>
    internal void StepBackgroundLoads()
    {
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (op.FramesDone < op.TotalFrames) op.FramesDone++;
            op.Progress = 0.9f * op.FramesDone / op.TotalFrames;
        }
    }

    /// <summary>Carries out a due switch; called at the very end of the frame.</summary>
    internal void ApplyPendingLoad()
    {
        SceneLoadOperation? finished = null;
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (op.FramesDone >= op.TotalFrames && op.AllowSceneActivation)
            {
                finished = op;
                _background.RemoveAt(i);
                break;
            }
        }
        string? target = finished?.SceneName ?? _pendingLoad;
        if (target is null) return;
        if (finished is null) _pendingLoad = null;
        SwitchTo(target);
        finished?.Finish();
    }

    private void SwitchTo(string sceneName)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) Lifecycle.DestroyObjectNow(root);
        old.IsLoaded = false;

        ActiveScene = new Scene(sceneName, isLive: true);
        CreationScene = ActiveScene;
        _engine.Time.MarkLevelLoaded();
        try
        {
            _builders[sceneName].Build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{sceneName}' failed: {e}");
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>
    /// Destroys every object of the engine when it is disposed: the active scene, then the kept
    /// objects, then the templates. Objects that callbacks create meanwhile go too.
    /// </summary>
    internal void DestroyAll()
    {
        _pendingLoad = null;
        _background.Clear();
        foreach (var scene in new[] { ActiveScene, Persistent, TemplateStore })
        {
            CreationScene = scene;
            for (int pass = 0; pass < 8 && scene.Roots.Count > 0; pass++)
                foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyObjectNow(root);
            scene.IsLoaded = false;
        }
        CreationScene = ActiveScene;
    }

    /// <summary>Builds a template's object tree in the template store, where nothing runs.</summary>
    internal GameObject BuildInTemplateStore(Func<GameObject> build)
    {
        var previous = CreationScene;
        CreationScene = TemplateStore;
        try
        {
            return build();
        }
        finally
        {
            CreationScene = previous;
        }
    }
}
