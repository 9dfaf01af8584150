using Endurra.Platform.Ads;
using Endurra.Platform.Hosts;

namespace Endurra.Game.Frontend;

/// <summary>
/// The interstitial of network B that a privileged registration address asks for every frame.
/// While one loads or shows, further requests are ignored.
/// </summary>
public static class PrivilegedAdRequest
{
    public const string Placement = "Interstitial_Android";
    private static bool _loading;

    public static int Requests { get; private set; }
    public static int Accepted { get; private set; }

    public static void ShowAd()
    {
        Requests++;
        if (!Engine.HasCurrent || Engine.Current.Systems.Find<AdSystem>() is not { } system) return;
        var network = system.Ads.NetworkB;
        if (_loading || system.Ads.ActiveShow is not null) return;
        Accepted++;
        if (network.IsReady(Placement))
        {
            network.Show(Placement);
            return;
        }
        _loading = true;
        network.Load(Placement, AdPlacementKind.Interstitial, (_, _) => _loading = false);
    }

    public static void Reset()
    {
        _loading = false;
        Requests = 0;
        Accepted = 0;
    }
}
