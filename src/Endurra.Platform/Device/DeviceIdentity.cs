using System.Globalization;
using System.Security.Cryptography;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Device;

/// <summary>
/// The device's unique identifier: 40 hexadecimal digits made once and kept in the data folder,
/// so it stays the same from run to run (account fields are encrypted under a key built from it).
/// When it cannot be kept (a read-only or full disk) the run goes on with one of its own.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";
    public const int MinimumLength = 32;

    private static (string Folder, string Id)? _cached;

    public static string DeviceId
    {
        get
        {
            var store = FileStore.Data;
            if (_cached is { } c && c.Folder == store.Root) return c.Id;
            var id = LoadOrCreate(store);
            _cached = (store.Root, id);
            return id;
        }
    }

    internal static string LoadOrCreate(FileStore store)
    {
        if (store.Exists(FileName))
        {
            try
            {
                var stored = store.ReadText(FileName).Trim();
                if (IsValid(stored)) return stored;
                Log.Warning($"The stored device id in {store.FullPath(FileName)} is unusable; a new one is made.");
            }
            catch (UnreadableFileException e)
            {
                Log.Warning($"The stored device id is unreadable ({e.Message}); a new one is made.");
                SetAside(store);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The file may hold the right id behind a passing fault: it is not replaced.
                Log.Warning($"The stored device id could not be read ({e.Message}); this run uses one of its own.");
                return NewId();
            }
        }
        var id = NewId();
        try
        {
            store.WriteText(FileName, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id could not be kept in {store.FullPath(FileName)} ({e.Message}); this run uses one of its own.");
        }
        return id;
    }

    private static string NewId() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    // A folder or an oversized file in the id's place is kept under another name, not deleted.
    private static void SetAside(FileStore store)
    {
        for (int n = 1; n < 100; n++)
        {
            var name = FileName + ".unreadable-" + n.ToString(CultureInfo.InvariantCulture);
            if (store.Exists(name)) continue;
            try
            {
                store.Rename(FileName, name);
                Log.Warning($"It was moved to {store.FullPath(name)}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"It could not be moved aside ({e.Message}).");
            }
            return;
        }
    }

    private static bool IsValid(string id) => id.Length >= MinimumLength && id.All(char.IsAsciiLetterOrDigit);
}
