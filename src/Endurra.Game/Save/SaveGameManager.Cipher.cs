using System.Security.Cryptography;
using Endurra.Game.Core;
using Endurra.Platform.Crypto;
using Endurra.Platform.Json;

namespace Endurra.Game.Save;

// The record cipher: AES-256, ECB, PKCS7 over UTF-8, written as Base64. The save file and the
// cloud text use the record key of the settings; the account fields use the device key.
public partial class SaveGameManager
{
    public static string Encrypt(string text) => Encrypt(text, GameSettings.Current.RecordKey);

    public static string Encrypt(string text, string key) => AesText.Encrypt(text, key);

    /// <summary>Throws <see cref="CryptographicException"/> when the text is not Base64 or the padding does not check out.</summary>
    public static string Decrypt(string text) => Decrypt(text, GameSettings.Current.RecordKey);

    public static string Decrypt(string text, string key) => AesText.Decrypt(text, key);

    /// <summary>
    /// Reads a save text: plain record JSON when it starts with an opening brace and a double quote,
    /// else the encrypted form. Throws <see cref="UnreadableSaveException"/> when it is neither.
    /// </summary>
    public static JSON importFunctionATTENTION(string text)
    {
        if (text is null || text.Length < 2) throw new UnreadableSaveException("The save text is too short to be a record.");
        try
        {
            var json = text[0] == '{' && text[1] == '"' ? text : Decrypt(text);
            return RecordJson.Read<JSON>(json);
        }
        catch (Exception e) when (e is CryptographicException or RecordJsonException)
        {
            throw new UnreadableSaveException("The save text is not a save record: " + e.Message, e);
        }
    }
}
