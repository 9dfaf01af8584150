/*
 * Starts a game host at a fixed evening time, builds the notice screens and steps one frame so
 * that the singletons read by the properties exist before a test uses them.
 */
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player;

/// <summary>The game test host with the game's notice screens built and started.</summary>
internal sealed class NoticeFixture : IDisposable
{
    public readonly GameTestHost Game;

    private static readonly DateTime Evening = new(2026, 5, 4, 18, 30, 15, 250);

    public NoticeFixture(float frameDelta = 0.02f)
    {
        Game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = frameDelta, Now = Evening });
        NoticeScreens.Build();
        Game.Step();
    }

    public MotionTextManager Notices => MotionTextManager.Instance!;

    public CanvasLoggerManager Log => CanvasLoggerManager.Instance!;

    public LastTenLogsManager LastTwelve => Notices.lastTenLogsManager!;

    public IReadOnlyList<string> LogTexts => Log.Rows().Select(r => r.itemEntry.description!.Value).ToList();

    public GameObject[] Live(string name) =>
        GameObject.FindObjectsOfType<RectTransform>().Select(r => r.GameObject).Where(g => g.Name == name && !g.IsDestroyPending).ToArray();

    /// <summary>
    /// Sets the millisecond within the starting second, whatever the clock shows now. Evening ends
    /// in 250, so At(512) adds 262 and At(77) subtracts 173, giving 15.512 and 15.077 seconds.
    /// </summary>
    public void At(int millisecond) => Game.Clock.Now = Evening.AddMilliseconds(millisecond - Evening.Millisecond);

    public void Dispose() => Game.Dispose();
}
