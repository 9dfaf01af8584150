/*
 * Separates rewarded ads, which can be skipped and earn rewards, from interstitials.
 */
namespace Endurra.Platform.Ads;

public enum AdPlacementKind
{
    Interstitial,
    Rewarded,
}
