using Endurra.Platform.Logging;
using Raylib_cs;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;
using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The windowed host: a resizable raylib window running at the target frame rate, drawing every
/// enabled camera and the 2D overlays, and feeding real keyboard and mouse input.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly HostOptions _options;
    private RaylibSceneRenderer? _renderer;
    private RaylibBlur? _blur;
    private bool _mouseLocked;
    private System.Numerics.Vector2? _mouseAtStart;
    private bool _mouseReported;
    private RaylibPainterFallback? _fallbackPainter;
    private string? _screenshotPath;
    private int _screenshotFrame = -1;
    private bool _open;
    private readonly PressLatch[] _keyLatches = NewLatches(RaylibKeyMap.Keys.Length);
    private readonly PressLatch[] _buttonLatches = NewLatches(3);
    private readonly HashSet<KeyboardKey> _pressedKeys = new();

    public RaylibHost(HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        Engine = new Engine(_options.Clock, _options.RandomSeed, _options.AssetRoot);
        Engine.Screen.Width = _options.Width;
        Engine.Screen.Height = _options.Height;
        Engine.Time.TargetFrameRate = 60;
    }

    public Engine Engine { get; }

    private static PressLatch[] NewLatches(int count)
    {
        var latches = new PressLatch[count];
        for (int i = 0; i < count; i++) latches[i] = new PressLatch();
        return latches;
    }

    /// <summary>The painter overlays draw with; a UI layer may supply a richer one.</summary>
    public IPainter2D? Painter { get; set; }

    /// <summary>Called once the window and GPU exist, before the first frame (fonts, audio device).</summary>
    public event Action<RaylibHost>? WindowOpened;

    /// <summary>Called after each frame has been drawn and shown.</summary>
    public event Action<RaylibHost>? FrameEnded;

    /// <summary>Frames follow each other as fast as they are drawn, whatever the target frame rate.</summary>
    public bool Uncapped { get; set; }

    /// <summary>When set, every frame steps the game by this many seconds instead of the measured frame time.</summary>
    public float? FixedDelta { get; set; }

    /// <summary>What the last frame's 3D pass drew.</summary>
    public RenderStats Stats => _renderer?.Stats ?? default;

    /// <summary>Renders frames until the given frame, saves a PNG of it and stops.</summary>
    public void CaptureScreenshot(string path, int frame)
    {
        _screenshotPath = Path.GetFullPath(path);
        _screenshotFrame = Math.Max(1, frame);
    }

    public void Open()
    {
        if (_open) return;
        // raylib crashes rather than fail when there is no display to open a window on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("No display to open a window on (DISPLAY is not set); --headless runs without one.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool waitsForDisplay = !Uncapped && _screenshotPath is null;
        Raylib.SetConfigFlags(waitsForDisplay ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("No window could be opened: is a display available? --headless runs without one.");
        Raylib.SetExitKey(KeyboardKey.Null);
        _open = true;
        if (!ButtonPressHook.Install()) Log.Info("Mouse clicks shorter than a frame are not seen on this platform");
        _renderer = new RaylibSceneRenderer();
        Engine.Render = DrawFrame;
        WindowOpened?.Invoke(this);
        Painter ??= _fallbackPainter = new RaylibPainterFallback();
    }

    /// <summary>Runs until the window closes, quit is asked, or the screenshot or frame limit is reached.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        Open();
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !Engine.QuitRequested && frames < maxFrames)
        {
            // A screenshot run steps fixed frames, so waiting on the clock would only slow it.
            int target = Engine.Time.TargetFrameRate;
            Raylib.SetTargetFPS(Uncapped || _screenshotPath is not null ? 0 : target > 0 ? target : 60);
            ApplyRequestedResolution();
            FeedInput();
            // The first frames of a window can be long; the engine caps the delta.
            float delta = frames == 0 ? 1f / 60f : Raylib.GetFrameTime();
            Engine.Step(FixedDelta ?? (_screenshotPath is null ? delta : 1f / 60f));
            frames++;
            FrameEnded?.Invoke(this);
            if (_screenshotPath is not null && Engine.Time.FrameCount >= _screenshotFrame) break;
        }
        Engine.NotifyQuitting();
    }

    private void ApplyRequestedResolution()
    {
        var screen = Engine.Screen;
        if (screen.RequestedResolution is { } wanted)
        {
            screen.RequestedResolution = null;
            var change = WindowModeChange.For(wanted, Raylib.IsWindowFullscreen());
            if (change.LeaveFullScreen) Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(change.Width, change.Height);
            // Full screen takes the monitor at the window's size.
            if (change.EnterFullScreen) Raylib.ToggleFullscreen();
            Log.Info($"Window {change.Width}x{change.Height}{(Raylib.IsWindowFullscreen() ? " full screen" : "")}");
        }
        screen.FullScreen = Raylib.IsWindowFullscreen();
        screen.Width = Raylib.GetScreenWidth();
        screen.Height = Raylib.GetScreenHeight();
    }

    private void FeedInput()
    {
        var next = Engine.Input.Next;
        // The desktop controls look with the mouse: the cursor hides and stays in the window.
        bool lockMouse = Engine.Input.MouseLocked;
        if (lockMouse != _mouseLocked)
        {
            if (lockMouse) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _mouseLocked = lockMouse;
            next.MouseJumped = true;
        }
        next.HeldKeys.Clear();
        // raylib's key state is the one at the end of its poll; its queue of pressed keys also
        // holds a key tapped and let go within the poll.
        _pressedKeys.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedKeys.Add((KeyboardKey)k);
        var keys = RaylibKeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
            if (_keyLatches[i].Update(_pressedKeys.Contains(keys[i].Raylib), Raylib.IsKeyDown(keys[i].Raylib))) next.HeldKeys.Add(keys[i].Key);
        var mouse = Raylib.GetMousePosition();
        // The window learns where the pointer is only from its first event: that report is a jump
        // from the corner, not a movement.
        _mouseAtStart ??= mouse;
        if (!_mouseReported && mouse != _mouseAtStart)
        {
            _mouseReported = true;
            next.MouseJumped = true;
        }
        next.MousePosition = mouse;
        // Left, right and middle are raylib's buttons 0, 1 and 2 as they are the engine's.
        for (int b = 0; b < _buttonLatches.Length; b++)
        {
            var button = (MouseButton)b;
            bool pressed = Raylib.IsMouseButtonPressed(button) | ButtonPressHook.TakePressed(b);
            next.MouseButtons[b] = _buttonLatches[b].Update(pressed, Raylib.IsMouseButtonDown(button));
        }
        next.WheelDelta += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000) next.TypedCharacters.Add((char)c);
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        var clear = _renderer!.ClearColor(Engine);
        Raylib.ClearBackground(clear);
        float blur = BlurRadius();
        if (blur > 0f)
        {
            _blur ??= new RaylibBlur();
            _blur.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), clear);
            _renderer.Draw(Engine);
            _blur.End(blur);
        }
        else _renderer.Draw(Engine);
        Engine.RunGui();
        var painter = Painter!;
        foreach (var overlay in Engine.Overlays.ToArray())
        {
            try
            {
                overlay(painter);
            }
            catch (Exception e)
            {
                Log.Error($"Overlay failed: {e.Message}");
            }
        }
        if (_screenshotPath is not null && Engine.Time.FrameCount >= _screenshotFrame) SaveScreenshot(_screenshotPath);
        Raylib.EndDrawing();
    }

    /// <summary>The strongest blur of the cameras drawn this frame; the whole 3D view takes it.</summary>
    private static float BlurRadius()
    {
        float radius = 0f;
        foreach (var camera in Camera.AllCameras) radius = MathF.Max(radius, BlurEffect.RadiusOf(camera));
        return radius;
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!Raylib.ExportImage(image, path)) Log.Error($"Screenshot could not be written to {path}");
        else Log.Info($"Screenshot saved to {path}");
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        Engine.Dispose();
        _renderer?.Dispose();
        _renderer = null;
        _blur?.Dispose();
        if (_open) Raylib.CloseWindow();
        _open = false;
    }
}
