/*
 * Puts pipes, device links, folders, oversized files and stale temporary files where the data
 * folder expects ordinary ones, and checks how FileStore and DeviceIdentity cope.
 * TemporaryDataFolder redirects the global data folder for one test, so FileStore.Data works on
 * the same paths as At, and the class runs in the GlobalState collection. OddFiles makes the
 * unusual entries and guards the reads that might block.
 */
using Endurra.Platform.Device;

namespace Endurra.Platform.Tests.Services.Device;

[Collection(GlobalState.Collection)]
public sealed class OddDataFileTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    /// <summary>
    /// TemporaryDataFolder only chooses the path, and some tests write there directly, so the
    /// folder must be made first.
    /// </summary>
    public OddDataFileTests() => Directory.CreateDirectory(_folder.Path);

    public void Dispose() => _folder.Dispose();

    private string At(string name) => Path.Combine(_folder.Path, name);

    [Theory]
    [InlineData(OddFiles.Fifo)]
    [InlineData(OddFiles.DeviceLink)]
    public async Task A_pipe_or_device_reads_as_empty_without_being_opened(string kind)
    {
        OddFiles.Make(kind, At("save"));

        // If the read blocks, WithoutHanging fails the test after 30 seconds.
        var text = await OddFiles.WithoutHanging(At("save"), () => FileStore.Data.ReadText("save"));

        Assert.Equal("", text);
    }

    [Fact]
    public void A_folder_or_an_oversized_file_is_refused_as_unreadable()
    {
        OddFiles.Make(OddFiles.Folder, At("save"));
        // One character over the limit of 100 bytes; the file of exactly 100 must still be
        // readable.
        File.WriteAllText(At("big"), new string('x', 101));
        File.WriteAllText(At("small"), new string('x', 100));
        var store = new FileStore(_folder.Path, maximumReadBytes: 100);

        // A folder counts as existing although reading it throws.
        Assert.True(store.Exists("save"));
        Assert.Throws<UnreadableFileException>(() => store.ReadText("save"));
        Assert.Throws<UnreadableFileException>(() => store.ReadText("big"));
        Assert.Equal(100, store.ReadText("small").Length);
    }

    [Theory]
    [InlineData(OddFiles.Fifo)]
    [InlineData(OddFiles.DeviceLink)]
    [InlineData(OddFiles.Folder)]
    public async Task An_odd_device_id_is_replaced_and_a_folder_in_its_place_is_set_aside(string kind)
    {
        OddFiles.Make(kind, At(DeviceIdentity.FileName));

        var id = await OddFiles.WithoutHanging(At(DeviceIdentity.FileName), () => DeviceIdentity.LoadOrCreate(FileStore.Data));

        Assert.Matches("^[0-9a-f]{40}$", id);
        Assert.Equal(id, File.ReadAllText(At(DeviceIdentity.FileName)));
        // Only the folder case leaves a set-aside entry, and its inner folder must have moved
        // along with it.
        Assert.Equal(kind == OddFiles.Folder, Directory.Exists(At("device-id.unreadable-1/inside")));
    }

    [Fact]
    public void A_device_id_that_cannot_be_kept_still_serves_the_run()
    {
        // A regular file stands where the store needs a parent folder, so nothing can be saved
        // below it.
        File.WriteAllText(At("blocker"), "");
        var store = new FileStore(At("blocker/Endurra"));

        var id = DeviceIdentity.LoadOrCreate(store);

        Assert.Matches("^[0-9a-f]{40}$", id);
    }

    [Fact]
    public void Old_temporary_files_of_interrupted_saves_are_swept_and_everything_else_stays()
    {
        // The sweep receives its clock as an argument, so file ages are set against this fixed
        // time and not the real one.
        var now = new DateTime(2026, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        string[] names =
        [
            "SaveGameEndurraTrialix.json.tmp-0123456789abcdef0123456789abcdef", // old: goes
            "device-id.tmp-fedcba9876543210fedcba9876543210", // old: goes
            "SaveGameEndurraTrialix.json.tmp-00000000000000000000000000000001", // being written: stays
            "notes.tmp-mine", // not one of ours: stays
            "SaveGameEndurraTrialix.json", // stays
        ];
        foreach (var name in names) File.WriteAllText(At(name), "x");
        File.SetLastWriteTimeUtc(At(names[0]), now.AddHours(-2));
        File.SetLastWriteTimeUtc(At(names[1]), now.AddDays(-30));
        File.SetLastWriteTimeUtc(At(names[2]), now.AddMinutes(-1));
        File.SetLastWriteTimeUtc(At(names[3]), now.AddDays(-30));
        File.SetLastWriteTimeUtc(At(names[4]), now.AddDays(-30));

        int removed = FileStore.Data.SweepTemporaryFiles(now, TimeSpan.FromHours(1));

        // With a limit of one hour, the files aged 2 hours and 30 days go and the one aged a
        // minute stays.
        Assert.Equal(2, removed);
        // Comparing with an ordinally sorted list also requires List to return its names in that
        // order.
        Assert.Equal(names[2..].Order(StringComparer.Ordinal), FileStore.Data.List());
    }
}
