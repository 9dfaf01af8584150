using Endurra.Platform.Audio;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;
using Endurra.Platform.Routines;
using Endurra.Platform.Scenes;
using Endurra.Platform.Time;

namespace Endurra.Platform.Hosts;

using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// One running game: its objects, scenes, routines, time, clock, chance, resources and input.
/// Hosts create one and step it; static views (Time, GameRandom, Input ...) read the current one.
/// </summary>
public sealed class Engine : IDisposable
{
    private static Engine? _current;
    private readonly List<EngineSystem> _systems = new();

    public Engine(IWallClock? clock = null, int randomSeed = 0, string? assetRoot = null)
    {
        _current = this;
        Clock = clock ?? new SystemWallClock();
        Random = new SharedRandom(randomSeed);
        Time = new FrameClock();
        Objects = new ObjectRegistry(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Resources = new ResourceStore(assetRoot ?? ResourceStore.DefaultAssetRoot(), Templates);
        Input = new InputState();
        Screen = new ScreenState();
        // Sound files load through the resource store from the first frame on.
        AudioSystem.For(this);
    }

    /// <summary>The engine the static views read; the last one created.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running");

    public static bool HasCurrent => _current is not null;

    public FrameClock Time { get; }
    public IWallClock Clock { get; set; }
    public SharedRandom Random { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    internal ObjectRegistry Objects { get; }
    internal RoutineRunner Routines { get; }
    internal List<Camera> Cameras { get; } = new();

    // What the window draws, kept by the components themselves so drawing never walks the scene.
    internal HashSet<MeshRenderer> Renderers { get; } = new();
    internal HashSet<TextMesh> TextMeshes { get; } = new();
    internal List<Light> Lights { get; } = new();

    /// <summary>Drawing of the frame, set by a windowed host; between LateUpdate and the end of frame.</summary>
    public Action? Render { get; set; }

    /// <summary>Raised once per frame after the immediate GUI pass, for overlays drawn by services.</summary>
    public event Action? FrameDrawn;

    /// <summary>2D layers drawn over the 3D view in order (UI canvases, the immediate GUI, notices).</summary>
    public List<Action<IPainter2D>> Overlays { get; } = new();

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raised once when quitting, so pending changes can be saved.</summary>
    public event Action? Quitting;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    public void Step(float deltaSeconds)
    {
        _current = this;
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame(Screen, Time);
        Scenes.StepBackgroundLoads();
        foreach (var s in _systems) s.EarlyUpdate();

        Objects.RunStarts();
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++) FixedStep();

        Objects.RunStarts();
        Run(Objects.Updates, CallbackKind.Kinds.Update);
        Routines.Step(Routine.WaitKind.NextFrame);
        foreach (var s in _systems) s.PreLateUpdate();
        Run(Objects.LateUpdates, CallbackKind.Kinds.LateUpdate);
        foreach (var s in _systems) s.PostLateUpdate();

        Render?.Invoke();
        if (Render is null) RunGui();
        FrameDrawn?.Invoke();

        Routines.Step(Routine.WaitKind.EndOfFrame);
        Objects.ProcessDestroys();
        Scenes.ApplyPendingLoad();
        Objects.CompactLists();
        Routines.Compact();
    }

    /// <summary>The immediate GUI pass; a windowed host calls it while drawing.</summary>
    public void RunGui() => Run(Objects.Guis, CallbackKind.Kinds.Gui);

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            Run(Objects.FixedUpdates, CallbackKind.Kinds.FixedUpdate);
            foreach (var s in _systems) s.FixedStep(Time.FixedDeltaTime);
            Routines.Step(Routine.WaitKind.FixedStep);
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private static void Run(CallbackList list, CallbackKind.Kinds kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null) continue;
            try
            {
                switch (kind)
                {
                    case CallbackKind.Kinds.Update: c.RunUpdate(); break;
                    case CallbackKind.Kinds.LateUpdate: c.RunLateUpdate(); break;
                    case CallbackKind.Kinds.FixedUpdate: c.RunFixedUpdate(); break;
                    case CallbackKind.Kinds.Gui: c.RunOnGUI(); break;
                }
            }
            catch (Exception e)
            {
                Logging.Log.Error($"{c.GetType().Name}.{kind} on \"{c.GameObject.Name}\": {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    /// <summary>Tells listeners the game is closing; call once before disposing.</summary>
    public void NotifyQuitting()
    {
        QuitRequested = true;
        var handlers = Quitting;
        Quitting = null;
        handlers?.Invoke();
    }

    public void Dispose()
    {
        foreach (var s in _systems) s.Shutdown();
        _systems.Clear();
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
