using Endurra.Platform.Ads;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Input;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;
using Endurra.Platform.Routines;
using Endurra.Platform.Scenes;
using Endurra.Platform.Time;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Hosts;

using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// One running game: its objects, scenes, routines, time, clock, chance, resources, input and
/// systems. Hosts create one and step it; static views (Time, GameRandom, Input ...) read the
/// current one, which belongs to the thread: one engine per thread, and an engine made or stepped
/// on another thread never becomes this thread's.
/// </summary>
/// <remarks>
/// A frame runs the phases of <see cref="FramePhase"/> in order. The engine's own systems are made
/// with it, and within a phase they run in this order: UI, conversations, ads (UI events); physics
/// (fixed step); animation; navigation; audio. Particles and sprites only keep their components for drawing.
/// </remarks>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _current;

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
        Systems = new SystemRegistry();
        Systems.Add(new UiSystem(this));
        Systems.Add(new ConversationSystem(this));
        Systems.Add(new AdSystem(this));
        Systems.Add(new PhysicsWorld(this));
        Systems.Add(new AnimationSystem(this));
        Systems.Add(new NavigationSystem(this));
        Systems.Add(new AudioSystem(this));
        Systems.Add(new ParticleRegistry());
        Systems.Add(new SpriteRegistry());
    }

    /// <summary>This thread's engine: the last one created or stepped on it and not disposed.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running on this thread");

    public static bool HasCurrent => _current is not null;

    public FrameClock Time { get; }
    public IWallClock Clock { get; set; }
    public SharedRandom Random { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public SystemRegistry Systems { get; }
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

    public bool IsDisposed { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time, phase by phase.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
        Time.BeginFrame(deltaSeconds);
        Scenes.StepBackgroundLoads();

        Input.BeginFrame(Screen, Time);
        Systems.Run(FramePhase.Input);
        Systems.Run(FramePhase.NetworkReceive);
        Systems.Run(FramePhase.UiEvents);

        Objects.RunStarts();
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++) FixedStep();

        Objects.RunStarts();
        Run(Objects.Updates, CallbackKind.Kinds.Update);
        Systems.Run(FramePhase.Update);
        Routines.Step(Routine.WaitKind.NextFrame);
        Systems.Run(FramePhase.Routines);
        Systems.Run(FramePhase.Animation);
        Systems.Run(FramePhase.Navigation);
        Run(Objects.LateUpdates, CallbackKind.Kinds.LateUpdate);
        Systems.Run(FramePhase.LateUpdate);
        Systems.Run(FramePhase.NetworkSend);
        Systems.Run(FramePhase.Audio);

        Systems.Run(FramePhase.Drawing);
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
            Systems.Run(FramePhase.FixedStep);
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

    /// <summary>
    /// Ends the game: destroys its scenes, kept objects and templates (their disable and destroy
    /// callbacks run, so singletons let go), then shuts the systems down, the last added first.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        // The callbacks reach their engine through the static views, whichever thread disposes it.
        var previous = _current;
        _current = this;
        try
        {
            Scenes.DestroyAll();
            Systems.ShutdownAll();
        }
        finally
        {
            _current = ReferenceEquals(previous, this) ? null : previous;
        }
    }
}
