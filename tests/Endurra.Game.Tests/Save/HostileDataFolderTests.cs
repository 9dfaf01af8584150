using System.Diagnostics;
using Endurra.Game.Save;
using Endurra.Game.Tests.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class HostileDataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_written_keeps_the_game_running_on_a_record_in_memory()
    {
        using var host = new GameTestHost();
        // A file where the data folder should be: nothing can be made in it, not even by root.
        File.WriteAllText(Path.Combine(host.DataFolderPath, "blocker"), "");
        Platform.Device.DataFolder.Override(Path.Combine(host.DataFolderPath, "blocker", "Endurra"));
        SaveStorage.Current = new DeviceSaveStorage(); // the device id cannot be kept either
        var notices = new GameObject("MotionTextManager").AddComponent<RecordedNotices>();

        var manager = SaveGameBootstrap.Create();
        manager.addGold(10);
        Assert.False(manager.autoSaveReturn());
        host.Host.Run(3);
        host.Engine.NotifyQuitting();

        Assert.Equal(50010, manager.getJSON().jsonHashStats.getGold());
        Assert.True(manager.SavesFailing);
        Assert.Equal([SaveGameManager.SavesNotWrittenNotice], notices.Shown);
        Assert.True(host.Logs.Contains("The save file could not be written"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device link")]
    [InlineData("folder")]
    public async Task An_odd_file_in_the_save_s_place_is_set_aside_and_the_game_starts_fresh(string kind)
    {
        using var host = new GameTestHost();
        MakeOdd(kind, host.SaveFilePath);

        var manager = host.NewManager();

        // A watchdog, not a wait: should the load block after all, the pipe is opened from the
        // other end so that the test fails instead of hanging the run. The load itself is game
        // code and runs on the engine's thread.
        using var loaded = new CancellationTokenSource();
        var watchdog = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(30), loaded.Token);
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            if (kind == "fifo") using (new FileStream(host.SaveFilePath, FileMode.Open, FileAccess.Write)) { }
            return true;
        });
        SaveGameBootstrap.Create(); // loads the manager made above
        loaded.Cancel();

        Assert.True(Path.Exists(manager.LastSetAsideFile));
        Assert.Equal(50000, manager.getJSON().jsonHashStats.getGold());
        var nextRun = host.NewManager();
        Assert.True(nextRun.doesSaveGameExists());
        Assert.Equal(50000, nextRun.getJSON().jsonHashStats.getGold());
        // Awaited last: what follows an await may run on another thread, away from the engine.
        Assert.False(await watchdog, "The start blocked on the " + kind);
    }

    private static void MakeOdd(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "device link":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            default:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }
}
