namespace Endurra.Game.Frontend;

/// <summary>The addresses and markers of the start-up screen and the main menu that differ per deployment.</summary>
public sealed class FrontendSettings
{
    public static FrontendSettings Current { get; set; } = new();

    /// <summary>The two public pages the internet check fetches, the second only when the first gives nothing.</summary>
    public string FirstPublicPage { get; init; } = "https://www.example.org/";
    public string SecondPublicPage { get; init; } = "https://www.example.com/";

    /// <summary>How long each page of the internet check may take.</summary>
    public TimeSpan InternetCheckTimeout { get; init; } = TimeSpan.FromSeconds(3);

    public string TermsOfUseUrl { get; init; } = "https://endurra.example.org/terms";
    public string PrivacyPolicyUrl { get; init; } = "https://endurra.example.org/privacy";
    public string FirstSocialPage { get; init; } = "https://social-one.example.org/endurra";
    public string SecondSocialPage { get; init; } = "https://social-two.example.org/endurra";
    public string PromotionalVideo { get; init; } = "https://video.example.org/endurra";
    public string OtherGameStorePage { get; init; } = "https://store.example.org/apps/vantelle.overkeep";

    /// <summary>Where the chat's problem report is mailed.</summary>
    public string SupportMailAddress { get; init; } = "support@endurra.example.org";

    /// <summary>The companion app's store page, opened from the loyalty page.</summary>
    public string VestrioStorePage { get; init; } = "https://store.example.org/apps/vantelle.overkeep.vestrio";

    /// <summary>A user name that turns reduced ads on for the run.</summary>
    public string ReducedAdsMarker { get; init; } = "vx7trial9";

    /// <summary>Lower-case e-mail addresses whose registration lifts the interstitial cap.</summary>
    public IReadOnlyList<string> PrivilegedEmails { get; init; } = ["review@endurra.example.org"];
}
