namespace Endurra.Platform.Ads;

/// <summary>How a show ended: watched to the end, closed before the end of a rewarded ad, or never shown.</summary>
public enum AdShowResult
{
    Completed,
    Skipped,
    Failed,
}
