using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Tests.Core;
using Endurra.Platform.Ui;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player;

/// <summary>The notice screens of the game built into a fresh engine and started.</summary>
internal sealed class NoticeFixture : IDisposable
{
    public readonly EngineFixture Engine;

    public NoticeFixture(float frameDelta = 0.02f)
    {
        Engine = new EngineFixture(frameDelta);
        NoticeScreens.Build();
        Engine.Host.Step();
    }

    public MotionTextManager Notices => MotionTextManager.Instance!;

    public CanvasLoggerManager Log => CanvasLoggerManager.Instance!;

    public LastTenLogsManager LastTwelve => Notices.lastTenLogsManager!;

    public IReadOnlyList<string> LogTexts => Log.Rows().Select(r => r.itemEntry.description!.Value).ToList();

    public GameObject[] Live(string name) =>
        GameObject.FindObjectsOfType<RectTransform>().Select(r => r.GameObject).Where(g => g.Name == name && !g.IsDestroyPending).ToArray();

    public void At(int millisecond) => Engine.Clock.Now = new DateTime(2026, 5, 4, 18, 30, 15, millisecond);

    public void Dispose() => Engine.Dispose();
}
