using System.Text;

namespace Endurra.Game.Save;

/// <summary>
/// Builds a 32-character key from a device id and a filler text. Non-ASCII characters of the id
/// become "_" and a short result is padded with "_", so the key is always 32 bytes of UTF-8; an
/// ASCII id of three or more characters gives the same key as the plain id + filler cut to 32.
/// </summary>
public static class DeviceKey
{
    public const int Length = 32;

    public static string Build(string deviceId, string filler)
    {
        var key = new StringBuilder(Length + filler.Length);
        foreach (var c in deviceId ?? "")
        {
            if (key.Length == Length) break;
            key.Append(char.IsAscii(c) ? c : '_');
        }
        key.Append(filler);
        if (key.Length < Length) key.Append('_', Length - key.Length);
        return key.ToString(0, Length);
    }
}
