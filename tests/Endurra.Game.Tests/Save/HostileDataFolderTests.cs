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
        string? savePath = null;
        // The start runs on a thread of its own, its engine with it, and the test's thread is a
        // watchdog, not a wait: should the load block after all, the pipe is opened from the other
        // end so that the test fails instead of hanging the run.
        var start = Task.Run(() =>
        {
            using var host = new GameTestHost();
            savePath = host.SaveFilePath;
            MakeOdd(kind, host.SaveFilePath);
            var manager = host.NewManager();

            SaveGameBootstrap.Create(); // loads the manager made above

            Assert.True(Path.Exists(manager.LastSetAsideFile));
            Assert.Equal(50000, manager.getJSON().jsonHashStats.getGold());
            var nextRun = host.NewManager();
            Assert.True(nextRun.doesSaveGameExists());
            Assert.Equal(50000, nextRun.getJSON().jsonHashStats.getGold());
        });
        if (await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(30))) != start)
        {
            if (kind == "fifo" && savePath is not null) using (new FileStream(savePath, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("The start blocked on the " + kind);
        }
        await start;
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
