/*
 * Drives a user interface without a window. UiFixture owns an engine host and a canvas, and turns
 * gestures into changes of Input.Next, each followed by a frame in which the engine takes them up.
 * RecordingPainter takes the place of the screen: its Draw method runs the engine's overlays once,
 * and a test then reads the recorded lists. Disposing the fixture disposes its host.
 */
using System.Numerics;
using Endurra.Platform.Ui;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Ui;

using Input = Endurra.Platform.Input.Input;

/// <summary>A headless engine with one canvas at one unit per pixel, and a mouse that taps and drags (pixels from the top-left).</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new EngineTestHost(new TestHostOptions { Width = width, Height = height });
        // The factory is handed no engine, so the host has to be made first.
        Canvas = UiFactory.Canvas("Canvas", new Vector2(width, height));
    }

    public EngineTestHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public InputState Input => Host.Engine.Input;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// The button stays down after this call until Release, so any MoveTo in between is a drag.
    /// </summary>
    public void Press(Vector2 at)
    {
        Input.Next.MousePosition = at;
        Input.Next.MouseButtons[0] = true;
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Input.Next.MousePosition = at;
        Step();
    }

    public void Release()
    {
        // The position is not touched, so the release happens wherever the mouse was last put.
        Input.Next.MouseButtons[0] = false;
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Presses, moves in a few steps, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        // From x = 0 to 100 in four steps the mouse visits 25, 50, 75 and 100, ending exactly on
        // the target. The cast keeps i / steps from being an integer division, which would give 0
        // until the last step.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>
    /// Characters and keys arrive in the same frame; the keys are let go in the next one. Clear
    /// empties the whole set, so keys a test holds by itself are let go too.
    /// </summary>
    public void Type(string characters, params KeyCode[] keys)
    {
        Input.Next.TypedCharacters.AddRange(characters);
        foreach (var k in keys) Input.Next.HeldKeys.Add(k);
        Step();
        Input.Next.HeldKeys.Clear();
        Step();
    }

    /// <summary>A button of a size at a screen position (top-left corner, pixels from the top-left).</summary>
    public Button ButtonAt(string name, float x, float y, float width = 100, float height = 40, Transform? parent = null)
    {
        var button = UiFactory.Button(parent ?? Root, name, name);
        PlaceTopLeft(button.RectTransform, x, y, width, height);
        return button;
    }

    /// <summary>
    /// The anchor (0, 1) is the canvas's top-left corner and y grows upwards, hence the minus: 200
    /// pixels down is -200.
    /// </summary>
    public static void PlaceTopLeft(RectTransform rt, float x, float y, float width, float height)
        => rt.Place(new Vector2(0, 1), new Vector2(width, height), new Vector2(x, -y));

    public void Dispose() => Host.Dispose();
}

/// <summary>Remembers what a canvas drew.</summary>
public sealed class RecordingPainter : IPainter2D
{
    /// <summary>
    /// Keeps the order across all kinds of calls, which the separate lists lose.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<(string Text, Vector2 At, float Size)> Texts { get; } = new();
    /// <summary>
    /// Holds the destinations of textures as well as filled rectangles.
    /// </summary>
    public List<RectF> Fills { get; } = new();
    public List<RectF> Clips { get; } = new();
    public int Polygons { get; private set; }

    public int Width => 1280;
    public int Height => 720;
    public void FillRect(RectF rect, Color color) { Fills.Add(rect); Calls.Add($"fill {rect}"); }
    public void DrawRectOutline(RectF rect, float thickness, Color color) => Calls.Add($"outline {rect}");
    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Color tint) { Fills.Add(destination); Calls.Add($"texture {destination}"); }
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) { Texts.Add((text, topLeft, fontSize)); Calls.Add($"text {text}"); }
    /// <summary>
    /// The height is the font size itself, not the font's line height.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(UiFonts.Default.MeasureWidth(text, fontSize), fontSize);
    public void PushClip(RectF rect) { Clips.Add(rect); Calls.Add($"clip {rect}"); }
    public void PopClip() => Calls.Add("unclip");
    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color color) { Polygons++; Calls.Add($"polygon {points.Length}"); }

    /// <summary>
    /// Steps no frame, so changes need a Step beforehand. Every call returns a new painter that
    /// holds a single pass.
    /// </summary>
    public static RecordingPainter Draw(Platform.Hosts.Engine engine)
    {
        var painter = new RecordingPainter();
        foreach (var overlay in engine.Overlays) overlay(painter);
        return painter;
    }
}
