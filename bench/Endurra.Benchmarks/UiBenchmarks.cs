/*
 * Builds one widget tree in Setup and times it at three depths: layout with hit tests, drawing
 * alone, and a full engine step. The benchmarks share that tree and add or remove no widgets, so
 * the widget count stays the same from call to call. Only Frame changes its input, moving the
 * mouse before each step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>A canvas of 500 widgets: layout plus hit-testing, drawing to a painter that draws nothing, and a whole frame.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private readonly NullPainter _painter = new();
    private readonly Vector2[] _probes = new Vector2[16];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiFactory.Canvas("Bench");
        var scroll = UiFactory.ScrollView(canvas.Transform, "List");
        scroll.RectTransform.Place(new Vector2(0, 1), new Vector2(600, 700), new Vector2(10, -10));
        var grid = UiFactory.Panel(canvas.Transform, "Grid");
        grid.RectTransform.Place(new Vector2(1, 1), new Vector2(640, 700), new Vector2(-10, -10));
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Ten cells of 60 with nine gaps of 4 take 636 of the panel's 640 units.
        cells.CellSize = new Vector2(60, 30);
        cells.Spacing = new Vector2(4, 4);

        // 125 rows of a button, a toggle, a text and an image: 500 widgets.
        for (int i = 0; i < 125; i++)
        {
            var row = UiFactory.CreateObject("Row" + i, scroll.Content!.Transform);
            row.SizeDelta = new Vector2(0, 36);
            var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            line.Spacing = 6;
            var button = UiFactory.Button(row.Transform, "Buy", "Buy " + i);
            button.RectTransform.SizeDelta = new Vector2(120, 32);
            button.OnClick.AddListener(() => { });
            UiFactory.Toggle(row.Transform, "Owned", "Owned", i % 2 == 0).RectTransform.SizeDelta = new Vector2(140, 32);
            UiFactory.Text(row.Transform, "Price", "† " + (i * 150) + " パワー", 16).RectTransform.SizeDelta = new Vector2(180, 32);
            // The image goes into the grid instead of the row, so each row lays out three widgets
            // and the grid 125 cells.
            UiFactory.Image(grid.Transform, "Cell" + i, new Color(0.3f, 0.5f, 0.8f));
        }
        _ui = _host.Engine.Systems.Get<UiSystem>();
        // Sixteen fixed points on a diagonal from (37, 23) to (1222, 668), so each run tests the
        // same places.
        for (int i = 0; i < _probes.Length; i++) _probes[i] = new Vector2(37 + i * 79, 23 + i * 43);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The count is returned so that BenchmarkDotNet consumes it and the hit tests cannot be
    /// optimised away as unused work.
    /// </summary>
    [Benchmark(Description = "layout and 16 hit tests, 500 widgets")]
    public int LayoutAndHitTest()
    {
        _ui.LayoutAll();
        int hits = 0;
        foreach (var p in _probes)
            if (_ui.Raycast(p) is not null) hits++;
        return hits;
    }

    [Benchmark(Description = "draw 500 widgets to a painter that draws nothing")]
    public void Draw() => _ui.Draw(_painter);

    [Benchmark(Description = "one frame with the mouse moving over 500 widgets")]
    public void Frame()
    {
        _frame++;
        // The position has to be set before the step that is to use it. It moves one unit per call
        // along y = 300 and wraps from x = 1199 to 0, so successive frames do not see a resting
        // mouse.
        _host.Engine.Input.Next.MousePosition = new Vector2(_frame % 1200, 300);
        _host.Engine.Step(1f / 60f);
    }
}
