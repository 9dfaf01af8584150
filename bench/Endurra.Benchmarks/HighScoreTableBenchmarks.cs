using BenchmarkDotNet.Attributes;
using Endurra.Game.Content;
using Endurra.Game.Frontend;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Benchmarks;

/// <summary>
/// The shop's high-score panel with a page of 300 rows (the largest page size): a frame that
/// shows it (layout and drawing to a painter that draws nothing), and a page's reply rebuilt into
/// rows followed by its frame.
/// </summary>
[MemoryDiagnoser]
public class HighScoreTableBenchmarks
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private LeaderboardManager _table = null!;
    private LeaderboardManager.JSONLeaders _page = null!;
    private readonly NullPainter _painter = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiFactory.Canvas("CanvasCounterManager");
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        _table = LeaderboardPanel.Build(canvas.Transform, templates.Transform);
        _table.Transform.GetChild(0).GameObject.SetActive(true);
        _table.databaseLimit = 300;
        _page = new LeaderboardManager.JSONLeaders();
        for (int i = 0; i < 300; i++)
            _page.jsonLeaders.Add(new LeaderboardManager.JSONLeader
            {
                user_name = "player" + i, power_level = (3000 - i).ToString(), last_seen = i % 3 == 0 ? "Host \u2020Room " + i : "Lobby",
                total_gold = (i * 1234).ToString(), dmg = (i * 7).ToString(), date = "27-12-2026 00:00:00", os = "android", version = "1.0",
            });
        _table.render(_page);
        _ui = _host.Engine.Systems.Get<UiSystem>();
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "a frame showing 300 high-score rows, drawn to a painter that draws nothing")]
    public void FrameWith300Rows()
    {
        _host.Step();
        _ui.Draw(_painter);
    }

    [Benchmark(Description = "a page of 300 rows rebuilt from its reply, then its frame")]
    public void RenderPageAndFrame()
    {
        _table.render(_page);
        _host.Step();
        _ui.Draw(_painter);
    }
}
