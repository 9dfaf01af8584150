using System.Security.Cryptography;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Device;

/// <summary>
/// The device's unique identifier: 40 hexadecimal digits made once and kept in the data folder,
/// so it stays the same from run to run (account fields are encrypted under a key built from it).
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
            var stored = store.ReadText(FileName).Trim();
            if (IsValid(stored)) return stored;
            Log.Warning($"The stored device id in {store.FullPath(FileName)} is unusable; a new one is made.");
        }
        var id = RandomNumberGenerator.GetHexString(40, lowercase: true);
        store.WriteText(FileName, id);
        return id;
    }

    private static bool IsValid(string id) => id.Length >= MinimumLength && id.All(char.IsAsciiLetterOrDigit);
}
