using System.Globalization;
using System.Security.Cryptography;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// The account token stored after a log-in. Its fields are encrypted with a key built from this
/// device's id, so a file copied to another device yields no valid token.
/// </summary>
public partial class JSONAccount
{
    /// <summary>The text of a field that holds nothing.</summary>
    public const string Empty = "-†-";

    /// <summary>A token is used without asking the server while it is younger than this many days.</summary>
    public const float MaximumAgeInDays = 0.2f;

    public string USER_NAME_BLANK = Empty;
    public string USER_NAME = Empty;
    public string USER_NAME_HASH = Empty;
    public string USER_GENDER = Empty;
    public string DEVICE_ID = Empty;
    public string DATE = Empty;
    public string EMAIL_CONFIRMED = Empty;
    public string EMAIL_ADDRESS = Empty;

    public void createToken(string userName, string gender, string emailConfirmed, string emailAddress)
    {
        var key = getFuckingDevice();
        DEVICE_ID = SaveStorage.Current.DeviceId;
        USER_NAME_BLANK = userName;
        USER_NAME = SaveGameManager.Encrypt(userName, key);
        USER_NAME_HASH = AllStaticMemberVariable.GetMD5Hash(USER_NAME);
        USER_GENDER = SaveGameManager.Encrypt(gender, key);
        DATE = SaveGameManager.Encrypt(CounterManager.currentDateTimeText(), key);
        EMAIL_CONFIRMED = SaveGameManager.Encrypt(emailConfirmed, key);
        EMAIL_ADDRESS = SaveGameManager.Encrypt(emailAddress, key);
    }

    /// <summary>The user name, unless its encrypted text no longer matches its digest.</summary>
    public string getUserName()
    {
        var name = DecryptField(USER_NAME, "Error getUserName()");
        return AllStaticMemberVariable.GetMD5Hash(USER_NAME) == USER_NAME_HASH ? name : Empty;
    }

    public string getUserGender() => DecryptField(USER_GENDER, "Error getUserGender()");

    public string getEmailConfirmed() => DecryptField(EMAIL_CONFIRMED, "Error getEmailConfirmed()");

    public string getEmaiAddress() => DecryptField(EMAIL_ADDRESS, "Error emailAddress()");

    public SimplifiedAccount getSimplifiedAccount() =>
        new(getUserName(), getUserGender(), getEmailConfirmed(), getEmaiAddress());

    /// <summary>
    /// A token is valid when all its fields decrypt on this device, it was made on this device, and
    /// it is younger than 4.8 hours. A creation time in the future (a clock turned back) gives a
    /// negative age, and such a token stays valid on the device that made it.
    /// </summary>
    public bool isTokenValid()
    {
        if (getUserGender() == Empty || getUserName() == Empty || getEmailConfirmed() == Empty || getEmaiAddress() == Empty)
            return false;
        float age;
        try
        {
            var created = CounterManager.getDateTimeFromString(SaveGameManager.Decrypt(DATE, getFuckingDevice()));
            age = CounterManager.getDiffTimeFromLastEventToNowInHours(CounterManager.getCurrentDateTime(), created);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            Log.Error("Error isTokenValid()");
            return false;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Token Age (Min): {age * 60f} Hours: {age} Days: {age / 24f}"));
        return age / 24f < MaximumAgeInDays && SaveStorage.Current.DeviceId == DEVICE_ID;
    }

    /// <summary>The 32-character key of the account fields: the device id followed by the filler.</summary>
    public static string getFuckingDevice() => DeviceKey.Build(SaveStorage.Current.DeviceId, GameSettings.Current.DeviceKeyFiller);

    private static string DecryptField(string field, string error)
    {
        try
        {
            return SaveGameManager.Decrypt(field, getFuckingDevice());
        }
        catch (CryptographicException)
        {
            Log.Error(error);
            return Empty;
        }
    }
}
