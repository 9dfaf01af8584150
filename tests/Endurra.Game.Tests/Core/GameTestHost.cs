using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// A fresh headless engine on a manual clock, fresh global state, a temporary data folder and a
/// recorded log. Dispose removes the folder.
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 26, 53, 589);

    public GameTestHost(DateTime? now = null, int width = 1280, int height = 720)
    {
        GlobalStateReset.Run();
        Clock = new ManualWallClock(now ?? Start);
        Host = new HeadlessHost(new HostOptions { Clock = Clock, RandomSeed = 7, Width = width, Height = height });
        DataFolderPath = Path.Combine(Path.GetTempPath(), "endurra-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolderPath);
        Platform.Device.DataFolder.Override(DataFolderPath);
        SaveStorage.Current = Storage;
        Log.AddSink(Logs);
    }

    public ManualWallClock Clock { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public string DataFolderPath { get; }
    public TestSaveStorage Storage { get; set; } = new();
    public RecordingLogSink Logs { get; } = new();

    public string SaveFilePath => Path.Combine(DataFolderPath, SaveGameManager.saveGameFileName);

    /// <summary>A manager on its own object, as the main scene holds it.</summary>
    public SaveGameManager NewManager() => new GameObject("SaveGameManager").AddComponent<SaveGameManager>();

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Host.Dispose();
        Platform.Device.DataFolder.Override(null);
        GlobalStateReset.Run();
        try
        {
            Directory.Delete(DataFolderPath, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
