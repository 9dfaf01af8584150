/*
 * Checks where the game keeps its files and how they are protected: the choice of data folder, the
 * FileStore that reads and writes inside it, and the device id stored there. A TemporaryDataFolder
 * made for each test redirects the static DataFolder, FileStore.Data and DeviceIdentity to an
 * empty place. Since that redirection is global, the class joins the GlobalState collection and
 * removes the folder on Dispose.
 */
using Endurra.Platform.Device;

namespace Endurra.Platform.Tests.Services.Device;

[Collection(GlobalState.Collection)]
public sealed class DeviceTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A missing, empty or relative XDG_DATA_HOME falls back to .local/share under HOME; an
    /// absolute one is used as it stands, with Endurra added.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/Endurra")]
    [InlineData(null, "/home/u", "/home/u/.local/share/Endurra")]
    [InlineData("", "/home/u", "/home/u/.local/share/Endurra")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/Endurra")]
    public void The_data_folder_follows_the_xdg_data_home(string? xdg, string home, string expected)
    {
        // Resolve takes its lookup as a function, so the test can supply values without changing
        // the process's real environment.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_data_folder_is_created_when_missing()
    {
        Assert.False(Directory.Exists(_folder.Path));
        // Reading Path is what creates the folder, so callers can write to it without making it
        // first.
        Assert.Equal(_folder.Path, DataFolder.Path);
        Assert.True(Directory.Exists(_folder.Path));
    }

    [Fact]
    public void Files_are_written_read_listed_and_deleted_under_the_data_folder()
    {
        var files = FileStore.Data;

        files.WriteText("SaveGameEndurraTrialix.json", "first\n");
        // An absolute path is accepted as long as it lies inside the data folder.
        files.WriteText(Path.Combine(_folder.Path, "b.txt"), "-†-");
        files.WriteText("SaveGameEndurraTrialix.json", "second\n");

        Assert.Equal("second\n", files.ReadText("SaveGameEndurraTrialix.json"));
        // Comparing raw bytes shows that the text is stored as UTF-8 without a byte order mark.
        Assert.Equal("-†-"u8.ToArray(), File.ReadAllBytes(Path.Combine(_folder.Path, "b.txt")));
        // Capital S sorts before small b, so the order goes by character code and not by alphabet.
        Assert.Equal(["SaveGameEndurraTrialix.json", "b.txt"], files.List());
        Assert.Equal(["b.txt"], files.List(pattern: "*.txt"));
        Assert.True(files.Exists("b.txt"));

        files.Delete("b.txt");

        Assert.False(files.Exists("b.txt"));
        Assert.Equal(["SaveGameEndurraTrialix.json"], files.List());
    }

    [Fact]
    public void A_write_that_fails_after_its_temporary_file_was_made_leaves_the_old_file_byte_for_byte()
    {
        string? written = null;
        var files = new FileStore(_folder.Path)
        {
            BeforeReplace = temporary =>
            {
                written = File.ReadAllText(temporary);
                throw new IOException("power cut");
            },
        };
        FileStore.Data.WriteText("SaveGameEndurraTrialix.json", "the old line †\n");
        var before = File.ReadAllBytes(Path.Combine(_folder.Path, "SaveGameEndurraTrialix.json"));

        Assert.Throws<IOException>(() => files.WriteText("SaveGameEndurraTrialix.json", "the new line\n"));

        // Proves that the hook was reached with the full new text, so the old file survived an
        // interrupted replacement and not a write that never began.
        Assert.Equal("the new line\n", written);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(_folder.Path, "SaveGameEndurraTrialix.json")));
        // The temporary file must be gone too, or it would turn up in listings of saved games.
        Assert.Equal(["SaveGameEndurraTrialix.json"], files.List());
    }

    /// <summary>
    /// The second path enters a folder and then climbs two levels, ending outside. The last names a
    /// sibling beginning with Endurra, the name Resolve gives the data folder, which a bare prefix
    /// comparison could take for the inside.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("sub/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("../Endurra-other/x")]
    public void Paths_that_leave_the_data_folder_are_refused(string path)
    {
        var files = FileStore.Data;

        // Exists answers false for such a path, while the methods that would act on it throw.
        Assert.False(files.Exists(path));
        Assert.Throws<UnauthorizedAccessException>(() => files.ReadText(path));
        Assert.Throws<UnauthorizedAccessException>(() => files.WriteText(path, "x"));
        Assert.Throws<UnauthorizedAccessException>(() => files.Delete(path));
        Assert.Throws<UnauthorizedAccessException>(() => files.List(path));
    }

    [Fact]
    public void The_device_id_is_made_once_kept_in_the_data_folder_and_the_same_on_the_next_run()
    {
        var store = FileStore.Data;
        Assert.False(store.Exists(DeviceIdentity.FileName));

        var id = DeviceIdentity.DeviceId;
        // A new store on the same folder stands for a restart: the id has to come from the file,
        // not from memory.
        var nextRun = DeviceIdentity.LoadOrCreate(new FileStore(_folder.Path));

        Assert.Matches("^[0-9a-f]{40}$", id);
        // The file holds the bare id, without a line break or other wrapping.
        Assert.Equal(id, store.ReadText(DeviceIdentity.FileName));
        Assert.Equal(id, nextRun);
    }

    /// <summary>
    /// The last value has 40 characters, as many as a fresh id, but contains a space, so checking
    /// the length alone would not reject it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("0123456789abcdef0123456789abcdef01234 67")]
    public void An_unusable_stored_device_id_is_replaced(string stored)
    {
        var store = FileStore.Data;
        store.WriteText(DeviceIdentity.FileName, stored);

        var id = DeviceIdentity.LoadOrCreate(store);

        Assert.True(id.Length >= DeviceIdentity.MinimumLength);
        Assert.NotEqual(stored, id);
        // The replacement is written back; otherwise the next run would find the bad value and
        // make yet another id.
        Assert.Equal(id, store.ReadText(DeviceIdentity.FileName));
    }

    [Fact]
    public void Different_data_folders_get_different_device_ids()
    {
        var first = DeviceIdentity.DeviceId;
        // The second folder takes over while the first still exists, so DeviceId must follow the
        // current folder and not keep one value for the whole process.
        using var other = new TemporaryDataFolder();
        Assert.NotEqual(first, DeviceIdentity.DeviceId);
    }
}
