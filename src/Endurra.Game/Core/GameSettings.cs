namespace Endurra.Game.Core;

/// <summary>
/// Values that differ per installation or release and so are not compiled in: the record key of
/// the save file, the filler of the device key, the web-service host and the store addresses,
/// the banned words of the room names and the sibling editions. None of them is ever logged.
/// </summary>
public sealed class GameSettings
{
    public const string WebServicePath = "/api/endurraVPS/mySQL_Multiplayer_2_0.php";

    private static GameSettings _current = new();

    /// <summary>The settings in force. Setting it checks them and copies the addresses into the global state.</summary>
    public static GameSettings Current
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            _current = value;
            AllStaticMemberVariable.applySettings(value);
        }
    }

    /// <summary>Key of the save file and the cloud text: 32 ASCII digits, the same on every installation.</summary>
    public string RecordKey { get; init; } = "55026637114790203355486613770244";

    /// <summary>Appended to the device id to make the 32-character device key of the account fields.</summary>
    public string DeviceKeyFiller { get; init; } = "ENDURRA_TRIALIX_DEVICE_FILLER";

    public string WebServiceScheme { get; init; } = "http";

    /// <summary>Host of the web service, optionally with a port; by default our own service on this machine.</summary>
    public string WebServiceHost { get; init; } = "127.0.0.1:8087";

    public string PlayStoreUrl { get; init; } = "https://store.example.org/apps/endurra.trialix";
    public string VantelleAiPlayStoreUrl { get; init; } = "https://store.example.org/apps/vantelle.overkeep";
    public string VantelleAiAmazonUrl { get; init; } = "https://second-store.example.org/apps/vantelle.overkeep";
    public string VantelleAiIosUrl { get; init; } = "https://third-store.example.org/apps/vantelle.overkeep";
    public string FirebaseUrl { get; init; } = "https://cloud-db.example.org/endurra";
    public string AmazonGameUrl { get; init; } = "https://second-store.example.org/apps/endurra.trialix";

    /// <summary>Package identifiers of the sibling editions whose save files are looked for.</summary>
    public IReadOnlyList<string> SiblingPackageIds { get; init; } =
        ["vantelle.overkeep.story", "vantelle.overkeep.vestrio", "vantelle.overkeep.deluxe"];

    /// <summary>Application id of the sibling story edition whose save file the badge import reads.</summary>
    public string SiblingStoryPackageId { get; init; } = "quorvane.vantelles";

    /// <summary>Lower-case substrings that a room name may not contain once its spaces are removed.</summary>
    public IReadOnlyList<string> BannedNameWords { get; init; } =
    [
        "fuck", "fuk", "f4ck", "fck", "shit", "sh1t", "bitch", "b1tch", "cunt", "asshole", "a55hole",
        "bastard", "whore", "wh0re", "slut", "pussy", "dildo", "penis", "vagina", "porn", "p0rn",
        "hentai", "wank", "twat", "jizz", "nigger", "nigga", "n1gger", "faggot", "retard", "nazi",
        "hitler", "kys",
    ];

    public string CallUrl => WebServiceScheme + "://" + WebServiceHost + WebServicePath;

    /// <summary>Throws <see cref="ArgumentException"/> when a value could not work.</summary>
    public void Validate()
    {
        if (RecordKey is not { Length: 32 } || !RecordKey.All(char.IsAsciiDigit))
            throw new ArgumentException("The record key must be 32 ASCII digits.");
        if (string.IsNullOrEmpty(DeviceKeyFiller) || !DeviceKeyFiller.All(c => char.IsAsciiLetterUpper(c) || c == '_'))
            throw new ArgumentException("The device key filler must be upper-case letters and underscores.");
        if (WebServiceScheme is not ("http" or "https"))
            throw new ArgumentException("The web-service scheme must be http or https.");
        if (string.IsNullOrWhiteSpace(WebServiceHost) || WebServiceHost.Any(c => c is '/' or '?' or '#' or '@' || char.IsWhiteSpace(c)))
            throw new ArgumentException("The web-service host must be a bare host name, optionally with a port.");
        if (BannedNameWords.Any(string.IsNullOrEmpty) || SiblingPackageIds.Any(string.IsNullOrEmpty) || string.IsNullOrEmpty(SiblingStoryPackageId))
            throw new ArgumentException("Banned words and sibling package ids must not be empty.");
        if (SiblingPackageIds.Append(SiblingStoryPackageId).Any(id => id.Contains('/') || id.Contains("..", StringComparison.Ordinal)))
            throw new ArgumentException("A sibling package id must not contain a path.");
    }
}
